/*
 * Stops the caller's running tween and returns the new one, which the caller must store and pass
 * back on the next call.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>The castle pages' open and close: the panel pops up from nothing and shrinks away.</summary>
internal static class CastlePageMotion
{
    private const float SECONDS = 0.5f;

    public static Tween? Open(Component owner, Transform? main, Tween? running)
    {
        Extentions.CheckKillTween(running, false);
        if (main is null) return null;
        main.LocalScale = Vector2.Zero;
        return main.ScaleTo(1f, SECONDS).SetEase(Ease.OutBack).SetLink(owner, LinkBehaviour.KillOnDisable);
    }

    public static Tween? Close(Component owner, Transform? main, Tween? running, Action? then)
    {
        Extentions.CheckKillTween(running, false);
        if (main is null) { then?.Invoke(); return null; }
        // Shrinks from the current scale, so closing halfway through an opening does not jump. If
        // the owner is disabled first, the tween is killed and the callback does not run.
        return main.ScaleTo(0f, SECONDS).SetEase(Ease.InBack).SetLink(owner, LinkBehaviour.KillOnDisable).OnComplete(then);
    }
}
