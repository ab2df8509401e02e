using Platform.Diagnostics;
using Platform.Resources;
using Platform.Skeleton;
using Platform.Skeleton.Format;

/// <summary>
/// Finds an occupant's figure by its rig's resource name. A figure that is not there is logged once per
/// name and answers none: the occupant then plays no animation and every completion comes at once.
/// </summary>
public static class FigureLibrary
{
    private static readonly HashSet<string> Missing = new();
    private static readonly object Gate = new();

    public static SkeletonData? Find(ResourceCatalog resources, string rig)
    {
        if (rig.Length == 0) return null;
        var file = Path.Combine(resources.ContentRoot, rig + ".json");
        var data = File.Exists(file) || !IsMissing(rig) ? SkeletonLoader.Load(resources, rig) : null;
        if (data is not null) return data;
        lock (Gate)
        {
            if (Missing.Add(rig)) Log.Warning($"Figure '{rig}' is not there; the occupant shows nothing.");
        }
        return null;
    }

    private static bool IsMissing(string rig)
    {
        lock (Gate) return Missing.Contains(rig);
    }
}
