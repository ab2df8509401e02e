using System.Runtime.CompilerServices;
using Platform.Core;

public sealed partial class GameAnalytics
{
    // A run that starts badly could raise reports for ever without the service ever coming up.
    private const int MAX_PENDING = 256;

    /// <summary>What one run holds for the service before it is up.</summary>
    private sealed class Pending
    {
        /// <summary>The run's start-up makes the service, so reports raised before it exists wait for it.</summary>
        public bool Expected;
        /// <summary>The dependency check failed: the service stays off and reports are dropped.</summary>
        public bool Off;
        /// <summary>The engine's counters and shell are heard.</summary>
        public bool Listening;
        public readonly Queue<(GameEvent? Event, string Name, string Value)> Reports = new();
        /// <summary>The events made again and again, by name (see <see cref="Reused"/>).</summary>
        public readonly Dictionary<string, GameEvent> Kept = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// An event of <paramref name="name"/> with no parameters, as <see cref="GameEvent.Create"/> makes,
    /// but kept by the engine and made again at the next call of the same name: for the events raised at
    /// every level and every scene change, which their callers log at once and do not keep. Logging keeps
    /// no event: one held back while the service starts is copied.
    /// </summary>
    public static GameEvent Reused(string name)
    {
        if (Engine.CurrentOrNull is not { } engine) return GameEvent.Create(name);
        var kept = PerEngine.GetOrCreateValue(engine).Kept;
        if (!kept.TryGetValue(name, out var gameEvent)) kept[name] = gameEvent = GameEvent.CreateKept(name);
        return gameEvent.Emptied();
    }

    private static readonly ConditionalWeakTable<Engine, Pending> PerEngine = new();

    /// <summary>
    /// Tells the run that its start-up makes the service: counters and shell reports raised before the
    /// service exists (the day count at start-up, the first scene changes) wait for it instead of being lost.
    /// </summary>
    public static void Install(Engine engine)
    {
        Listen(engine);
        PerEngine.GetOrCreateValue(engine).Expected = true;
    }

    // The game's counters and the shell report through the engine's services, heard for the engine's whole run.
    private static void Listen(Engine engine)
    {
        var pending = PerEngine.GetOrCreateValue(engine);
        if (pending.Listening) return;
        pending.Listening = true;
        var services = GameServices.Of(engine);
        services.PlayCounterChanged += OnPlayCounterChanged;
        services.Shell.AnalyticsEvent += OnShellEvent;
    }

    private static void OnPlayCounterChanged(string name, int value)
    {
        if (Heard()) SetProperty(name, value);
    }

    private static void OnShellEvent(string name, string parameter, string value)
    {
        if (Heard()) LogEvent(Reused(name).Add(parameter, value));
    }

    // The counters and the shell are heard while a service lives, or before the one the run will make.
    private static bool Heard() =>
        Existing() is not null || (Engine.CurrentOrNull is { } engine && PerEngine.TryGetValue(engine, out var pending) && pending.Expected);

    /// <summary>True when the report was kept for later or dropped; false when the service may take it now.</summary>
    private static bool HoldBack(Engine engine, GameEvent? gameEvent, string name, string value)
    {
        PerEngine.TryGetValue(engine, out var pending);
        if (pending is { Off: true }) return true;
        var existing = Existing();
        if (existing is not null ? existing.isInitialized : pending is not { Expected: true }) return false;
        pending ??= PerEngine.GetOrCreateValue(engine);
        if (pending.Reports.Count < MAX_PENDING) pending.Reports.Enqueue((gameEvent is { IsKept: true } ? gameEvent.Copy() : gameEvent, name, value));
        return true;
    }

    // Everything raised while the service was starting reaches it now, in the order it was raised.
    private static void SendPending(Engine engine)
    {
        if (!PerEngine.TryGetValue(engine, out var pending)) return;
        while (pending.Reports.TryDequeue(out var report))
        {
            if (report.Event is { } gameEvent) LogEvent(gameEvent);
            else SetProperty(report.Name, report.Value);
        }
    }

    private static void TurnOff(Engine engine)
    {
        var pending = PerEngine.GetOrCreateValue(engine);
        pending.Off = true;
        pending.Reports.Clear();
    }
}
