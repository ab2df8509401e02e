using Platform.Scenes;

/// <summary>Spawn and recycle shortcuts on templates and copies, through <see cref="PoolManager"/>.</summary>
public static class PoolExtension
{
    public static SceneObject? Spawn(this SceneObject template, bool autoPool) => PoolManager.Spawned(template, autoPool);

    public static T? Spawn<T>(this T template, bool autoPool) where T : Component => PoolManager.Spawn(template, autoPool);

    /// <summary>Spawns, then moves the copy under <paramref name="parent"/> keeping its world position.</summary>
    public static T? Spawn<T>(this T template, Transform parent, bool autoPool) where T : Component
    {
        var copy = PoolManager.Spawn(template, autoPool);
        copy?.Transform.SetParent(parent, true);
        return copy;
    }

    public static void Recycle(this SceneObject target) => PoolManager.Recycle(target);

    public static void Recycle<T>(this T target) where T : Component => PoolManager.Recycle(target);
}
