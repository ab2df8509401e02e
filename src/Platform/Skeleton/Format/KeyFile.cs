namespace Platform.Skeleton.Format;

/// <summary>
/// One key of any timeline. The fields used depend on the timeline: <see cref="Angle"/> for rotation,
/// <see cref="X"/>/<see cref="Y"/> for translation and scale, <see cref="Name"/> for attachments,
/// <see cref="Color"/> for colours. <see cref="Curve"/> ("linear" or "stepped") or <see cref="Bezier"/>
/// ([c1x, c1y, c2x, c2y]) shapes the way to the next key.
/// </summary>
public sealed class KeyFile
{
    public float Time;
    public float Angle;
    public float? X;
    public float? Y;
    public string? Name;
    public string? Color;
    public string? Curve;
    public float[]? Bezier;
}
