using Platform.Scenes;

/// <summary>
/// What a pool manager knows: one <see cref="TemplatePool"/> per template identity, and the template
/// identity of every copy that is out of its pool. Both pool managers keep one of these.
/// </summary>
internal sealed class PoolBook
{
    public const int AutoPoolCapacity = 4;

    private readonly Dictionary<int, TemplatePool> pools = new();
    private readonly Dictionary<int, int> templateOf = new();
    private readonly Transform _parent;
    private readonly Action<SceneObject> _onSpawned;
    private readonly Action<SceneObject> _onRecycled;
    private readonly Action<SceneObject> _forget;

    public PoolBook(Transform parent, Action<SceneObject> onSpawned, Action<SceneObject> onRecycled)
    {
        _parent = parent;
        _onSpawned = onSpawned;
        _onRecycled = onRecycled;
        _forget = copy => templateOf.Remove(copy.Id);
    }

    public void CreatePool(SceneObject template, int capacity)
    {
        if (pools.ContainsKey(template.Id)) return;
        pools.Add(template.Id, new TemplatePool(template, capacity, _parent, _onSpawned, _onRecycled));
    }

    public void DestroyPool(SceneObject template)
    {
        if (!pools.Remove(template.Id, out var pool)) return;
        // The records of handed-out copies stay: recycling one later finds no pool.
        pool.DestroyAll();
    }

    public void Destroy(SceneObject template)
    {
        if (!pools.TryGetValue(template.Id, out var pool)) return;
        pool.ForEachCopy(_forget);
        pool.DestroyAll();
    }

    public bool IsPooled(SceneObject template) => pools.ContainsKey(template.Id);

    public bool IsPooling(SceneObject target) => target.IsAlive() && templateOf.ContainsKey(target.Id);

    public SceneObject? GetTemplate(SceneObject target) =>
        target.IsAlive() && templateOf.TryGetValue(target.Id, out var id) && pools.TryGetValue(id, out var pool) ? pool.Template : null;

    public TemplatePool? PoolOf(SceneObject template) => pools.GetValueOrDefault(template.Id);

    public SceneObject? Spawned(SceneObject template, bool autoPool)
    {
        if (autoPool && !pools.ContainsKey(template.Id)) CreatePool(template, AutoPoolCapacity);
        if (!pools.TryGetValue(template.Id, out var pool)) return SceneObject.Instantiate(template);
        var copy = pool.Spawn();
        if (copy is not null) templateOf[copy.Id] = template.Id;
        return copy;
    }

    public void Recycle(SceneObject target)
    {
        if (templateOf.TryGetValue(target.Id, out var id) && pools.TryGetValue(id, out var pool))
        {
            pool.Recycle(target);
            templateOf.Remove(target.Id);
            return;
        }
        // Not handed out by a pool (or recycled twice): only a pool's own template reacts, by losing its
        // copies. Anything else is left as it is; the pool did not make it, so it does not destroy it.
        Destroy(target);
    }
}
