using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

public sealed partial class HeroMain
{
    /// <summary>How far (in floor units) the blow that ends the level throws the hero back.</summary>
    public const float KNOCK_BACK = 0.3f;
    public const float KNOCK_TIME = 0.3f;

    /// <summary>Where on the hero the winning enemy's blow bursts.</summary>
    public static readonly Vector2 BlowPoint = new(0.2f, 0.55f);

    // The lost fight must read as a blow: a burst where it lands, and the hero thrown back as he falls.
    private void TakeFinalBlow()
    {
        LevelEffects.PlayAt(LevelEffects.Kept(this, LevelEffects.Blood), Transform.TransformPoint(BlowPoint));
        tween?.Kill();
        tween = Transform.MoveLocalXTo(Transform.LocalPosition.X - KNOCK_BACK, KNOCK_TIME).SetEase(Ease.OutQuad).SetLink(this);
    }
}
