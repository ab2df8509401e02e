/// <summary>What a search of every floor order of a level found.</summary>
public sealed class SolveReport
{
    public required PlayLevel Level { get; init; }
    public bool Winnable => WinningOrders > 0;
    /// <summary>One winning order, the one that keeps the widest lead in its closest fight; empty when none wins.</summary>
    public required List<FloorRef> WinningOrder { get; init; }
    /// <summary>Complete plays (sequences of floor choices up to a win, a loss or a dead end) that win.</summary>
    public required UInt128 WinningOrders { get; init; }
    public required UInt128 AllOrders { get; init; }
    /// <summary>
    /// The smallest lead the hero has in a won fight along <see cref="WinningOrder"/>: the best any winning
    /// order can do. int.MaxValue when it wins without a fight; meaningless when nothing wins.
    /// </summary>
    public required int TightestMargin { get; init; }
    /// <summary>When nothing wins: the play that gets furthest, and how it ends.</summary>
    public required List<FloorRef> FurthestOrder { get; init; }
    public required string Failure { get; init; }
    /// <summary>Distinct positions the search looked at.</summary>
    public required int States { get; init; }
    /// <summary>
    /// False when the search stopped at its bound on positions: the orders counted are then only those it
    /// looked at, and a level reported not winnable may still be winnable.
    /// </summary>
    public bool Complete { get; init; } = true;

    /// <summary>Winning orders as a share of all orders.</summary>
    public double WinShare => AllOrders == 0 ? 0 : (double)WinningOrders / (double)AllOrders;
}
