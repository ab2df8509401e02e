/// <summary>
/// Where the shell hands work to features that live elsewhere in the game: the analytics service and the
/// level manager subscribe here, so the shell never depends on them being present. Each engine has its
/// own (<see cref="GameServices.Shell"/>).
/// </summary>
public sealed class ShellHooks
{
    /// <summary>An analytics event with one parameter, logged by the shell: event name, parameter name, value.</summary>
    public event Action<string, string, string>? AnalyticsEvent;

    /// <summary>The level the next game scene plays was chosen (a new player's first level).</summary>
    public event Action<int>? LevelPendingSet;

    public void LogEvent(string name, string parameter, string value) => AnalyticsEvent?.Invoke(name, parameter, value);

    public void SetLevelPending(int level) => LevelPendingSet?.Invoke(level);
}
