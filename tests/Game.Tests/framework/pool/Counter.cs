using Platform.Scenes;

namespace Game.Tests.Framework.Pool;

/// <summary>Counts the pool's calls; it answers both managers' poolable interfaces.</summary>
public sealed class Counter : Component, IPoolable, global::Kiln.Engine.IPoolable
{
    public int Spawns;
    public int Recycles;
    public void OnSpawned() => Spawns++;
    public void OnRecycled() => Recycles++;
}
