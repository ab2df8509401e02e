/*
 * Each test starts a level in the shared host, acts on it by tap, drag or a direct call to the
 * manager, lets a stated time pass, and compares the hero's status, the camera or lists the host
 * records, such as Reviews, Results and Analytics. Waits are built from the game's own timing
 * constants plus a small margin, so a changed constant moves the wait with it. Floor records count
 * from the top, so the last index is the bottom floor. Tests about progress set the player's level
 * before Start, because a win or a next level depends on it.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Services;

namespace Game.Tests.Gameplay;

/// <summary>The level manager: the opening pan, tower-to-tower moves, win pay and analytics, tutorials, replay, skip and next.</summary>
public sealed class LevelManagerTests : LevelHost
{
    /// <summary>
    /// Power 1 loses to the heroes used here, who start at 5 or 50, so a drag to such a floor is a
    /// sure win.
    /// </summary>
    private static readonly (CharID, int)[] Weak = F((CharID.E_NORMAL, 1));

    /// <summary>
    /// The floors all share the one Weak array rather than holding copies.
    /// </summary>
    private static (CharID, int)[][] Floors(int n) => Enumerable.Repeat(Weak, n).ToArray();

    /// <summary>
    /// Read anew at each use, so a test that measures a move has to save the starting value first.
    /// </summary>
    private static Vector2 CameraAt => Camera.Main!.Transform.Position;

    /// <summary>
    /// Five floors is the upper side of the limit: no frame is run after Start, yet the hero is
    /// idle and no preview was reported. The next test shows six floors do get one.
    /// </summary>
    [Fact]
    public void A_tower_of_five_floors_is_playable_at_once()
    {
        Start(Level(5, Floors(5)));
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Empty(Reviews);
    }

    /// <summary>
    /// One tall tower pans down 5.5 units in 2 s and three towers pan back 11 units in 4 s, both
    /// 2.75 units a second.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 0f, 5.5f, 2f)]
    [InlineData(3, 3, 11f, 0f, 4f)]
    public void A_long_level_is_previewed_with_input_ignored(int towers, int floors, float fromX, float fromY, float move)
    {
        var level = Level(5, Enumerable.Repeat(Floors(floors), towers).ToArray());
        Start(level);
        Assert.Equal([true], Reviews);
        Assert.Equal(HeroMain.Status.HELLO, Hero.status);
        Assert.Equal(new Vector2(fromX, fromY), CameraAt);

        TapFloor(FloorOf(0, floors - 1));
        DragHeroTo(FloorOf(0, floors - 1));
        // Stops half a second short of the hold, so the camera must still be at its start; the
        // second run then ends 0.1 s beyond hold plus move.
        Host.RunFor(CameraInGame.CAMERA_MOVE_HOLD - 0.5);
        Assert.Equal(new Vector2(fromX, fromY), CameraAt);
        Assert.IsType<FloorHero>(Hero.Floor);

        Host.RunFor(move + 0.6);
        Assert.Equal(Vector2.Zero, CameraAt);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Equal([true, false], Reviews);
        Assert.IsType<FloorHero>(Hero.Floor);
    }

    [Fact]
    public void After_next_no_floor_of_the_new_level_glows()
    {
        // The next level stands where the won one stood, so its floors rise under the old hero.
        var level = Level(5, T(Weak, Weak));
        // NextLevel loads by number, so a record has to exist under the following number before
        // the win.
        Engine.Resources.RegisterRecord(LevelData.PathOf(TestLevel + 1), Level(5, T(Weak, Weak)));
        Data.PlayerData.Level = TestLevel;
        Start(level);
        // Bottom floor first: removing record 1 leaves the upper floor at index 0, so the second
        // drag still finds it.
        foreach (var record in new[] { 1, 0 })
        {
            Assert.True(UntilSettled());
            DragHeroTo(FloorOf(0, record));
        }
        Assert.True(Host.RunUntil(() => Results.Count > 0, 20));
        Assert.Equal([true], Results);

        Manager!.NextLevel();
        Host.RunFor(1);

        Assert.Equal(TestLevel + 1, Manager.levelLoaded);
        Assert.All(Tower(0).LstFloor.OfType<FloorEnemy>(), f => Assert.False(f.Glow!.ActiveSelf));
    }

    [Fact]
    public void Clearing_a_tower_moves_the_camera_one_step_right_with_the_hero_waiting()
    {
        Start(Level(50, Floors(1), Floors(1)));
        // Two towers make one preview step, so hold plus one step outlasts the preview.
        Host.RunFor(CameraInGame.CAMERA_MOVE_HOLD + GamePlayManager.PREVIEW_STEP_TIME + 0.2);
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.HELLO, 10));
        var start = CameraAt.X;
        Host.RunFor(GamePlayManager.TOWER_PAN_TIME / 2);
        Assert.Equal(HeroMain.Status.HELLO, Hero.status);
        // Halfway through the pan only a position at least one unit from both ends is required,
        // which leaves the easing curve free.
        Assert.InRange(CameraAt.X, start + 1f, start + GamePlayManager.WITH_SCENE - 1f);
        Host.RunFor(GamePlayManager.TOWER_PAN_TIME / 2 + 0.1);
        Assert.Equal(start + GamePlayManager.WITH_SCENE, CameraAt.X, 3);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
    }

    /// <summary>
    /// The rows fit 100 coins plus 2 per level up to 200: level 37 gives 174, while 80 would give
    /// 260 and is held at 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(37, 174)]
    [InlineData(80, 200)]
    [InlineData(GamePlayManager.LevelBonus, 200)]
    public void A_win_pays_the_level_coins_and_logs_the_whole_seconds(int number, int coins)
    {
        Data.PlayerData.Level = 20;
        Start(Level(5, T(F((CharID.PRINCESS, 0)))), number);
        // Brings the time since the level started to 12.9 s; the expected "12" shows that seconds
        // are cut off, not rounded.
        Host.RunFor(12.9 - Engine.Time.Time + Manager!.timeStartLevel);
        Manager.SetUpWin();
        Assert.Equal(coins, Manager.coinCollectd.amount);
        var win = Assert.Single(Analytics, a => a.Name == "level_win").Values;
        Assert.Equal(number.ToString(), win["level"]);
        Assert.Equal("12", win["time"]);
        // The start event carries the number plus one and the win event the plain number: level 37
        // logs "38", then "37".
        Assert.Equal((number + 1).ToString(), Assert.Single(Analytics, a => a.Name == "level_start").Values["level"]);
        // Progress moves by one step, not to the level played: winning 37 or 80 takes the player
        // from 20 to 21, while level 0 and the bonus level leave 20.
        Assert.Equal(number != GamePlayManager.LevelBonus && number >= 20 ? 21 : 20, Data.PlayerData.Level);
        // Skins change every five levels and repeat after four: 37 / 5 is 7, and 7 % 4 is 3.
        Assert.Equal(number / 5 % 4, Manager.skin);
    }

    [Fact]
    public void Without_an_override_level_events_reach_the_analytics_service()
    {
        // With the hook empty, events go to the engine's analytics service, which is read back
        // below.
        GamePlayHooks.Current.LogEvent = null;
        Start(Level(5, T(F((CharID.PRINCESS, 0)))), 6);
        Manager!.SetUpWin();
        var names = ServiceHub.For(Engine).Analytics.Events.ReadAll().Select(e => e.ToString()).ToList();
        Assert.Contains(names, e => e.Contains("level_start") && e.Contains("\"7\""));
        Assert.Contains(names, e => e.Contains("level_win") && e.Contains("\"6\""));
    }

    [Theory]
    [InlineData(0, 0, TutorialID.LEVEL0)]
    [InlineData(1, 0, TutorialID.LEVEL2)]
    [InlineData(4, 0, TutorialID.USEWEAPON)]
    [InlineData(4, 1, TutorialID.NONE)]
    [InlineData(2, 0, TutorialID.NONE)]
    public void Levels_open_their_tutorials(int number, int weaponTutorialDone, TutorialID expected)
    {
        // The stored flag is written before Start, because the level decides on its tutorial while
        // starting.
        if (weaponTutorialDone != 0) Engine.Settings.SetInt("TutorialUseWeapon", weaponTutorialDone);
        Start(Level(5, Floors(1)), number);
        Assert.Equal(expected == TutorialID.NONE ? [] : [expected], Tutorials);
    }

    [Fact]
    public void Replay_after_a_loss_rebuilds_the_level_with_a_fresh_hero_and_no_new_start()
    {
        // The hero beats 1 and rises from 5 to 6, then loses to 9. By then a floor has moved from
        // the enemy tower to his own, so the checks after Replay cover power and both towers.
        Start(Level(5, T(F((CharID.E_NORMAL, 9)), Weak)));
        var first = Hero;
        DragHeroTo(FloorOf(0, 1));
        Assert.True(UntilSettled());
        DragHeroTo(FloorOf(0, 0));
        Assert.True(UntilSettled());
        Assert.Equal(HeroMain.Status.DIE, Hero.status);
        Host.RunFor(1);

        Manager!.Replay();
        Host.Step(2);
        Assert.False(Platform.Scenes.SceneObjectExtensions.IsAlive(first));
        Assert.Equal(5, Hero.Cur_Power);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Single(Manager.LstTowerEnemy);
        Assert.Equal(2, Tower(0).LstFloor.Count);
        Assert.Single(Manager.TowerHero!.LstFloor);
        Assert.Single(Analytics, a => a.Name == "level_start");
        Assert.Single(Loads);
    }

    /// <summary>
    /// Winning level 5 leaves the player at 20, so NextLevel goes to 20 and not 6. SkipLevel then
    /// counts 20 as passed before loading 21.
    /// </summary>
    [Fact]
    public void Next_level_after_an_old_level_starts_the_players_level_and_skip_passes_first()
    {
        Data.PlayerData.Level = 20;
        Start(Level(5, T(F((CharID.PRINCESS, 0)))), 5);
        Manager!.SetUpWin();
        Manager.NextLevel();
        Host.Step(2);
        Assert.Equal(20, Manager.levelLoaded);

        Manager.SkipLevel();
        Host.Step(2);
        Assert.Equal(21, Data.PlayerData.Level);
        Assert.Equal(21, Manager.levelLoaded);
    }

    /// <summary>
    /// Sampled at 0.5, 1.5 and 2.1 s: half faded on the old floor, half visible at the target, then
    /// fully visible with the target as his floor.
    /// </summary>
    [Fact]
    public void A_tap_fades_the_hero_out_for_a_second_and_in_on_the_floor_for_another()
    {
        Start(Level(5, Floors(2)));
        var target = FloorOf(0, 1);
        TapFloor(target);
        var tapped = Engine.Time.Time;
        Host.RunFor(0.5 - (Engine.Time.Time - tapped));
        Assert.Equal(HeroMain.Status.ACTION, Hero.status);
        Assert.Equal(0.5f, Hero.hr_Rig!.Opacity, 1);
        Assert.IsType<FloorHero>(Hero.Floor);
        Host.RunFor(1.0);
        Assert.Equal(target.Transform.TransformPoint(target.HeroPosition), Hero.Transform.Position);
        Assert.Equal(0.5f, Hero.hr_Rig.Opacity, 1);
        Host.RunFor(0.6);
        Assert.Same(target, Hero.Floor);
        Assert.Equal(1f, Hero.hr_Rig.Opacity);
    }

    [Theory]
    [InlineData(HeroMain.Status.ACTION)]
    [InlineData(HeroMain.Status.HELLO)]
    [InlineData(HeroMain.Status.WIN)]
    [InlineData(HeroMain.Status.DIE)]
    public void A_tap_does_nothing_unless_the_hero_is_idle(HeroMain.Status status)
    {
        Start(Level(5, Floors(2)));
        Hero.status = status;
        TapFloor(FloorOf(0, 1));
        // Longer than the two seconds a tap move takes, so an accepted tap would have changed the
        // floor by now.
        Host.RunFor(3);
        Assert.IsType<FloorHero>(Hero.Floor);
        Assert.Equal(status, Hero.status);
    }
}
