namespace Platform.Scenes;

public partial class Transform
{
    private Transform? _parent;
    // Most transforms never get a child and hold no array; a parent's first child makes room for four.
    private const int FirstChildCapacity = 4;
    private SmallList<Transform> _children;
    private ushort _childCount;

    /// <summary>The parent transform, or none at the top of a scene.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _childCount;

    /// <summary>The direct child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children.Get(index, _childCount);

    /// <summary>
    /// Makes room for <paramref name="count"/> children in all, so that whoever knows how many children it
    /// puts here (a template) has their list made once at that size instead of grown.
    /// </summary>
    public void ReserveChildren(int count) => _children.Reserve(_childCount, count);

    /// <summary>The top-most transform above this one (itself when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none = the top of the scene). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise
    /// the local values are kept. The object joins the parent's scene and wakes if it becomes active.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
        if (parent is not null && parent.SceneObject.IsDestroyed) return;

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        _parent?._children.Remove(ref _parent._childCount, this);
        var oldScene = SceneObject.Scene;
        if (_parent is null) oldScene?.RemoveRootInternal(SceneObject);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(ref parent._childCount, this, FirstChildCapacity);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector2.One;
            _localRotation = parent is null ? worldRot : worldRot - parent.Rotation;
            _localScale = new System.Numerics.Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            _worldDirty = false;
            Invalidate();
            Position = worldPos;
        }
        else
        {
            _worldDirty = false;
            Invalidate();
        }

        var newScene = parent is null ? oldScene : parent.SceneObject.Scene;
        if (parent is null && newScene is not null) newScene.AddRootInternal(SceneObject);
        SceneObject.MoveToScene(newScene);
    }

    /// <summary>Position among the parent's children (or among the scene's top-level objects); 0 draws first.</summary>
    public int SiblingIndex
    {
        get => _parent is not null ? _parent._children.IndexOf(_parent._childCount, this) : SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
        set
        {
            if (_parent is null) { SceneObject.Scene?.SetRootIndex(SceneObject, value); return; }
            _parent._children.Remove(ref _parent._childCount, this);
            _parent._children.Insert(ref _parent._childCount, Math.Clamp(value, 0, (int)_parent._childCount), this, FirstChildCapacity);
            SceneObject.NotifyHierarchyOrderChanged();
        }
    }

    /// <summary>Moves this transform to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform to the start of its siblings (drawn first, underneath).</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Finds a direct child by name, or by a '/'-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < t._childCount; i++)
            {
                var child = t._children.Get(i, t._childCount);
                if (child.SceneObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(ref _parent._childCount, this);
        _parent = null;
    }
}
