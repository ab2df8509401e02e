/// <summary>One occupant of a compiled level: its record and its kind.</summary>
public readonly record struct PlayOccupant(CharID Id, int Power, OccupantKind Kind);
