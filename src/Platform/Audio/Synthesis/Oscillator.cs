namespace Platform.Audio.Synthesis;

/// <summary>
/// A running oscillator. The pitch may change every sample (sweeps, vibrato) without clicks, because
/// only the phase is kept. Square and saw edges are smoothed (polynomial band-limiting) so that high
/// notes do not fold back into harsh whistles.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private NoiseSource _noise;

    /// <summary>An oscillator of <paramref name="waveform"/>; <paramref name="seed"/> drives its noise, <paramref name="startPhase"/> (0–1) where its cycle begins.</summary>
    public Oscillator(Waveform waveform, float pulseWidth = 0.5f, uint seed = 1, double startPhase = 0)
    {
        Waveform = waveform;
        PulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
        _noise = new NoiseSource(seed);
        _phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>The shape it makes.</summary>
    public Waveform Waveform { get; }

    /// <summary>Share of a pulse cycle spent high, 0.05 to 0.95.</summary>
    public float PulseWidth { get; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz, in −1…1.</summary>
    public float Next(double frequency, int sampleRate)
    {
        var step = Math.Clamp(frequency / sampleRate, 0, 0.5);
        var p = _phase;
        _phase += step;
        if (_phase >= 1) _phase -= 1;
        switch (Waveform)
        {
            case Waveform.Sine:
                return (float)Math.Sin(2 * Math.PI * p);
            case Waveform.Triangle:
                return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Waveform.Saw:
                return (float)(2 * p - 1 - Blep(p, step));
            case Waveform.Square:
            {
                var falling = p - PulseWidth;
                if (falling < 0) falling += 1;
                var value = p < PulseWidth ? 1.0 : -1.0;
                // A narrow pulse spends most of its cycle low; taking its average off keeps it centred,
                // so mixes do not drift off zero and start or stop with a thump.
                return (float)(value + Blep(p, step) - Blep(falling, step) - (2 * PulseWidth - 1));
            }
            default:
                return _noise.Next();
        }
    }

    // The correction that rounds off a jump at phase 0, spread over the sample on either side of it.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
