using System.Collections.Concurrent;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// Work handed in from any thread — typically the reply of a network request — and run on the main loop
/// at the start of the next frame, so that every service notification reaches the game on the thread
/// that runs it. Work posted while the queue is being run waits for the next frame.
/// </summary>
public sealed class MainLoopQueue : IEngineSystem
{
    private readonly ConcurrentQueue<Action> _pending = new();

    /// <summary>Runs before the updates, so a reply is seen by this frame's components.</summary>
    public EnginePhase Phase => EnginePhase.BeforeUpdate;

    /// <summary>The number of pieces of work waiting for the next frame.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Queues <paramref name="work"/> for the next frame; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _pending.Enqueue(work);
    }

    /// <summary>Runs the work that was waiting when the frame began; a failing piece is logged and the rest still run.</summary>
    public void Run(Engine engine)
    {
        var count = _pending.Count;
        for (var i = 0; i < count && _pending.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Exception("Service notification", e); }
        }
    }
}
