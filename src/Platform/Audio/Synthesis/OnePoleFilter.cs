namespace Platform.Audio.Synthesis;

/// <summary>A gentle 6 dB-per-octave low or high pass: cheap tone shaping and rumble removal.</summary>
public sealed class OnePoleFilter : ISampleProcessor
{
    private readonly float _coefficient;
    private float _low;

    /// <summary>A high pass when <paramref name="highPass"/>, else a low pass, at <paramref name="cutoffHz"/>.</summary>
    public OnePoleFilter(bool highPass, float cutoffHz, int sampleRate = AudioClip.StandardSampleRate)
    {
        HighPass = highPass;
        var cutoff = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
    }

    /// <summary>True for a high pass, false for a low pass.</summary>
    public bool HighPass { get; }

    /// <inheritdoc />
    public void Reset() => _low = 0f;

    /// <inheritdoc />
    public float Process(float input)
    {
        _low += _coefficient * (input - _low);
        return HighPass ? input - _low : _low;
    }
}
