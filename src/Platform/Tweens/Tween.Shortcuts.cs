using System.Numerics;
using Platform.Graphics;

namespace Platform.Tweens;

public abstract partial class Tween
{
    private static TweenEngine Current => Core.Engine.Current.Tweens;

    /// <summary>Tweens a float on the current engine; see <see cref="TweenEngine.To(Func{float}, Action{float}, float, float)"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Current.To(getter, setter, end, duration);

    /// <summary>Tweens a <see cref="Vector2"/> on the current engine.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Current.To(getter, setter, end, duration);

    /// <summary>Tweens a <see cref="Color"/> on the current engine.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Current.To(getter, setter, end, duration);

    /// <summary>Counts an integer on the current engine.</summary>
    public static Tween ToInt(Func<int> getter, Action<int> setter, int end, float duration) => Current.ToInt(getter, setter, end, duration);

    /// <summary>Tweens a float between two given values on the current engine.</summary>
    public static Tween FromTo(Action<float> setter, float from, float to, float duration) => Current.FromTo(setter, from, to, duration);

    /// <summary>Tweens a <see cref="Vector2"/> between two given values on the current engine.</summary>
    public static Tween FromTo(Action<Vector2> setter, Vector2 from, Vector2 to, float duration) => Current.FromTo(setter, from, to, duration);

    /// <summary>Tweens a <see cref="Color"/> between two given values on the current engine.</summary>
    public static Tween FromTo(Action<Color> setter, Color from, Color to, float duration) => Current.FromTo(setter, from, to, duration);

    /// <summary>Counts an integer between two given values on the current engine.</summary>
    public static Tween FromToInt(Action<int> setter, int from, int to, float duration) => Current.FromToInt(setter, from, to, duration);

    /// <summary>A delayed call on the current engine.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = false) => Current.DelayedCall(seconds, action, realTime);

    /// <summary>An empty sequence on the current engine.</summary>
    public static Sequence Sequence() => Current.Sequence();
}
