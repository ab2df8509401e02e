/*
 * Builds two engines in one process and checks that services, hooks, event listeners and
 * singletons set in one do not appear in the other. GameServices.Of names an engine directly,
 * while static names such as GamePlayManager.levelPending, EventDispatcher and
 * PoolManager.Instance go to the engine last made current. So the order of MakeCurrent calls
 * decides what each static line reads or changes, and moving one changes the meaning of the lines
 * after it.
 */
using Platform.Core;
using Brim.Base.Events;

namespace Game.Tests.Framework;

/// <summary>Two engines in one process keep separate game services.</summary>
public class GameServicesTests
{
    private static Engine NewEngine() => Support.TestEngines.New();

    /// <summary>
    /// Values are set through static names while the first engine is current. The second must still
    /// show its defaults, and switching back must bring 7 and 9 back, which shows they were kept
    /// and not reset by the switch.
    /// </summary>
    [Fact]
    public void Each_engine_has_its_own_services_and_the_static_names_read_the_running_one()
    {
        var first = NewEngine();
        var second = NewEngine();
        Assert.NotSame(GameServices.Of(first), GameServices.Of(second));
        Assert.Same(GameServices.Of(first), GameServices.Of(first));

        first.MakeCurrent();
        GamePlayManager.levelPending = 7;
        CameraInGame.targetCameraSize = 9f;
        GameServices.Current.Level.IDSkinTry = ItemID.Skin_3;
        second.MakeCurrent();
        Assert.Equal(0, GamePlayManager.levelPending);
        Assert.Equal(LevelState.NoCameraSize, CameraInGame.targetCameraSize);
        Assert.Equal(ItemID.NONE, GameServices.Current.Level.IDSkinTry);
        first.MakeCurrent();
        Assert.Equal(7, GamePlayManager.levelPending);
        Assert.Equal(9f, CameraInGame.targetCameraSize);
        Assert.Equal(7, GameServices.Of(first).Level.LevelPending);
    }

    /// <summary>
    /// Needs no MakeCurrent, because both sides are reached through GameServices.Of.
    /// </summary>
    [Fact]
    public void A_hook_set_in_one_engine_is_not_heard_in_another()
    {
        var first = NewEngine();
        var second = NewEngine();
        var shown = 0;
        GameServices.Of(first).GamePlay.ShowWinPanel = () => shown++;
        Assert.Null(GameServices.Of(second).GamePlay.ShowWinPanel);
        Assert.Null(GameServices.Of(second).ItemLookup);
        GameServices.Of(first).GamePlay.ShowWinPanel!();
        Assert.Equal(1, shown);
    }

    [Fact]
    public void A_record_dispatched_in_one_engine_reaches_only_that_engines_listeners()
    {
        var first = NewEngine();
        var second = NewEngine();
        var heard = new List<string>();
        first.MakeCurrent();
        Action<EventKey.LoadFinal> inFirst = _ => heard.Add("first");
        EventDispatcher.AddListener(inFirst);
        second.MakeCurrent();
        Action<EventKey.LoadFinal> inSecond = _ => heard.Add("second");
        EventDispatcher.AddListener(inSecond);
        // The second engine is current here, so only its listener hears this; the dispatch after
        // the switch reaches the first. That gives the order "second", "first", with one entry for
        // each dispatch.
        EventDispatcher.Dispatch(new EventKey.LoadFinal());
        first.MakeCurrent();
        EventDispatcher.Dispatch(new EventKey.LoadFinal());
        Assert.Equal(new[] { "second", "first" }, heard);
        // Removal also acts on the current engine, so each listener is taken off while its own
        // engine is current.
        EventDispatcher.RemoveListener(inFirst);
        second.MakeCurrent();
        EventDispatcher.RemoveListener(inSecond);
    }

    [Fact]
    public void A_singleton_registered_in_one_engine_is_not_found_from_another()
    {
        var first = NewEngine();
        var second = NewEngine();
        first.MakeCurrent();
        var manager = Platform.Scenes.SceneObject.Create("pool").AddComponent<PoolManager>();
        // The frame lets the new component start and register itself before the singleton is asked
        // for.
        first.Frame(1f / 60);
        Assert.True(PoolManager.HasInstance);
        Assert.Same(manager, PoolManager.Instance);
        second.MakeCurrent();
        Assert.False(PoolManager.HasInstance);
        Assert.Null(PoolManager.Instance);
        first.MakeCurrent();
        Assert.Same(manager, PoolManager.Instance);
    }

    /// <summary>
    /// Both engines are registered before either gets a level, so a setter tied to the last one
    /// registered would be caught: the 3 meant for the first would overwrite the second's 5.
    /// </summary>
    [Fact]
    public void The_first_level_the_shell_names_reaches_the_level_state_of_its_own_engine()
    {
        var first = NewEngine();
        GameScenes.Register(first);
        var second = NewEngine();
        GameScenes.Register(second);
        GameServices.Of(second).Shell.SetLevelPending(5);
        Assert.Equal(5, GameServices.Of(second).Level.LevelPending);
        Assert.Equal(0, GameServices.Of(first).Level.LevelPending);
        GameServices.Of(first).Shell.SetLevelPending(3);
        Assert.Equal(3, GameServices.Of(first).Level.LevelPending);
        Assert.Equal(5, GameServices.Of(second).Level.LevelPending);
    }

    /// <summary>
    /// The lookup, the unlocked characters and the manager itself must be there after one frame and
    /// all be null once it is destroyed, so nothing can call into a manager that is gone.
    /// </summary>
    [Fact]
    public void The_data_managers_item_lookup_leaves_with_it()
    {
        // A new GUID gives each run its own folder, so no earlier save is read.
        var folder = Path.Combine(Path.GetTempPath(), "brim-services-tests-" + Guid.NewGuid().ToString("N"));
        try
        {
            var engine = Support.TestEngines.New(folder);
            var manager = Platform.Scenes.SceneObject.Create("data").AddComponent<DataManager>();
            engine.Frame(1f / 60);
            Assert.NotNull(GameServices.Of(engine).ItemLookup);
            Assert.NotNull(GameServices.Of(engine).UnlockedCharacters);
            Assert.Same(manager, GameServices.Of(engine).Data);
            Platform.Scenes.SceneObject.Destroy(manager.SceneObject);
            // The destruction is checked after another frame, which gives it time to take effect.
            engine.Frame(1f / 60);
            Assert.Null(GameServices.Of(engine).ItemLookup);
            Assert.Null(GameServices.Of(engine).UnlockedCharacters);
            Assert.Null(GameServices.Of(engine).Data);
        }
        finally
        {
            // A failed clean-up must not hide the test's own result. A folder that was never
            // created is covered too, as DirectoryNotFoundException is an IOException.
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
