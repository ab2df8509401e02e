using Game.Tests.Shell;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game from its entry point on a headless host with the autoplay bot as its only input, and the
/// level figures of the run counted from the game's events. Adverts are on, as in a shipped build.
/// </summary>
public sealed class BotRun : IDisposable
{
    private readonly Action<EventKey.LoadLevel> _onLoad;
    private DirectLevelStart? _levelStart;

    public BotRun()
    {
        Shell = new ShellRun();
        _onLoad = e => LevelsLoaded.Add(e.level);
        Brim.Base.Events.EventDispatcher.AddListener(_onLoad);
    }

    public ShellRun Shell { get; }
    public AutoPlayer? Bot { get; private set; }
    public LevelTally? Levels { get; private set; }

    public Platform.Hosting.HeadlessHost Host => Shell.Host;
    public int SavedLevel => new SaveFile(Shell.DataDir).Load().Data.Level;

    /// <summary>
    /// Launches the game with the bot playing, as the player <paramref name="persona"/> (by default the seed's);
    /// with <paramref name="level"/> set, that level opens after start-up.
    /// </summary>
    public void Launch(int seed = 1, int? level = null, BotPersona? persona = null)
    {
        Levels?.Dispose();
        Levels = new LevelTally();
        _levelStart?.Dispose();
        _levelStart = level is { } n ? DirectLevelStart.Arrange(Shell.Engine, n) : null;
        Bot = AutoPlayer.Attach(Shell.Engine, seed, persona);
        Shell.Launch();
    }

    /// <summary>Quits as the window would and gets a fresh host on the same data folder, with no bot yet.</summary>
    public void Restart()
    {
        _levelStart?.Dispose();
        _levelStart = null;
        Shell.Restart();
        Bot = null;
    }

    public bool RunUntil(Func<bool> condition, double seconds) => Host.RunUntil(condition, seconds);

    public int PlayerLevel => DataManager.HasInstance ? DataManager.Instance!.PlayerData.Level : -1;

    public int LevelOnScreen => GamePlayManager.HasInstance ? GamePlayManager.Instance!.levelLoaded : -1;

    /// <summary>The level numbers the level manager loaded, in order (replays are not loads).</summary>
    public List<int> LevelsLoaded { get; } = new();

    /// <summary>Where the run stands, for a failure message.</summary>
    public string Describe() =>
        $"at {Shell.Engine.Time.RealTime:0.0} s in scene {Shell.Engine.Scenes.ActiveSceneIndex}: player level {PlayerLevel}, levels loaded [{string.Join(", ", LevelsLoaded)}], " +
        $"won {Levels?.Won}, lost {Levels?.Lost}, {Bot?.ButtonsPressed} presses, {Bot?.MovesMade} moves, quit asked {Shell.Engine.Application.QuitRequested}";

    public void Dispose()
    {
        _levelStart?.Dispose();
        Levels?.Dispose();
        Brim.Base.Events.EventDispatcher.RemoveListener(_onLoad);
        Shell.Dispose();
    }
}
