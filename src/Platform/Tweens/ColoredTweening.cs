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
        EngineOf(colored).Track("ColorTo", TargetOf(colored), () => colored.Color, c => colored.Color = c, target, duration);

    /// <summary>Changes only the opacity to <paramref name="alpha"/>; red, green and blue stay as they are at each step.</summary>
    public static Tween FadeTo(this IColored colored, float alpha, float duration) =>
        EngineOf(colored).Track("FadeTo", TargetOf(colored), () => colored.Color.A, a => colored.Color = colored.Color.WithAlpha(a), alpha, duration);

    private static SceneObject? TargetOf(IColored colored) => colored is Component c ? c.SceneObjectOrNull : null;

    private static TweenEngine EngineOf(IColored colored) =>
        (TargetOf(colored)?.Engine ?? Core.Engine.Current).Tweens;
}
