using Brim.Base.Events;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Tests.Shell;

/// <summary>
/// Runs the real game from its entry point on a headless host, and can close it and start it again on the
/// same data folder and calendar, as a player quitting and coming back would. Records what the shell hands
/// to the features outside it: analytics events, the pending level, and quest events.
/// </summary>
public sealed class ShellRun : IDisposable
{
    private readonly Action<string, string, string> _onAnalytics;
    private readonly Action<int> _onLevelPending;
    private readonly Action<EventKey.QuestEvent> _onQuest;
    private readonly Action<EventKey.LoadFinal> _onLoadFinal;

    public ShellRun()
    {
        Clock = new ManualWallClock(new DateTime(2026, 3, 14, 10, 0, 0));
        DataDir = Path.Combine(Path.GetTempPath(), "brim-shell-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        _onAnalytics = (name, key, value) => Analytics.Add((name, key, value, Engine.Time.RealTime));
        _onLevelPending = LevelPending.Add;
        _onQuest = QuestEvents.Add;
        _onLoadFinal = _ => LoadFinalAt.Add(Engine.Time.RealTime);
        ShellHooks.AnalyticsEvent += _onAnalytics;
        ShellHooks.LevelPendingSet += _onLevelPending;
        EventDispatcher.AddListener(_onQuest);
        EventDispatcher.AddListener(_onLoadFinal);
        Host = NewHost();
    }

    public ManualWallClock Clock { get; }
    public string DataDir { get; }
    public HeadlessHost Host { get; private set; }
    public Engine Engine => Host.Engine;
    public MemoryLogSink LogLines { get; private set; } = null!;

    /// <summary>Replaces the logo scene's builder before start, to shape the start-up.</summary>
    public Action<Scene>? LogoBuilder { get; set; }

    public List<(string Name, string Key, string Value, double At)> Analytics { get; } = new();
    public List<int> LevelPending { get; } = new();
    public List<EventKey.QuestEvent> QuestEvents { get; } = new();
    public List<double> LoadFinalAt { get; } = new();

    public string SavePath => Path.Combine(DataDir, SaveFile.FOLDER, SaveFile.FILE_NAME);

    /// <summary>Registers the game and loads the logo scene.</summary>
    public void Launch()
    {
        BrimGame.Register(Engine);
        if (LogoBuilder is not null) Engine.Scenes.Register(GameScene.ByIndex.Logo, GameScene.ByName.Logo, LogoBuilder);
        BrimGame.Start(Engine);
    }

    /// <summary>Launches and runs until the logo scene has handed over to the next one.</summary>
    public int LaunchToHandOff(double timeout = 10)
    {
        Launch();
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneIndex is GameScene.ByIndex.Home or GameScene.ByIndex.Game, timeout));
        return Engine.Scenes.ActiveSceneIndex;
    }

    /// <summary>Closes the running game as the window would, then makes a fresh host on the same folder and calendar.</summary>
    public void Restart()
    {
        Engine.MakeCurrent();
        Engine.Application.Quit();
        TearDown();
        Analytics.Clear();
        LevelPending.Clear();
        QuestEvents.Clear();
        LoadFinalAt.Clear();
        Host = NewHost();
    }

    public T Only<T>() where T : class => Engine.Scenes.FindActiveObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public void Dispose()
    {
        TearDown();
        ShellHooks.AnalyticsEvent -= _onAnalytics;
        ShellHooks.LevelPendingSet -= _onLevelPending;
        EventDispatcher.RemoveListener(_onQuest);
        EventDispatcher.RemoveListener(_onLoadFinal);
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private HeadlessHost NewHost()
    {
        LogLines = new MemoryLogSink();
        return new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(LogLines) { MinimumLevel = LogLevel.Debug }, WallClock = Clock, DataDirectory = DataDir, LogToFile = false });
    }

    // The game's singletons are process-wide: every object of the run goes, so the next run starts clean.
    // A scene load still pending is let in first, so that nothing wakes after the tear-down.
    private void TearDown()
    {
        Engine.MakeCurrent();
        Host.Step(2);
        DestroyAll(Engine.Scenes.ActiveScene);
        DestroyAll(Engine.Scenes.PersistentScene);
        Host.Step();
    }

    private static void DestroyAll(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--) SceneObject.Destroy(roots[i]);
    }
}
