namespace Platform.Tweens;

/// <summary>The standard shapes of a tween's change over its duration.</summary>
public enum Ease
{
    /// <summary>Steady speed.</summary>
    Linear,

    /// <summary>Starts slow, speeds up (t²).</summary>
    InQuad,

    /// <summary>Starts fast, slows down (1 − (1 − t)²); the default.</summary>
    OutQuad,

    /// <summary>Pulls back a little before moving forward.</summary>
    InBack,

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,

    /// <summary>Starts fast, slows down strongly (1 − (1 − t)⁴).</summary>
    OutQuart,

    /// <summary>Starts fast, slows down very strongly (1 − (1 − t)⁵).</summary>
    OutQuint,

    /// <summary>An accelerating approach; follows the in-quad curve.</summary>
    InFlash,

    /// <summary>An authored <see cref="Curve"/>, set with <c>SetEase(curve)</c>.</summary>
    Custom,
}
