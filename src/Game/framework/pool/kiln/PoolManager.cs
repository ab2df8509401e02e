using Kiln.Engine.Utilities;
using Platform.Scenes;

namespace Kiln.Engine;

/// <summary>
/// Keeps deactivated copies of template objects for reuse, one pool per template, idle copies waiting
/// under this object. Every operation is static and does nothing (answering none, false or 0) when the
/// scene has no pool manager.
/// </summary>
public sealed partial class PoolManager : Singleton<PoolManager>
{
    private static readonly Action<SceneObject> NotifySpawned = static copy =>
    {
        var components = copy.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolable poolable && !components[i].IsDestroyed) poolable.OnSpawned();
    };

    private static readonly Action<SceneObject> NotifyRecycled = static copy =>
    {
        var components = copy.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolable poolable && !components[i].IsDestroyed) poolable.OnRecycled();
    };

    private PoolBook? _book;

    private PoolBook Book => _book ??= new PoolBook(Transform, NotifySpawned, NotifyRecycled);

    private static PoolBook? Current => Instance?.Book;

    /// <summary>Makes the template's pool with <paramref name="capacity"/> idle copies, unless it has one.</summary>
    public static void CreatePool(SceneObject template, int capacity)
    {
        if (template.IsAlive()) Current?.CreatePool(template, capacity);
    }

    /// <summary>Destroys every copy of the template's pool and removes the pool.</summary>
    public static void DestroyPool(SceneObject template)
    {
        if (template is not null) Current?.DestroyPool(template);
    }

    /// <summary>Destroys every copy of the template's pool and forgets them; the empty pool stays.</summary>
    public static void Destroy(SceneObject template)
    {
        if (template is not null) Current?.Destroy(template);
    }

    public static bool IsPooled(SceneObject template) => template is not null && Current?.IsPooled(template) == true;

    /// <summary>True for a copy that is out of its pool.</summary>
    public static bool IsPooling(SceneObject target) => target is not null && Current?.IsPooling(target) == true;

    /// <summary>The template of a copy that is out of its pool, or none.</summary>
    public static SceneObject? GetTemplate(SceneObject target) => target is null ? null : Current?.GetTemplate(target);

    public static int GetSpawnedCount(SceneObject template) => PoolOf(template)?.SpawnedCount ?? 0;

    public static int GetRecycledCount(SceneObject template) => PoolOf(template)?.RecycledCount ?? 0;

    public static int GetTotalCount(SceneObject template) => PoolOf(template)?.ToltalCount ?? 0;

    /// <summary>The handed-out copies, in the order they went out.</summary>
    public static IReadOnlyList<SceneObject> GetAllSpawned(SceneObject template) => PoolOf(template)?.Spawned() ?? [];

    /// <summary>The idle copies, next to be reused first.</summary>
    public static IReadOnlyList<SceneObject> GetAllRecycled(SceneObject template) => PoolOf(template)?.Recycled() ?? [];

    /// <summary>The handed-out copies followed by the idle ones.</summary>
    public static IReadOnlyList<SceneObject> GetAllPooling(SceneObject template)
    {
        var pool = PoolOf(template);
        return pool is null ? [] : [.. pool.Spawned(), .. pool.Recycled()];
    }

    /// <summary>
    /// Hands out a copy of <paramref name="template"/>: from its pool (made with 4 copies first when
    /// <paramref name="autoPool"/> is set), or a plain untracked copy when it has no pool.
    /// </summary>
    public static SceneObject? Spawned(SceneObject template, bool autoPool)
    {
        if (!template.IsAlive()) return null;
        return Current?.Spawned(template, autoPool);
    }

    /// <summary>Gives a handed-out copy back to its pool.</summary>
    public static void Recycle(SceneObject target)
    {
        if (target is null) return;
        Current?.Recycle(target);
    }

    private static TemplatePool? PoolOf(SceneObject template) => template is null ? null : Current?.PoolOf(template);
}
