/*
 * Checks what the player sees and hears, with sounds caught by a hook that the constructor sets
 * and Dispose clears. Fight and footstep tests measure moments between a recorded sound or
 * animation start and its effect; the hero has a figure only where a test registers one before
 * Start. The camera and backdrop tests build bare scene objects instead of a level and share the
 * static CameraInGame.targetCameraSize, which Resize needs set beforehand. The remaining tests
 * check which backdrop a level shows and how trap labels are written.
 */
using System.Numerics;
using Brim.Art;
using Brim.Base.Events;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Skeleton.Format;

namespace Game.Tests.Gameplay;

/// <summary>Figures, footsteps, the camera's fit to the screen, the backdrop and trap labels.</summary>
public sealed class PresentationTests : LevelHost
{
    /// <summary>
    /// Stamped with real time, so the times keep their meaning when a test freezes game time.
    /// </summary>
    private readonly List<(string Clip, double At)> _sounds = new();

    public PresentationTests() => GamePlayHooks.Current.PlaySound = (clip, _) => _sounds.Add((clip, Engine.Time.RealTime));

    public override void Dispose()
    {
        // Cleared before the host goes down, so that no later sound is added to a finished test's
        // list.
        GamePlayHooks.Current.PlaySound = null;
        base.Dispose();
    }

    [Fact]
    public void With_a_figure_the_blow_lands_at_the_attack_event_and_the_enemy_falls_when_the_attack_ends()
    {
        SkeletonLoader.Register(Engine.Resources, "rig/hero", TestFigures.Hero());
        // The boss on the top floor is far beyond the hero's reach and keeps the level open after
        // the weak enemy falls.
        Start(Level(50, T(F((CharID.BOSS, 100000)), F((CharID.E_NORMAL, 3)))));
        Assert.NotNull(Hero.hr_Rig!.Anim);
        DragHeroTo(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => Hero.hr_Rig.CurrentName()?.StartsWith("attack_") == true, 5));
        var started = Engine.Time.RealTime;
        Assert.True(Host.RunUntil(() => _sounds.Exists(s => s.Clip == GameSounds.HeroAttack), 2));
        // The test figure's attack has its hit event at 0.3 s and ends at 0.6 s. The sound belongs
        // to the first moment and the power gain, 50 + 3 = 53, to the second, so power must still
        // be 50 here.
        Assert.Equal(0.3, Engine.Time.RealTime - started, 1);
        Assert.Equal(50, Hero.Cur_Power);
        Assert.True(Host.RunUntil(() => Hero.Cur_Power == 53, 2));
        Assert.Equal(0.6, Engine.Time.RealTime - started, 1);
    }

    /// <summary>
    /// The figure's run clip lasts 0.4 s, yet steps come every 0.5 s, so the beat does not follow
    /// the clip. Running stops at 1.2 s, before a step at 1.5 s, and the idle time afterwards must
    /// add none.
    /// </summary>
    [Fact]
    public void A_run_of_a_second_and_a_bit_steps_at_0_half_and_1()
    {
        SkeletonLoader.Register(Engine.Resources, "rig/hero", TestFigures.Hero());
        Start(Level(5, T(F((CharID.E_NORMAL, 1)))));
        var rig = Hero.hr_Rig!;
        var start = Engine.Time.RealTime;
        rig.DOAnimRun(0, true);
        Host.RunFor(1.2);
        rig.SetAnim(0, "idle", true);
        Host.RunFor(1.5);
        // Rounding to a tenth absorbs the part of a frame by which a step may come late.
        double[] steps = [.. _sounds.Where(s => s.Clip == GameSounds.HeroFootstep).Select(s => Math.Round(s.At - start, 1))];
        Assert.Equal([0.0, 0.5, 1.0], steps);
    }

    /// <summary>
    /// No figure is registered here. SetAnim returns a length of 0 and calls the completion before
    /// it returns, so code waiting on an animation still goes on. Two enemies of the same kind
    /// produce a single log line.
    /// </summary>
    [Fact]
    public void Without_a_figure_a_play_completes_at_once_and_a_missing_figure_is_logged_once()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 1), (CharID.E_NORMAL, 2)))));
        var rig = Hero.hr_Rig!;
        Assert.Null(rig.Anim);
        var done = 0;
        Assert.Equal(0f, rig.SetAnim(0, "attack_1", false, () => done++));
        Assert.Equal(1, done);
        Assert.Equal(1, LogLines.Count("Figure 'rig/e_normal' is not there"));
    }

    [Fact]
    public void An_enemys_winning_strike_sounds_after_its_delay_even_with_game_time_frozen_and_a_beaten_enemy_ignores_fights()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 9)), F((CharID.E_NORMAL, 1)))));
        var enemy = (EnemyNormal)FloorOf(0, 0).lstCharBase[0];
        // Stops game time, so the strike can only arrive if its delay runs on real time.
        Engine.Time.TimeScale = 0f;
        var hits = 0;
        enemy.AttackWin(Hero, () => hits++);
        // The two runs bracket the delay: silent 0.1 s before it, sounded 0.1 s after.
        Host.RunFor(enemy.timeDelay - 0.1);
        Assert.DoesNotContain(_sounds, s => s.Clip == enemy.attackSound);
        Host.RunFor(0.2);
        Assert.Contains(_sounds, s => s.Clip == enemy.attackSound);
        Engine.Time.TimeScale = 1f;
        Assert.Equal(1, hits);

        var beaten = (EnemyNormal)FloorOf(0, 1).lstCharBase[0];
        // Losing clears alive, and AttackWin on such an enemy leaves its callback uncalled, so
        // hits stays at 1.
        beaten.AttackLoser(0f);
        Assert.False(beaten.alive);
        beaten.AttackWin(Hero, () => hits++);
        Assert.Equal(1, hits);
    }

    /// <summary>
    /// Size is half the view's height, so the width is 2 × 5 × 1080 / 1920 = 5.625, and 2 × 6.25 ×
    /// 1080 / 2400 gives the same. Listeners are told in the 6.25 row and not in the 5 row.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5f, false)]
    [InlineData(1080, 2400, 6.25f, true)]
    public void The_camera_shows_the_same_width_on_every_screen(int width, int height, float size, bool told)
    {
        Display.For(Engine).SetSize(width, height);
        var sizes = new List<float>();
        void Seen(EventKey.CameraSizeChanged e) => sizes.Add(e.targetSize);
        EventDispatcher.AddListener<EventKey.CameraSizeChanged>(Seen);
        // The dispatcher is static, so the listener has to be removed even when an assertion
        // fails.
        try
        {
            var obj = SceneObject.Create("Cam");
            var cam = obj.AddComponent<Camera>();
            var level = obj.AddComponent<CameraInGame>();
            level.cam = cam;
            Host.Step(2);
            Assert.Equal(size, cam.OrthographicSize, 3);
            Assert.Equal(size, CameraInGame.targetCameraSize, 3);
            Assert.Equal(told ? [size] : [], sizes);
        }
        finally { EventDispatcher.RemoveListener<EventKey.CameraSizeChanged>(Seen); }
    }

    [Fact]
    public void The_backdrop_covers_four_screens_and_its_ground_meets_the_bottom_floor()
    {
        var obj = SceneObject.Create("Backdrop");
        var bg = obj.AddComponent<GameBackground>();
        bg.background = SceneObject.Create("B", obj.Transform).AddComponent<SpriteRenderer>();
        bg.background.DrawMode = SpriteDrawMode.Sliced;
        bg.topGround = SceneObject.Create("T", obj.Transform).AddComponent<SpriteRenderer>();
        bg.topGround.Sprite = WorldArt.Sprite(WorldArt.TopGroundName(WorldTheme.All[0]));
        bg.topGround.DrawMode = SpriteDrawMode.Tiled;
        bg.bottomGround = SceneObject.Create("G", obj.Transform).AddComponent<SpriteRenderer>();
        bg.bottomGround.DrawMode = SpriteDrawMode.Sliced;
        var cam = SceneObject.Create("Cam").AddComponent<Camera>();
        Display.For(Engine).SetSize(1080, 1920);
        CameraInGame.targetCameraSize = 5f;
        bg.Resize();
        // The view is 5.625 wide at this size, and four of them make 22.5. Centred at 8.4375, the
        // backdrop begins at 8.4375 - 11.25 = -2.8125, the left edge of the home view.
        Assert.Equal(22.5f, bg.background.Size.X, 3);
        Assert.Equal(new Vector2(8.4375f, 0f), bg.background.Transform.Position);

        // The lowest floor's centre less half a floor's height gives its underside, where the
        // ground has to begin.
        var floorBase = GamePlayManager.TOWER_TRANS_Y + LevelTemplates.TowerStartHight - LevelTemplates.FloorSize.Y * 0.5f;
        var groundTop = bg.topGround.Transform.Position.Y + bg.topGround.Size.Y * 0.5f;
        var groundBottom = bg.topGround.Transform.Position.Y - bg.topGround.Size.Y * 0.5f;
        Assert.Equal(floorBase, groundTop, 3);
        // The ground shows on the home view, and the bottom ground starts where the top ground ends.
        Assert.InRange(groundTop, -5f, 0f);
        Assert.Equal(groundBottom, bg.bottomGround.Transform.Position.Y + bg.bottomGround.Size.Y * 0.5f, 3);
        Assert.True(bg.bottomGround.Transform.Position.Y - bg.bottomGround.Size.Y * 0.5f < -5f, "the bottom ground ends inside the view");
        // The field is static and would carry 5 into later tests.
        CameraInGame.targetCameraSize = -1f;
        Assert.NotNull(cam);
    }

    /// <summary>
    /// The player's own progress decides, not the level played: both rows play level 10, whose skin
    /// is 10 / 5 % 4 = 2.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_tutorial_backdrop_shows_below_level_three(int playerLevel, bool skinned)
    {
        Data.PlayerData.Level = playerLevel;
        Start(Level(5, T(F((CharID.E_NORMAL, 1)))), 10);
        var skins = Manager!.backgroundSkin!;
        Assert.Equal(!skinned, skins.skinTutorial.gameBackground!.SceneObject.ActiveSelf);
        Assert.Equal(skinned, skins.skins[10 / 5 % 4].gameBackground!.SceneObject.ActiveSelf);

        // Only the backdrop on show has made its pieces, and they carry its pictures.
        var shown = skinned ? skins.skins[10 / 5 % 4] : skins.skinTutorial;
        // The tutorial skin is added to the list so that it is checked as a hidden one too.
        foreach (var skin in skins.skins.Append(skins.skinTutorial))
        {
            var bg = skin.gameBackground!;
            SpriteRenderer?[] pieces = [bg.background, bg.topGround, bg.bottomGround];
            if (skin == shown) Assert.All(pieces, p => Assert.NotNull(p?.Sprite));
            else Assert.All(pieces, Assert.Null);
        }
    }

    /// <summary>
    /// A saw's power is a signed sum, with 0 shown as a green "+0". A potion's power is in tenths
    /// and loses its sign: 15 reads x1.5 and -5 reads x0.5. The sign still sets the colour, and a
    /// potion of 0 is red.
    /// </summary>
    [Theory]
    [InlineData(CharID.SAW, -5, "-5", false)]
    [InlineData(CharID.SAW, 5, "+5", true)]
    [InlineData(CharID.SAW, 0, "+0", true)]
    [InlineData(CharID.POTION, 20, "x2", true)]
    [InlineData(CharID.POTION, 15, "x1.5", true)]
    [InlineData(CharID.POTION, -5, "x0.5", false)]
    [InlineData(CharID.POTION, 0, "x0", false)]
    public void Trap_labels_show_sums_and_factors(CharID id, int power, string text, bool green)
    {
        var trap = (Harmful)Data.GetCharByCharID(id)!;
        // Show writes to the label, so it is called on a copy and the character held by Data keeps
        // its own.
        var copy = SceneObject.Instantiate(trap.SceneObject)!.GetComponent<Harmful>()!;
        copy.Show(power, null);
        Assert.Equal(text, copy.TxtPower!.Text);
        Assert.Equal(green ? Harmful.Green : Harmful.Red, copy.TxtPower.Color);
    }
}
