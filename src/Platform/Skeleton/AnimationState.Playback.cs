namespace Platform.Skeleton;

public sealed partial class AnimationState
{
    private bool _delivering;

    /// <summary>Advances every track by <paramref name="delta"/> seconds and delivers the completions and events passed.</summary>
    public void Update(float delta)
    {
        if (delta < 0f || float.IsNaN(delta)) delta = 0f;
        var scaled = delta * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            var step = scaled * entry.TimeScale;
            if (entry.MixingFrom is { } from)
            {
                from.TrackTime += scaled * from.TimeScale;
                entry.MixTime += scaled;
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    Release(from);
                }
            }
            Advance(entry, step);
        }
        Deliver();
    }

    /// <summary>Poses <paramref name="skeleton"/>: bones start from the set-up pose, then each track is applied in order.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                var a = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                from.Animation.Apply(skeleton, from.AnimationTime, 1f - a);
                entry.Animation.Apply(skeleton, entry.AnimationTime, a);
            }
            else
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime, 1f);
            }
        }
    }

    private void Advance(TrackEntry entry, float step)
    {
        // Time never runs backwards: a zero or negative scale holds the entry where it is.
        if (!(step > 0f)) return;
        var duration = entry.Animation.Duration;
        var last = entry.TrackTime;
        var now = last + step;
        entry.TrackTime = now;

        if (!entry.Loop)
        {
            if (entry.IsComplete) return;
            QueueEvents(entry, last, MathF.Min(now, duration), now >= duration);
            if (now >= duration) Completed(entry);
            return;
        }

        if (duration <= 0f)
        {
            // A looping animation with no length ends a loop on every update.
            QueueEvents(entry, 0f, 0f, true);
            Completed(entry);
            return;
        }

        var loopStart = MathF.Floor(last / duration);
        var loopEnd = MathF.Floor(now / duration);
        var localLast = last - loopStart * duration;
        var loops = (int)Math.Min(loopEnd - loopStart, MaxLoopsPerUpdate);
        for (var n = 0; n < loops; n++)
        {
            QueueEvents(entry, localLast, duration, true);
            Completed(entry);
            localLast = 0f;
        }
        QueueEvents(entry, localLast, now - loopEnd * duration, false);
    }

    private void Completed(TrackEntry entry)
    {
        entry.IsComplete = true;
        entry.CompletedCount++;
        _queue.Add(new Notification(entry, null));
    }

    /// <summary>Queues the events keyed from <paramref name="from"/> up to <paramref name="to"/> (that end included when <paramref name="includeEnd"/>).</summary>
    private void QueueEvents(TrackEntry entry, float from, float to, bool includeEnd)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var t = events[i].Time;
            if (t < from) continue;
            if (t > to || (t == to && !includeEnd)) break;
            _queue.Add(new Notification(entry, events[i]));
        }
    }

    private void Deliver()
    {
        // A handler that updates again only adds to the queue; the outer delivery reaches those too.
        if (_delivering) return;
        _delivering = true;
        try
        {
            // Handlers may set animations, which retires entries: walk by index and skip anything from
            // an entry replaced before its turn came.
            for (var i = 0; i < _queue.Count; i++)
            {
                var n = _queue[i];
                if (n.Entry.IsReplaced) continue;
                if (n.Event is { } e)
                {
                    n.Entry.RaiseEvent(e);
                    Event?.Invoke(n.Entry, e);
                }
                else
                {
                    n.Entry.RaiseComplete();
                    Complete?.Invoke(n.Entry);
                }
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
            foreach (var entry in _released) _spare.Push(entry);
            _released.Clear();
        }
    }
}
