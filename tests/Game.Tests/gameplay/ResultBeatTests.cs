using Platform.Graphics;

namespace Game.Tests.Gameplay;

/// <summary>
/// The moment between the end of a level and its screen: the result screen waits until the win pose and
/// its confetti, or the blow and the fall, have been seen, and a new attempt started meanwhile is never
/// covered by the old attempt's screen.
/// </summary>
public sealed class ResultBeatTests : LevelHost
{
    public static TheoryData<string, LevelData, bool> Endings => new()
    {
        { "a beaten last enemy wins", Level(5, T(F((CharID.E_NORMAL, 1)))), true },
        { "a stronger enemy wins the fight", Level(5, T(F((CharID.E_NORMAL, 9)))), false },
        { "a trap takes the last power", Level(4, T(F((CharID.SAW, -4)))), false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_result_screen_opens_only_after_the_beat(string why, LevelData level, bool won)
    {
        Start(level);
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Results.Count > 0, 15), why);
        var beat = won ? GamePlayManager.WIN_BEAT : GamePlayManager.LOSE_BEAT;

        Host.RunFor(beat - 0.1);
        Assert.Equal(0, WinPanels + LosePanels);
        Assert.True(Manager!.IsResultPending);
        Host.RunFor(0.2);
        Assert.Equal(won ? 1 : 0, WinPanels);
        Assert.Equal(won ? 0 : 1, LosePanels);
        Assert.False(Manager.IsResultPending);
        // A lost level's number has counted down to nothing by the time the screen covers it.
        if (!won) Assert.Equal(0, Hero.TxtPower!.Value);
    }

    [Fact]
    public void A_win_bursts_confetti_above_the_hero()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 1)))));
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Results.Count > 0, 15));
        Host.Step();
        var confetti = SceneEffects.Of(Manager!.SceneObject.Scene)!.Get(LevelEffects.WinConfetti);
        Assert.True(confetti.IsPlaying);
        Assert.Equal(Hero.Transform.Position + GamePlayManager.ConfettiOffset, confetti.Transform.Position);
        var layers = new List<ParticleEffect>();
        confetti.SceneObject.GetComponentsInChildren(layers);
        Assert.All(layers, layer => Assert.True(layer.Count > 0));
        Assert.All(layers, layer => Assert.All(layer.Particles.ToArray(), p => Assert.True(p.Position.Y > Hero.Transform.Position.Y)));
    }

    [Fact]
    public void The_blow_that_ends_the_level_throws_the_hero_back()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 9)))));
        var enemy = FloorOf(0, 0).lstCharBase[0];
        // The hero fights from his stand in front of the enemy; the blow throws him back from there.
        var fightingX = enemy.Transform.LocalPosition.X + FigureReach.StandOff(Hero, enemy, Hero.spaceTargetE).X;
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.DIE, 15));
        Host.RunFor(HeroMain.KNOCK_TIME + 0.05);
        Assert.Equal(fightingX - HeroMain.KNOCK_BACK, Hero.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_replay_during_the_beat_is_not_covered_by_the_old_lose_screen()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 9)))));
        DragHeroTo(FloorOf(0, 0));
        Assert.True(Host.RunUntil(() => Results.Count > 0, 15));
        Manager!.Replay();
        Host.RunFor(GamePlayManager.LOSE_BEAT + 0.5);
        Assert.Equal(0, LosePanels);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
    }
}
