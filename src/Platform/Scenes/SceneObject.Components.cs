namespace Platform.Scenes;

public sealed partial class SceneObject
{
    // Most objects carry one or two components; the first added makes room for two.
    private const int FirstComponentCapacity = 2;
    private SmallList<Component> _components;
    private ushort _componentCount;

    /// <summary>The object's components in the order they were added (a live view: it sees later additions).</summary>
    public ComponentList Components => new(this);

    /// <summary>A live, allocation-free view of an object's components.</summary>
    public readonly struct ComponentList : IReadOnlyList<Component>
    {
        private readonly SceneObject _owner;

        internal ComponentList(SceneObject owner) => _owner = owner;

        public int Count => _owner._componentCount;

        public Component this[int index] => _owner._components.Get(index, _owner._componentCount);

        public IEnumerator<Component> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once when the object is active in a running scene.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds <paramref name="component"/>, which must not belong to another object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObjectOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObjectOrNull.Name}'.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed '{Name}'.");
        component.Bind(this);
        _components.Add(ref _componentCount, component, FirstComponentCapacity);
        component.Sync();
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _componentCount; i++)
        {
            var c = _components.Get(i, _componentCount);
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, as a try pattern.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _componentCount; i++)
        {
            var c = _components.Get(i, _componentCount);
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(ref _componentCount, component);

    /// <summary>
    /// Makes room for <paramref name="count"/> components in all, so that whoever knows how many it adds
    /// (a template, a component that adds its renderers when it wakes) has the list made once at that size.
    /// </summary>
    public void ReserveComponents(int count) => _components.Reserve(_componentCount, count);
}
