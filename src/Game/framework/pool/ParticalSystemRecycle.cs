using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// Removes an effect object once its particles are done: it listens to the particle effect on the same
/// object and, when that effect reports it stopped, <see cref="OnParticleSystemStopped"/> destroys the
/// object (it is not given back to a pool).
/// </summary>
public sealed class ParticalSystemRecycle : Component
{
    private ParticleEffect? _effect;
    private Action<ParticleEffect>? _onStopped;

    protected override void Awake() => _onStopped = _ => OnParticleSystemStopped();

    protected override void OnEnable()
    {
        _effect = GetComponent<ParticleEffect>();
        if (_effect is not null) _effect.Stopped += _onStopped;
    }

    protected override void OnDisable()
    {
        if (_effect is not null) _effect.Stopped -= _onStopped;
        _effect = null;
    }

    public void OnParticleSystemStopped() => SceneObject.Destroy(SceneObject);
}
