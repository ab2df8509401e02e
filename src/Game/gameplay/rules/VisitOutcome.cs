/// <summary>How one visit to a floor ended.</summary>
public enum VisitOutcome
{
    /// <summary>Every occupant was dealt with; the floor goes when the hero leaves it.</summary>
    Cleared,
    /// <summary>A chest without a key: the hero waits on the floor and the rest stays for later.</summary>
    StoppedAtChest,
    Won,
    Lost,
    /// <summary>The hero met an occupant that no rule covers and stays in action for good.</summary>
    Stalled,
    /// <summary>The floor cannot be entered now (gone, locked, or the one the hero stands on).</summary>
    Refused,
}
