/*
 * Checks the search over floor orders: whether a level can be won, by which order, how many orders
 * there are and how close the closest fight gets. Solve gives a whole report for a level, while a
 * LevelSolver instance answers for the position it is handed, so tests ask it for a move, play
 * that move through LevelRules and ask again. Later tests limit the number of positions examined,
 * where a report must say that it is incomplete, and turn one solver to a second level with
 * Restart.
 */
using static Game.Tests.Rules.RulesFixture;

namespace Game.Tests.Rules;

public class LevelSolverTests
{
    [Fact]
    public void Finds_the_one_order_that_wins_and_counts_the_others()
    {
        // Floor 0 first loses at once; floor 1 then floor 0 wins.
        var report = LevelSolver.Solve(Level(10, T(F((CharID.E_NORMAL, 12)), F((CharID.E_NORMAL, 4)))));
        Assert.True(report.Winnable);
        Assert.Equal([new FloorRef(0, 1), new FloorRef(0, 0)], report.WinningOrder);
        Assert.Equal((UInt128)1, report.WinningOrders);
        // An order that ends early in a loss counts too, so the total here is one win and one
        // loss.
        Assert.Equal((UInt128)2, report.AllOrders);
        // 10 leads 4 by 6, then 14 leads 12 by 2; the smaller lead is the margin of the order.
        Assert.Equal(2, report.TightestMargin);
    }

    [Fact]
    public void Prefers_the_winning_order_with_the_widest_closest_fight()
    {
        // Both orders win: 8 first leads by 2, 1 first leads by 9 and then by 3 against the 8.
        var report = LevelSolver.Solve(Level(10, T(F((CharID.E_NORMAL, 8)), F((CharID.E_NORMAL, 1)))));
        Assert.Equal((UInt128)2, report.WinningOrders);
        Assert.Equal(3, report.TightestMargin);
        Assert.Equal([new FloorRef(0, 1), new FloorRef(0, 0)], report.WinningOrder);
    }

    [Fact]
    public void Counts_orders_across_towers_that_are_played_in_turn()
    {
        var level = Level(100, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1))), T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1))));
        var report = LevelSolver.Solve(level);
        // Orders multiply across towers, 2! for the first and 3! for the second, giving 12 rather
        // than the 120 of five floors in free order. A hero of 100 wins them all.
        Assert.Equal((UInt128)(2 * 6), report.AllOrders);
        Assert.Equal(report.AllOrders, report.WinningOrders);
    }

    [Theory]
    [InlineData("loses on T0F0", 5, CharID.E_NORMAL, 9)]
    [InlineData("a chest without a key", 5, CharID.CHEST, 0)]
    public void Says_why_no_order_wins(string reason, int hero, CharID top, int power)
    {
        var report = LevelSolver.Solve(Level(hero, T(F((top, power)), F((CharID.E_NORMAL, 2)))));
        Assert.False(report.Winnable);
        Assert.Contains(reason, report.Failure);
        // With no win the order is an empty list, so a caller can loop over it without a check.
        Assert.Empty(report.WinningOrder);
    }

    [Fact]
    public void Going_back_to_a_shut_chest_is_not_a_move()
    {
        // Without the rule this level would let the hero bounce between two shut chests for ever.
        var report = LevelSolver.Solve(Level(5, T(F((CharID.CHEST, 0)), F((CharID.CHEST, 0)), F((CharID.E_NORMAL, 9)))));
        Assert.False(report.Winnable);
        // The chests could be tried in several orders before the lost fight of 5 against 9, but
        // those detours add nothing to the count.
        Assert.Equal((UInt128)1, report.AllOrders);
    }

    [Fact]
    public void A_level_that_cannot_be_played_is_reported_not_searched()
    {
        var data = LevelRecord(5, T(F((CharID.E_NORMAL, 1))));
        // LevelRecord puts the hero in, so he is taken out before compiling. The problem found
        // there must come through as the reason in the report.
        data.floorHero.lstCharData.Clear();
        var report = LevelSolver.Solve(PlayLevel.Compile(data, Kinds));
        Assert.False(report.Winnable);
        Assert.Contains("no HERO record", report.Failure);
    }

    [Fact]
    public void The_best_move_follows_the_winning_order_from_any_position()
    {
        // The fights have one winning order: 3 beats 2 and becomes 5, beats 4 and becomes 9, then
        // beats the bear of 8 that guards the princess. The key floor is not needed, so its place
        // in the moves is not checked.
        var level = Level(3, T(F((CharID.PRINCESS, 0), (CharID.BEAR, 8)), F((CharID.E_NORMAL, 4)), F((CharID.E_NORMAL, 2)), F((CharID.KEY, 0))));
        var solver = new LevelSolver(level);
        var s = RunState.Start(level);
        var moves = new List<int>();
        while (s.Status == RunStatus.Playing)
        {
            var move = solver.BestMove(s);
            // A negative move would mean no way on; stopping here keeps it from being passed to
            // Visit as a floor.
            Assert.True(move >= 0);
            moves.Add(move);
            LevelRules.Visit(level, ref s, move, out _);
        }
        Assert.Equal(RunStatus.Won, s.Status);
        Assert.Equal(0, moves[^1]);
        Assert.Equal(2, moves[0]);
    }
    // Twenty floors of weak guards: every order wins, and the orders run to 20! over a million positions.
    private static PlayLevel TallTower(int guard) =>
        Level(5, T(Enumerable.Range(0, 20).Select(i => F((CharID.E_NORMAL, i == 19 ? guard : 1))).ToArray()));

    [Fact]
    public void A_search_stops_at_its_bound_says_so_and_still_finds_a_winning_order()
    {
        var level = TallTower(guard: 1);
        var report = LevelSolver.Solve(level, maxPositions: 1_000);

        Assert.False(report.Complete);
        Assert.InRange(report.States, 1_000, 1_000 + 20); // the positions on the way down are finished, nothing more
        Assert.True(report.Winnable);
        var s = RunState.Start(level);
        // Plays the reported order through the real rules, so the win does not rest on the
        // solver's own word. The floor number is enough because the level has one tower.
        foreach (var move in report.WinningOrder) LevelRules.Visit(level, ref s, move.Floor, out _);
        Assert.Equal(RunStatus.Won, s.Status);
        // The same bound on a small level is never reached, so having a bound does not by itself
        // make a report incomplete.
        Assert.True(LevelSolver.Solve(Level(10, T(F((CharID.E_NORMAL, 8)), F((CharID.E_NORMAL, 1)))), maxPositions: 1_000).Complete);
    }

    [Fact]
    public void A_bounded_search_that_finds_no_win_does_not_claim_there_is_none()
    {
        // No order beats the top floor's guard, but 1,000 positions are too few to prove it.
        var level = Level(5, T(Enumerable.Range(0, 20).Select(i => F((CharID.E_NORMAL, i == 0 ? 10_000 : 1))).ToArray()));
        // The other nineteen floors can raise the hero only to 5 + 19 = 24, far below the guard's
        // 10,000.
        var report = LevelSolver.Solve(level, maxPositions: 1_000);

        Assert.False(report.Winnable);
        Assert.False(report.Complete);
        Assert.Contains("the search stops there", report.Failure);
    }

    [Fact]
    public void Advice_from_a_bounded_solver_plays_a_tall_tower_to_its_win()
    {
        // A guard of 20 needs a power of at least 21, so 16 of the 19 others must fall first: 5 +
        // 16 = 21.
        var level = TallTower(guard: 20); // the last floor's guard needs most of the others beaten first
        var solver = new LevelSolver(level, maxPositions: 500);
        var s = RunState.Start(level);
        while (s.Status == RunStatus.Playing)
        {
            var advice = solver.Advise(s);
            Assert.True(advice.Floor >= 0);
            Assert.Equal(advice, solver.Advise(s)); // asked again from the same place, it answers the same
            LevelRules.Visit(level, ref s, advice.Floor, out _);
        }
        Assert.Equal(RunStatus.Won, s.Status);
    }

    [Fact]
    public void A_solver_turned_to_another_level_answers_as_a_new_one_would()
    {
        // The same shape with the guards swapped: the positions look alike, the right first floor differs.
        var first = Level(10, T(F((CharID.E_NORMAL, 12)), F((CharID.E_NORMAL, 4))));
        var second = Level(10, T(F((CharID.E_NORMAL, 4)), F((CharID.E_NORMAL, 12))));
        var solver = new LevelSolver(first);
        // In the first level 10 loses to the 12 on floor 0, so floor 1 has to be first.
        Assert.Equal(1, solver.BestMove(RunState.Start(first)));

        // An answer remembered from the first level would send the hero to floor 1 here, where the
        // 12 now stands, and lose the run.
        solver.Restart(second);
        var s = RunState.Start(second);
        while (s.Status == RunStatus.Playing)
        {
            var advice = solver.Advise(s);
            // A new solver is made at each step for comparison, so the restarted one is checked at
            // later positions as well as at the start.
            Assert.Equal(new LevelSolver(second).Advise(s), advice);
            LevelRules.Visit(second, ref s, advice.Floor, out _);
        }
        Assert.Equal(RunStatus.Won, s.Status);
    }
}
