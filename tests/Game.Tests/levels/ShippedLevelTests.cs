/*
 * Loads level records, compiles them against the character catalogue and puts them through the
 * solver and the rules model, without starting a game scene. AllLevels supplies the numbers, and
 * Load turns a number into a compiled level or fails the test at once. The broad tests gather
 * faults in a list and assert at the end, so one run can report many levels; the others pin facts
 * about chosen levels. The catalogue objects are static and shared between the tests, which read
 * from them.
 */
using Platform.Resources;

namespace Game.Tests.Levels;

/// <summary>Every level the game ships parses, can be won, holds a choice that loses, and keeps to the level design.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// Must end in 9: the block test below loads whole tens, so a value of 305 would make it ask
    /// for levels up to 309 and fail in Load.
    /// </summary>
    private const int LastLevel = 299;
    private const int BonusLevel = 1001;

    /// <summary>
    /// Static fields are initialised in the order they are written, so the catalogue must come
    /// first, then the characters read from it, then the kinds built on those.
    /// </summary>
    private static readonly ResourceCatalog Resources = new();
    private static readonly CharCatalogue Characters = CharCatalogue.Load(Resources);
    private static readonly OccupantKinds Kinds = new(Characters);

    private static IEnumerable<int> AllLevels() => Enumerable.Range(0, LastLevel + 1).Append(BonusLevel);

    /// <summary>
    /// A record that parses but cannot be played is still returned, with its Problems filled in; a
    /// caller that cares has to check IsPlayable itself.
    /// </summary>
    private static PlayLevel Load(int n)
    {
        var data = Resources.LoadRecord<LevelData>(LevelData.PathOf(n));
        Assert.True(data is not null, $"Level_{n} is missing or does not parse");
        return PlayLevel.Compile(data, Kinds, $"Level_{n}");
    }

    [Fact]
    public void Every_level_can_be_won_and_some_choice_loses()
    {
        var faults = new List<string>();
        foreach (var n in AllLevels())
        {
            var level = Load(n);
            if (!level.IsPlayable) { faults.Add($"Level_{n}: {string.Join("; ", level.Problems)}"); continue; }
            var report = LevelSolver.Solve(level);
            if (!report.Winnable) faults.Add($"Level_{n}: cannot be won: {report.Failure}");
            else if (report.WinningOrders == report.AllOrders) faults.Add($"Level_{n}: every order wins");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Kinds_appear_only_from_their_unlock_level_and_each_is_met_somewhere()
    {
        var faults = new List<string>();
        var seen = new HashSet<CharID>();
        for (var n = 0; n <= LastLevel; n++)
        {
            foreach (var t in Load(n).Towers)
            foreach (var o in t.Occupants)
            {
                seen.Add(o.Id);
                var record = Characters.Find(o.Id)!;
                // The unlock level itself is allowed: a kind with lvlUnLock 12 may stand in level
                // 12 but not in level 11.
                if (record.lvlUnLock > n) faults.Add($"Level_{n}: {o.Id} unlocks at {record.lvlUnLock}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        // The loop above leaves out the bonus level, so the kinds listed here are excused from
        // having been seen. A new kind that is placed in no numbered level must be added here or
        // the test fails.
        var bonusOnly = new[] { CharID.HERO, CharID.ChestBonus, CharID.ChestBonusWin };
        var never = Characters.All.Select(r => r.charID).Where(id => !bonusOnly.Contains(id) && !seen.Contains(id)).ToList();
        Assert.True(never.Count == 0, "never used: " + string.Join(",", never));
    }

    [Fact]
    public void Several_towers_and_tall_towers_come_in_steadily()
    {
        // Blocks run from 2 to 29, which covers levels 20 to 299 in tens. The two conditions may
        // be met by different levels of the same ten.
        for (var block = 2; block * 10 <= LastLevel; block++)
        {
            var levels = Enumerable.Range(block * 10, 10).Select(Load).ToList();
            Assert.Contains(levels, l => l.Towers.Length >= 2);
            Assert.Contains(levels, l => l.Towers.Any(t => t.FloorCount >= 6));
        }
    }

    [Fact]
    public void The_first_levels_teach_their_idea()
    {
        // Level 0: the weaker enemy's floor is the one the tutorial points at, and it wins.
        var zero = LevelSolver.Solve(Load(0));
        Assert.Equal([new FloorRef(0, 0)], zero.WinningOrder);
        // Level 1: floor 1 first, then floor 0, and only so.
        var one = LevelSolver.Solve(Load(1));
        Assert.Equal([new FloorRef(0, 1), new FloorRef(0, 0)], one.WinningOrder);
        // The winning order alone would not show that it is unique; the count does. The cast gives
        // both sides the same type for the comparison.
        Assert.Equal((UInt128)1, one.WinningOrders);
        // Level 4: tight without the panel's weapon, comfortable with it.
        var four = Load(4);
        var bare = LevelSolver.Solve(four);
        // Solves the same level again from double the start power, so the two reports differ by
        // that alone.
        var armed = LevelSolver.Solve(four.WithStartPower(four.StartPower * 2));
        Assert.Equal(1, bare.TightestMargin);
        Assert.True(armed.WinShare > 2 * bare.WinShare);
        // The kinds that the first levels introduce.
        Assert.Contains(Load(3).Towers[0].Occupants, o => o.Kind.Class == CharClass.Weapon);
        Assert.Contains(Load(6).Towers[0].Occupants, o => o.Id == CharID.CHAIN);
        Assert.Equal(2, Load(8).Towers.Length);
        Assert.Equal(CharID.CHEST, Load(9).Goal);
    }

    [Fact]
    public void The_bonus_level_is_a_run_of_bonus_chests_to_the_grand_coffer()
    {
        var bonus = Load(BonusLevel);
        Assert.Equal(CharID.ChestBonusWin, bonus.Goal);
        Assert.True(bonus.Towers.Sum(t => t.Occupants.Count(o => o.Id == CharID.ChestBonus)) >= 5);
        var report = LevelSolver.Solve(bonus);
        var s = RunState.Start(bonus);
        // Replays the solver's order through the rules, one visit after another on the same state,
        // because the chests opened are counted in the run state. The check above counts chests
        // placed in the towers; the last one counts those met on the way.
        foreach (var move in report.WinningOrder) LevelRules.Visit(bonus, ref s, move.Floor, out _);
        Assert.Equal(RunStatus.Won, s.Status);
        Assert.True(s.BonusChests >= 5);
    }
}
