namespace Platform.Graphics;

/// <summary>The named drawing layers, drawn in this order; within a layer, lower sorting orders draw first.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string UI = "UI";
    public const string Tutorial = "Tutorial";

    private static readonly string[] Order = { Default, UI, Tutorial };

    /// <summary>The drawing rank of a layer name; unknown names draw with "Default".</summary>
    public static int Rank(string? layer)
    {
        for (var i = 0; i < Order.Length; i++)
            if (string.Equals(Order[i], layer, StringComparison.Ordinal)) return i;
        return 0;
    }
}
