/*
 * Runs the skin lesson on a home screen reached by a full start-up from a prepared save.
 * LaunchHome writes the save, launches and attaches a scripted pointer; Click then taps real
 * screen positions, so presses pass through the same input path as a player's. The lesson marks
 * its current target by lifting it onto the Tutorial sorting layer and parenting its pointer
 * there, and the tests follow those two signs from the skin button to a card and back. The lesson
 * counts as finished only once DONE_KEY is stored in the engine's settings.
 */
using Game.Tests.Shell;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Tutorials;

/// <summary>The skin-screen lesson on the real home screen, reached through the game's own start-up.</summary>
public sealed class SkinTutorialTests : IDisposable
{
    private readonly ShellRun _run = new();
    private ScriptedPointer? _pointer;

    /// <summary>
    /// Ends the live lesson and unhooks the tutorial callbacks before the run goes, and resets the
    /// static levelPending, which would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        if (TutorialManager.HasInstance) TutorialManager.Instance!.Clear();
        GameServices.Current.ShowSkinTutorial = null;
        GameServices.Current.Widgets.TutorialIsLive = null;
        GamePlayHooks.Current.ShowTutorial = null;
        GamePlayManager.levelPending = 0;
        _run.Dispose();
    }

    private HomeFrame LaunchHome(int level)
    {
        GameServices.Current.ShowSkinTutorial = null;
        // Has to be written before the launch, because start-up loads the record from this file.
        new SaveFile(_run.DataDir).Save(new PlayerData { Level = level });
        Assert.Equal(GameScene.ByIndex.Home, _run.LaunchToHandOff());
        _pointer = ScriptedPointer.Attach(_run.Engine);
        _run.Host.Step(3);
        return FrameManager.Instance!.GetFrame<HomeFrame>()!;
    }

    /// <summary>
    /// Taps the middle of the button's bounds instead of raising OnClick, so a screen lying over
    /// the button can take the press. Corners (10, 20) and (30, 40) give the point (20, 30).
    /// </summary>
    private void Click(Button button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"'{button.SceneObject.Name}' is not on screen");
        var (min, max) = Ui.Rect(button.SceneObject).CanvasBounds();
        // A lifted button carries a Canvas of its own, so the conversion to screen coordinates
        // goes through the root canvas.
        var canvas = button.GetComponentInParent<Canvas>()!.RootCanvas;
        _pointer!.Tap(_run.Host, canvas.CanvasToScreen((min + max) * 0.5f));
    }

    /// <summary>
    /// False also when the object has no Canvas at all, since the pattern does not match null.
    /// </summary>
    private static bool Lifted(SceneObject obj) => obj.GetComponent<Canvas>() is { OverrideSorting: true, SortingLayer: "Tutorial", SortingOrder: 1 };

    [Fact]
    public void The_lesson_leads_through_the_skin_button_to_a_card_and_is_then_done_for_good()
    {
        var home = LaunchHome(1);
        var tutorial = Assert.IsType<TutorialSkin>(TutorialManager.Instance!.curTutorial);
        var skinButton = home.btn_Skin!;
        Assert.Same(skinButton.Transform, tutorial.point!.Parent);
        Assert.True(Lifted(skinButton.SceneObject));
        Assert.True(tutorial.caption!.SceneObject.ActiveInHierarchy);
        Assert.Equal(TutorialSkin.TEXT_SKINS, tutorial.caption.Text);

        Click(skinButton);
        _run.Host.Step(2);

        var skins = FrameManager.Instance!.GetFrame<SkinFrame>()!;
        Assert.True(skins.SceneObject.ActiveSelf);
        // The lift moves with the lesson: the skin button has to drop back when the card is
        // raised, or two targets would stand out at once.
        Assert.False(Lifted(skinButton.SceneObject));
        var card = tutorial.btnSkin!;
        var cardObject = tutorial.a!;
        Assert.NotSame(skinButton, card);
        Assert.Same(card.Transform, tutorial.point.Parent);
        Assert.True(Lifted(cardObject));
        Assert.True(tutorial.caption.SceneObject.ActiveInHierarchy);
        Assert.Equal(TutorialSkin.TEXT_CARD, tutorial.caption.Text);
        // Reaching the skin screen is not enough; the key is stored only after the card itself is
        // pressed.
        Assert.False(_run.Engine.Settings.HasKey(TutorialSkin.DONE_KEY));

        Click(card);
        _run.Host.Step();

        Assert.Equal(1, _run.Engine.Settings.GetInt(TutorialSkin.DONE_KEY));
        Assert.False(TutorialManager.HasTutorial);
        Assert.False(Lifted(cardObject));
        Assert.Equal(2, skinButton.OnClick.ListenerCount); // the home screen's own and its click sound

        // Stands in for another visit to the home screen; with the key stored, it must not start a
        // lesson.
        home.OnShow(null, true);
        _run.Host.Step();
        Assert.False(TutorialManager.HasTutorial);
    }

    [Fact]
    public void Until_it_is_done_every_home_visit_brings_the_lesson_back()
    {
        var home = LaunchHome(3);
        var first = TutorialManager.Instance!.curTutorial;
        Assert.IsType<TutorialSkin>(first);

        // A second showing without the key being set: a new lesson replaces the live one, and the
        // old object is destroyed.
        home.OnShow(null, true);
        _run.Host.Step();

        Assert.IsType<TutorialSkin>(TutorialManager.Instance!.curTutorial);
        Assert.NotSame(first, TutorialManager.Instance.curTutorial);
        Assert.False(first!.SceneObject.IsAlive());
        Assert.True(Lifted(home.btn_Skin!.SceneObject));
        // The home screen's own listener, its click sound and the live lesson's: the replaced lesson took its own away.
        Assert.Equal(3, home.btn_Skin!.OnClick.ListenerCount);
    }
    /// <summary>
    /// Looks for a released frame of the type that is also active in the hierarchy, so a screen
    /// that was opened and then hidden does not count.
    /// </summary>
    private static bool Open<T>() where T : FrameBase =>
        FrameManager.Instance!.lstFrameReleases.Any(f => f is T && f.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Takes the first close button found under the screen and throws if there is none, so it suits
    /// only screens that have one.
    /// </summary>
    private static Button CloseButtonOf(FrameBase screen)
    {
        var closes = new List<ButtonClose>();
        screen.SceneObject.GetComponentsInChildren(closes);
        return closes[0].btn_Close!;
    }

    [Fact]
    public void A_screen_opened_over_home_covers_the_lesson_and_takes_its_own_presses()
    {
        var home = LaunchHome(1);
        var tutorial = Assert.IsType<TutorialSkin>(TutorialManager.Instance!.curTutorial);
        var skinButton = home.btn_Skin!;

        Click(home.btn_Setting!);
        // Gives the settings screen time to finish opening before its state is read and its close
        // button is pressed.
        _run.Host.RunFor(0.6);
        var settings = FrameManager.Instance!.GetFrame<SettingFrame>()!;
        Assert.True(settings.SceneObject.ActiveInHierarchy);
        Assert.False(Lifted(skinButton.SceneObject));
        Assert.False(tutorial.point!.SceneObject.ActiveInHierarchy);
        Assert.False(tutorial.caption!.SceneObject.ActiveInHierarchy);

        Click(CloseButtonOf(settings));
        _run.Host.RunFor(0.6);

        Assert.False(settings.SceneObject.ActiveInHierarchy);
        // Neither the press that opened the settings nor the one that closed them may have reached
        // the skin button beneath.
        Assert.False(Open<SkinFrame>());
        Assert.True(Lifted(skinButton.SceneObject));
        Assert.True(tutorial.point.SceneObject.ActiveInHierarchy);
        Assert.Same(skinButton.Transform, tutorial.point.Parent);
    }

    [Fact]
    public void The_lesson_points_at_a_skin_other_than_the_one_worn_and_starts_again_when_the_skin_screen_is_left()
    {
        var home = LaunchHome(1);
        var tutorial = Assert.IsType<TutorialSkin>(TutorialManager.Instance!.curTutorial);

        Click(home.btn_Skin!);
        _run.Host.Step(2);

        var card = tutorial.a!.GetComponent<SkinView>()!;
        // Pressing the card of the skin already worn would change nothing, so the lesson has to
        // pick another one.
        Assert.NotEqual(DataManager.Instance!.PlayerData.SkinID, card.Model!.itemID);

        var skins = FrameManager.Instance!.GetFrame<SkinFrame>()!;
        _run.Host.RunFor(0.6); // the panel has popped in
        Click(CloseButtonOf(skins));
        _run.Host.RunFor(0.6);

        Assert.False(skins.SceneObject.ActiveInHierarchy);
        Assert.False(Lifted(card.SceneObject));
        Assert.True(Lifted(home.btn_Skin!.SceneObject));
        // The same lesson object goes back to its first step; no card was pressed, so it stays
        // live.
        Assert.Same(home.btn_Skin!.Transform, tutorial.point!.Parent);
        Assert.True(TutorialManager.HasTutorial);
    }
}
