namespace Kiln.Engine.Utilities;

/// <summary>Tests on layer masks: 32-bit sets with one bit per layer.</summary>
public static class LayerHelper
{
    /// <summary>True when the bit of <paramref name="layer"/> (taken mod 32) is set in <paramref name="mask"/>.</summary>
    public static bool HasLayer(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    public static bool IsNothing(int mask) => mask == 0;

    public static bool IsEverything(int mask) => mask == -1;
}
