/*
 * Checks the lesson that points at the weapon button, from its appearance to the two ways of
 * ending it: a tap on the background or a press of the button. The constructor registers the
 * tutorial templates, links them to the game hooks and sets the player's level, and only then does
 * StartWeaponLevel start the level in which the lesson opens. The outcome is read from the live
 * tutorial, the hero's status, the button's extra canvas and listeners, and a saved DONE_KEY that
 * stops the lesson from coming back.
 */
using Platform.Scenes;
using System.Numerics;
using Game.Tests.LevelUi;
using Platform.UI;

namespace Game.Tests.Tutorials;

/// <summary>The weapon-bar lesson of level index 4, with the real game panel and advert service.</summary>
public sealed class WeaponTutorialTests : LevelUiHost
{
    private const int WeaponLevel = 4;
    private static readonly LevelData TwoEnemies = Level(35, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 500))));

    public WeaponTutorialTests()
    {
        TutorialTemplates.Register(Engine.Resources);
        TutorialLinks.Install();
        GamePlayHooks.Current.ShowTutorial = TutorialLinks.Show;
        Data.PlayerData.Level = WeaponLevel;
    }

    /// <summary>
    /// Looked up again at each use, so after a replay the tests read the button the panel holds at
    /// that moment.
    /// </summary>
    private Button Weapon => Panel.GamepanelWeapon!.BtnWeapon!;

    /// <summary>
    /// Starts the level and returns the lesson, which must already be live when Start returns.
    /// IsType accepts the exact type only, so another tutorial fails here and not later in a test.
    /// </summary>
    private TutorialUseWeapon StartWeaponLevel()
    {
        Start(TwoEnemies, WeaponLevel);
        Assert.True(TutorialManager.HasTutorial);
        return Assert.IsType<TutorialUseWeapon>(TutorialManager.Instance!.curTutorial);
    }

    [Fact]
    public void The_lesson_lifts_the_weapon_button_over_the_overlay_and_holds_the_hero()
    {
        var tutorial = StartWeaponLevel();

        Assert.Equal(HeroMain.Status.HELLO, Hero.status);
        var lifted = Weapon.SceneObject.GetComponent<Canvas>();
        Assert.NotNull(lifted);
        Assert.True(lifted.OverrideSorting);
        Assert.Equal("Tutorial", lifted.SortingLayer);
        Assert.Equal(1, lifted.SortingOrder);
        Assert.Same(Weapon.Transform, tutorial.point!.Parent);
        // The fingertip is on the button but off the words under its picture, so the hand never hides them.
        var fingertip = tutorial.point.Position;
        Assert.True(Ui.Rect(Weapon.SceneObject).Contains(fingertip));
        Assert.False(Ui.Rect(Weapon.Transform.Find("Caption")!.SceneObject).Contains(fingertip));
        Assert.NotEqual(0f, tutorial.point.LocalRotation);
        Assert.True(tutorial.caption!.SceneObject.ActiveInHierarchy);
        Assert.Equal(TutorialUseWeapon.TEXT_TAKE, tutorial.caption.Text);
        Assert.Equal(PointerTutorial.POINT_ORDER, tutorial.point.SceneObject.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_replay_before_the_lesson_was_answered_shows_it_again_with_the_button_still_lifted()
    {
        var first = StartWeaponLevel();

        // Nothing answered the lesson, so DONE_KEY is still 0 and the replay opens a new instance.
        // A listener left behind by the first one would make the count below 4 instead of 3.
        Manager!.Replay();
        Host.Step(2);

        var again = Assert.IsType<TutorialUseWeapon>(TutorialManager.Instance!.curTutorial);
        Assert.NotSame(first, again);
        Assert.NotNull(Weapon.SceneObject.GetComponent<Canvas>());
        Assert.Same(Weapon.Transform, again.point!.Parent);
        Assert.Equal(3, Weapon.OnClick.ListenerCount); // the panel's own, its click sound and the live lesson's
        Assert.Equal(0, Engine.Settings.GetInt(TutorialUseWeapon.DONE_KEY));
    }

    [Fact]
    public void A_tap_on_the_background_ends_the_lesson_for_good_without_taking_the_weapon()
    {
        var tutorial = StartWeaponLevel();

        Pointer.Tap(Host, new Vector2(270f, 120f));
        Host.Step();

        Assert.Equal(1, Engine.Settings.GetInt(TutorialUseWeapon.DONE_KEY));
        Assert.False(TutorialManager.HasTutorial);
        Assert.False(tutorial.SceneObject.IsAlive());
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Null(Weapon.SceneObject.GetComponent<Canvas>());
        Assert.Equal(CharID.NONE, Hero.Weapon);
        Assert.False(AdvertOnScreen);

        // With DONE_KEY now 1, the same replay that repeats an unanswered lesson must show none.
        Manager!.Replay();
        Host.Step(2);
        Assert.False(TutorialManager.HasTutorial);
    }

    [Fact]
    public void Pressing_the_weapon_button_runs_its_advert_and_ends_the_lesson()
    {
        StartAds();
        StartWeaponLevel();

        Click(Weapon);
        Host.Step();

        Assert.True(AdvertOnScreen);
        Assert.Equal(1, Engine.Settings.GetInt(TutorialUseWeapon.DONE_KEY));
        Assert.False(TutorialManager.HasTutorial);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Equal(2, Weapon.OnClick.ListenerCount); // the panel's own and its click sound: the lesson took its own away
    }

    public override void Dispose()
    {
        // Empties both hooks before the base class tears the game down, so neither goes on
        // pointing at tutorial code.
        GameServices.Current.ShowSkinTutorial = null;
        GameServices.Current.Widgets.TutorialIsLive = null;
        base.Dispose();
    }
}
