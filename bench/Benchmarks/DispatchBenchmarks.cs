/*
 * Compares two event dispatchers under the same load: eight listeners receiving one struct event
 * per call. Setup registers the same delegates with both, each benchmark dispatches through one of
 * them, and Cleanup takes the listeners off again, since the dispatchers are static and would
 * otherwise keep them.
 */
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

/// <summary>A typed dispatch to eight handlers on each copy of the event dispatcher; it must not allocate.</summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    private const int HandlerCount = 8;

    /// <summary>
    /// One type carries both frameworks' event interfaces, so the payload and the handlers are
    /// identical on either side.
    /// </summary>
    public readonly record struct Hit(int Amount, float Scale) : Brim.Base.Events.IEventArgs, Kiln.Engine.Events.IEventArgs;

    private sealed class Sink
    {
        public long Total;
        public void OnHit(Hit hit) => Total += hit.Amount;
    }

    private readonly Sink[] _sinks = new Sink[HandlerCount];
    /// <summary>
    /// The delegates are stored so that Cleanup removes the very instances Setup added.
    /// </summary>
    private readonly Action<Hit>[] _handlers = new Action<Hit>[HandlerCount];
    private int _amount;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < HandlerCount; i++)
        {
            _sinks[i] = new Sink();
            _handlers[i] = _sinks[i].OnHit;
            Brim.Base.Events.EventDispatcher.AddListener(_handlers[i]);
            Kiln.Engine.Events.EventDispatcher.AddListener(_handlers[i]);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        for (var i = 0; i < HandlerCount; i++)
        {
            Brim.Base.Events.EventDispatcher.RemoveListener(_handlers[i]);
            Kiln.Engine.Events.EventDispatcher.RemoveListener(_handlers[i]);
        }
    }

    [Benchmark(Baseline = true)]
    public void GameDispatcher() => Brim.Base.Events.EventDispatcher.Dispatch(new Hit(++_amount, 1f));

    [Benchmark]
    public void EngineFrameworkDispatcher() => Kiln.Engine.Events.EventDispatcher.Dispatch(new Hit(++_amount, 1f));
}
