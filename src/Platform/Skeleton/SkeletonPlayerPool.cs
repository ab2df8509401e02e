using Platform.Core;

namespace Platform.Skeleton;

/// <summary>
/// The players of world figures that were destroyed, kept per engine by data and starting skin, so the
/// next figure of the same kind (a level builds its occupants anew each time) takes one instead of
/// building bones, slots and tracks again. A player comes back reset to exactly what a new one is: set-up
/// pose, starting skin, white, no tracks, mixes or handlers.
/// </summary>
public sealed class SkeletonPlayerPool : IEngineExtension<SkeletonPlayerPool>
{
    /// <summary>The most players kept for one kind of figure; more are left to the collector.</summary>
    public const int MaxKeptPerKind = 32;

    private readonly Dictionary<(SkeletonData Data, string? Skin), Stack<SkeletonPlayer>> _kept = new();

    static SkeletonPlayerPool IEngineExtension<SkeletonPlayerPool>.Create(Engine engine) => new();

    /// <summary>Players kept for the figure of <paramref name="data"/> starting in <paramref name="skin"/>.</summary>
    public int KeptFor(SkeletonData data, string? skin) => _kept.TryGetValue((data, skin), out var s) ? s.Count : 0;

    /// <summary>A player for <paramref name="data"/> (none for none) in <paramref name="skin"/>: a kept one when there is one, else a new one.</summary>
    public SkeletonPlayer? Take(SkeletonData? data, string? skin)
    {
        if (data is null) return null;
        if (_kept.TryGetValue((data, skin), out var stack) && stack.Count > 0) return stack.Pop();
        return SkeletonPlayer.Dressed(data, skin);
    }

    /// <summary>Takes back the player of a figure that is gone; it is reset now, or dropped when it cannot be reused.</summary>
    public void Return(SkeletonPlayer player)
    {
        if (!player.ResetForReuse()) return;
        var key = (player.Data, player.DressedIn);
        if (!_kept.TryGetValue(key, out var stack)) _kept[key] = stack = new Stack<SkeletonPlayer>();
        if (stack.Count < MaxKeptPerKind) stack.Push(player);
    }
}
