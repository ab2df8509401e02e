namespace Kiln.Engine;

/// <summary>An engine-framework component that resets itself when its object is handed out by a pool or given back.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnRecycled();
}
