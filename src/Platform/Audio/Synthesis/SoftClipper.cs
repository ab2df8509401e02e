namespace Platform.Audio.Synthesis;

/// <summary>
/// Rounds off peaks smoothly instead of cutting them: the output never leaves −1…1 and quiet samples
/// pass nearly unchanged (times the drive). Drive above 1 adds warmth and density.
/// </summary>
public sealed class SoftClipper : ISampleProcessor
{
    private readonly float _drive;

    /// <summary>A clipper driving its input by <paramref name="drive"/> (at least 0.1).</summary>
    public SoftClipper(float drive = 1f) => _drive = Math.Max(0.1f, drive);

    /// <inheritdoc />
    public void Reset() { }

    /// <inheritdoc />
    public float Process(float input) => MathF.Tanh(input * _drive);
}
