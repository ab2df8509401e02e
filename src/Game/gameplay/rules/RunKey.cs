/// <summary>The part of a <see cref="RunState"/> that decides the rest of a level, for memoising searches.</summary>
public readonly record struct RunKey(int Tower, ulong Floors, ulong Occupants, int Standing, int Power, ulong Items, RunStatus Status);
