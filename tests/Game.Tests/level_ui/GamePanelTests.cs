/*
 * Drives the game panel through a headless level: Start loads a level, Click taps a button through
 * the pointer, and Host.Step or RunFor moves time on before the panel is read. Cases that need
 * adverts call StartAds before Start, so that an advert is loaded, or known to be missing, when a
 * button asks for it. Loads and Logged then show which levels were started and which analytics
 * events went out. The last case compares the camera's world-space band with the canvas edges,
 * with screen pixels as the common measure.
 */
using System.Numerics;
using Brim.Base.Events;
using Platform.Scenes;
using Platform.Input;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.LevelUi;

/// <summary>The game panel: its title line, the warning overlays, the key row and its four buttons.</summary>
public sealed class GamePanelTests : LevelUiHost
{
    /// <summary>
    /// The hero starts with power 35, which lies between the two enemies' 1 and 500. The replay
    /// case relies on that 35.
    /// </summary>
    private static readonly LevelData TwoEnemies = Level(35, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 500))));

    /// <summary>
    /// Level numbers count from zero, so 41 reads as LEVEL 42. The bonus number shows its fixed
    /// description whether or not a princess is in the tower.
    /// </summary>
    public static TheoryData<int, bool, string> Titles => new()
    {
        { 0, false, "LEVEL 1: KILL ALL ENEMY" },
        { 41, false, "LEVEL 42: KILL ALL ENEMY" },
        { GamePlayManager.LevelBonus, false, GamePanel.BONUS_DESCRIPTION },
        { GamePlayManager.LevelBonus, true, GamePanel.BONUS_DESCRIPTION },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_title_line_names_the_level_counted_from_one_and_its_goal(int number, bool princess, string title)
    {
        var level = princess ? Level(5, T(F((CharID.PRINCESS, 0)))) : TwoEnemies;
        Start(level, number);
        Assert.Equal(title, Panel.txt_Description!.Text);
    }

    [Fact]
    public void A_level_won_by_its_princess_is_titled_with_her_win_text()
    {
        var princess = Assert.IsAssignableFrom<CharWin>(Data.GetCharByCharID(CharID.PRINCESS));
        // An empty win text would let the title check pass on a bare "LEVEL 8: ", so it is ruled
        // out first.
        Assert.NotEmpty(princess.DesWin);
        Start(Level(5, T(F((CharID.PRINCESS, 0)))), 7);
        Assert.Equal("LEVEL 8: " + princess.DesWin, Panel.txt_Description!.Text);
    }

    [Fact]
    public void Both_warnings_show_while_the_camera_reviews_a_long_level()
    {
        // Six floors make the level long enough for the opening camera pan. The hero turning IDLE
        // marks the end of that pan.
        Start(Level(5, Enumerable.Repeat(F((CharID.E_NORMAL, 1)), 6).ToArray()));
        Assert.True(Panel.warning_Border!.ActiveSelf);
        Assert.True(Panel.warning_Center!.ActiveSelf);
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE, 10));
        Assert.False(Panel.warning_Border.ActiveSelf);
        Assert.False(Panel.warning_Center.ActiveSelf);
    }

    [Fact]
    public void A_replay_during_the_opening_pan_puts_both_warnings_out()
    {
        StartAds();
        Start(Level(5, Enumerable.Repeat(F((CharID.E_NORMAL, 1)), 6).ToArray()));
        // Half a second is still inside the pan, so the replay interrupts it with the warnings
        // lit.
        Host.RunFor(0.5);
        Assert.True(Panel.warning_Border!.ActiveSelf);

        Click(Panel.btn_Replay!);
        // Five seconds leave time for anything still running from the interrupted pan to light the
        // warnings again.
        Host.RunFor(5);

        Assert.False(Panel.warning_Border.ActiveSelf);
        Assert.False(Panel.warning_Center!.ActiveSelf);
    }

    /// <summary>
    /// The zero time scale stops game time, so the border can go out in that case only if its timer
    /// runs on real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_hurt_lights_the_border_for_one_second_of_real_time_after_the_last_hurt(float timeScale)
    {
        Start(TwoEnemies);
        Engine.Time.TimeScale = timeScale;
        EventDispatcher.Dispatch(new EventKey.EventGetDame());
        Host.RunFor(0.6);
        EventDispatcher.Dispatch(new EventKey.EventGetDame());
        // This is 1.5 s after the first hurt but 0.9 s after the second, so a timer that was not
        // restarted would already have put the border out. The next 0.2 s brings it to 1.1 s after
        // the second.
        Host.RunFor(0.9);
        Assert.True(Panel.warning_Border!.ActiveSelf, "still lit: the second hurt restarted the second");
        Assert.False(Panel.warning_Center!.ActiveSelf);
        Host.RunFor(0.2);
        Assert.False(Panel.warning_Border.ActiveSelf);
    }

    [Fact]
    public void The_hurt_border_lets_a_press_through_to_the_hero()
    {
        Start(TwoEnemies);
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE, 10));
        EventDispatcher.Dispatch(new EventKey.EventGetDame());
        Host.Step();
        Assert.True(Panel.warning_Border!.ActiveSelf);
        // The pointer stays down, because the hold on the hero can be seen only during the drag.
        // It is released below to end the drag.
        DragHeroTo(FloorOf(0, 0), release: false);
        Assert.True(Hero.IsHeroHolder, "the press under the lit border did not take hold of the hero");
        Pointer.Release();
        Host.Step();
    }

    /// <summary>
    /// Zero keys still use slot 0, two keys use slot 2, and 40 keys are held to the last slot
    /// instead of running past the array.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(40, GamePanelLayout.KEY_SLOTS - 1)]
    public void The_key_row_flies_in_the_slot_of_the_key_count_then_hides(int keys, int slot)
    {
        Start(TwoEnemies);
        if (keys > 0) Data.PlayerData.AddItem(new ItemStack(ItemID.KEY, keys));
        Panel.IeShowEmeral2(Hero.Transform.Position);
        Host.Step();
        Assert.True(Panel.emeralObj!.ActiveSelf);
        for (var i = 0; i < Panel.listEmeral.Length; i++) Assert.Equal(i <= slot, Panel.listEmeral[i].ActiveSelf);
        // A local position other than zero means the key is still on its way; it rests at zero
        // once the flight time has passed.
        Assert.NotEqual(Vector2.Zero, Panel.listEmeral[slot].Transform.LocalPosition);
        Host.RunFor(GamePanel.KEY_FLIGHT_SECONDS + 0.1);
        Assert.Equal(Vector2.Zero, Panel.listEmeral[slot].Transform.LocalPosition);
        // Together with the wait above this comes to KEY_ROW_SECONDS plus 0.1 s, just past the
        // time the row stays up.
        Host.RunFor(GamePanel.KEY_ROW_SECONDS - GamePanel.KEY_FLIGHT_SECONDS);
        Assert.False(Panel.emeralObj.ActiveSelf);
    }

    [Fact]
    public void Replay_restarts_the_same_level_without_a_new_start()
    {
        StartAds();
        Start(TwoEnemies);
        // Any value other than 35 would do; it makes the reset to the starting power visible.
        Hero.Cur_Power = 80;
        Click(Panel.btn_Replay!);
        Assert.Equal(35, Hero.Cur_Power);
        // Loads keeps its single entry from Start, so a replay is not counted as another level
        // start, and no interstitial is reported either.
        Assert.Single(Loads);
        Assert.Empty(Logged("Interstitial_show"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_passes_the_level_only_after_a_watched_advert(bool watched)
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        Click(Panel.btn_Skip!);
        Assert.True(AdvertOnScreen);
        Assert.Equal("skiplevel", Assert.Single(Logged("rewarded_video")).GetProperty("params").GetProperty("placement").GetString());
        // Asking for the advert must not move progress yet; the level changes from 6 to 7 only
        // once the advert has been watched.
        Assert.Equal(6, Data.PlayerData.Level);
        FinishAdvert(watched);
        Assert.Equal(watched ? 7 : 6, Data.PlayerData.Level);
        Assert.Equal(watched ? [6, 7] : [6], Loads.Select(l => l.level));
    }

    [Fact]
    public void Home_loads_the_home_scene_even_with_no_interstitial_ready()
    {
        // With no fill the advert can never be ready, yet the Back_Home placement is still logged
        // and the scene change still happens.
        StartAds(fill: false);
        Start(TwoEnemies, 8);
        Click(Panel.btn_Home!);
        Assert.True(Host.RunUntil(() => ActiveSceneIndex == GameScene.ByIndex.Home, 3));
        Assert.Equal("Back_Home", Assert.Single(Logged("Interstitial_show")).GetProperty("params").GetProperty("placement").GetString());
    }

    [Fact]
    public void The_castle_button_only_says_it_is_coming()
    {
        Start(TwoEnemies);
        Click(Panel.btn_Tower!);
        Assert.Equal(GamePanel.COMING_SOON, Notice.Text);
        Assert.True(Notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_four_floor_tower_under_its_roof_and_the_hero_stand_in_the_band_between_skip_and_the_banner()
    {
        Start(Level(5, Enumerable.Repeat(F((CharID.E_NORMAL, 1)), 4).ToArray()));
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE, 10));
        Host.RunFor(0.6);
        var camera = Manager!.camInGame!;
        // The safe area is measured again here so that the band below is worked out from the
        // panel's present layout.
        camera.MeasureSafeArea();
        var canvas = Panel.GetComponentInParent<Canvas>()!.RootCanvas;
        var view = Platform.Graphics.Camera.Main!;
        // The band's two limits are world heights for the camera's present position and view size,
        // so the tower and the hero can be compared with them directly.
        var (low, high) = camera.SafeArea.BandAt(view.Transform.Position.Y, view.ViewSize.Y);
        // Screen pixels grow downwards: the skip button's lowest edge is its largest y.
        Assert.True(ScriptedPointer.ScreenOf(new Vector2(0f, high)).Y >= ScreenBottom(canvas, Panel.btn_Skip!.Transform) - 0.5f, "the band reaches under skip");
        Assert.True(ScriptedPointer.ScreenOf(new Vector2(0f, low)).Y <= canvas.CanvasToScreen(new Vector2(0f, AdBannerStrip.Height)).Y + 0.5f, "the band reaches under the banner");

        var tower = Tower(0);
        Assert.True(tower.render!.TryGetWorldBounds(out var frameMin, out _));
        Assert.True(frameMin.Y >= low, $"the tower's foot ({frameMin.Y}) is under the banner ({low})");
        // RoofTop can return null; the pattern makes a missing roof fail the check as well.
        Assert.True(CameraFraming.RoofTop(tower) is { } roof && roof <= high, $"the roof reaches under the top row ({high})");
        Assert.True(Hero.Transform.Position.Y >= low, "the hero's feet are under the banner strip");
    }

    /// <summary>
    /// The lower corner in canvas units becomes the largest y on screen, since the vertical axis
    /// flips in the conversion.
    /// </summary>
    private static float ScreenBottom(Canvas canvas, Transform button)
    {
        var (min, _) = ((RectTransform)button).CanvasBounds();
        return canvas.CanvasToScreen(min).Y;
    }
}
