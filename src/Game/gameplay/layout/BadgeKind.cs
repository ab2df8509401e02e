/// <summary>What a badge stands for, which picks its shape and colours.</summary>
public enum BadgeKind
{
    /// <summary>An occupant's power: a dark pill with a white number.</summary>
    Power,

    /// <summary>The hero's power: the same pill, edged and lettered in gold.</summary>
    Hero,

    /// <summary>A trap or power-up that adds or takes power ("+5", "-5"): a square-cornered tag filled with its colour.</summary>
    Add,

    /// <summary>A multiplier ("x2", "x0.5"): a tag with pointed ends, filled with its colour.</summary>
    Multiply,
}
