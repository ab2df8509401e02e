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
    private readonly GameTime _time;
    private readonly List<ScheduledWork> _work = new(64);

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
        Add(new ScheduledCall(action, owner, realTime, _time.Now(realTime) + Math.Max(0f, seconds), 0, null));

    /// <summary>Runs <paramref name="action"/> after <paramref name="frames"/> frames (1 = next frame).</summary>
    public ScheduledCall AfterFrames(int frames, Action action, Component? owner = null) =>
        Add(new ScheduledCall(action, owner, false, double.NegativeInfinity, Math.Max(1, frames), null));

    /// <summary>Runs <paramref name="action"/> on the first frame that <paramref name="condition"/> answers true.</summary>
    public ScheduledCall When(Func<bool> condition, Action action, Component? owner = null) =>
        Add(new ScheduledCall(action, owner, false, double.NegativeInfinity, 0, condition));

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

    private T Add<T>(T work) where T : ScheduledWork
    {
        work.AddedFrame = _time.FrameCount;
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
        if (finished) _work.RemoveAll(static w => !w.IsActive);
    }

    /// <summary>Stops everything (without completing), as when the engine shuts down.</summary>
    public void Clear()
    {
        foreach (var w in _work) w.Kill();
        _work.Clear();
    }
}
