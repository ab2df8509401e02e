using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// The moment between the end of a level and its screen: the win gets confetti over the hero's win pose,
/// the loss lets the blow and the fall play out, and only then does the result screen cover the level.
/// </summary>
public sealed partial class GamePlayManager
{
    /// <summary>Seconds of confetti and win pose before the win screen opens.</summary>
    public const float WIN_BEAT = 1f;

    /// <summary>Seconds for the blow, the knock-out and the power counting down before the lose screen opens.</summary>
    public const float LOSE_BEAT = 1.2f;

    /// <summary>Where the confetti bursts, above the hero's feet.</summary>
    public static readonly Vector2 ConfettiOffset = new(0f, 1f);

    private Tween? _resultBeat;
    private ParticleEffect? _confetti;

    /// <summary>True while a win or a loss waits out its beat before its screen opens.</summary>
    public bool IsResultPending => _resultBeat is { IsActive: true };

    // Real time, so a frozen game clock (a tutorial) can never keep the result screen away.
    private void AfterBeat(float seconds, Action? show)
    {
        _resultBeat?.Kill();
        if (show is null) return;
        // The manager lives a scene: its last beat, once let go of, is the next one.
        _resultBeat = Engine.Tweens.DelayedCall(seconds, show, realTime: true, _resultBeat).SetLink(this);
    }

    // A new attempt must never be covered by the screen of the one before it.
    private void CancelResultBeat()
    {
        _resultBeat?.Kill();
        _resultBeat = null;
        _confetti?.Stop(true, true);
    }

    private void Celebrate()
    {
        if (!hero.IsAlive()) return;
        LevelEffects.PlayAt(this, ref _confetti, LevelEffects.WinConfetti, hero!.Transform.Position + ConfettiOffset);
    }
}
