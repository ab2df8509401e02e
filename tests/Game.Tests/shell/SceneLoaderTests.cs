/*
 * Exercises one load of the scene loader from request to finish: the fade object comes on at once,
 * the backdrop covers the screen half a second later, the scene is switched, and both go away
 * after a short wait. The constructor launches the game as a new player and waits out the
 * hand-off's load, so each test begins in the Game scene with the backdrop hidden. Tests then move
 * time on by running the host.
 */
using Platform.Scenes;

namespace Game.Tests.Shell;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly ShellRun _run = new();

    public SceneLoaderTests()
    {
        _run.LaunchToHandOff();
        Assert.True(_run.Host.RunUntil(() => !SceneLoader.Instance!.background!.ActiveSelf, 1)); // the hand-off's own load is over
    }

    public void Dispose() => _run.Dispose();

    private SceneLoader Loader => SceneLoader.Instance!;

    /// <summary>
    /// The Logo index logs Game as its position, so the logged text is not simply the name of the
    /// scene.
    /// </summary>
    [Theory]
    [InlineData(GameScene.ByIndex.Home, "Home")]
    [InlineData(GameScene.ByIndex.Game, "Game")]
    [InlineData(GameScene.ByIndex.Logo, "Game")]
    public void Each_load_logs_where_the_player_went(int scene, string position)
    {
        // The hand-off's load has already logged an event; without this the comparison would see
        // two. The new one is logged within the call, before a frame runs.
        _run.Analytics.Clear();

        Loader.LoadSceneAsyn(scene, null, null);

        Assert.Equal(new[] { ("user_interact", "position", position) }, _run.Analytics.Select(a => (a.Name, a.Key, a.Value)));
    }

    [Fact]
    public void The_backdrop_covers_the_load_and_both_it_and_the_fade_go_once_the_scene_is_in()
    {
        var background = Loader.background!;
        var fade = Loader.fade!;
        var sceneSwitchedAt = -1.0;
        Action<Scene> onLoaded = _ => sceneSwitchedAt = _run.Engine.Time.Time;
        _run.Engine.Scenes.SceneLoaded += onLoaded;
        var askedAt = _run.Engine.Time.Time;

        Loader.LoadSceneAsyn(GameScene.ByIndex.Home, null, null);
        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.False(fade.Enabled); // the fade never draws; it only takes its time
        Assert.False(background.ActiveSelf);

        // At 0.45 s the half-second fade is still running, so the old scene must still be active
        // and uncovered.
        _run.Host.RunFor(0.45);
        Assert.Equal(GameScene.ByIndex.Game, _run.Engine.Scenes.ActiveSceneIndex);
        Assert.False(background.ActiveSelf);

        Assert.True(_run.Host.RunUntil(() => background.ActiveSelf, 0.2));
        // The 0.02 s of slack is just over one frame at 60 frames a second.
        Assert.InRange(_run.Engine.Time.Time - askedAt, 0.5, 0.52);

        Assert.True(_run.Host.RunUntil(() => !background.ActiveSelf, 1));
        _run.Engine.Scenes.SceneLoaded -= onLoaded;

        Assert.Equal(GameScene.ByIndex.Home, _run.Engine.Scenes.ActiveSceneIndex);
        // The switch comes a little after the request, so the time measured from it may fall
        // slightly short of 0.5 s.
        Assert.True(_run.Engine.Time.Time - sceneSwitchedAt >= 0.45); // the wait of 0.5 s runs from the load request
        Assert.False(fade.SceneObject.ActiveSelf);
        Assert.Equal(0f, fade.Color.A);
        Assert.True(Loader.IsAlive());
    }

    [Fact]
    public void The_backdrop_bar_fills_while_the_scene_loads_stops_short_of_full_and_starts_empty_on_the_next_load()
    {
        var bar = Loader.background!.GetComponentInChildren<LoadingBar>(true)!;
        Assert.NotNull(bar);
        var seen = new List<float>();
        Loader.LoadSceneAsyn(GameScene.ByIndex.Home, null, null);
        Assert.True(_run.Host.RunUntil(() => Loader.background!.ActiveSelf, 1));
        // Reads the bar before each step, so each sample belongs to a moment when the backdrop was
        // showing.
        while (Loader.background!.ActiveSelf)
        {
            seen.Add(bar.Progress);
            _run.Host.Step();
        }
        Assert.True(seen.Count > 2);
        Assert.True(seen[0] < 0.1f, $"began at {seen[0]}");
        Assert.True(seen[^1] > seen[0], "the bar never moved");
        Assert.All(seen, p => Assert.True(p <= bar.cap));
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], "the bar went back while loading");

        // The bar is the same object that filled during the first load, so a low value here means
        // it was reset.
        Loader.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
        Assert.True(_run.Host.RunUntil(() => Loader.background!.ActiveSelf, 1));
        Assert.True(bar.Progress < 0.1f);
    }

    [Fact]
    public void The_loader_and_the_services_outlive_scene_changes()
    {
        var loader = Loader;
        var data = DataManager.Instance;

        loader.LoadSceneAsyn(GameScene.ByIndex.Home, null, null);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Home, 2));
        // Asked for as soon as Home is active, without waiting for the backdrop to go, so the
        // loader has to accept a new load at that point.
        loader.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Game, 2));

        // Compared by reference: a loader or data manager built anew by either scene would fail
        // here.
        Assert.Same(loader, SceneLoader.Instance);
        Assert.Same(data, DataManager.Instance);
        Assert.False(loader.IsLoading);
    }
}
