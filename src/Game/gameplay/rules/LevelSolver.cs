using System.Numerics;

/// <summary>
/// Searches every floor order of a level. Positions are memoised by <see cref="RunKey"/>, so a level of
/// many floors is settled in thousands of positions instead of factorially many orders. Visits that change
/// nothing (going back to a chest still without a key) are not moves: they can never help, and leaving
/// them out keeps the positions acyclic.
/// </summary>
public sealed class LevelSolver
{
    private readonly PlayLevel _level;
    private readonly Dictionary<RunKey, Node> _memo = new();

    private struct Node
    {
        public UInt128 Wins;
        public UInt128 Total;
        public int Margin;      // best smallest fight lead over winning continuations; int.MinValue if none win
        public int BestMove;    // floor of the best winning move, −1 when none
        public int Progress;    // most floors cleared by any continuation
        public int FarMove;     // the move towards that
    }

    public LevelSolver(PlayLevel level) => _level = level;

    public static SolveReport Solve(PlayLevel level) => new LevelSolver(level).Solve();

    /// <summary>The floor of the current tower that the best winning order takes next from <paramref name="s"/>, or −1 when none wins.</summary>
    public int BestMove(in RunState s) => s.Status == RunStatus.Playing ? Explore(s).BestMove : -1;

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
        var start = RunState.Start(_level);
        var root = Explore(start);
        var winning = new List<FloorRef>();
        var furthest = new List<FloorRef>();
        var failure = "";
        if (root.Wins > 0) Follow(start, winning, static n => n.BestMove);
        else failure = Follow(start, furthest, static n => n.FarMove);
        return new SolveReport
        {
            Level = _level, WinningOrder = winning, FurthestOrder = furthest, WinningOrders = root.Wins, AllOrders = root.Total,
            TightestMargin = root.Margin, Failure = failure, States = _memo.Count,
        };
    }

    private Node Explore(in RunState s)
    {
        var key = s.Key;
        if (_memo.TryGetValue(key, out var known)) return known;
        var node = new Node { Margin = int.MinValue, BestMove = -1, FarMove = -1 };
        var tower = _level.Towers[s.Tower];
        var any = false;
        for (var f = 0; f < tower.FloorCount; f++)
        {
            if (!LevelRules.CanEnter(_level, s, f)) continue;
            var next = s;
            var outcome = LevelRules.Visit(_level, ref next, f, out var lead);
            if (outcome == VisitOutcome.StoppedAtChest && next.Occupants == s.Occupants && next.Items == s.Items) continue;
            any = true;
            var cleared = Cleared(next) - Cleared(s);
            Node child;
            if (next.Status == RunStatus.Playing && !LevelRules.NoFloorOpen(_level, next)) child = Explore(next);
            else child = Leaf(next);
            node.Wins += child.Wins;
            node.Total += child.Total;
            if (child.Wins > 0)
            {
                var margin = Math.Min(lead, child.Margin);
                if (margin > node.Margin || node.BestMove < 0) { node.Margin = margin; node.BestMove = f; }
            }
            if (child.Progress + cleared > node.Progress || node.FarMove < 0) { node.Progress = child.Progress + cleared; node.FarMove = f; }
        }
        if (!any) node = Leaf(s with { Status = RunStatus.Stuck });
        _memo[key] = node;
        return node;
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
