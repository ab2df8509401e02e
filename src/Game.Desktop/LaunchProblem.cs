namespace Game.Desktop;

/// <summary>What keeps a well-formed command line from running: no display, or a file or folder it names cannot be used.</summary>
public sealed record LaunchProblem(string Message, int ExitCode);
