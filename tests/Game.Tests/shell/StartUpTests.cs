/*
 * Follows the game from the logo scene to its hand-over to Home or Game, then the ways of leaving
 * that save the player. The game manager makes its services one per frame, then LoadFinal is
 * raised and the state becomes Started; the hand-over waits for the launch to finish and for a
 * minimum time of about a second. Tests that need a longer launch set LogoBuilder before
 * launching, since Launch registers it. Saves are judged by reading the file, not the data in
 * memory.
 */
using System.Text.Json;
using Platform.Scenes;

namespace Game.Tests.Shell;

public sealed class StartUpTests : IDisposable
{
    private readonly ShellRun _run = new();

    public void Dispose() => _run.Dispose();

    // The game manager's own services, then enough idle ones to keep the logo scene busy past its minimum time.
    private static Action<Scene> SlowLogo(int idleServices) => scene =>
    {
        GameScenes.BuildLogo(scene);
        var manager = scene.Roots[0].GetComponent<GameManager>()!;
        var idle = new Template("Test/Idle", static () => new SceneObject("Idle service"));
        // Each added service costs a frame, so 60 of them lengthen the launch by about one second
        // and 90 by one and a half.
        manager.managers = [.. manager.managers, .. Enumerable.Repeat(idle, idleServices)];
    };

    /// <summary>
    /// Throws if there is no save file yet, so call it only after a save has been made.
    /// </summary>
    private int SavedLevel() => JsonDocument.Parse(File.ReadAllText(_run.SavePath)).RootElement.GetProperty("Level").GetInt32();

    [Fact]
    public void A_new_player_goes_from_the_logo_straight_into_level_0()
    {
        var scene = _run.LaunchToHandOff();

        Assert.Equal(GameScene.ByIndex.Game, scene);
        // Level 0 is announced as pending because the player skips the home scene, where a
        // returning player lands with no level pending.
        Assert.Equal(new[] { 0 }, _run.LevelPending);
        Assert.Equal(new[] { new EventKey.QuestEvent(QuestID.LOGIN, 1, CharID.NONE) }, _run.QuestEvents);
        Assert.Equal(GameManager.States.Started, GameManager.Instance!.State);
        Assert.True(DataManager.HasInstance);
        Assert.True(SoundManager.HasInstance);
        Assert.Same(_run.Engine.Scenes.PersistentScene, GameManager.Instance.SceneObject.Scene);
    }

    [Fact]
    public void A_returning_player_goes_to_the_home_scene()
    {
        // Written before the launch, so that the data manager finds a saved player when it starts.
        new SaveFile(_run.DataDir).Save(new PlayerData { Level = 3 });

        var scene = _run.LaunchToHandOff();

        Assert.Equal(GameScene.ByIndex.Home, scene);
        Assert.Empty(_run.LevelPending);
        Assert.Single(_run.QuestEvents);
    }

    [Fact]
    public void The_services_are_made_one_per_frame_under_the_game_manager_before_it_reports_started()
    {
        _run.Launch();
        Assert.True(_run.Host.RunUntil(() => GameManager.HasInstance, 1));
        var manager = GameManager.Instance!;
        var services = ServiceTemplates.Paths.Length;
        var counts = new List<(GameManager.States, int)>();
        // Three frames more than there are services: one before the first is made and two after
        // the last.
        for (var i = 0; i < services + 3; i++)
        {
            _run.Host.Step();
            counts.Add((manager.State, manager.Transform.ChildCount));
        }

        var expected = new List<(GameManager.States, int)>();
        // With two services the frames would read Loaded 0, Loaded 1, Loaded 2, Loaded 2, Started
        // 2. The repeated entry is the frame between the last service and the change of state.
        for (var made = 0; made <= services; made++) expected.Add((GameManager.States.Loaded, made));
        expected.Add((GameManager.States.Loaded, services));
        expected.Add((GameManager.States.Started, services));
        Assert.Equal(expected, counts);
        Assert.Single(_run.LoadFinalAt);
    }

    [Fact]
    public void A_quick_start_up_hands_over_when_the_minimum_time_ends()
    {
        _run.Launch();
        // All services are up by 0.9 s but the minimum time is not over, so the logo must still be
        // showing.
        _run.Host.RunFor(0.9);
        Assert.Equal(GameManager.States.Started, GameManager.Instance!.State);
        Assert.Equal(GameScene.ByIndex.Logo, _run.Engine.Scenes.ActiveSceneIndex);

        // The first analytics event is logged when the next scene is asked for, so its time stands
        // for the moment of the hand-over.
        _run.Host.RunUntil(() => _run.Analytics.Count > 0, 1);

        // The timer starts with the loading screen, a couple of frames in; it ends on the first frame past 1 s after that.
        var handOff = _run.Analytics[0].At;
        Assert.InRange(handOff, 1.0, 1.0 + 4.0 / 60);
        // Launch frames, then one frame per service: the launch is over long before the timer.
        Assert.True(_run.LoadFinalAt[0] < (ServiceTemplates.Paths.Length + 6) / 60.0);
        Assert.False(_run.LogLines.Contains("Load too long"));
    }

    [Fact]
    public void A_slow_start_up_hands_over_on_load_final()
    {
        _run.LogoBuilder = SlowLogo(90);

        _run.LaunchToHandOff();

        Assert.Equal(1, _run.LogLines.Count("Load too long"));
        Assert.Single(_run.LoadFinalAt);
        Assert.True(_run.LoadFinalAt[0] > 1.0);
        // The times are exactly equal because the hand-over happens in the same frame as
        // LoadFinal, not on a later check of the timer.
        Assert.Equal(_run.LoadFinalAt[0], _run.Analytics[0].At);
        Assert.Single(_run.QuestEvents);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    public void Leaving_the_application_saves_the_player_only_once_start_up_is_complete(string how)
    {
        // The idle services keep a gap open between the first save and the Started state, in which
        // leaving can be tried.
        _run.LogoBuilder = SlowLogo(60);
        _run.Launch();
        Assert.True(_run.Host.RunUntil(() => File.Exists(_run.SavePath), 2)); // the data manager's start-up save
        var app = _run.Engine.Application;
        void Leave()
        {
            if (how == "pause") app.NotifyPaused(true); else app.NotifyFocus(false);
        }
        void Return()
        {
            if (how == "pause") app.NotifyPaused(false); else app.NotifyFocus(true);
        }

        // Changed in memory only. The file must still say 0 after the first Leave, which comes
        // before Started, and 7 after the second.
        DataManager.Instance!.PlayerData.Level = 7;
        Leave();
        Assert.NotEqual(GameManager.States.Started, GameManager.Instance!.State);
        Assert.Equal(0, SavedLevel());

        // Coming back first makes the second Leave a real change from active to inactive.
        Return();
        Assert.True(_run.Host.RunUntil(() => GameManager.Instance.State == GameManager.States.Started, 3));
        Leave();
        Assert.Equal(7, SavedLevel());
    }

    [Fact]
    public void Quit_saves_and_closes_the_application()
    {
        _run.LaunchToHandOff();
        DataManager.Instance!.PlayerData.Level = 5;

        GameManager.Instance!.Quit();

        // No frame is run after Quit, so the state, the save and the request to close all have to
        // be done within the call.
        Assert.Equal(GameManager.States.Quiting, GameManager.Instance.State);
        Assert.True(_run.Engine.Application.QuitRequested);
        Assert.Equal(5, SavedLevel());
    }

    [Fact]
    public void Closing_the_window_after_start_up_saves_the_player()
    {
        _run.LaunchToHandOff();
        DataManager.Instance!.PlayerData.Level = 4;

        // Goes to the application directly and not through the game manager's Quit, so the save
        // has to follow from the application closing.
        _run.Engine.Application.Quit();

        Assert.Equal(4, SavedLevel());
    }

    [Fact]
    public void DeleteKey_forgets_that_the_skin_tutorial_was_shown()
    {
        _run.LaunchToHandOff();
        _run.Engine.Settings.SetInt(GameManager.SHOW_SHOP_TUTORIAL, 1);

        GameManager.Instance!.DeleteKey();

        // Set through the constant but looked up by its literal text, which also pins the key name
        // that players' stored settings use.
        Assert.False(_run.Engine.Settings.HasKey("ShowShopTutorial"));
    }

    [Fact]
    public void The_game_manager_asks_for_its_frame_rate_and_tween_pools()
    {
        _run.Launch();
        // Waits only until the manager exists, so these values have to be set as it comes up,
        // before its services are made.
        Assert.True(_run.Host.RunUntil(() => GameManager.HasInstance, 1));

        Assert.Equal(60, _run.Engine.Time.TargetFrameRate);
        Assert.Equal(500, _run.Engine.Tweens.TweenCapacity);
        Assert.Equal(50, _run.Engine.Tweens.SequenceCapacity);
        Assert.False(Platform.Input.Input.MultiTouchEnabled);
    }
}
