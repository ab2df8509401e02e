using System.Collections;
using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>
/// Runs delayed calls, frame waits and routines once per frame, after the components' updates.
/// Work is first checked on the frame after the one it was added in, wherever in the frame it was
/// added: a wait of one frame asked for during an update, or a routine's first "wait a frame", ends in
/// the next frame, never in the same one.
/// </summary>
public sealed class Scheduler
{
    /// <summary>How many given-back calls are kept; more are left to the collector.</summary>
    private const int SparesKept = 64;

    private readonly GameTime _time;
    private readonly List<ScheduledWork> _work = new(64);
    // Oldest first: a call given back in the frame it finished is still listed until the next update.
    private readonly Queue<ScheduledCall> _spares = new();

    public Scheduler(GameTime time) => _time = time;

    /// <summary>Work that has not finished yet.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _work.Count; i++) if (_work[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time).</summary>
    public ScheduledCall Delay(float seconds, Action action, bool realTime = false, Component? owner = null) =>
        Delay(seconds, action, realTime, owner, null);

    /// <summary>
    /// A delayed call as <see cref="Delay(float, Action, bool, Component?)"/> makes, armed in <paramref name="spare"/>
    /// itself when that call has finished or been killed and the scheduler has since let it go (it leaves the
    /// list in the update after it ended), so an owner waiting again and again makes nothing new. The spare
    /// becomes the new call: pass only a handle nobody else was given.
    /// </summary>
    public ScheduledCall Delay(float seconds, Action action, bool realTime, Component? owner, ScheduledCall? spare)
    {
        var call = Take(spare);
        call.Arm(owner, action, null, null, null, null, realTime, _time.Now(realTime) + Math.Max(0f, seconds), 0);
        return Add(call);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="frames"/> frames (1 = next frame).</summary>
    public ScheduledCall AfterFrames(int frames, Action action, Component? owner = null)
    {
        var call = Take(null);
        call.Arm(owner, action, null, null, null, null, false, double.NegativeInfinity, Math.Max(1, frames));
        return Add(call);
    }

    /// <summary>Runs <paramref name="action"/> on the first frame that <paramref name="condition"/> answers true.</summary>
    public ScheduledCall When(Func<bool> condition, Action action, Component? owner = null)
    {
        var call = Take(null);
        call.Arm(owner, action, condition, null, null, null, false, double.NegativeInfinity, 0);
        return Add(call);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with <paramref name="state"/> on the first frame that <paramref name="condition"/>
    /// answers true for it, as <see cref="When(Func{bool}, Action, Component?)"/> does. Static lambdas that read
    /// their owner from the state are made once for all owners, so an object that waits once in its life makes
    /// no delegate for it; the call is armed in <paramref name="spare"/> when that may be taken (see
    /// <see cref="Delay(float, Action, bool, Component?, ScheduledCall?)"/>).
    /// </summary>
    public ScheduledCall When(Func<object, bool> condition, Action<object> action, object state, Component? owner = null, ScheduledCall? spare = null)
    {
        var call = Take(spare);
        call.Arm(owner, null, null, action, condition, state, false, double.NegativeInfinity, 0);
        return Add(call);
    }

    /// <summary>
    /// Gives back a finished or killed call that the caller alone holds and will not touch again (an owner
    /// being destroyed), so a later call is armed in it. Answers false, keeping nothing, for a call still
    /// waiting or one already given back.
    /// </summary>
    public bool GiveBack(ScheduledCall call)
    {
        if (call.IsActive || _spares.Count >= SparesKept || _spares.Contains(call)) return false;
        _spares.Enqueue(call);
        return true;
    }

    /// <summary>Starts a routine; its first step runs now. An owner that is not active refuses it (logged).</summary>
    public Routine StartRoutine(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            Diagnostics.Log.Warning($"Routine not started: {owner} is not active.");
            routine.Kill();
            return routine;
        }
        if (routine.Tick(_time)) Add(routine);
        return routine;
    }

    // The spare when it is let go of, else the oldest given-back call let go of, else a new call. A spare
    // not taken is the caller's no more (its handle gives way to the new call): it is given back.
    private ScheduledCall Take(ScheduledCall? spare)
    {
        if (spare is not null)
        {
            if (IsFree(spare)) return spare;
            GiveBack(spare);
        }
        if (_spares.TryPeek(out var oldest) && IsFree(oldest)) return _spares.Dequeue();
        return new ScheduledCall();
    }

    private static bool IsFree(ScheduledCall call) => !call.IsActive && !call.Listed;

    private T Add<T>(T work) where T : ScheduledWork
    {
        work.AddedFrame = _time.FrameCount;
        work.Listed = true;
        _work.Add(work);
        return work;
    }

    /// <summary>Advances every piece of work by one frame.</summary>
    public void Update()
    {
        var n = _work.Count;
        var finished = false;
        var frame = _time.FrameCount;
        for (var i = 0; i < n; i++)
        {
            var work = _work[i];
            if (work.AddedFrame == frame) continue;
            if (!work.Tick(_time)) finished = true;
        }
        if (finished) DropFinished();
    }

    // Keeps the work still running in its order; what is over leaves, free to be armed again.
    private void DropFinished()
    {
        var w = 0;
        for (var i = 0; i < _work.Count; i++)
        {
            var work = _work[i];
            if (work.IsActive) _work[w++] = work;
            else work.Listed = false;
        }
        _work.RemoveRange(w, _work.Count - w);
    }

    /// <summary>Stops everything (without completing), as when the engine shuts down.</summary>
    public void Clear()
    {
        foreach (var w in _work)
        {
            w.Kill();
            w.Listed = false;
        }
        _work.Clear();
    }
}
