/*
 * Puts two pool managers with static methods, PoolManager and Kiln.Engine.PoolManager, behind one
 * abstract class so that a theory can run the same assertions against either. A test takes one of
 * the two shared instances, adds that side's manager component to a scene object through
 * AddManager, and then spawns and recycles through the same face. The faces hold no state of their
 * own; what a call finds depends on the manager behind it, so AddManager has to come before any
 * spawn that should succeed.
 */
using Platform.Scenes;

namespace Game.Tests.Framework.Pool;

/// <summary>Either pool manager behind one face, so their shared behaviour is tested on both.</summary>
public abstract class PoolFace
{
    /// <summary>
    /// The nested classes are private, so tests reach them through these two fields. Sharing one
    /// instance between tests works because a face has no instance fields.
    /// </summary>
    public static readonly PoolFace Game = new GameFace();
    public static readonly PoolFace Kiln = new KilnFace();

    public abstract Component AddManager(SceneObject obj);
    public abstract SceneObject? Spawned(SceneObject template, bool autoPool);
    public abstract Counter? Spawn(Counter template, bool autoPool);
    public abstract void Recycle(SceneObject target);
    public abstract void CreatePool(SceneObject template, int capacity);
    /// <summary>
    /// Empties the pool but leaves it registered, so IsPooled stays true; DestroyPool drops the
    /// registration as well.
    /// </summary>
    public abstract void Destroy(SceneObject template);
    public abstract void DestroyPool(SceneObject template);
    public abstract bool IsPooled(SceneObject template);
    /// <summary>
    /// Takes a copy, whereas IsPooled takes the template the copies were made from.
    /// </summary>
    public abstract bool IsPooling(SceneObject target);
    public abstract SceneObject? GetTemplate(SceneObject target);
    /// <summary>
    /// One tuple lets a test compare the three numbers together: (1, 3, 4) means one copy out,
    /// three idle, four altogether.
    /// </summary>
    public abstract (int Spawned, int Recycled, int Total) Counts(SceneObject template);
    public abstract IReadOnlyList<SceneObject> AllPooling(SceneObject template);
    public abstract IReadOnlyList<SceneObject> AllRecycled(SceneObject template);

    private sealed class GameFace : PoolFace
    {
        public override Component AddManager(SceneObject obj) => obj.AddComponent<PoolManager>();
        public override SceneObject? Spawned(SceneObject template, bool autoPool) => PoolManager.Spawned(template, autoPool);
        public override Counter? Spawn(Counter template, bool autoPool) => template.Spawn(autoPool);
        public override void Recycle(SceneObject target) => target.Recycle();
        public override void CreatePool(SceneObject template, int capacity) => PoolManager.CreatePool(template, capacity);
        public override void Destroy(SceneObject template) => PoolManager.Destroy(template);
        public override void DestroyPool(SceneObject template) => PoolManager.DestroyPool(template);
        public override bool IsPooled(SceneObject template) => PoolManager.IsPooled(template);
        public override bool IsPooling(SceneObject target) => PoolManager.IsPooling(target);
        public override SceneObject? GetTemplate(SceneObject target) => PoolManager.GetTemplate(target);
        public override (int, int, int) Counts(SceneObject t) => (PoolManager.GetSpawnedCount(t), PoolManager.GetRecycledCount(t), PoolManager.GetTotalCount(t));
        public override IReadOnlyList<SceneObject> AllPooling(SceneObject template) => PoolManager.GetAllPooling(template);
        public override IReadOnlyList<SceneObject> AllRecycled(SceneObject template) => PoolManager.GetAllRecycled(template);
        /// <summary>
        /// Gives the theory argument a readable name when it is printed.
        /// </summary>
        public override string ToString() => "Game";
    }

    private sealed class KilnFace : PoolFace
    {
        /// <summary>
        /// Inside PoolFace the simple name Kiln means the static field declared above, so the
        /// namespace has to be reached through global::.
        /// </summary>
        public override Component AddManager(SceneObject obj) => obj.AddComponent<global::Kiln.Engine.PoolManager>();
        public override SceneObject? Spawned(SceneObject template, bool autoPool) => global::Kiln.Engine.PoolManager.Spawned(template, autoPool);
        /// <summary>
        /// Written as a plain static call, which names the Kiln method outright; extension syntax
        /// would choose by the namespaces in scope.
        /// </summary>
        public override Counter? Spawn(Counter template, bool autoPool) => global::Kiln.Engine.PoolExtension.Spawn(template, autoPool);
        public override void Recycle(SceneObject target) => global::Kiln.Engine.PoolExtension.Recycle(target);
        public override void CreatePool(SceneObject template, int capacity) => global::Kiln.Engine.PoolManager.CreatePool(template, capacity);
        public override void Destroy(SceneObject template) => global::Kiln.Engine.PoolManager.Destroy(template);
        public override void DestroyPool(SceneObject template) => global::Kiln.Engine.PoolManager.DestroyPool(template);
        public override bool IsPooled(SceneObject template) => global::Kiln.Engine.PoolManager.IsPooled(template);
        public override bool IsPooling(SceneObject target) => global::Kiln.Engine.PoolManager.IsPooling(target);
        public override SceneObject? GetTemplate(SceneObject target) => global::Kiln.Engine.PoolManager.GetTemplate(target);
        public override (int, int, int) Counts(SceneObject t) =>
            (global::Kiln.Engine.PoolManager.GetSpawnedCount(t), global::Kiln.Engine.PoolManager.GetRecycledCount(t), global::Kiln.Engine.PoolManager.GetTotalCount(t));
        public override IReadOnlyList<SceneObject> AllPooling(SceneObject template) => global::Kiln.Engine.PoolManager.GetAllPooling(template);
        public override IReadOnlyList<SceneObject> AllRecycled(SceneObject template) => global::Kiln.Engine.PoolManager.GetAllRecycled(template);
        public override string ToString() => "Kiln";
    }
}
