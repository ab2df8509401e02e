using Platform.Audio;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Scenes;
using Platform.Scheduling;
using Platform.Storage;
using Platform.Timing;
using Platform.Tweens;

namespace Platform.Core;

/// <summary>
/// One running game: clocks, scenes, components, scheduled work, tweens, resources and the systems
/// that hook into the frame. A host (headless or windowed) owns one engine and calls <see cref="Frame"/>
/// once per frame. Game code reaches the engine of the thread it runs on through <see cref="Current"/>.
/// Libraries outside the core keep their own per-engine facilities with it through <see cref="Get{T}"/>.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? _current;

    private readonly List<IEngineSystem> _systems = new();
    private readonly string? _dataDirectory;
    private DataFolder? _data;
    private SettingsStore? _settings;
    private double _settingsRetryAt;

    private const double SettingsRetrySeconds = 1;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Logger = options.Logger ?? new Logger(new ConsoleLogSink());
        Clock = options.WallClock ?? new SystemWallClock();
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        Time = new GameTime();
        Runner = new ComponentRunner();
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(Time);
        Tweens = new TweenEngine(Time);
        Resources = new ResourceCatalog(options.ContentRoot);
        Application = new Application();
        _dataDirectory = options.DataDirectory;
        Audio = new AudioSystem(clock: Time);
        AddSystem(Audio);
        MakeCurrent();
        // The settings are written when the application quits, is paused or loses focus, after the
        // game's own handlers stored their last values; and only if something opened them, so an
        // engine that never touches its data folder (most tests) never touches the disk.
        Application.AfterLeaving = SaveSettingsOnLeaving;
        if (options.LogToFile) AttachLogFile();
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The engine running on this thread, or none.</summary>
    public static Engine? CurrentOrNull => _current;

    public Logger Logger { get; }
    public IWallClock Clock { get; set; }
    public GameRandom Random { get; }
    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public TweenEngine Tweens { get; }
    public ResourceCatalog Resources { get; }
    public Application Application { get; }

    /// <summary>The data folder, opened (and created) on first use.</summary>
    public DataFolder Data => _data ??= DataFolder.Open(_dataDirectory);

    /// <summary>The key-value settings store in the data folder, read on first use; saved at the end of every frame that changed it, and when the application quits, is paused or loses focus.</summary>
    // Read from the folder that was asked for even when a stand-in takes the logs: a returning player keeps
    // their settings and lessons on a disk that has filled up.
    public SettingsStore Settings => _settings ??= new SettingsStore(Path.Combine(Data.RequestedPath, SettingsStore.FileName), Clock);

    /// <summary>The log file in the data folder, or none when the engine logs to no file.</summary>
    public FileLogSink? LogFile { get; private set; }

    /// <summary>Music, effects and vibration; silent until a host gives it a device backend.</summary>
    public AudioSystem Audio { get; }

    internal ComponentRunner Runner { get; }

    /// <summary>Bumped whenever objects are added, removed or reordered (drawing re-sorts on change).</summary>
    public int HierarchyVersion => Runner.HierarchyVersion;

    /// <summary>Bumped whenever the hierarchy changes or any component is enabled or disabled.</summary>
    public int StructureVersion => Runner.StructureVersion;

    /// <summary>Makes this the engine of the calling thread (and its logger the thread's log).</summary>
    public void MakeCurrent()
    {
        _current = this;
        Log.Current = Logger;
    }

    /// <summary>Adds a facility that runs every frame at its phase, after those already added for that phase.</summary>
    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    /// <summary>The first added system of type <typeparamref name="T"/>, or none.</summary>
    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> unscaled seconds.</summary>
    public void Frame(float realDelta)
    {
        MakeCurrent();
        Time.Advance(realDelta);
        RunSystems(EnginePhase.BeforeUpdate);
        Runner.RunStarts();
        Runner.RunUpdates();
        Scheduler.Update();
        Tweens.Update();
        RunSystems(EnginePhase.AfterUpdate);
        Runner.RunLateUpdates();
        RunSystems(EnginePhase.AfterLateUpdate);
        Runner.EndOfFrame();
        Scenes.ProcessLoads();
        Runner.EndOfFrame();
        RunSystems(EnginePhase.EndOfFrame);
        SaveChangedSettings();
    }

    private void AttachLogFile()
    {
        var data = Data;
        LogFile = new FileLogSink(data.Path, () => Clock.Now);
        if (!LogFile.IsEnabled) return;
        Logger.AddSink(LogFile);
        // The folder's own complaint was logged before the file existed; the file should tell it too.
        if (data.FallbackMessage is not null) LogFile.Write(LogLevel.Warning, data.FallbackMessage);
    }

    private void SaveSettingsOnLeaving() => _settings?.Save();

    // A changed setting reaches the disk at the end of the frame that changed it, so a killed process
    // loses nothing; a burst of changes costs one write. A failed write is tried again a second later,
    // not every frame, so a full disk does not flood the log.
    private void SaveChangedSettings()
    {
        if (_settings is not { IsDirty: true } || Time.RealTime < _settingsRetryAt) return;
        _settingsRetryAt = _settings.Save() ? 0 : Time.RealTime + SettingsRetrySeconds;
    }

    private void RunSystems(EnginePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) { Log.Exception($"{s.GetType().Name} ({phase})", e); }
        }
    }
}
