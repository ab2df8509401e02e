using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : ITweenMath<T>
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    // Or a getter and a setter that take their owner as an argument, made once for every owner of a kind.
    private object? _owner;
    private Func<object, T>? _ownerGetter;
    private Action<object, T>? _ownerSetter;
    private T _endArgument;
    private bool _hasFrom;
    private T _from;
    private readonly Func<T, T, T>? _resolveEnd;
    private T _start;
    private T _end;

    // resolveEnd turns (start, end) into the end actually used, once, when the tween starts (rotation takes the short way round).
    public ValueTween(TweenEngine engine, string kind, SceneObject? target, Func<T>? getter, Action<T>? setter,
        bool hasFrom, T from, T end, float duration, Func<T, T, T>? resolveEnd = null)
        : base(engine, kind, target)
    {
        _getter = getter;
        _setter = setter;
        _hasFrom = hasFrom;
        _from = from;
        _endArgument = end;
        _duration = Math.Max(0f, duration);
        _resolveEnd = resolveEnd;
    }

    /// <summary>Makes this finished tween a new one, as the constructor would with these arguments (no end resolver).</summary>
    public void Reuse(Func<T>? getter, Action<T>? setter, bool hasFrom, T from, T end, float duration)
    {
        ResetForReuse(duration);
        _getter = getter;
        _setter = setter;
        _hasFrom = hasFrom;
        _from = from;
        _endArgument = end;
        _owner = null;
        _ownerGetter = null;
        _ownerSetter = null;
        _start = default;
        _end = default;
    }

    /// <summary>Makes this tween one that reads and writes through <paramref name="owner"/>: a new one, or a finished one made again.</summary>
    public void Reuse(object owner, Func<object, T>? getter, Action<object, T> setter, bool hasFrom, T from, T end, float duration)
    {
        Reuse(null, null, hasFrom, from, end, duration);
        _owner = owner;
        _ownerGetter = getter;
        _ownerSetter = setter;
    }

    /// <summary>True when a reuse can make this tween what the constructor makes without an end resolver.</summary>
    public bool IsPlain => _resolveEnd is null;

    private protected override void Begin()
    {
        _start = _hasFrom ? _from : _ownerGetter is { } read ? read(_owner!) : _getter is null ? _from : _getter();
        _end = _relative ? TMath.Add(_start, _endArgument) : _endArgument;
        if (_resolveEnd is not null) _end = _resolveEnd(_start, _end);
    }

    private protected override void ApplyLoop(double position, int loop)
    {
        var d = _duration;
        var t = d > 0f ? (float)(position / d) : 1f;
        var value = TMath.Lerp(_start, _end, EaseAt(t));
        if (_ownerSetter is { } write) write(_owner!, value);
        else _setter!(value);
    }
}
