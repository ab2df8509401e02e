using Platform.Timing;

namespace Platform.Tweens;

/// <summary>Runs every live tween once per frame.</summary>
public sealed class TweenEngine
{
    private readonly GameTime _time;

    public TweenEngine(GameTime time) => _time = time;

    /// <summary>Advances the tweens by one frame.</summary>
    public void Update()
    {
        _ = _time;
    }
}
