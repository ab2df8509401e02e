namespace Platform.Audio.Synthesis;

/// <summary>One note of a track: where it starts (in steps), its note number, how many steps it is held and how hard it is played.</summary>
public readonly record struct StepNote(int Step, double Note, float LengthSteps, float Velocity);
