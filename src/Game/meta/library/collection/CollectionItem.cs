using System.Numerics;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>One flying reward icon: it pops up, flies to a counter or a point, and goes back to the controller's queue.</summary>
public sealed class CollectionItem : Component
{
    private const float POP_TIME = 0.2f;
    private const float LAND_SCALE = 1.2f;
    private const float LAND_TIME = 0.1f;

    public Image? img;
    public float timeTarget = 0.6f;
    public AudioClip? audioClip;
    public CollectionController? controller;
    private Tween? tween;

    /// <summary>Shows a picture on the icon; an icon without a picture shows nothing.</summary>
    public void Show(Sprite? image)
    {
        if (img is null) return;
        img.Sprite = image;
        img.Enabled = image is not null;
    }

    /// <summary>
    /// Pops up at <paramref name="startPosition"/> after <paramref name="timeDelay"/>, waits that long again,
    /// flies to where <paramref name="packItem"/> stands then, and pulses it; <paramref name="callback"/> runs after the pulse.
    /// </summary>
    public void Move(Vector2 rootPosition, Vector2 startPosition, Transform packItem, float timeDelay, Action? callback)
    {
        Place(startPosition);
        tween = Transform.ScaleTo(Vector2.One, POP_TIME).SetEase(Ease.Linear).SetDelay(timeDelay)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                PlayClip(audioClip);
                tween = Engine.Tweens.DelayedCall(timeDelay, () => FlyToPack(packItem, callback)).SetLink(this, LinkBehaviour.KillOnDisable);
            });
    }

    /// <summary>Pops up at <paramref name="startPosition"/>, flies to <paramref name="endPosition"/>, swells once and calls <paramref name="callback"/>.</summary>
    public void Move(Vector2 rootPosition, Vector2 startPosition, Vector2 endPosition, Action? callback)
    {
        Place(startPosition);
        tween = Transform.ScaleTo(Vector2.One, POP_TIME).SetEase(Ease.Linear)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                PlayClip(audioClip);
                tween = Transform.MoveTo(endPosition, timeTarget).SetEase(Ease.InBack)
                    .SetLink(this, LinkBehaviour.KillOnDisable)
                    .OnComplete(() =>
                    {
                        tween = Transform.ScaleTo(new Vector2(LAND_SCALE), LAND_TIME)
                            .SetLink(this, LinkBehaviour.KillOnDisable)
                            .OnComplete(() =>
                            {
                                Transform.LocalScale = Vector2.One;
                                Retire();
                                callback?.Invoke();
                            });
                    });
            });
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    private void Place(Vector2 startPosition)
    {
        Extentions.CheckKillTween(tween, false);
        Transform.Position = startPosition;
        Transform.LocalScale = Vector2.Zero;
    }

    private void FlyToPack(Transform packItem, Action? callback)
    {
        tween = Transform.MoveTo(packItem.Position, timeTarget).SetEase(Ease.InBack)
            .SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                Retire();
                var pack = packItem.SceneObject.GetComponent<CollectionPack>();
                if (pack is not null) pack.DoAction(callback);
                else callback?.Invoke();
            });
    }

    private void Retire()
    {
        SceneObject.SetActive(false);
        controller?.Enqueue(this);
    }

    private static void PlayClip(AudioClip? clip)
    {
        if (clip is not null) SoundManager.Instance?.PlaySound(clip, 1f);
    }
}
