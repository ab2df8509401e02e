using System.Numerics;
using Platform.Audio;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>Sits on a counter that reward icons fly to; pulses it once per icon that lands.</summary>
public sealed class CollectionPack : Component
{
    private const float PULSE_SCALE = 1.2f;
    private const float PULSE_TIME = 0.1f;

    public AudioClip? soundType;
    private Tween? tween;
    private Action? _pending;
    private readonly Action _pulsed;

    public CollectionPack() => _pulsed = Pulsed;

    /// <summary>Plays the landing sound, pulses the counter and then calls <paramref name="callback"/>.</summary>
    public void DoAction(Action? callback)
    {
        PlayClip(soundType);
        // Finish a pulse still running rather than drop it: it may carry the callback that pays a reward.
        Extentions.CheckKillTween(tween, true);
        _pending = callback;
        tween = Transform.ScaleTo(new Vector2(PULSE_SCALE), PULSE_TIME, tween)
            .SetLink(this)
            .OnComplete(_pulsed);
    }

    private void Pulsed()
    {
        Transform.LocalScale = Vector2.One;
        var callback = _pending;
        _pending = null;
        callback?.Invoke();
    }

    private static void PlayClip(AudioClip? clip)
    {
        if (clip is not null) SoundManager.Instance?.PlaySound(clip, 1f);
    }
}
