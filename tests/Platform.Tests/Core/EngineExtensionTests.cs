/*
 * Checks that an engine creates an extension on the first Get, returns the same instance
 * afterwards and shares none with another engine. Counter is the probe: its Create counts
 * instances, and its constructor registers a Ticker with the engine. Each frame then runs Ticker,
 * which adds to the Counter's Frames, so a test can see that the extension is wired into the loop.
 */
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Tests.Core;

public sealed class EngineExtensionTests : HostFixture
{
    [Fact]
    public void An_extension_is_made_on_first_use_and_the_engine_keeps_it()
    {
        // Made is static and other tests here raise it too, so only the difference is meaningful.
        var madeBefore = Counter.Made;

        var first = Engine.Get<Counter>();
        var again = Engine.Get<Counter>();

        Assert.Same(first, again);
        Assert.Same(Engine, first.Engine);
        Assert.Equal(madeBefore + 1, Counter.Made);
    }

    [Fact]
    public void Each_engine_keeps_its_own()
    {
        var other = new Engine(new EngineOptions { Seed = 2, Logger = new Logger(), LogToFile = false });
        var mine = Engine.Get<Counter>();
        var theirs = other.Get<Counter>();
        // Leaves the fixture's engine as the current one, whatever building the second engine did
        // to that setting.
        Engine.MakeCurrent();

        Assert.NotSame(mine, theirs);
        Assert.Same(other, theirs.Engine);
    }

    [Fact]
    public void Extensions_of_different_types_are_kept_apart()
    {
        Assert.NotSame((object)Engine.Get<Counter>(), Engine.Get<Other>());
        Assert.Same(Engine.Get<Other>(), Engine.Get<Other>());
    }

    [Fact]
    public void An_extension_takes_part_in_the_frame_through_the_system_it_adds()
    {
        var counter = Engine.Get<Counter>();

        Host.Step(3);

        Assert.Equal(3, counter.Frames);
        Assert.Same(counter.Tick, Engine.GetSystem<Counter.Ticker>());
    }

    private sealed class Counter : IEngineExtension<Counter>
    {
        /// <summary>
        /// Private, so Create is the way in from outside and Made stays in step with the instances.
        /// </summary>
        private Counter(Engine engine)
        {
            Engine = engine;
            Tick = new Ticker(this);
            // Registering here means that Get alone is enough to join the frame; the caller adds
            // no system.
            engine.AddSystem(Tick);
        }

        // Tests of one class run one after another, so the count is this class's own.
        public static int Made { get; private set; }

        public Engine Engine { get; }
        public Ticker Tick { get; }
        public int Frames { get; private set; }

        public static Counter Create(Engine engine)
        {
            Made++;
            return new Counter(engine);
        }

        public sealed class Ticker(Counter counter) : IEngineSystem
        {
            public EnginePhase Phase => EnginePhase.AfterUpdate;
            public void Run(Engine engine) => counter.Frames++;
        }
    }

    private sealed class Other : IEngineExtension<Other>
    {
        public static Other Create(Engine engine) => new();
    }
}
