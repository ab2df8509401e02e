/*
 * Checks the host that runs an engine without a window: how many frames its run methods simulate,
 * what ends them, and how the wall clock moves along. Time is simulated at sixty frames a second,
 * so frame counts can be compared exactly however fast the test machine is. Engine, Host and Clock
 * come from the fixture, and the frame count starts at zero in each test.
 */
namespace Platform.Tests.Hosting;

public sealed class HeadlessHostTests : HostFixture
{
    [Theory]
    [InlineData(2.0, 120)]
    [InlineData(0.5, 30)]
    [InlineData(300.0, 18000)]
    [InlineData(0.0, 0)]
    public void Running_for_some_seconds_runs_sixty_frames_a_second(double seconds, long frames)
    {
        Host.RunFor(seconds);
        // Must be exact even after 300 seconds: 18000 steps may not add up to one frame too many
        // or too few. Zero seconds runs no frame.
        Assert.Equal(frames, Engine.Time.FrameCount);
        Assert.Equal(seconds, Engine.Time.RealTime, 3);
    }

    [Fact]
    public void Running_until_a_condition_that_never_holds_answers_false_after_the_timeout()
    {
        Assert.False(Host.RunUntil(() => false, timeoutSeconds: 1));
        // The timeout is in simulated seconds, so one second is 60 frames.
        Assert.Equal(60, Engine.Time.FrameCount);
    }

    [Fact]
    public void Running_until_a_condition_stops_on_the_frame_it_holds()
    {
        Assert.True(Host.RunUntil(() => Engine.Time.FrameCount >= 10, timeoutSeconds: 5));
        Assert.Equal(10, Engine.Time.FrameCount);
        Assert.True(Host.RunUntil(() => true));
        Assert.Equal(10, Engine.Time.FrameCount); // already true: no frame runs
    }

    [Fact]
    public void Running_until_stops_when_the_application_quits()
    {
        Engine.Scheduler.AfterFrames(3, Engine.Application.Quit);
        // False although the timeout is far off: quitting ends the wait without the condition ever
        // holding.
        Assert.False(Host.RunUntil(() => false, timeoutSeconds: 10));
        Assert.Equal(3, Engine.Time.FrameCount);
    }

    [Theory]
    [InlineData("the caller says stop", 20)]
    [InlineData("the game quits", 7)]
    public void Running_leaves_through_the_application_quit_whatever_ends_the_loop(string how, long frames)
    {
        var quits = 0;
        Engine.Application.Quitting += () => quits++;
        // Frame 7 comes before the caller's limit of 20, so here the quit ends the loop first.
        if (how == "the game quits") Engine.Scheduler.AfterFrames(7, Engine.Application.Quit);
        var timed = 0;

        Host.Run(e => e.Time.FrameCount >= 20, _ => timed++);

        Assert.Equal(frames, Engine.Time.FrameCount);
        // The per-frame callback also runs for the last frame, the one that ends the loop.
        Assert.Equal(frames, timed);
        // Quitting is raised once in both cases, so game code that saves on quit also runs when
        // the caller stops the loop.
        Assert.Equal(1, quits);
        Assert.True(Engine.Application.QuitRequested);
    }

    [Fact]
    public void The_wall_clock_follows_simulated_time_across_midnight()
    {
        var start = new DateTime(2026, 3, 14, 23, 59, 59);
        Clock.Set(start);
        Host.RunFor(2);
        // Two seconds on from 23:59:59 is one second past midnight, so the date has changed.
        Assert.Equal(new DateTime(2026, 3, 15), Engine.Clock.Today);
        Assert.InRange(Clock.Now - start, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2.001));

        var paused = Clock.Now;
        Clock.FollowsRealTime = false;
        Host.RunFor(10);
        Assert.Equal(paused, Clock.Now);

        // The clock no longer follows the frames but can still be moved by hand, backwards too.
        Clock.Advance(TimeSpan.FromDays(-1)); // the player sets the calendar back
        Assert.Equal(new DateTime(2026, 3, 14), Engine.Clock.Today);
    }

    [Fact]
    public void A_long_wait_moves_the_calendar_at_least_as_far()
    {
        var start = Clock.Now;
        Host.RunFor(300);
        // Rounding each 1/60 s down to whole 100 ns ticks would lose about 1.2 ms over 18000
        // frames and fail the lower bound; rounding up gains about 0.6 ms, within the upper one.
        Assert.InRange(Clock.Now - start, TimeSpan.FromSeconds(300), TimeSpan.FromSeconds(300.001));
    }

    [Fact]
    public void The_wall_clock_tells_utc_by_its_offset()
    {
        var clock = new Platform.Timing.ManualWallClock(new DateTime(2026, 3, 14, 1, 30, 0), TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2026, 3, 13, 23, 30, 0), clock.UtcNow);
        // Needs its own check, because DateTime equality ignores the Kind.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }
}
