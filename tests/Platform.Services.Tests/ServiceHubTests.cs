/*
 * Checks that each engine gets one service hub, reachable both through ServiceHub.For and from the
 * engine itself. The first call to For creates the hub and adds its main loop queue to the
 * engine's systems; later calls return the same hub.
 */
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Services.Tests;

public sealed class ServiceHubTests : HostFixture
{
    [Fact]
    public void The_hub_is_made_once_per_engine_and_found_through_it()
    {
        var hub = ServiceHub.For(Engine);

        Assert.Same(hub, ServiceHub.For(Engine));
        Assert.Same(hub, Engine.Get<ServiceHub>());
        Assert.Same(Engine, hub.Engine);
    }

    [Fact]
    public void Another_engine_has_its_own_hub()
    {
        var other = new Engine(new EngineOptions { Seed = 2, Logger = new Logger(), DataDirectory = DataDir, LogToFile = false });
        var theirs = ServiceHub.For(other);
        Engine.MakeCurrent();

        Assert.NotSame(ServiceHub.For(Engine), theirs);
        Assert.Same(other, theirs.Engine);
    }

    [Fact]
    public void The_main_loop_queue_joins_the_frame_when_the_hub_is_made()
    {
        // This must come before the first call to For, which would already have added the queue.
        Assert.Null(Engine.GetSystem<MainLoopQueue>());

        var hub = ServiceHub.For(Engine);

        Assert.Same(hub.MainLoop, Engine.GetSystem<MainLoopQueue>());
    }
}
