using Brim.Base.Events;

/// <summary>
/// The records of the game's typed events, one nested value type per event, dispatched by type through
/// <see cref="EventDispatcher"/>. Each feature adds the records it publishes in a file of its own.
/// </summary>
public static partial class EventKey
{
    /// <summary>The game manager's launch sequence is done; the loading screen may move on.</summary>
    public readonly record struct LoadFinal : IEventArgs;

    /// <summary>The day's quests were rolled again, or a quest reward was claimed.</summary>
    public readonly record struct QuestUpdate : IEventArgs;

    /// <summary>A daily reward was claimed.</summary>
    public readonly record struct DailyChange : IEventArgs;

    /// <summary>Free-spin availability changed: true when a free spin became available.</summary>
    public readonly record struct SpinChange(bool GetNew) : IEventArgs;

    /// <summary>The hero was placed on a floor.</summary>
    public readonly record struct EventChangeFloor : IEventArgs;

    /// <summary>A level ended and its result screen is up: true for a win.</summary>
    public readonly record struct EventResultGame(bool Result) : IEventArgs;

    /// <summary>The level preview started (true) or its camera move ended (false).</summary>
    public readonly record struct EventReviewLevel(bool Status) : IEventArgs;

    /// <summary>A harmful occupant took power from the hero.</summary>
    public readonly record struct EventGetDame : IEventArgs;

    /// <summary>The level camera chose a new view size.</summary>
    public readonly record struct CameraSizeChanged(float targetSize) : IEventArgs;
}
