using System.Diagnostics;
using Platform.Core;
using Platform.Timing;

namespace Platform.Hosting;

/// <summary>
/// Runs the game loop with no window and no audio, on fixed steps of 1/60 s as fast as the CPU allows.
/// Real time is simulated too (and a manual wall clock follows it), so every run is repeatable: a test
/// that waits two seconds takes 120 steps and sees the same frames each time.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The length of one step.</summary>
    public const float StepSeconds = 1f / 60f;

    private readonly Stopwatch _watch = new();
    private readonly HostedEngine _hosted;
    private double _tickRemainder;

    public HeadlessHost(EngineOptions? options = null) : this(new Engine(options)) { }

    public HeadlessHost(Engine engine) => _hosted = new HostedEngine(engine);

    public Engine Engine => _hosted.Engine;

    /// <summary>Called after each frame's update, where a windowed host would draw.</summary>
    public Action<Engine>? AfterFrame { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) OneFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of simulated real time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / StepSeconds - 1e-6);
        Step(Math.Max(0, frames));
    }

    /// <summary>
    /// Runs frames until the application quits or <paramref name="shouldStop"/> (asked before each frame)
    /// says so, and then quits through the application, so that every way out of the loop lets the game
    /// save. <paramref name="frameDone"/> gets the CPU seconds of each frame.
    /// </summary>
    public void Run(Func<Engine, bool> shouldStop, Action<double>? frameDone = null)
    {
        var watch = new Stopwatch();
        while (!_hosted.QuitRequested && !shouldStop(Engine))
        {
            watch.Restart();
            OneFrame();
            frameDone?.Invoke(watch.Elapsed.TotalSeconds);
        }
        _hosted.Quit();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame) or <paramref name="timeoutSeconds"/> of simulated time pass; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var maxFrames = (int)Math.Ceiling(timeoutSeconds / StepSeconds - 1e-6);
        for (var i = 0; i < maxFrames; i++)
        {
            _hosted.MakeCurrent();
            if (condition()) return true;
            if (_hosted.QuitRequested) return false;
            OneFrame();
        }
        return condition();
    }

    private void OneFrame()
    {
        _watch.Restart();
        if (Engine.Clock is ManualWallClock { FollowsRealTime: true } manual)
        {
            // A step is not a whole number of clock ticks; carrying the remainder keeps the calendar in
            // step with simulated real time (rounding each step lost 4 µs a second, so a 300 s wait
            // left the calendar short of 300 s).
            _tickRemainder += StepSeconds * (double)TimeSpan.TicksPerSecond;
            var whole = (long)_tickRemainder;
            _tickRemainder -= whole;
            manual.Advance(TimeSpan.FromTicks(whole));
        }
        _hosted.Frame(StepSeconds);
        AfterFrame?.Invoke(Engine);
        _hosted.FrameWorkTook(_watch.Elapsed.TotalSeconds);
    }
}
