using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// A tween of one property of a transform, read and written directly rather than through a getter and
/// a setter, so starting one makes the tween object and nothing else. Single values (one axis, a
/// rotation) travel in the x of the vectors.
/// </summary>
internal sealed class TransformTween : Tween
{
    private Transform _transform;
    private TransformProperty _property;
    private Vector2 _endArgument;
    private bool _shortestTurn;
    private Vector2 _start;
    private Vector2 _end;

    public TransformTween(TweenEngine engine, string kind, Transform transform, TransformProperty property, Vector2 end, float duration,
        bool shortestTurn = false)
        : base(engine, kind, transform.SceneObject)
    {
        _transform = transform;
        _property = property;
        _endArgument = end;
        _duration = Math.Max(0f, duration);
        _shortestTurn = shortestTurn;
    }

    /// <summary>True when this tween changes <paramref name="property"/> of <paramref name="transform"/>, so a reuse keeps its target and kind.</summary>
    public bool Moves(Transform transform, TransformProperty property) => ReferenceEquals(_transform, transform) && _property == property;

    /// <summary>Makes this finished tween a new one, as the constructor would with these arguments.</summary>
    public void Reuse(Vector2 end, float duration, bool shortestTurn)
    {
        ResetForReuse(duration);
        _endArgument = end;
        _shortestTurn = shortestTurn;
        _start = default;
        _end = default;
    }

    /// <summary>Makes this finished tween a new one of another transform or property, as the constructor would.</summary>
    public void Reuse(string kind, Transform transform, TransformProperty property, Vector2 end, float duration, bool shortestTurn)
    {
        Reuse(end, duration, shortestTurn);
        Retarget(kind, transform.SceneObject);
        _transform = transform;
        _property = property;
    }

    private protected override void Begin()
    {
        _start = Read();
        _end = _relative ? _start + _endArgument : _endArgument;
        if (_shortestTurn) _end = new Vector2(_start.X + TransformTweening.ShortestTurn(_start.X, _end.X), 0f);
    }

    private protected override void ApplyLoop(double position, int loop)
    {
        var d = _duration;
        var t = d > 0f ? (float)(position / d) : 1f;
        Write(Vector2Math.Lerp(_start, _end, EaseAt(t)));
    }

    private Vector2 Read()
    {
        var t = _transform;
        return _property switch
        {
            TransformProperty.Position => t.Position,
            TransformProperty.PositionX => new Vector2(t.Position.X, 0f),
            TransformProperty.PositionY => new Vector2(t.Position.Y, 0f),
            TransformProperty.LocalPosition => t.LocalPosition,
            TransformProperty.LocalX => new Vector2(t.LocalPosition.X, 0f),
            TransformProperty.LocalY => new Vector2(t.LocalPosition.Y, 0f),
            TransformProperty.Scale => t.LocalScale,
            TransformProperty.Rotation => new Vector2(t.Rotation, 0f),
            _ => new Vector2(t.LocalRotation, 0f),
        };
    }

    private void Write(Vector2 v)
    {
        var t = _transform;
        switch (_property)
        {
            case TransformProperty.Position: t.Position = v; break;
            case TransformProperty.PositionX: t.Position = new Vector2(v.X, t.Position.Y); break;
            case TransformProperty.PositionY: t.Position = new Vector2(t.Position.X, v.X); break;
            case TransformProperty.LocalPosition: t.LocalPosition = v; break;
            case TransformProperty.LocalX: t.LocalPosition = new Vector2(v.X, t.LocalPosition.Y); break;
            case TransformProperty.LocalY: t.LocalPosition = new Vector2(t.LocalPosition.X, v.X); break;
            case TransformProperty.Scale: t.LocalScale = v; break;
            case TransformProperty.Rotation: t.Rotation = v.X; break;
            default: t.LocalRotation = v.X; break;
        }
    }
}

/// <summary>The property of a transform a <see cref="TransformTween"/> changes.</summary>
internal enum TransformProperty : byte
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalX,
    LocalY,
    Scale,
    Rotation,
    LocalRotation,
}
