using System.Numerics;
using Game.Tests.Shell;

namespace Game.Tests.Gameplay.Layout;

/// <summary>
/// The layout check over the levels that used to be the worst — crowded floors with large numbers (20, 151)
/// and towers taller than the view (201, 299) — finds nothing, and it does see a fault when there is one.
/// </summary>
public sealed class LayoutCheckTests : IDisposable
{
    private readonly ShellRun _run = new();

    [Fact]
    public void The_crowded_and_the_tall_levels_have_no_layout_problem()
    {
        int[] levels = [20, 151, 201, 299];
        LayoutCheck.Launch(_run.Host, levels[0]);
        var report = new StringWriter();
        var problems = new LayoutCheck(_run.Host).Run(levels, report);
        Assert.True(problems == 0, report.ToString());
        Assert.EndsWith("layout: 0 problems in 4 levels" + Environment.NewLine, report.ToString());
    }

    [Fact]
    public void A_badge_moved_onto_its_neighbour_and_onto_the_plank_above_is_reported()
    {
        LayoutCheck.Launch(_run.Host, 151);
        var check = new LayoutCheck(_run.Host);
        Assert.Equal(0, check.Check(151).Problems);

        var floor = (FloorEnemy)GamePlayManager.Instance!.LstTowerEnemy[0].LstFloor[1];
        var (a, b) = (floor.lstCharBase[0].TxtPower!, floor.lstCharBase[1].TxtPower!);
        var onB = b.Transform.Position - a.Transform.Parent!.Position;
        a.PlaceAt(onB + new Vector2(0.1f, 0.2f), 1f);
        var found = check.Measure(151);
        Assert.NotEmpty(found.Overlaps);
        Assert.NotEmpty(found.OffFloor);
        Assert.Contains("overlapping labels", found.Summary());
    }

    public void Dispose() => _run.Dispose();
}
