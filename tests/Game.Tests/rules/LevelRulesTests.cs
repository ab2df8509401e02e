/*
 * Checks how a run moves through a compiled level: which floors can be entered, in what order
 * occupants are met, what they do to power, keys and weapons, and when the run ends. The fixture's
 * helpers build levels from short lists of id and power; RunState.Start gives the opening state,
 * and visits change that state by reference, so the calls in a test are the hero's moves in order.
 * Other tests look at compiling itself: the problems it names, the limit on occupants and the
 * renaming of a level. Floors are numbered from the top, and occupants of a floor are met from the
 * last listed to the first.
 */
using static Game.Tests.Rules.RulesFixture;

namespace Game.Tests.Rules;

public class LevelRulesTests
{
    // One visit to floor 0 of a tower that also has an untouched floor 1, so a cleared floor is not a win.
    public static TheoryData<string, int, (CharID, int)[], VisitOutcome, int> OneFloor => new()
    {
        { "beats a weaker enemy", 10, F((CharID.E_NORMAL, 9)), VisitOutcome.Cleared, 19 },
        { "loses to an equal enemy", 10, F((CharID.E_NORMAL, 10)), VisitOutcome.Lost, 0 },
        { "meets the last-listed first", 5, F((CharID.E_NORMAL, 3), (CharID.SWORD_1, 5), (CharID.E_NORMAL, 7)), VisitOutcome.Lost, 0 },
        { "gathers in reverse record order", 8, F((CharID.E_NORMAL, 3), (CharID.SWORD_1, 5), (CharID.E_NORMAL, 7)), VisitOutcome.Cleared, 23 },
        { "a weapon first makes the fight", 5, F((CharID.E_NORMAL, 7), (CharID.SWORD_1, 5)), VisitOutcome.Cleared, 17 },
        { "a trap to zero loses", 4, F((CharID.SAW, -4)), VisitOutcome.Lost, 0 },
        { "a bomb is a trap", 10, F((CharID.BOMB, -3)), VisitOutcome.Cleared, 7 },
        { "a turtle is a trap", 3, F((CharID.TURTLE, -8)), VisitOutcome.Lost, 0 },
        { "bread adds", 5, F((CharID.BREAD, 6)), VisitOutcome.Cleared, 11 },
        { "a x2 multiplier", 7, F((CharID.POTION, 20)), VisitOutcome.Cleared, 14 },
        { "a x0.5 multiplier rounds down", 7, F((CharID.ELECTRIC, -5)), VisitOutcome.Cleared, 3 },
        { "a multiplier to zero does not lose", 1, F((CharID.ELECTRIC, -5)), VisitOutcome.Cleared, 0 },
        { "after a multiplier to zero the next fight is lost", 1, F((CharID.E_NORMAL, 1), (CharID.ELECTRIC, -5)), VisitOutcome.Lost, 0 },
        { "the princess wins at once", 3, F((CharID.E_NORMAL, 50), (CharID.PRINCESS, 0)), VisitOutcome.Won, 3 },
        { "a guarded princess", 6, F((CharID.PRINCESS, 0), (CharID.BEAR, 5)), VisitOutcome.Won, 11 },
        { "a chest without a key stops the hero", 6, F((CharID.E_NORMAL, 2), (CharID.CHEST, 0)), VisitOutcome.StoppedAtChest, 6 },
        { "a key then a chest wins", 6, F((CharID.CHEST, 0), (CharID.KEY, 0)), VisitOutcome.Won, 6 },
        { "bonus chests and emeralds change no power", 6, F((CharID.ChestBonus, 0), (CharID.EMERAL, 0)), VisitOutcome.Cleared, 6 },
        { "an enemy of negative power can still fell the hero", 2, F((CharID.E_NORMAL, -3)), VisitOutcome.Lost, 0 },
    };

    /// <summary>
    /// In the row that gathers in reverse order, 8 beats 7 and becomes 15, the sword makes it 20
    /// and the enemy of 3 makes it 23; a hero of 5 meets the same 7 first and loses. In the last
    /// row 2 does beat -3, but adding -3 takes the power below zero, which ends the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneFloor))]
    public void One_floor_visit(string because, int hero, (CharID, int)[] floor, VisitOutcome outcome, int power)
    {
        var level = Level(hero, T(floor, F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        // Assert.True is used for its message, which names the failing row. The visit must come
        // before the checks below, since it is what changes the state.
        Assert.True(outcome == LevelRules.Visit(level, ref s, 0, out _), because);
        Assert.Equal(power, s.Power);
        // Stopping at a chest is not an end: like a cleared floor, it leaves the run in play.
        var status = outcome switch { VisitOutcome.Won => RunStatus.Won, VisitOutcome.Lost => RunStatus.Lost, _ => RunStatus.Playing };
        Assert.Equal(status, s.Status);
    }

    [Fact]
    public void A_key_flies_to_the_first_lock_of_its_own_tower_and_is_not_kept()
    {
        // Floor 0 has no lock; floors 1 and 2 do: the top one opens, the lower one stays shut.
        var level = Level(10,
            T(F((CharID.E_NORMAL, 1)), F((CharID.CHAIN, 0), (CharID.E_NORMAL, 2)), F((CharID.CHAIN, 0), (CharID.E_NORMAL, 3)), F((CharID.KEY, 0))),
            T(F((CharID.CHAIN, 0))));
        var s = RunState.Start(level);
        // Checked before the key is met, so that the change seen below can only come from the
        // visit to floor 3.
        Assert.False(LevelRules.CanEnter(level, s, 1));
        Assert.Equal(VisitOutcome.Cleared, LevelRules.Visit(level, ref s, 3, out _));
        Assert.False(s.Holds(CharID.KEY));
        Assert.True(LevelRules.CanEnter(level, s, 1));
        Assert.False(LevelRules.CanEnter(level, s, 2));
        // A locked floor can be asked for, but the visit is refused.
        Assert.Equal(VisitOutcome.Refused, LevelRules.Visit(level, ref s, 2, out _));
    }

    [Fact]
    public void A_second_key_goes_to_the_next_lock_not_to_one_already_opened()
    {
        // Both keys are met in one visit. The first opens floor 0; were the second sent there as
        // well, floor 1 would stay shut and the key would be wasted.
        var level = Level(10, T(F((CharID.CHAIN, 0), (CharID.E_NORMAL, 1)), F((CharID.CHAIN, 0), (CharID.E_NORMAL, 1)), F((CharID.KEY, 0), (CharID.KEY, 0))));
        var s = RunState.Start(level);
        Play(level, ref s, 2);
        Assert.True(LevelRules.CanEnter(level, s, 0));
        Assert.True(LevelRules.CanEnter(level, s, 1));
        Assert.False(s.Holds(CharID.KEY));
    }

    [Fact]
    public void A_key_with_no_lock_in_its_tower_is_kept_and_opens_a_chest_later()
    {
        // Floor 2 is there so that clearing floor 1 does not finish the tower. It is still
        // standing at the end, which shows that the opened chest wins by itself.
        var level = Level(10, T(F((CharID.CHEST, 0)), F((CharID.KEY, 0)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        Assert.Equal(VisitOutcome.StoppedAtChest, Play(level, ref s, 0));
        Assert.False(LevelRules.CanEnter(level, s, 0)); // the hero is standing on it
        // This visit does two things the return needs: it gives the hero the key and moves him off
        // floor 0, which he could not enter while standing on it.
        Assert.Equal(VisitOutcome.Cleared, Play(level, ref s, 1));
        Assert.True(s.Holds(CharID.KEY));
        Assert.Equal(VisitOutcome.Won, Play(level, ref s, 0));
    }

    [Fact]
    public void A_chest_that_stays_shut_leaves_the_rest_of_its_floor_for_later()
    {
        // The chest sits between the two enemies: the 2 is met first and makes 10 into 12, while
        // the 50, listed first, is never reached.
        var level = Level(10, T(F((CharID.E_NORMAL, 50), (CharID.CHEST, 0), (CharID.E_NORMAL, 2)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        Assert.Equal(VisitOutcome.StoppedAtChest, Play(level, ref s, 0));
        Assert.Equal(12, s.Power);
        Assert.Equal(VisitOutcome.Cleared, Play(level, ref s, 1));
        Assert.Equal(VisitOutcome.StoppedAtChest, Play(level, ref s, 0)); // the enemy of 50 waits behind the chest
        Assert.Equal(RunStatus.Playing, s.Status);
        // The status still says Playing although no move is left: floor 1 is cleared and the hero
        // stands on floor 0. A caller has to ask NoFloorOpen to notice this dead end.
        Assert.True(LevelRules.NoFloorOpen(level, s));
    }

    [Fact]
    public void Towers_are_played_one_after_another_and_the_last_cleared_floor_wins()
    {
        var level = Level(5, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 2))), T(F((CharID.E_NORMAL, 3))));
        var s = RunState.Start(level);
        // The lower floor goes first, and the tower index stays at 0 while a floor of that tower
        // still stands.
        Assert.Equal(VisitOutcome.Cleared, Play(level, ref s, 1));
        Assert.Equal(0, s.Tower);
        Assert.Equal(VisitOutcome.Cleared, Play(level, ref s, 0));
        // Clearing the last floor of a tower moves the run to the next one, and floor numbers
        // start again from 0 there. That visit counts as Cleared, because Won is kept for the last
        // tower.
        Assert.Equal(1, s.Tower);
        Assert.Equal(VisitOutcome.Won, Play(level, ref s, 0));
        Assert.Equal(RunStatus.Won, s.Status);
        // A finished run takes no more visits.
        Assert.Equal(VisitOutcome.Refused, Play(level, ref s, 0));
    }

    [Fact]
    public void A_new_hero_starts_without_the_items_and_weapons_of_the_last()
    {
        // The sword and the shield add 3 and 2 to the starting 10, giving 15; the key adds no
        // power and is kept, as this tower has no lock.
        var level = Level(10, T(F((CharID.KEY, 0), (CharID.SHIELD, 2), (CharID.SWORD_1, 3)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        Play(level, ref s, 0);
        Assert.True(s.Holds(CharID.KEY));
        Assert.Equal(CharID.SWORD_1, s.Weapon);
        Assert.Equal(CharID.SHIELD, s.Weapon_II);
        Assert.Equal(15, s.Power);

        // Starting from the same compiled level shows that a run leaves nothing behind in it:
        // items, weapons and power belong to the state alone.
        var fresh = RunState.Start(level);
        Assert.False(fresh.Holds(CharID.KEY));
        Assert.Equal(CharID.NONE, fresh.Weapon);
        Assert.Equal(CharID.NONE, fresh.Weapon_II);
        Assert.Equal(10, fresh.Power);
    }

    [Fact]
    public void A_second_weapon_of_a_hand_replaces_the_first()
    {
        // The enemy between the swords makes the two pick-ups separate events. Weapon_II must stay
        // empty, which shows that the second sword does not move over to the other hand.
        var level = Level(10, T(F((CharID.SWORD_1, 1), (CharID.E_NORMAL, 1), (CharID.SWORD_1, 1)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        Play(level, ref s, 0);
        Assert.Equal(CharID.SWORD_1, s.Weapon);
        Assert.Equal(CharID.NONE, s.Weapon_II);
    }

    [Fact]
    public void The_panel_weapon_adds_the_starting_power_once_more()
    {
        var level = Level(6, T(F((CharID.E_NORMAL, 4)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        Play(level, ref s, 0);
        Assert.Equal(10, s.Power);
        // The left hand is the one held in Weapon_II.
        LevelRules.TakePanelWeapon(level, ref s, CharID.SHIELD, leftHand: true);
        Assert.Equal(16, s.Power); // the starting 6, not the current 10
        Assert.Equal(CharID.SHIELD, s.Weapon_II);
    }

    [Fact]
    public void An_occupant_no_rule_covers_stalls_the_hero_for_good()
    {
        // A hero record on an enemy floor has no rule: nothing happens and the floor never finishes.
        var level = Level(10, T(F((CharID.HERO, 3)), F((CharID.E_NORMAL, 1))));
        // The problem is noted when the level is compiled, but a run can still be started on it,
        // so the rules must cope with such an occupant and end as Stuck.
        Assert.Contains(level.Problems, p => p.Contains("hero stands on an enemy floor"));
        var s = RunState.Start(level);
        Assert.Equal(VisitOutcome.Stalled, Play(level, ref s, 0));
        Assert.Equal(RunStatus.Stuck, s.Status);
    }

    /// <summary>
    /// Pairs a piece of the expected message with a record that causes it. The first row is written
    /// out by hand because LevelRecord puts in a hero itself; LevelRecord(5) has no tower at all,
    /// while T() is a tower without floors.
    /// </summary>
    public static TheoryData<string, LevelData> Unplayable => new()
    {
        { "no HERO record", new LevelData { lstTowerData = [new TowerData { lstFloorData = [new FloorData { lstCharData = [new CharData(CharID.E_NORMAL, 1)] }] }] } },
        { "starts with power 0", LevelRecord(0, T(F((CharID.E_NORMAL, 1)))) },
        { "no enemy tower", LevelRecord(5) },
        { "tower 0 has no floor", LevelRecord(5, T()) },
        { "more than the 4 places", LevelRecord(5, T(F((CharID.E_NORMAL, 1), (CharID.E_NORMAL, 1), (CharID.E_NORMAL, 1), (CharID.E_NORMAL, 1), (CharID.E_NORMAL, 1)))) },
        { "WITCH has no character record", LevelRecord(5, T(F((CharID.WITCH, 1)))) },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void Records_that_cannot_be_played_as_authored_are_named(string problem, LevelData data)
    {
        // Compiling does not throw on a bad record: it returns a level that is not playable and
        // lists what is wrong with it.
        var level = PlayLevel.Compile(data, Kinds);
        Assert.False(level.IsPlayable);
        Assert.Contains(level.Problems, p => p.Contains(problem));
    }

    [Fact]
    public void A_kind_without_a_record_is_met_as_the_normal_enemy()
    {
        var level = PlayLevel.Compile(LevelRecord(5, T(F((CharID.WITCH, 4)), F((CharID.E_NORMAL, 1)))), Kinds);
        var s = RunState.Start(level);
        Assert.Equal(VisitOutcome.Cleared, LevelRules.Visit(level, ref s, 0, out _));
        Assert.Equal(9, s.Power);
    }

    [Fact]
    public void The_tightest_fight_of_a_visit_is_reported()
    {
        var level = Level(10, T(F((CharID.E_NORMAL, 11), (CharID.E_NORMAL, 4)), F((CharID.E_NORMAL, 1))));
        var s = RunState.Start(level);
        LevelRules.Visit(level, ref s, 0, out var lead);
        Assert.Equal(3, lead); // 10 against 4 leads by 6, then 14 against 11 by 3
        Assert.Equal(25, s.Power);
    }

    [Fact]
    public void Every_standing_floor_of_a_tall_tower_is_in_reach_however_many_stand_under_it()
    {
        // A hero of 50 against guards of 1 cannot lose, so only the reach rule decides the answers
        // below.
        var level = Level(50, T(Enumerable.Range(0, 9).Select(_ => F((CharID.E_NORMAL, 1))).ToArray()));
        var s = RunState.Start(level);
        Assert.Equal([true, true, true, true, true, true, true, true, true], Reach(level, s));

        LevelRules.Visit(level, ref s, 0, out _); // the top floor, with eight standing under it
        Assert.Equal([false, true, true, true, true, true, true, true, true], Reach(level, s));

        LevelRules.Visit(level, ref s, 8, out _);
        Assert.Equal([false, true, true, true, true, true, true, true, false], Reach(level, s));
    }

    /// <summary>
    /// Asks for each floor in turn whether it can be entered. The array is sized by tower 0, so the
    /// answers fit a run that is still in its first tower.
    /// </summary>
    private static bool[] Reach(PlayLevel level, in RunState s)
    {
        var reach = new bool[level.Towers[0].FloorCount];
        for (var f = 0; f < reach.Length; f++) reach[f] = LevelRules.CanEnter(level, s, f);
        return reach;
    }

    /// <summary>
    /// Keeps one line for each reported encounter, in the order of the calls, with the occupant and
    /// the result. Rule and powers are left out, so the expected text depends on neither.
    /// </summary>
    private sealed class EncounterLines : IEncounterTrace
    {
        public readonly List<string> Lines = [];

        public void Met(in PlayOccupant occupant, EncounterRule rule, int powerBefore, int powerAfter, string result) => Lines.Add($"{occupant.Id}: {result}");
    }

    [Fact]
    public void A_followed_visit_says_where_each_item_went()
    {
        var level = Level(10, T(F((CharID.E_NORMAL, 1)), F((CharID.CHAIN, 0), (CharID.E_NORMAL, 2)), F((CharID.KEY, 0), (CharID.KEY, 0))));
        var s = RunState.Start(level);
        var trace = new EncounterLines();
        LevelRules.Visit(level, ref s, 2, out _, trace);
        // Met last-listed first: the second key opens the chain, the first finds no lock left and is kept.
        Assert.Equal(["KEY: flies to the CHAIN on floor 1", "KEY: kept"], trace.Lines);
    }

    /// <summary>
    /// Four on a floor is the most a floor has places for, so no row breaks that limit. 16 × 4 = 64
    /// occupants still fit the tower, and 17 × 4 = 68 do not.
    /// </summary>
    public static TheoryData<int, int, bool> TowerSizes => new()
    {
        { 3, 2, false },
        { 16, 4, false },
        { 17, 4, true },
    };

    [Theory]
    [MemberData(nameof(TowerSizes))]
    public void A_tower_keeps_each_occupant_it_takes_up_to_its_limit(int floors, int perFloor, bool overLimit)
    {
        var tower = Enumerable.Range(0, floors).Select(_ => Enumerable.Repeat((CharID.E_NORMAL, 1), perFloor).ToArray()).ToArray();
        var level = PlayLevel.Compile(LevelRecord(5, tower), Kinds);
        var occupants = level.Towers[0].Occupants;
        Assert.Equal(Math.Min(floors * perFloor, PlayTower.MaxOccupants), occupants.Length);
        // Checking each entry shows that the array holds real occupants up to its end, with no
        // blank place left over.
        Assert.All(occupants, o => Assert.Equal((CharID.E_NORMAL, 1), (o.Id, o.Power)));
        Assert.Equal(overLimit, level.Problems.Any(p => p.Contains($"more than {PlayTower.MaxOccupants} occupants")));
    }

    [Theory]
    [InlineData(0, 3, "T0F3")]
    [InlineData(12, 40, "T12F40")]
    public void A_floor_reads_the_same_alone_and_inside_a_line(int tower, int floor, string text)
    {
        // An interpolated string may format a value by another way than ToString, so both are
        // compared with the same text.
        var at = new FloorRef(tower, floor);
        Assert.Equal(text, at.ToString());
        Assert.Equal($"on {text}.", $"on {at}.");
    }

    [Fact]
    public void A_level_named_again_plays_as_the_level_it_was_compiled_as()
    {
        var level = Level(10, T(F((CharID.E_NORMAL, 4)), F((CharID.KEY, 0))), T(F((CharID.E_NORMAL, 30))));
        var again = level.Named("level 42");
        // Named returns another level and leaves the first one's name alone.
        Assert.Equal(("level 42", "fixture"), (again.Name, level.Name));
        Assert.Equal((level.StartPower, level.Goal, level.IsPlayable), (again.StartPower, again.Goal, again.IsPlayable));
        // The towers are shared, not copied, so both levels point to the same object.
        Assert.Same(level.Towers, again.Towers);
        Assert.Equal(LevelSolver.Solve(level).WinningOrder, LevelSolver.Solve(again).WinningOrder);
    }
}
