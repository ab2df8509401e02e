/*
 * Launches the game through the shell, then plays level 0 by tapping floors in the order that
 * LevelSolver works out from the loaded level. The moves therefore follow the level's data and are
 * not written into the test.
 */
using Game.Tests.Shell;
using Platform.Input;

namespace Game.Tests.Gameplay;

/// <summary>A new player's first launch: the game scene opens on level 0, the player wins it, and the next level follows.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    private readonly ShellRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_player_plays_level_zero_wins_it_and_goes_on_to_level_one()
    {
        Assert.Equal(GameScene.ByIndex.Game, _run.LaunchToHandOff());
        var pointer = ScriptedPointer.Attach(_run.Engine);
        var host = _run.Host;
        // The hand-off to the game scene can come before the level has a hero, and everything
        // below needs both.
        Assert.True(host.RunUntil(() => GamePlayManager.HasInstance && GamePlayManager.Instance!.Hero is not null, 5));
        var manager = GamePlayManager.Instance!;
        Assert.Equal(0, manager.levelLoaded);
        var data = DataManager.Instance!;
        var report = LevelSolver.Solve(PlayLevel.Compile(manager.levelData!, new OccupantKinds(data.Characters)));

        foreach (var step in report.WinningOrder)
        {
            Assert.True(host.RunUntil(() => manager.Hero!.status == HeroMain.Status.IDLE, 10));
            var tower = manager.LstTowerEnemy[step.Tower];
            // `step.Floor` numbers a record, so the standing floor is found by its data object.
            var floor = tower.LstFloor.First(f => ReferenceEquals(f.FloorData, tower.lstFloorData[step.Floor]));
            pointer.Tap(host, LevelHost.ScreenOf(floor));
            // Idle alone could still be the state before the move, so the hero must also stand on
            // this floor with it emptied.
            Assert.True(host.RunUntil(() => manager.Hero!.status is HeroMain.Status.WIN or HeroMain.Status.DIE
                || (manager.Hero.status == HeroMain.Status.IDLE && manager.Hero.Floor == floor && ((FloorEnemy)floor).lstCharBase.Count == 0), 20));
        }

        Assert.Equal(HeroMain.Status.WIN, manager.Hero!.status);
        // Winning has already raised the saved level before NextLevel is called.
        Assert.Equal(1, data.PlayerData.Level);
        Assert.Equal(100, manager.coinCollectd.amount);

        manager.NextLevel();
        host.Step(2);
        Assert.Equal(1, manager.levelLoaded);
        Assert.Equal(HeroMain.Status.IDLE, manager.Hero!.status);
    }
}
