using Platform.Diagnostics;

namespace Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween: <see cref="Append"/> puts an item
/// at the current end, <see cref="Join"/> beside the item added just before, <see cref="Insert"/> at a
/// given time. Items must be added before the sequence starts, and each tween can belong to one
/// sequence only. Children follow the sequence's clock, pause and link; their own settings of those are
/// ignored. The sequence itself loops, eases (linear by default), links and is killed like any tween.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<Tween> _children = new();
    private bool _layoutDirty = true;
    private int _pass = -1;
    private double _head;
    private double _length;

    internal Sequence(TweenEngine engine) : base(engine, "Sequence", null)
    {
        _ease = Ease.Linear;
    }

    /// <summary>Seconds of one pass through the timeline.</summary>
    public override float Duration => (float)LoopLength;

    internal override double LoopLength
    {
        get
        {
            Prepare();
            return _length;
        }
    }

    /// <summary>Tweens and callbacks placed so far.</summary>
    public int Count
    {
        get
        {
            Prepare();
            return _children.Count;
        }
    }

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(new Entry(Placement.Append, 0f, tween));

    /// <summary>Places <paramref name="tween"/> to start together with the item added just before it.</summary>
    public Sequence Join(Tween tween) => Add(new Entry(Placement.Join, 0f, tween));

    /// <summary>Places <paramref name="tween"/> to start <paramref name="atSeconds"/> after the sequence starts.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Add(new Entry(Placement.Insert, Math.Max(0f, atSeconds), tween));

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (RefuseChanges()) return this;
        _entries.Add(new Entry(Placement.Interval, Math.Max(0f, seconds), null));
        _layoutDirty = true;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the play head reaches the current end.</summary>
    public Sequence AppendCallback(Action action) =>
        Add(new Entry(Placement.Append, 0f, new CallTween(Engine, "Callback", 0f, action)));

    /// <summary>Runs <paramref name="action"/> when the play head reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action action) =>
        Add(new Entry(Placement.Insert, Math.Max(0f, atSeconds), new CallTween(Engine, "Callback", 0f, action)));

    internal override void Prepare()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        _children.Clear();
        double length = 0d, lastStart = 0d;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Placement == Placement.Interval)
            {
                length += entry.Seconds;
                continue;
            }
            var child = entry.Tween!;
            if (child.Loops < 0)
            {
                Log.Warning($"{child} loops forever inside a sequence; it plays once.");
                child.SetLoopsCore(1, child.LoopType);
            }
            var at = entry.Placement switch
            {
                Placement.Append => length,
                Placement.Join => lastStart,
                _ => entry.Seconds,
            };
            lastStart = at;
            child.SequenceOffset = at;
            length = Math.Max(length, at + child.TotalDuration);
            InsertByOffset(child);
        }
        _length = length;
        _duration = (float)length;
    }

    private protected override void Begin() { }

    private protected override int CurrentLoop => Math.Max(0, _pass);

    private protected override void ApplyLoop(double position, int loop)
    {
        var length = _length;
        if (_ease != Ease.Linear && length > 0d) position = EaseAt((float)(position / length)) * length;
        if (loop != _pass)
        {
            if (_pass >= 0)
            {
                // Play out the pass being left, so that skipped ends still complete, before the next one.
                var leavingBackward = _loopType == LoopType.Yoyo && (_pass & 1) == 1;
                PlayTo(leavingBackward ? 0d : length);
                if (!IsActive) return;
                if (_loopType == LoopType.Restart) RewindChildren();
            }
            _pass = loop;
        }
        PlayTo(position);
    }

    internal override void Rewind()
    {
        PassDone = false;
        AtStart = true;
        if (!_started) return;
        RewindChildren();
        _pass = -1;
    }
}
