using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Tests.Support;

/// <summary>
/// A headless host with a captured log, a calendar clock that starts at a fixed moment and a temporary
/// data folder. The game's services belong to this host's engine; disposing still destroys every object
/// of the run and lets one frame pass: each test starts with no manager registered.
/// </summary>
public class GameHostFixture : IDisposable
{
    public GameHostFixture()
    {
        LogLines = new MemoryLogSink();
        Clock = new ManualWallClock(new DateTime(2026, 3, 14, 10, 0, 0));
        DataDir = Path.Combine(Path.GetTempPath(), "brim-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new HeadlessHost(new EngineOptions { Seed = 1, Logger = new Logger(LogLines) { MinimumLevel = LogLevel.Debug }, WallClock = Clock, DataDirectory = DataDir });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public MemoryLogSink LogLines { get; }
    public ManualWallClock Clock { get; }
    public string DataDir { get; }

    /// <summary>Makes an object at the top level of the active scene with one component of type <typeparamref name="T"/>.</summary>
    public T Spawn<T>(string name) where T : Component, new() => SceneObject.Create(name).AddComponent<T>();

    public virtual void Dispose()
    {
        Engine.MakeCurrent();
        DestroyAll(Engine.Scenes.ActiveScene);
        DestroyAll(Engine.Scenes.PersistentScene);
        Host.Step();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        GC.SuppressFinalize(this);
    }

    private static void DestroyAll(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--) SceneObject.Destroy(roots[i]);
    }
}
