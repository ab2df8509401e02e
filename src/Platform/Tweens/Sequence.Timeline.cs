using Platform.Diagnostics;

namespace Platform.Tweens;

public sealed partial class Sequence
{
    /// <summary>
    /// Moves the play head to <paramref name="position"/>. Children are visited in timeline order when
    /// moving forward and in reverse when moving back, so where two of them drive the same value the one
    /// later on the timeline has the last word going forward and the earlier one going back. A child
    /// completes when the head passes its end going forward.
    /// </summary>
    private void PlayTo(double position)
    {
        var forward = position >= _head;
        _head = position;
        var n = _children.Count;
        for (var k = 0; k < n; k++)
        {
            var child = _children[forward ? k : n - 1 - k];
            if (!child.IsActive) continue;
            // At or past the child's end, hand it exactly its total so rounding never leaves it short of it.
            var end = child.SequenceOffset + child.TotalDuration;
            var local = position >= end ? child.TotalDuration : position - child.SequenceOffset;
            if (local < child.Delay)
            {
                // Not reached yet, or the head went back before it: it shows its start value, once.
                if (child.HasStarted && !child.AtStart) child.Rewind();
                continue;
            }
            if (child.PassDone && local >= child.TotalDuration) continue;
            var reachedEnd = child.Goto(local);
            if (!IsActive) return;
            if (reachedEnd && !child.PassDone)
            {
                child.PassDone = true;
                child.CompleteInSequence();
                if (!IsActive) return;
            }
            else if (!reachedEnd)
            {
                child.PassDone = false;
            }
        }
    }

    private void RewindChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (child.IsActive) child.Rewind();
        }
        _head = 0d;
    }

    private Sequence Add(Entry entry)
    {
        var tween = entry.Tween!;
        if (RefuseChanges() || !CanAdopt(tween)) return this;
        tween.Parent = this;
        _entries.Add(entry);
        _layoutDirty = true;
        return this;
    }

    private bool RefuseChanges()
    {
        if (!_started && IsActive) return false;
        Log.Warning("A sequence cannot change once it has started or ended.");
        return true;
    }

    private bool CanAdopt(Tween? tween)
    {
        string? why = null;
        if (tween is null) why = "no tween";
        else if (tween.Engine != Engine) why = $"{tween} belongs to another engine";
        else if (tween.Parent is not null) why = $"{tween} is already in a sequence";
        else if (!tween.IsActive) why = $"{tween} has already ended";
        else if (tween.HasStarted) why = $"{tween} has already started";
        else if (IsSelfOrAncestor(tween)) why = $"{tween} would contain itself";
        if (why is null) return true;
        Log.Warning($"Sequence refused {why}.");
        return false;
    }

    private bool IsSelfOrAncestor(Tween tween)
    {
        for (Tween? t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, tween)) return true;
        return false;
    }

    // Stable insertion by start time, so items starting together keep the order they were added in.
    private void InsertByOffset(Tween child)
    {
        var i = _children.Count;
        while (i > 0 && _children[i - 1].SequenceOffset > child.SequenceOffset) i--;
        _children.Insert(i, child);
    }

    private enum Placement : byte { Append, Join, Insert, Interval }

    private readonly record struct Entry(Placement Placement, float Seconds, Tween? Tween);
}
