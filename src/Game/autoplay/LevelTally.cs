using Brim.Base.Events;

/// <summary>
/// Counts the levels of a run from the game's own events: a level is started when the level manager loads
/// it (a replay of the same level is not a new start), and won or lost when its result is told.
/// </summary>
public sealed class LevelTally : IDisposable
{
    private readonly Action<EventKey.LoadLevel> _onLoad;
    private readonly Action<EventKey.EventResultGame> _onResult;

    public LevelTally()
    {
        _onLoad = _ => Started++;
        _onResult = e => { if (e.Result) Won++; else Lost++; };
        EventDispatcher.AddListener(_onLoad);
        EventDispatcher.AddListener(_onResult);
    }

    public int Started { get; private set; }
    public int Won { get; private set; }
    public int Lost { get; private set; }

    public void Dispose()
    {
        EventDispatcher.RemoveListener(_onLoad);
        EventDispatcher.RemoveListener(_onResult);
    }
}
