using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// Every figure of the game by its skeleton name ("rig/hero", "rig/boss", …). Each is built once, on
/// first use, and shared read-only by every figure that shows it.
/// </summary>
public static class FigureCatalog
{
    private static readonly Dictionary<string, Func<SkeletonData>> Builders = CreateBuilders();
    private static readonly Dictionary<string, SkeletonData> Built = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>All skeleton names, in a stable order.</summary>
    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>The figure called <paramref name="name"/>, or none when there is no such figure.</summary>
    public static SkeletonData? Find(string? name)
    {
        if (name is null || !Builders.TryGetValue(name, out var build)) return null;
        lock (Gate)
        {
            if (!Built.TryGetValue(name, out var data)) Built[name] = data = build();
            return data;
        }
    }

    private static Dictionary<string, Func<SkeletonData>> CreateBuilders()
    {
        var b = new Dictionary<string, Func<SkeletonData>>(StringComparer.Ordinal)
        {
            [HeroFigure.SkeletonName] = HeroFigure.Build,
            ["rig/princess"] = FriendFigures.Princess,
            [FriendFigures.HandSkeleton] = FriendFigures.Hand,
            ["rig/woonden_poles"] = TrapFigures.Stakes,
            ["rig/saw"] = TrapFigures.Saw,
            ["rig/bomb"] = TrapFigures.Bomb,
            ["rig/electric"] = TrapFigures.SparkCoil,
            ["rig/turtle"] = TrapFigures.Turtle,
            ["rig/bread"] = TrapFigures.Bread,
            ["rig/potion"] = TrapFigures.Tonic,
            ["rig/key"] = TreasureFigures.Key,
            ["rig/chain"] = TreasureFigures.Chain,
            ["rig/emeral"] = TreasureFigures.Emerald,
        };
        foreach (var d in EnemyDesigns.All) b[d.Rig] = () => EnemyFigure.Build(d);
        foreach (var c in TreasureFigures.Chests) b[c.Rig] = () => TreasureFigures.Chest(c);
        foreach (var w in WeaponArt.All) b[w.Rig] = () => TreasureFigures.Pickup(w);
        return b;
    }
}
