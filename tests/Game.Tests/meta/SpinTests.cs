/*
 * Drives the wheel screen, its spin record and the badge inside a simulated scene, where time
 * moves only as a test advances the clock or runs the host. Most tests first set the record's
 * start time, so that a free spin is due or still waiting, then build a screen with MakeWheel,
 * step the host once and call OnShow before asking for a spin. The badge tests add a
 * ListenerManager, whose timer brings the badge back when the wait is over.
 */
using Brim.Base.Events;
using System.Numerics;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Meta;

public class SpinTests : MetaFixture
{
    private SpinSave Spin => Player.SpinSave;

    /// <summary>A wheel of eight coin slots on a circle, slot i at 45·i degrees clockwise from the arrow at the top.</summary>
    private SpinFrame MakeWheel()
    {
        var screen = Add("Spin", new SpinFrame { obj_FreeSpin = MakeGroup("Free", 2), btn_FreeSpin = MakeButton("FreeSpin"), btn_AdsSpin = MakeButton("AdsSpin") });
        var wheel = SceneObject.Create("Wheel").Transform;
        screen.wheel = wheel;
        for (var i = 0; i < 8; i++)
        {
            var slot = SceneObject.Create($"Slot{i}");
            // Slot 0 gets 90 degrees and so stands at (0, 100), the arrow's own place; slot 2 gets
            // 0 degrees and stands at (100, 0).
            var angle = (90f - 45f * i) * MathF.PI / 180f;
            slot.Transform.LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 100f;
            slot.AddComponent(new CircleCollider2D { Radius = 10f, IsTrigger = true });
            screen.lstView.Add(slot.AddComponent(new ItemStackView()));
            SceneObject.Attach(slot, wheel);
            // Views and rewards are filled in the same pass, so one index names a slot in both
            // lists. The amounts run from 10 to 80 with no repeats, so a payout tells which slot
            // was paid.
            screen.lstReward.Add(new ItemStack(ItemID.COIN, 10 * (i + 1)));
        }
        var arrow = SceneObject.Create("Arrow");
        // The arrow is not attached to the wheel and so keeps its place while the slots turn.
        // Neighbouring slots are about 76 apart and the radii are 10, so at rest on the grid it
        // overlaps one slot.
        arrow.Transform.LocalPosition = new Vector2(0f, 100f);
        arrow.AddComponent(new CircleCollider2D { Radius = 10f, IsTrigger = true });
        screen.arrow = arrow.AddComponent(new SpinArrow());
        return screen;
    }

    [Fact]
    public void A_new_record_offers_its_first_free_spin_300_seconds_after_it_was_made()
    {
        Player.SpinSave = new SpinSave();

        // The two steps close in on the limit: at 299 seconds the spin is refused, and at exactly
        // 300 it is given.
        Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.False(Spin.CanGetFree());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Spin.CanGetFree());
    }

    [Fact]
    public void Taking_the_free_spin_hides_the_badge_until_the_timer_brings_it_back()
    {
        // A start 301 seconds back is one second past the wait of 300, so the free spin is due
        // from the first step.
        Spin.str_timeStart = SaveDates.Write(WallClock.Now.AddSeconds(-301));
        Spawn<ListenerManager>("ListenerManager");
        var badge = Add("Badge", new SpinNotify { disPlay = Child("Dot") });
        var screen = MakeWheel();
        Host.Step();
        Assert.True(badge.disPlay!.ActiveSelf);
        screen.OnShow(null, true);
        var taken = WallClock.Now;

        screen.DoSpinFree();
        Host.Step();
        Assert.False(badge.disPlay.ActiveSelf);
        Assert.Equal(taken.AddSeconds(300), Spin.TimeGetReward(), TimeSpan.FromSeconds(1));
        Assert.Equal(new[] { false, true }, Shown(screen.obj_FreeSpin!));

        // The runs add up to 302 seconds, so the badge must return between 290 and 302, without
        // tying the test to one frame.
        Host.RunFor(290);
        Assert.False(badge.disPlay.ActiveSelf);
        Host.RunFor(12);
        Assert.True(badge.disPlay.ActiveSelf);
        Assert.Equal(new[] { true, false }, Shown(screen.obj_FreeSpin!));
    }

    [Fact]
    public void A_second_free_spin_waits_its_own_full_time_in_the_timer_the_first_left()
    {
        Spin.str_timeStart = SaveDates.Write(WallClock.Now.AddSeconds(-301));
        var listener = Spawn<ListenerManager>("ListenerManager");
        var badge = Add("Badge", new SpinNotify { disPlay = Child("Dot") });
        Host.Step();
        // Takes the spin without a screen: the record is restarted first, then the event tells the
        // listener and the badge, and the step lets them act on it.
        void TakeFreeSpin()
        {
            Spin.SetTimeStart();
            EventDispatcher.Dispatch(new EventKey.SpinChange(false));
            Host.Step();
        }

        TakeFreeSpin();
        // Collects the timers the listener holds during the first wait, so that the one used for
        // the second wait can be recognised among them.
        var timers = new HashSet<Platform.Tweens.Tween>();
        bool Watch()
        {
            timers.Add(listener.tween!);
            return badge.disPlay!.ActiveSelf;
        }
        Assert.True(Host.RunUntil(Watch, 310));
        // The extra second lets the first timer run out; the second spin must start from a timer
        // that is no longer active.
        Host.RunFor(1);
        Assert.False(listener.tween!.IsActive);

        TakeFreeSpin();
        Assert.Contains(listener.tween!, timers); // a spent timer was made again...
        Assert.False(badge.disPlay!.ActiveSelf);
        Host.RunFor(290);
        Assert.False(badge.disPlay.ActiveSelf); // ...with none of the first one's time left in it
        Host.RunFor(12);
        Assert.True(badge.disPlay.ActiveSelf);
    }

    [Fact]
    public void A_spin_stops_four_turns_and_some_slots_round_and_pays_the_slot_under_the_arrow()
    {
        Spin.str_timeStart = SaveDates.Write(WallClock.Now.AddSeconds(-301));
        var screen = MakeWheel();
        Host.Step();
        screen.OnShow(null, true);
        Host.RunFor(3);
        var coins = Amount(ItemID.COIN);

        screen.DoSpinFree();
        Host.RunFor(5.5);

        var angle = screen.wheel!.LocalRotation;
        // Counts the slots turned beyond four full turns of 360 degrees: a final angle of -1530
        // gives (-1440 + 1530) / 45 = 2. Rounding hides a small error here, so the exact angle is
        // checked two lines below.
        var r = (int)MathF.Round((-1440f - angle) / 45f);
        Assert.InRange(r, 0, 7);
        Assert.Equal(-1440f - 45f * r, angle, 3);
        Assert.Same(screen.lstView[r], screen.arrow!.ViewCol);
        Assert.Equal(coins + screen.lstReward[r].amount, Amount(ItemID.COIN));
    }

    [Fact]
    public void One_spin_per_showing_and_no_free_spin_before_it_is_due()
    {
        Spin.str_timeStart = SaveDates.Write(WallClock.Now.AddSeconds(-301));
        var screen = MakeWheel();
        Host.Step();
        screen.OnShow(null, true);

        screen.DoSpinFree();
        var started = Spin.str_timeStart;
        // Six seconds outlast the spin, so the calls that follow are refused because this showing
        // has had its spin, not because the wheel is still moving.
        Host.RunFor(6);
        screen.DoSpinFree();
        screen.DoSpinAds();
        Assert.Equal(started, Spin.str_timeStart);
        Assert.True(screen.isWheel);

        // Showing the screen again clears isWheel, but the 300 seconds have hardly begun, so the
        // free spin is still refused.
        screen.OnShow(null, true);
        Assert.False(screen.isWheel);
        screen.DoSpinFree();
        Assert.False(screen.isWheel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advert_spin_turns_the_wheel_only_when_the_advert_was_watched(bool watched)
    {
        // Starting the wait now means no free spin is due, which leaves the advert as the way to
        // turn the wheel.
        Spin.SetTimeStart();
        StartAds();
        var screen = MakeWheel();
        Host.Step();
        screen.OnShow(null, true);

        screen.DoSpinAds();
        FinishAdvert(watched);

        Assert.Equal(watched, screen.isWheel);
    }

    /// <summary>
    /// Angles go down to a multiple of 45, not towards zero: 100 / 45 is 2.2 and gives 90, while
    /// -10 / 45 is -0.2 and gives -45.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(100f, 90f)]
    [InlineData(-10f, -45f)]
    [InlineData(0f, 0f)]
    public void Before_a_spin_the_wheel_snaps_to_the_slot_grid(float angle, float snapped)
    {
        var screen = MakeWheel();
        screen.wheel!.LocalRotation = angle;

        screen.TargetCell();

        Assert.Equal(snapped, screen.wheel.LocalRotation, 3);
    }
}
