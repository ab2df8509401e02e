using System.Runtime.CompilerServices;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Skeleton;
using Platform.Skeleton.Format;

/// <summary>
/// Finds an occupant's figure by its rig's resource name. A figure that is not there is logged once per
/// name and catalogue and answers none: the occupant then plays no animation and every completion comes at once.
/// </summary>
public static class FigureLibrary
{
    private static readonly ConditionalWeakTable<ResourceCatalog, HashSet<string>> Missing = new();

    public static SkeletonData? Find(ResourceCatalog resources, string rig)
    {
        if (rig.Length == 0) return null;
        var missing = Missing.GetOrCreateValue(resources);
        if (missing.Contains(rig)) return null;
        // Figures put in memory (generated ones) come first; only then is the content folder asked, quietly.
        var data = SkeletonLoader.IsLoaded(resources, rig) || File.Exists(Path.Combine(resources.ContentRoot, rig + ".json"))
            ? SkeletonLoader.Load(resources, rig)
            : null;
        if (data is not null) return data;
        missing.Add(rig);
        Log.Warning($"Figure '{rig}' is not there; the occupant shows nothing.");
        return null;
    }
}
