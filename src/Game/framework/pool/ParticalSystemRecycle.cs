using Platform.Scenes;

/// <summary>
/// Removes an effect object once its particles are done. The particle effect on the same object calls
/// <see cref="OnParticleSystemStopped"/> when it stops; the object is destroyed, not given back to a pool.
/// </summary>
public sealed class ParticalSystemRecycle : Component
{
    public void OnParticleSystemStopped() => SceneObject.Destroy(SceneObject);
}
