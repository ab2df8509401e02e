
/*
 * Checks the queue that carries work onto the engine's main loop. Actions are posted from another
 * thread or from inside a running action, then frames are stepped one at a time to see when, where
 * and in what order they run.
 */
namespace Platform.Services.Tests;

public sealed class MainLoopQueueTests : HostFixture
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_loop_at_the_next_frame()
    {
        var queue = ServiceHub.For(Engine).MainLoop;
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var poster = new Thread(() => queue.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        poster.Join();
        // The poster has already finished, so an unchanged -1 proves that Post only queues.
        Assert.Equal(-1, ranOn);
        Host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_a_frame_and_a_failure_stops_only_itself()
    {
        var queue = ServiceHub.For(Engine).MainLoop;
        var log = new List<string>();
        queue.Post(() => { log.Add("first"); queue.Post(() => log.Add("later")); });
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => log.Add("second"));
        Host.Step();
        // The nested post misses this frame, and the exception between the two actions neither
        // stops the second nor escapes Step.
        Assert.Equal(new[] { "first", "second" }, log);
        Host.Step();
        Assert.Equal("later", log[^1]);
        Assert.True(LogLines.Contains("boom"));
    }
}
