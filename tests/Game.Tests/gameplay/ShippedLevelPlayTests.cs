namespace Game.Tests.Gameplay;

/// <summary>The shipped first levels, played through the pointer in the floor order the solver finds, are won.</summary>
public sealed class ShippedLevelPlayTests : LevelHost
{
    public static TheoryData<int, bool> Levels => new()
    {
        { 0, true }, { 1, false }, { 2, true }, { 3, false }, { 4, true }, { 5, false }, { 6, true }, { 7, false }, { 8, true }, { 9, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solver_order_wins_the_level(int level, bool byDragging)
    {
        var record = Data.GetLevelDataByLevel(level)!;
        var report = LevelSolver.Solve(PlayLevel.Compile(record, new OccupantKinds(Data.Characters)));
        Assert.True(report.Winnable, report.Failure);
        Data.PlayerData.Level = level;
        StartShipped(level);
        Assert.True(UntilSettled(), "the level never became playable");

        foreach (var step in report.WinningOrder)
        {
            Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE, 10), $"hero not idle before {step}");
            var floor = FloorOf(step.Tower, step.Floor);
            // After a tower is cleared the camera has moved on and the hero stands left of the view: only a tap reaches it.
            if (byDragging && HeroOnScreen()) DragHeroTo(floor);
            else TapFloor(floor);
            Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.IDLE, 5), $"hero did not move to {step}");
            Assert.True(UntilSettled(), $"hero never finished {step}");
        }

        Assert.Equal(HeroMain.Status.WIN, Hero.status);
        Assert.Equal([true], Results);
        Host.RunFor(GamePlayManager.WIN_BEAT + 0.1);
        Assert.Equal(1, WinPanels);
        Assert.Equal(level + 1, Data.PlayerData.Level);
    }
}
