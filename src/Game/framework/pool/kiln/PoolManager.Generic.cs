/*
 * Lets callers name a pooled object by one of its components: ObjectOf finds the carrying object,
 * and the SceneObject overload does the work. Pools belong to whole objects, so two components of
 * one object share a pool.
 */
using Platform.Scenes;

namespace Kiln.Engine;

// The same operations on the object that carries a component.
public sealed partial class PoolManager
{
    /// <summary>
    /// The ! only quiets the compiler; ObjectOf can answer null, which the SceneObject overload
    /// tests for.
    /// </summary>
    public static void CreatePool<T>(T template, int capacity) where T : Component => CreatePool(ObjectOf(template)!, capacity);

    public static void DestroyPool<T>(T template) where T : Component => DestroyPool(ObjectOf(template)!);

    public static void Destroy<T>(T template) where T : Component => Destroy(ObjectOf(template)!);

    public static bool IsPooled<T>(T template) where T : Component => IsPooled(ObjectOf(template)!);

    public static bool IsPooling<T>(T target) where T : Component => IsPooling(ObjectOf(target)!);

    public static int GetSpawnedCount<T>(T template) where T : Component => GetSpawnedCount(ObjectOf(template)!);

    public static int GetRecycledCount<T>(T template) where T : Component => GetRecycledCount(ObjectOf(template)!);

    public static int GetTotalCount<T>(T template) where T : Component => GetTotalCount(ObjectOf(template)!);

    public static void Recycle<T>(T target) where T : Component => Recycle(ObjectOf(target)!);

    /// <summary>Hands out a copy of the component's object and answers the copy's <typeparamref name="T"/>.</summary>
    public static T? Spawn<T>(T template, bool autoPool) where T : Component
    {
        var obj = ObjectOf(template);
        // T is looked up on the copy, since the pool hands out whole objects.
        return obj is null ? null : Spawned(obj, autoPool)?.GetComponent<T>();
    }

    /// <summary>
    /// Checks for life before reading SceneObject, so null and destroyed components both give null.
    /// </summary>
    private static SceneObject? ObjectOf(Component? component) => component.IsAlive() ? component!.SceneObject : null;
}
