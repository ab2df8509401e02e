/*
 * Plays scripted lessons against small hand-built levels and checks where the hand is, which text
 * shows and when time is frozen. A test calls Start with a level, fetches the lesson with Live and
 * advances the headless host by set spans, so the timings are part of what is tested. EnterFloor
 * returns once the hero's floor change has fired, which makes that event the zero point for the
 * delays that follow. Results collects the outcome of the level, true for a win and false for a
 * loss.
 */
using Platform.Scenes;
using System.Numerics;

namespace Game.Tests.Tutorials;

/// <summary>The scripted tutorials of the first levels, played through the level manager.</summary>
public sealed class LevelTutorialTests : TutorialLevelHost
{
    private static LevelData OneFloor(int hero, int enemy) => Level(hero, T(F((CharID.E_NORMAL, enemy))));

    /// <summary>
    /// A hero of 10 outranks each of the enemies 1, 2 and 3, so the floors can be entered in
    /// whichever order a test needs without a loss.
    /// </summary>
    private static LevelData ThreeFloors() =>
        Level(10, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 2)), F((CharID.E_NORMAL, 3))));

    private FloorBase Floor(int index) => Tower(0).GetFloorByIndex(index)!;

    // A beaten floor stays standing with the hero on it; the next lesson is a floor still occupied.
    private FloorBase NextOccupied() => Tower(0).LstFloor.First(f => f != Hero.Floor && ((FloorEnemy)f).lstCharBase.Count > 0);

    /// <summary>
    /// Gives null when nothing plays on track 0, so a comparison with an expected name then fails
    /// as an ordinary assertion.
    /// </summary>
    private static string? Animation(HandTutorial tutorial) => tutorial.rigHand!.AnimSke!.AnimationState!.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void The_first_level_slides_the_hand_from_the_hero_to_the_floor_over_and_over()
    {
        Start(OneFloor(5, 1), 0);
        var tutorial = Live<TutorialLevel0>();
        var hand = tutorial.hand!;
        var from = HeroPoint(Hero);
        var to = StandPoint(Floor(0));

        Assert.Equal(TutorialLevel0.TEXT_DRAG, tutorial.txtDescription!.Text);
        Assert.True(hand.SceneObject.ActiveInHierarchy);
        Near(from, hand.Position);
        Assert.Equal(HandTutorial.ANIM_TAP, Animation(tutorial));

        Host.RunFor(1.0);
        // Share of the path covered: 0 at the hero, 1 at the floor. The wide range of 0.3 to 0.7
        // proves the hand is under way without fixing its easing or exact start.
        var along = Vector2.Distance(from, hand.Position) / Vector2.Distance(from, to);
        Assert.InRange(along, 0.3f, 0.7f);
        Assert.Equal(TutorialTemplates.HAND_IDLE, Animation(tutorial));

        Host.RunFor(0.6);
        Near(to, hand.Position);
        Assert.Equal(HandTutorial.ANIM_TAP, Animation(tutorial));

        // 2.1 s in all since the first check: the hand has reached the floor by 1.6 s and is back
        // at the hero to begin the next slide.
        Host.RunFor(0.5);
        Near(from, hand.Position);
    }

    [Fact]
    public void Entering_a_floor_in_the_first_level_freezes_the_game_while_the_power_rule_is_spelled_out()
    {
        Start(OneFloor(5, 1), 0);
        var tutorial = Live<TutorialLevel0>();
        var text = tutorial.txtDescription!;

        EnterFloor(Floor(0));
        // Taken while time is frozen and compared a second later, to prove that the hero stands
        // still during the explanation.
        var heroAt = Hero.Transform.Position;
        Assert.Equal(0f, TimeScale);
        Assert.Equal(TutorialLevel0.TEXT_POWER, text.Text);
        Assert.False(tutorial.hand!.SceneObject.ActiveSelf);

        // The checks fall at 0.45, 0.55, 1.05 and 1.55 s after entry, on either side of text
        // changes about half a second apart. The texts have to advance although the time scale is
        // 0, or the game would stay frozen.
        Host.RunFor(0.45);
        Assert.Equal(TutorialLevel0.TEXT_POWER, text.Text);
        Host.RunFor(0.1);
        Assert.Equal(TutorialLevel0.TEXT_COMPARE, text.Text);
        Host.RunFor(0.5);
        Assert.Equal(TutorialLevel0.TEXT_CLEAR, text.Text);
        Assert.Equal(0f, TimeScale);
        Assert.Equal(heroAt, Hero.Transform.Position);
        Assert.Empty(Results);

        Host.RunFor(0.5);
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void Winning_the_first_level_reports_the_tutorial_complete_and_the_overlay_goes()
    {
        Start(OneFloor(5, 1), 0);
        Assert.True(TutorialManager.HasTutorial);
        Assert.True(GameServices.Current.Widgets.HasTutorial);
        var tutorial = Live<TutorialLevel0>();

        EnterFloor(Floor(0));
        Assert.True(Host.RunUntil(() => Results.Count > 0, 10));
        Host.Step();

        Assert.Equal([true], Results);
        Assert.False(TutorialManager.HasTutorial);
        Assert.False(tutorial.SceneObject.IsAlive());
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void After_a_loss_the_first_level_tutorial_hides_and_the_replay_starts_it_afresh()
    {
        Start(OneFloor(1, 9), 0);
        var first = Live<TutorialLevel0>();

        EnterFloor(Floor(0));
        Assert.True(Host.RunUntil(() => Results.Count > 0, 10));
        Assert.Equal([false], Results);
        Host.Step();
        // A loss keeps the same lesson object live and only hides its hand and text; it takes the
        // replay below to replace it.
        Assert.Same(first, Live<TutorialLevel0>());
        Assert.False(first.hand!.SceneObject.ActiveSelf);
        Assert.False(first.txtDescription!.SceneObject.ActiveInHierarchy);

        Manager!.Replay();
        Host.Step(2);

        var again = Live<TutorialLevel0>();
        Assert.NotSame(first, again);
        Assert.False(first.SceneObject.IsAlive());
        Assert.Equal(TutorialLevel0.TEXT_DRAG, again.txtDescription!.Text);
        Assert.True(again.txtDescription.SceneObject.ActiveSelf);
        Assert.True(again.hand!.SceneObject.ActiveSelf);
        // The camera is still settling back from the loss close-up, so the hero has drifted a little on screen.
        Near(HeroPoint(Hero), again.hand.Position, 10f);
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void The_second_level_moves_the_hand_to_floor_zero_only_after_the_first_floor_change()
    {
        Start(ThreeFloors(), 1);
        var tutorial = Live<TutorialLevel2>();
        var hand = tutorial.hand!.SceneObject;
        Assert.True(hand.ActiveSelf);
        Near(AbovePoint(Floor(1)), tutorial.hand.Position);
        Assert.Equal(HandTutorial.ANIM_TAP, Animation(tutorial));
        Assert.True(tutorial.rigHand!.AnimSke!.AnimationState!.GetCurrent(0)!.Loop);

        // The hero goes to floor 0 although the hand points at floor 1: any floor change moves the
        // lesson on, not just the one suggested.
        EnterFloor(Floor(0));
        Assert.False(hand.ActiveSelf);
        Host.RunFor(1.4);
        Assert.False(hand.ActiveSelf);
        // Together with the 1.4 s wait above, this places the hand's return between 1.4 and 1.7 s
        // after the floor change.
        Assert.True(Host.RunUntil(() => hand.ActiveSelf, 0.3));
        Near(AbovePoint(Floor(0)), tutorial.hand.Position);

        // The hero must be done with the present floor before the next tap, and NextOccupied reads
        // which floors still hold enemies.
        Assert.True(UntilSettled());
        EnterFloor(NextOccupied());
        Assert.False(hand.ActiveSelf);
        // Longer than the 1.7 s within which the hand came back the first time, so a second return
        // would be caught here.
        Host.RunFor(2.0);
        Assert.False(hand.ActiveSelf);

        Assert.True(UntilSettled());
        EnterFloor(NextOccupied());
        Assert.True(Host.RunUntil(() => Results.Count > 0, 10));
        Host.Step();
        Assert.Equal([true], Results);
        Assert.False(TutorialManager.HasTutorial);
    }

    [Fact]
    public void The_sliding_hand_lesson_points_at_floor_one_after_the_first_floor_change_and_only_stops_after_that()
    {
        Start(ThreeFloors());
        // Start is given no level index here, so the test asks for this lesson by its id.
        TutorialManager.Instance!.ShowTutorial(TutorialID.LEVEL1);
        var tutorial = Live<TutorialLevel1>();
        var hand = tutorial.hand!;
        Near(HeroPoint(Hero), hand.Position);
        var firstEnd = StandPoint(Floor(0));

        Host.RunFor(1.6);
        Near(firstEnd, hand.Position);

        EnterFloor(Floor(0));
        Assert.False(hand.SceneObject.ActiveSelf);
        Host.RunFor(1.4);
        Assert.False(hand.SceneObject.ActiveSelf);
        // The same 1.4 to 1.7 s window as in the second level's lesson, but here the hand starts
        // again from the hero and slides to floor 1.
        Assert.True(Host.RunUntil(() => hand.SceneObject.ActiveSelf, 0.3));
        Near(HeroPoint(Hero), hand.Position);
        var secondEnd = StandPoint(Floor(1));
        Host.RunFor(1.55);
        Near(secondEnd, hand.Position);

        Assert.True(UntilSettled());
        EnterFloor(NextOccupied());
        Assert.False(hand.SceneObject.ActiveSelf);
        Host.RunFor(2.0);
        Assert.False(hand.SceneObject.ActiveSelf);
    }
}
