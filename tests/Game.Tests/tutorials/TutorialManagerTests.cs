/*
 * Drives the tutorial manager inside a running level: an id with no template, one tutorial
 * replaced by another, a clear while time is stopped, and the canvas the host draws on. The
 * constructor starts the level, so TutorialManager.Instance is there before each test body runs.
 * The host is stepped after a show, a callback or a clear, and the result is read after that step.
 */
using Platform.Scenes;

namespace Game.Tests.Tutorials;

/// <summary>The tutorial host: one live tutorial at a time, replaced or cleared cleanly.</summary>
public sealed class TutorialManagerTests : TutorialLevelHost
{
    public TutorialManagerTests() => Start(Level(5, T(F((CharID.E_NORMAL, 1)))));

    [Fact]
    public void An_identifier_without_a_template_warns_and_shows_nothing()
    {
        var completed = 0;
        TutorialManager.Instance!.ShowTutorial(TutorialID.NONE, () => completed++);
        Host.Step();

        Assert.Contains(LogLines.Lines, l => l.Message.Contains("[TutorialManager] Show tutorial NONE failed! Tutorialno found."));
        Assert.False(TutorialManager.HasTutorial);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_replaced_tutorial_that_reports_done_late_leaves_its_successor_live()
    {
        var manager = TutorialManager.Instance!;
        var firstDone = 0;
        var secondDone = 0;
        manager.ShowTutorial(TutorialID.LEVEL0, () => firstDone++);
        var first = manager.curTutorial!;
        manager.ShowTutorial(TutorialID.LEVEL2, () => secondDone++);
        var second = Live<TutorialLevel2>();

        // The replaced tutorial's callback is called by hand once its successor is up. It must
        // neither take the successor down nor run firstDone, which stays 0.
        first.callback!.Invoke();
        Host.Step();

        Assert.Same(second, Live<TutorialLevel2>());
        Assert.False(first.SceneObject.IsAlive());
        Assert.Equal(0, firstDone);

        second.callback!.Invoke();
        Host.Step();
        Assert.Equal(1, secondDone);
        Assert.False(TutorialManager.HasTutorial);
    }

    [Fact]
    public void Clearing_the_first_level_tutorial_while_the_game_is_frozen_lets_the_game_run_again()
    {
        TutorialManager.Instance!.ShowTutorial(TutorialID.LEVEL0);
        EnterFloor(Tower(0).GetFloorByIndex(0)!);
        Assert.Equal(0f, TimeScale);

        TutorialManager.Instance.Clear();
        Host.Step();

        Assert.Equal(1f, TimeScale);
        Assert.False(TutorialManager.HasTutorial);
        // Time runs on for 1.5 seconds, so anything left over from the cleared tutorial that froze
        // the game again would show in the time scale.
        Host.RunFor(1.5);
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void The_host_draws_on_the_tutorial_layer()
    {
        var canvas = TutorialManager.Instance!.canvas!;
        Assert.Equal("Tutorial", canvas.SortingLayer);
        Assert.Equal(0, canvas.SortingOrder);
    }
}
