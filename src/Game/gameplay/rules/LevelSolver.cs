using System.Numerics;

/// <summary>
/// Searches every floor order of a level. Positions are memoised by <see cref="RunKey"/>, so a level of
/// many floors is settled in thousands of positions instead of factorially many orders. Visits that change
/// nothing (going back to a chest still without a key) are not moves: they can never help, and leaving
/// them out keeps the positions acyclic.
/// <para>
/// The positions still grow with the floors a tower holds (every set of floors cleared can be one), so a
/// search looks at no more than <see cref="MaxPositions"/> of them. The most promising moves are tried first
/// (a win, then the visit that leaves the hero strongest), so a search that stops at the bound has usually
/// found a winning order already; its counts then cover only the positions it looked at, and
/// <see cref="SolveReport.Complete"/> says so. The chosen order never depends on the trying order: among
/// equally good moves the lowest floor wins.
/// </para>
/// </summary>
public sealed class LevelSolver
{
    /// <summary>The default bound on the positions one search looks at: about a second and under two hundred megabytes.</summary>
    public const int DefaultMaxPositions = 500_000;

    private PlayLevel _level;
    private readonly Dictionary<RunKey, Node> _memo = new();
    private readonly List<Moves> _moves = new(); // one set of scratch rows per search depth, so a search allocates only its memo
    private bool _cutShort;
    private (RunKey Key, MoveAdvice Advice)? _advised;

    private struct Node
    {
        public UInt128 Wins;
        public UInt128 Total;
        public int Margin;      // best smallest fight lead over winning continuations; int.MinValue if none win
        public int BestMove;    // floor of the best winning move, −1 when none
        public int Progress;    // most floors cleared by any continuation
        public int FarMove;     // the move towards that
        public bool Partial;    // some continuation was past the bound and is not counted
    }

    private sealed class Moves(int floors)
    {
        public readonly RunState[] Next = new RunState[floors];
        public readonly int[] Lead = new int[floors];
        public readonly int[] Floor = new int[floors];
        public readonly long[] Rank = new long[floors];
    }

    public LevelSolver(PlayLevel level, int maxPositions = DefaultMaxPositions)
    {
        _level = level;
        MaxPositions = Math.Max(1, maxPositions);
    }

    /// <summary>
    /// Turns the solver to <paramref name="level"/>, forgetting all it learnt, as a new solver would; its
    /// memory and scratch rows keep their storage, so a player that solves level after level stops allocating.
    /// </summary>
    public void Restart(PlayLevel level)
    {
        _level = level;
        _memo.Clear();
        _cutShort = false;
        _advised = null;
    }

    /// <summary>The most positions one search remembers before it stops looking further.</summary>
    public int MaxPositions { get; }

    public static SolveReport Solve(PlayLevel level, int maxPositions = DefaultMaxPositions) => new LevelSolver(level, maxPositions).Solve();

    /// <summary>The floor of the current tower that the best winning order takes next from <paramref name="s"/>, or −1 when none wins.</summary>
    public int BestMove(in RunState s) => Advise(s).Floor;

    /// <summary>
    /// What to do next from <paramref name="s"/>: the best winning order's floor when one is known; when
    /// none is and the search stopped at its bound, the floor of the play that got furthest (it tries the
    /// strongest visits first); −1 when no floor is worth taking (no order wins from here, for certain).
    /// A position the last search left unsettled is searched afresh, with a fresh bound, so each call does
    /// at most one bounded search.
    /// </summary>
    public MoveAdvice Advise(in RunState s)
    {
        if (s.Status != RunStatus.Playing) return new MoveAdvice(-1, false, true);
        var key = s.Key;
        if (_advised is { } last && last.Key == key) return last.Advice; // asked again (a move that did not take): no second search
        if (_memo.TryGetValue(key, out var known))
        {
            if (known.Partial && known.BestMove < 0) _memo.Clear();
        }
        else if (_memo.Count >= MaxPositions / 2) _memo.Clear(); // a new position gets a bound's worth of room
        var node = Explore(s);
        var advice = node.BestMove >= 0 ? new MoveAdvice(node.BestMove, true, !node.Partial)
            : node.Partial ? new MoveAdvice(node.FarMove, false, false)
            : new MoveAdvice(-1, false, true);
        _advised = (key, advice);
        return advice;
    }

    public SolveReport Solve()
    {
        if (!_level.IsPlayable)
        {
            return new SolveReport
            {
                Level = _level, WinningOrder = [], FurthestOrder = [], WinningOrders = 0, AllOrders = 0,
                TightestMargin = int.MinValue, Failure = "cannot be played: " + string.Join("; ", _level.Problems), States = 0,
            };
        }
        _memo.Clear();
        _cutShort = false;
        var start = RunState.Start(_level);
        var root = Explore(start);
        var states = _memo.Count;
        var winning = new List<FloorRef>();
        var furthest = new List<FloorRef>();
        var failure = "";
        if (root.Wins > 0) Follow(start, winning, static n => n.BestMove);
        else failure = Follow(start, furthest, static n => n.FarMove);
        if (_cutShort && root.Wins == 0)
            failure = $"no winning order among the first {MaxPositions:N0} positions (the search stops there): the furthest play {failure}";
        return new SolveReport
        {
            Level = _level, WinningOrder = winning, FurthestOrder = furthest, WinningOrders = root.Wins, AllOrders = root.Total,
            TightestMargin = root.Margin, Failure = failure, States = states, Complete = !_cutShort,
        };
    }

    private Node Explore(in RunState s, int depth = 0)
    {
        var key = s.Key;
        if (_memo.TryGetValue(key, out var known)) return known;
        if (_memo.Count >= MaxPositions)
        {
            _cutShort = true;
            return new Node { Margin = int.MinValue, BestMove = -1, FarMove = -1, Partial = true };
        }
        var node = new Node { Margin = int.MinValue, BestMove = -1, FarMove = -1 };
        var tower = _level.Towers[s.Tower];
        var moves = MovesAt(depth);
        var count = 0;
        for (var f = 0; f < tower.FloorCount; f++)
        {
            if (!LevelRules.CanEnter(_level, s, f)) continue;
            ref var next = ref moves.Next[count];
            next = s;
            var outcome = LevelRules.Visit(_level, ref next, f, out moves.Lead[count]);
            if (outcome == VisitOutcome.StoppedAtChest && next.Occupants == s.Occupants && next.Items == s.Items) continue;
            moves.Floor[count] = f;
            moves.Rank[count] = Rank(next);
            count++;
        }
        Order(moves, count);
        for (var m = 0; m < count; m++)
        {
            var next = moves.Next[m];
            var f = moves.Floor[m];
            var lead = moves.Lead[m];
            var cleared = Cleared(next) - Cleared(s);
            Node child;
            if (next.Status == RunStatus.Playing && !LevelRules.NoFloorOpen(_level, next)) child = Explore(next, depth + 1);
            else child = Leaf(next);
            node.Wins += child.Wins;
            node.Total += child.Total;
            node.Partial |= child.Partial;
            if (child.Wins > 0)
            {
                var margin = Math.Min(lead, child.Margin);
                if (node.BestMove < 0 || margin > node.Margin || (margin == node.Margin && f < node.BestMove)) { node.Margin = margin; node.BestMove = f; }
            }
            var progress = child.Progress + cleared;
            if (node.FarMove < 0 || progress > node.Progress || (progress == node.Progress && f < node.FarMove)) { node.Progress = progress; node.FarMove = f; }
        }
        if (count == 0) node = Leaf(s with { Status = RunStatus.Stuck });
        _memo[key] = node;
        return node;
    }

    private Moves MovesAt(int depth)
    {
        while (_moves.Count <= depth) _moves.Add(new Moves(PlayTower.MaxFloors));
        return _moves[depth];
    }

    // A win first, then plays that go on with the most power; a loss or a dead end last.
    private static long Rank(in RunState next) => next.Status switch
    {
        RunStatus.Won => long.MaxValue,
        RunStatus.Playing => next.Power,
        _ => long.MinValue,
    };

    // Highest rank first; a stable insertion sort keeps equal ranks in floor order (at most 64 moves).
    private static void Order(Moves moves, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var rank = moves.Rank[i];
            if (rank <= moves.Rank[i - 1]) continue;
            var next = moves.Next[i];
            var lead = moves.Lead[i];
            var floor = moves.Floor[i];
            var j = i;
            for (; j > 0 && moves.Rank[j - 1] < rank; j--)
            {
                moves.Rank[j] = moves.Rank[j - 1];
                moves.Next[j] = moves.Next[j - 1];
                moves.Lead[j] = moves.Lead[j - 1];
                moves.Floor[j] = moves.Floor[j - 1];
            }
            moves.Rank[j] = rank;
            moves.Next[j] = next;
            moves.Lead[j] = lead;
            moves.Floor[j] = floor;
        }
    }

    private static Node Leaf(in RunState s) => new()
    {
        Wins = s.Status == RunStatus.Won ? 1u : 0u,
        Total = 1,
        Margin = s.Status == RunStatus.Won ? int.MaxValue : int.MinValue,
        BestMove = -1,
        FarMove = -1,
    };

    private int Cleared(in RunState s)
    {
        var done = 0;
        for (var t = 0; t < s.Tower && t < _level.Towers.Length; t++) done += _level.Towers[t].FloorCount;
        if (s.Tower < _level.Towers.Length) done += _level.Towers[s.Tower].FloorCount - BitOperations.PopCount(s.Floors);
        return done;
    }

    /// <summary>Replays the moves that <paramref name="pick"/> chooses and says how the play ends.</summary>
    private string Follow(RunState s, List<FloorRef> order, Func<Node, int> pick)
    {
        var trace = new LastEncounter();
        while (s.Status == RunStatus.Playing)
        {
            if (LevelRules.NoFloorOpen(_level, s)) return DeadEnd(s);
            var move = pick(Explore(s));
            if (move < 0) return DeadEnd(s);
            order.Add(new FloorRef(s.Tower, move));
            var tower = s.Tower;
            LevelRules.Visit(_level, ref s, move, out _, trace);
            if (s.Status == RunStatus.Lost) return $"loses on T{tower}F{move}: {trace.Occupant.Id} ({trace.Occupant.Power}) {trace.Result} with the hero at {trace.Before}";
            if (s.Status == RunStatus.Stuck) return $"stalls on T{tower}F{move}: {trace.Occupant.Id} {trace.Result}";
        }
        return s.Status == RunStatus.Won ? "" : "ends without a win";
    }

    private string DeadEnd(in RunState s)
    {
        // With no move left, any floor the hero could still enter (or stands on) faces a chest it cannot open.
        var floors = s.Floors;
        while (floors != 0)
        {
            var f = BitOperations.TrailingZeroCount(floors);
            floors &= floors - 1;
            if (f == s.Standing || LevelRules.CanEnter(_level, s, f))
                return $"stuck in tower {s.Tower}: T{s.Tower}F{f} faces a chest without a key, and no floor left can bring one";
        }
        return $"stuck in tower {s.Tower}: every floor left is locked";
    }

    private sealed class LastEncounter : IEncounterTrace
    {
        public PlayOccupant Occupant;
        public int Before;
        public string Result = "";

        public void Met(in PlayOccupant occupant, EncounterRule rule, int powerBefore, int powerAfter, string result)
        {
            Occupant = occupant;
            Before = powerBefore;
            Result = result;
        }
    }
}
