/*
 * Forwards each call to the static PoolManager of this namespace, which decides what null or
 * destroyed objects lead to.
 */
using Platform.Scenes;

namespace Kiln.Engine;

/// <summary>Spawn and recycle shortcuts on templates and copies, through <see cref="PoolManager"/>.</summary>
public static class PoolExtension
{
    public static SceneObject? Spawn(this SceneObject template, bool autoPool) => PoolManager.Spawned(template, autoPool);

    /// <summary>
    /// Null when the template is dead, no manager exists or no copy was made.
    /// </summary>
    public static T? Spawn<T>(this T template, bool autoPool) where T : Component => PoolManager.Spawn(template, autoPool);

    public static void Recycle(this SceneObject target) => PoolManager.Recycle(target);

    public static void Recycle<T>(this T target) where T : Component => PoolManager.Recycle(target);
}
