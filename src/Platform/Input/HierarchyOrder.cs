using Platform.Scenes;

namespace Platform.Input;

/// <summary>Compares objects by drawing order: depth first, siblings in order, so a later one draws on top.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var da = Depth(a.Transform);
        var db = Depth(b.Transform);
        Transform ta = a.Transform, tb = b.Transform;
        // A descendant draws after its ancestor.
        while (da > db) { ta = ta.Parent!; da--; if (ReferenceEquals(ta, tb)) return 1; }
        while (db > da) { tb = tb.Parent!; db--; if (ReferenceEquals(tb, ta)) return -1; }
        while (!ReferenceEquals(ta.Parent, tb.Parent)) { ta = ta.Parent!; tb = tb.Parent!; }
        if (ta.Parent is null)
        {
            var sa = ta.SceneObject.Scene;
            var sb = tb.SceneObject.Scene;
            if (!ReferenceEquals(sa, sb)) return sa?.Index.CompareTo(sb?.Index ?? -1) ?? -1;
        }
        return ta.SiblingIndex.CompareTo(tb.SiblingIndex);
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
