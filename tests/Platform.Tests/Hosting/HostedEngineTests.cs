/*
 * Checks HostedEngine, the wrapper through which a window host feeds focus, minimising and view
 * size to an engine and reads back the shake and the quit request. Each test wraps the fixture's
 * engine, calls the wrapper as a host would, and compares that with what the engine's own events
 * and services report.
 */
using Platform.Graphics;
using Platform.Hosting;

namespace Platform.Tests.Hosting;

/// <summary>The surface a host runs an engine through: what it passes on, and when the game hears of it.</summary>
public sealed class HostedEngineTests : HostFixture
{
    [Fact]
    public void Focus_and_minimising_reach_the_game_only_when_they_change()
    {
        var hosted = new HostedEngine(Engine);
        var heard = new List<string>();
        Engine.Application.FocusChanged += f => heard.Add(f ? "focus" : "blur");
        Engine.Application.Paused += p => heard.Add(p ? "pause" : "resume");

        // A window host passes the platform's state on every frame.
        foreach (var (focused, minimised) in new[] { (true, false), (false, false), (false, false), (false, true), (false, true), (true, false) })
        {
            hosted.SetFocused(focused);
            hosted.SetMinimised(minimised);
        }

        // The engine starts out focused and not minimised, so the first pair is silent. The last
        // pair changes both, and focus is heard before resume because SetFocused is called first.
        Assert.Equal(["blur", "pause", "focus", "resume"], heard);
    }

    [Theory]
    [InlineData(1080, 1f)]
    [InlineData(540, 0.5f)]
    public void The_shake_is_given_in_view_pixels(int viewWidth, float scale)
    {
        var hosted = new HostedEngine(Engine);
        // The scale is relative to a view 1080 pixels wide: 540 gives 0.5.
        hosted.SetViewSize(viewWidth, viewWidth * 16 / 9);
        Engine.Audio.Haptics.Vibrate();
        Host.Step();

        var reference = Engine.Audio.Haptics.ShakeOffset();
        // A zero offset would satisfy the scaled comparison below at any scale, so it is ruled out
        // first.
        Assert.NotEqual(System.Numerics.Vector2.Zero, reference);
        Assert.Equal(reference * scale, hosted.Shake);
        Assert.Equal(viewWidth, Display.For(Engine).Width);
    }

    [Fact]
    public void Quitting_through_the_host_runs_the_games_quit_handlers()
    {
        var hosted = new HostedEngine(Engine);
        var quit = 0;
        Engine.Application.Quitting += () => quit++;
        Assert.False(hosted.QuitRequested);
        hosted.Quit();
        Assert.True(hosted.QuitRequested);
        // The handler has run by the time Quit returns; no frame is stepped in between.
        Assert.Equal(1, quit);
    }
}
