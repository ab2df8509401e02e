using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Scales a top-level canvas with the game view: the view is compared with the reference resolution
/// on a logarithmic scale, matching the width (0), the height (1) or a blend of the two.
/// </summary>
public sealed class CanvasScaler : Scenes.Component
{
    /// <summary>The size the interface was laid out for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    private float _match;

    /// <summary>0 scales to fit the reference width, 1 the reference height; values between blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, one canvas unit is one view pixel.</summary>
    public bool ScaleWithScreenSize { get; set; } = true;

    /// <summary>View pixels per canvas unit for a view of the given size.</summary>
    public float ScaleFor(float viewWidth, float viewHeight)
    {
        if (!ScaleWithScreenSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        var logW = MathF.Log2(MathF.Max(1f, viewWidth) / ReferenceResolution.X);
        var logH = MathF.Log2(MathF.Max(1f, viewHeight) / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }
}
