/// <summary>
/// The solver's advice from one position: the floor record to take (−1 for none), whether it lies on a
/// winning order, and whether the search behind it was complete (a bounded search that found no win
/// offers the floor of the play that got furthest instead).
/// </summary>
public readonly record struct MoveAdvice(int Floor, bool Winning, bool Certain);
