using Platform.Scenes;

/// <summary>
/// The copies of one template: handed-out copies in the order they went out, and idle copies waiting
/// deactivated under the pool's parent, reused first in, first out. The pool only grows.
/// </summary>
internal sealed class TemplatePool
{
    private readonly SceneObject template;
    private readonly Transform parent;
    private readonly List<SceneObject> spawns;
    private readonly Queue<SceneObject> recycles;
    private readonly Action<SceneObject> _onSpawned;
    private readonly Action<SceneObject> _onRecycled;

    public TemplatePool(SceneObject template, int capacity, Transform parent, Action<SceneObject> onSpawned, Action<SceneObject> onRecycled)
    {
        this.template = template;
        this.parent = parent;
        _onSpawned = onSpawned;
        _onRecycled = onRecycled;
        capacity = Math.Max(0, capacity);
        spawns = new List<SceneObject>(capacity);
        recycles = new Queue<SceneObject>(capacity);
        for (var i = 0; i < capacity; i++)
        {
            var copy = SceneObject.Instantiate(template);
            if (copy is null) break; // the copy's error line says why
            copy.SetActive(false);
            copy.Transform.SetParent(parent, true);
            recycles.Enqueue(copy);
        }
    }

    public SceneObject Template => template;
    public int SpawnedCount => spawns.Count;
    public int RecycledCount => recycles.Count;
    public int ToltalCount => spawns.Count + recycles.Count;

    /// <summary>An idle copy that still lives, or a new one at the top level of the scene when none is left.</summary>
    public SceneObject? Spawn()
    {
        SceneObject? copy = null;
        while (copy is null && recycles.Count > 0)
        {
            var next = recycles.Dequeue();
            if (next.IsAlive() && !next.IsDestroyPending) copy = next;
        }
        copy ??= SceneObject.Instantiate(template);
        if (copy is null) return null;
        copy.SetActive(true);
        spawns.Add(copy);
        _onSpawned(copy);
        return copy;
    }

    /// <summary>Deactivates the copy under the parent; only a handed-out copy is queued for reuse and told so.</summary>
    public void Recycle(SceneObject copy)
    {
        copy.SetActive(false);
        copy.Transform.SetParent(parent, true);
        if (!spawns.Remove(copy)) return;
        recycles.Enqueue(copy);
        _onRecycled(copy);
    }

    /// <summary>Destroys every copy, handed out or idle, and forgets them.</summary>
    public void DestroyAll()
    {
        for (var i = 0; i < spawns.Count; i++) SceneObject.Destroy(spawns[i]);
        foreach (var idle in recycles) SceneObject.Destroy(idle);
        spawns.Clear();
        recycles.Clear();
    }

    public void ForEachCopy(Action<SceneObject> action)
    {
        for (var i = 0; i < spawns.Count; i++) action(spawns[i]);
        foreach (var idle in recycles) action(idle);
    }

    public SceneObject[] Spawned() => spawns.ToArray();

    public SceneObject[] Recycled() => recycles.ToArray();
}
