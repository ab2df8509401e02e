using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// Colour and opacity tweens of anything drawn with a tint (<see cref="IColored"/>). When the coloured
/// thing is a component, the tween dies, without completing, when its object is destroyed.
/// </summary>
public static class ColoredTweening
{
    /// <summary>Blends the whole colour, opacity included, to <paramref name="target"/>.</summary>
    public static Tween ColorTo(this IColored colored, Color target, float duration) =>
        Start(colored, "ColorTo", alphaOnly: false, target, duration);

    /// <summary>Changes only the opacity to <paramref name="alpha"/>; red, green and blue stay as they are at each step.</summary>
    public static Tween FadeTo(this IColored colored, float alpha, float duration) =>
        Start(colored, "FadeTo", alphaOnly: true, new Color(0f, 0f, 0f, alpha), duration);

    private static Tween Start(IColored colored, string kind, bool alphaOnly, Color end, float duration)
    {
        var tweens = EngineOf(colored);
        return tweens.Register(new ColorTween(tweens, kind, TargetOf(colored), colored, alphaOnly, end, duration));
    }

    private static SceneObject? TargetOf(IColored colored) => colored is Component c ? c.SceneObjectOrNull : null;

    private static TweenEngine EngineOf(IColored colored) =>
        (TargetOf(colored)?.Engine ?? Core.Engine.Current).Tweens;
}
