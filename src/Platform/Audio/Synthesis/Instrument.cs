namespace Platform.Audio.Synthesis;

/// <summary>
/// A sound recipe for one note: an oscillator (with an optional detuned second one and a noise layer),
/// an envelope, a pitch glide and vibrato, a filter whose cutoff can sweep, and a drive. Instruments
/// are plain values written in code; rendering the same note with the same seed always gives the
/// same samples.
/// </summary>
public sealed record Instrument
{
    private const int ControlInterval = 8;

    /// <summary>The main oscillator's shape.</summary>
    public Waveform Waveform { get; init; } = Waveform.Square;

    /// <summary>Share of the cycle a square wave spends high (0.5 = square, 0.125 = thin and nasal).</summary>
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>How each note swells and fades.</summary>
    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.6f, 0.08f);

    /// <summary>Overall loudness of the instrument.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>Pitch offset in semitones at the note's start; it glides to <see cref="PitchEnd"/>.</summary>
    public float PitchStart { get; init; }

    /// <summary>Pitch offset in semitones at the end of the glide, kept afterwards.</summary>
    public float PitchEnd { get; init; }

    /// <summary>Seconds the glide from <see cref="PitchStart"/> to <see cref="PitchEnd"/> takes.</summary>
    public float GlideSeconds { get; init; }

    /// <summary>Vibrato speed in Hz (0 = none).</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato sets in.</summary>
    public float VibratoDelay { get; init; }

    /// <summary>A second oscillator of this shape (none when null), detuned and mixed in.</summary>
    public Waveform? Layer { get; init; }

    /// <summary>The second oscillator's offset in semitones (12 = an octave up, 0.1 = a chorus-like beat).</summary>
    public float LayerDetune { get; init; }

    /// <summary>The second oscillator's share, 0 to 1.</summary>
    public float LayerMix { get; init; } = 0.5f;

    /// <summary>Share of white noise mixed in, 0 to 1 (a breath, a snare's rattle).</summary>
    public float NoiseMix { get; init; }

    /// <summary>The note's filter (none by default).</summary>
    public FilterMode Filter { get; init; } = FilterMode.None;

    /// <summary>Filter cutoff in Hz at the note's start.</summary>
    public float CutoffStart { get; init; } = 4000f;

    /// <summary>Filter cutoff in Hz at the end of the sweep (the start cutoff when not set).</summary>
    public float? CutoffEnd { get; init; }

    /// <summary>Seconds the cutoff takes to sweep (exponentially) from start to end.</summary>
    public float CutoffSweepSeconds { get; init; } = 0.2f;

    /// <summary>The filter's resonance, 0 to just under 1.</summary>
    public float Resonance { get; init; } = 0.2f;

    /// <summary>Soft-clipping drive applied to the note (1 = almost clean).</summary>
    public float Drive { get; init; }

    /// <summary>Samples a note held for <paramref name="gate"/> seconds occupies, release included.</summary>
    public int LengthSamples(double gate, int sampleRate = AudioClip.StandardSampleRate) =>
        (int)Math.Ceiling(Envelope.Length(gate) * sampleRate);

    /// <summary>
    /// Adds one note into <paramref name="into"/> from its start, for as many samples as fit, and
    /// answers how many it wrote.
    /// </summary>
    public int Render(Span<float> into, double frequency, double gate, float velocity = 1f, uint seed = 1, int sampleRate = AudioClip.StandardSampleRate)
    {
        var count = Math.Min(into.Length, LengthSamples(gate, sampleRate));
        var main = new Oscillator(Waveform, PulseWidth, seed);
        var layer = new Oscillator(Layer ?? Waveform.Sine, PulseWidth, seed * 7919u + 3u, 0.25);
        var noise = new NoiseSource(seed * 2654435761u + 17u);
        var filter = Filter == FilterMode.None ? null : new StateVariableFilter(Filter, CutoffStart, Resonance, sampleRate);
        var sweepTo = CutoffEnd ?? CutoffStart;
        var sweepsCutoff = filter is not null && sweepTo != CutoffStart;
        var glide = Math.Max(GlideSeconds, 1e-4f);
        var gain = Gain * Math.Clamp(velocity, 0f, 1f);
        var drive = Drive > 0 ? new SoftClipper(Drive) : null;
        var hz = frequency;
        var layerHz = frequency;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / sampleRate;
            // Pitch and cutoff move at a control rate of one update every few samples: far above
            // anything an ear follows, and it spares a power and a tangent per sample.
            if ((i & (ControlInterval - 1)) == 0)
            {
                var semitones = t < glide ? PitchStart + (PitchEnd - PitchStart) * (t / glide) : PitchEnd;
                if (VibratoRate > 0 && t > VibratoDelay)
                    semitones += VibratoDepth * Math.Sin(2 * Math.PI * VibratoRate * (t - VibratoDelay));
                hz = semitones == 0 ? frequency : Pitch.Shift(frequency, semitones);
                layerHz = LayerDetune == 0 ? hz : Pitch.Shift(hz, LayerDetune);
                if (sweepsCutoff)
                {
                    var x = Math.Min(1.0, t / Math.Max(CutoffSweepSeconds, 1e-4f));
                    filter!.SetCutoff((float)(CutoffStart * Math.Pow(sweepTo / CutoffStart, x)));
                }
            }
            var sample = main.Next(hz, sampleRate);
            if (Layer is not null)
            {
                sample = sample * (1 - LayerMix) + layer.Next(layerHz, sampleRate) * LayerMix;
            }
            if (NoiseMix > 0) sample = sample * (1 - NoiseMix) + noise.Next() * NoiseMix;
            if (filter is not null) sample = filter.Process(sample);
            if (drive is not null) sample = drive.Process(sample);
            into[i] += sample * gain * Envelope.Level(t, gate);
        }
        return count;
    }
}
