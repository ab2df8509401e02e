using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

/// <summary>
/// Finds what a player would press next on the screens: an advert's close button, the win screen's "next"
/// (or, on the first levels, its free bonus pick), the lose screen's "replay", the home screen's start button. Only buttons that are on screen and
/// accept presses count; made screens are looked at, never made.
/// </summary>
public sealed class ScreenTargets
{
    private readonly Engine _engine;
    private FrameManager? _frames;

    public ScreenTargets(Engine engine) => _engine = engine;

    /// <summary>The close button of an advert on screen, or null. <paramref name="advertOpen"/> tells whether one is showing at all.</summary>
    public Button? AdvertClose(out bool advertOpen)
    {
        var overlay = _engine.Services.Mediation.Overlay;
        if (overlay is not { IsOpen: true } && AppOpenAdManager.HasInstance) overlay = AppOpenAdManager.Instance!.ad?.Overlay;
        advertOpen = overlay is { IsOpen: true };
        return advertOpen && overlay!.CanClose && Pressable(overlay.CloseButton) ? overlay.CloseButton : null;
    }

    /// <summary>The button the result or home screen offers to go on playing, or null.</summary>
    public Button? PlayOn()
    {
        var frames = Frames();
        if (frames is null) return null;
        var made = frames.lstFrameReleases;
        Button? home = null;
        for (var i = 0; i < made.Count; i++)
        {
            var frame = made[i];
            if (!frame.IsAlive() || !frame.SceneObject.ActiveInHierarchy) continue;
            switch (frame)
            {
                case WinPanel win when !win.IsLeaving:
                    if (Pressable(win.btnNext)) return win.btnNext;
                    // The first levels have no "next": their way on is the free pick of the bonus sweep.
                    if (win.bonusPanel is { ActiveReward: false } bonus && Pressable(bonus.btnSelect)) return bonus.btnSelect;
                    break;
                case LosePanel lose when Pressable(lose.btnReplay): return lose.btnReplay;
                case HomeFrame h when Pressable(h.BtnStart): home = h.BtnStart; break;
            }
        }
        return home;
    }

    /// <summary>
    /// The press that ends a pointer lesson waiting for one (the weapon lesson's background: a player who
    /// does not want the offered weapon taps past it), or null when no such lesson is live.
    /// </summary>
    public Button? TutorialDismiss()
    {
        if (!TutorialManager.HasTutorial) return null;
        return TutorialManager.Instance!.curTutorial is TutorialUseWeapon { backGround: { } background } && Pressable(background) ? background : null;
    }

    /// <summary>Whether a result screen is up (its button may still be on its way in).</summary>
    public bool ResultShowing()
    {
        var frames = Frames();
        if (frames is null) return false;
        var made = frames.lstFrameReleases;
        for (var i = 0; i < made.Count; i++)
            if (made[i] is WinPanel or LosePanel && made[i].IsAlive() && made[i].SceneObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>The game-view pixel in the middle of <paramref name="button"/>.</summary>
    public static Vector2 ScreenPointOf(Button button)
    {
        var (min, max) = Ui.Rect(button.SceneObject).CanvasBounds();
        var canvas = button.GetComponentInParent<Canvas>()!.RootCanvas;
        return canvas.CanvasToScreen((min + max) * 0.5f);
    }

    private static bool Pressable(Button? button) =>
        button is not null && button.IsAlive() && button.SceneObject.ActiveInHierarchy && button.IsInteractable()
        && button.GetComponentInParent<Canvas>() is not null;

    // The scene's screen manager registers on its first lookup, which the home scene may not have made yet.
    private FrameManager? Frames()
    {
        if (_frames.IsAlive()) return _frames;
        _frames = FrameManager.HasInstance ? FrameManager.Instance : _engine.Scenes.FindActiveObjectOfType<FrameManager>();
        return _frames;
    }
}
