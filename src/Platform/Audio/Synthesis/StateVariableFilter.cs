namespace Platform.Audio.Synthesis;

/// <summary>
/// A resonant two-pole filter in the trapezoidal state-variable form, which stays stable while its
/// cutoff moves every sample; that is what makes "wah" sweeps and closing filters possible.
/// </summary>
public sealed class StateVariableFilter : ISampleProcessor
{
    private readonly int _sampleRate;
    private double _g, _k, _a1, _a2, _a3;
    private double _ic1, _ic2;

    /// <summary>A filter at <paramref name="cutoffHz"/>; <paramref name="resonance"/> runs from 0 (none) to just under 1 (ringing).</summary>
    public StateVariableFilter(FilterMode mode, float cutoffHz, float resonance = 0.2f, int sampleRate = AudioClip.StandardSampleRate)
    {
        Mode = mode;
        _sampleRate = sampleRate;
        Resonance = Math.Clamp(resonance, 0f, 0.98f);
        SetCutoff(cutoffHz);
    }

    /// <summary>Which band it lets through.</summary>
    public FilterMode Mode { get; }

    /// <summary>0 (none) to just under 1 (ringing).</summary>
    public float Resonance { get; }

    /// <summary>Moves the cutoff; cheap enough to call every sample.</summary>
    public void SetCutoff(float cutoffHz)
    {
        var cutoff = Math.Clamp(cutoffHz, 10f, _sampleRate * 0.45f);
        _g = Math.Tan(Math.PI * cutoff / _sampleRate);
        _k = 2 - 2 * Resonance;
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    /// <inheritdoc />
    public void Reset() => _ic1 = _ic2 = 0;

    /// <inheritdoc />
    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return Mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)v1,
            FilterMode.HighPass => (float)(input - _k * v1 - v2),
            _ => input,
        };
    }
}
