using Platform.Scenes;

/// <summary>Finds a direct child by name without building a path, so per-frame lookups allocate nothing.</summary>
public static class Children
{
    public static Transform? Named(Transform? parent, string name)
    {
        if (parent is null) return null;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name) return child;
        }
        return null;
    }
}
