using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// A tween of the tint of something coloured, read and written directly, so starting one makes the
/// tween object and nothing else. A fade changes only the opacity and leaves red, green and blue as they
/// are at each step.
/// </summary>
internal sealed class ColorTween : Tween
{
    private readonly IColored _colored;
    private readonly bool _alphaOnly;
    private readonly Color _endArgument;
    private Color _start;
    private Color _end;

    public ColorTween(TweenEngine engine, string kind, SceneObject? target, IColored colored, bool alphaOnly, Color end, float duration)
        : base(engine, kind, target)
    {
        _colored = colored;
        _alphaOnly = alphaOnly;
        _endArgument = end;
        _duration = Math.Max(0f, duration);
    }

    private protected override void Begin()
    {
        _start = _colored.Color;
        _end = _relative ? ColorMath.Add(_start, _endArgument) : _endArgument;
    }

    private protected override void ApplyLoop(double position, int loop)
    {
        var d = _duration;
        var t = EaseAt(d > 0f ? (float)(position / d) : 1f);
        if (_alphaOnly) _colored.Color = _colored.Color.WithAlpha(FloatMath.Lerp(_start.A, _end.A, t));
        else _colored.Color = ColorMath.Lerp(_start, _end, t);
    }
}
