/*
 * Checks what the save file holds after a run ends. Each test drives a ShellRun, ends it in one
 * way, then looks at SavePath without stepping another frame, so the save has to be finished by
 * the time the quit call or the host's Run returns. The tests differ in how far start-up has got:
 * handed off, record loaded but game not started, or no record loaded at all.
 */
using System.Text.Json;
using Platform.Scenes;

namespace Game.Tests.Shell;

/// <summary>
/// Every way out of a run writes the record: the level is set straight into the record, where nothing
/// marks it as changed, so only the save on the way out can bring it to the file.
/// </summary>
public sealed class WaysOutTests : IDisposable
{
    private readonly ShellRun _run = new();

    public void Dispose() => _run.Dispose();

    private int SavedLevel() => JsonDocument.Parse(File.ReadAllText(_run.SavePath)).RootElement.GetProperty("Level").GetInt32();

    [Theory]
    [InlineData("frame limit")]
    [InlineData("time limit")]
    [InlineData("quit signal")]
    [InlineData("window closed")]
    [InlineData("quit control")]
    public void Each_way_out_after_start_up_saves_the_player(string how)
    {
        _run.LaunchToHandOff();
        DataManager.Instance!.PlayerData.Level = 6;
        var signalled = false;
        var frames = _run.Engine.Time.FrameCount;

        switch (how)
        {
            // Counted from the frames start-up has already used, so the game runs 30 more frames
            // before it stops.
            case "frame limit": _run.Host.Run(e => e.Time.FrameCount >= frames + 30); break;
            case "time limit": _run.Host.Run(e => e.Time.RealTime >= 4); break;
            case "quit signal":
                _run.Engine.Scheduler.AfterFrames(5, () => signalled = true);
                _run.Host.Run(_ => signalled);
                break;
            case "window closed": _run.Engine.Application.Quit(); break;
            default: GameManager.Instance!.Quit(); break;
        }

        Assert.True(_run.Engine.Application.QuitRequested);
        Assert.Equal(6, SavedLevel());
    }

    [Theory]
    [InlineData("window closed")]
    [InlineData("quit control")]
    public void A_quit_during_start_up_saves_once_the_record_is_loaded(string how)
    {
        // Set before Launch so that start-up meets the 60 extra services. They stretch it, leaving
        // a window in which the record is loaded but the state is not yet Started.
        _run.LogoBuilder = SlowLogo(60);
        _run.Launch();
        Assert.True(_run.Host.RunUntil(() => DataManager.HasInstance && DataManager.Instance!.HasRecord, 2));
        Assert.NotEqual(GameManager.States.Started, GameManager.Instance!.State);
        DataManager.Instance!.PlayerData.Level = 3;

        if (how == "window closed") _run.Engine.Application.Quit(); else GameManager.Instance.Quit();

        Assert.Equal(3, SavedLevel());
    }

    [Fact]
    public void A_quit_before_any_record_was_loaded_writes_no_save()
    {
        _run.Launch();
        _run.Host.Step();
        Assert.False(DataManager.HasInstance);

        _run.Engine.Application.Quit();

        Assert.False(File.Exists(_run.SavePath));
    }

    /// <summary>
    /// The normal logo scene is built first and the idle services are appended, so the real
    /// managers keep their places ahead of them.
    /// </summary>
    private static Action<Scene> SlowLogo(int idleServices) => scene =>
    {
        GameScenes.BuildLogo(scene);
        var manager = scene.Roots[0].GetComponent<GameManager>()!;
        var idle = new Template("Test/Idle", static () => new SceneObject("Idle service"));
        manager.managers = [.. manager.managers, .. Enumerable.Repeat(idle, idleServices)];
    };
}
