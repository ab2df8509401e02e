using Platform.Audio.Synthesis;

/// <summary>The instruments our effects and songs share, so the whole game sounds of one family.</summary>
internal static class SoundPalette
{
    /// <summary>A bright, slightly nasal chip lead.</summary>
    public static Instrument ChipLead { get; } = new()
    {
        Waveform = Waveform.Square, PulseWidth = 0.25f, Gain = 0.45f,
        Envelope = new Envelope(0.004f, 0.12f, 0.55f, 0.08f),
        VibratoRate = 5.5f, VibratoDepth = 0.12f, VibratoDelay = 0.18f,
        Filter = FilterMode.LowPass, CutoffStart = 6000, Resonance = 0.1f,
    };

    /// <summary>A round bell: a sine with a quieter fifth-plus-octave shimmer.</summary>
    public static Instrument Bell { get; } = new()
    {
        Waveform = Waveform.Sine, Layer = Waveform.Sine, LayerDetune = 19, LayerMix = 0.3f, Gain = 0.6f,
        Envelope = new Envelope(0.002f, 0.5f, 0f, 0.1f),
    };

    /// <summary>A wooden mallet: triangle with an octave on top, quick to fade.</summary>
    public static Instrument Marimba { get; } = new()
    {
        Waveform = Waveform.Triangle, Layer = Waveform.Sine, LayerDetune = 12, LayerMix = 0.35f, Gain = 0.6f,
        Envelope = new Envelope(0.002f, 0.22f, 0f, 0.05f),
    };

    /// <summary>A plucked, round bass whose filter closes as it sounds.</summary>
    public static Instrument Bass { get; } = new()
    {
        Waveform = Waveform.Saw, Gain = 0.6f,
        Envelope = new Envelope(0.003f, 0.18f, 0.45f, 0.06f),
        Filter = FilterMode.LowPass, CutoffStart = 1400, CutoffEnd = 350, CutoffSweepSeconds = 0.2f, Resonance = 0.3f,
    };

    /// <summary>A soft chord pad of two slightly detuned saws.</summary>
    public static Instrument Pad { get; } = new()
    {
        Waveform = Waveform.Saw, Layer = Waveform.Saw, LayerDetune = 0.12f, LayerMix = 0.5f, Gain = 0.22f,
        Envelope = new Envelope(0.08f, 0.3f, 0.7f, 0.35f),
        Filter = FilterMode.LowPass, CutoffStart = 1100, Resonance = 0.15f,
    };

    /// <summary>Short chord stabs for off-beat accompaniment.</summary>
    public static Instrument Stab { get; } = new()
    {
        Waveform = Waveform.Square, PulseWidth = 0.4f, Gain = 0.2f,
        Envelope = new Envelope(0.003f, 0.09f, 0.2f, 0.05f),
        Filter = FilterMode.LowPass, CutoffStart = 2500, CutoffEnd = 900, CutoffSweepSeconds = 0.1f,
    };

    /// <summary>A gentle flute-like sine lead with a late vibrato, for the calmer songs.</summary>
    public static Instrument Flute { get; } = new()
    {
        Waveform = Waveform.Triangle, Layer = Waveform.Sine, LayerDetune = 12, LayerMix = 0.2f, NoiseMix = 0.03f, Gain = 0.55f,
        Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.12f),
        VibratoRate = 5f, VibratoDepth = 0.15f, VibratoDelay = 0.2f,
    };

    /// <summary>A burst of noise whose band sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>: swishes, puffs and rumbles.</summary>
    public static Instrument Whoosh(float fromHz, float toHz, float seconds, float resonance = 0.4f) => new()
    {
        Waveform = Waveform.Noise, Gain = 0.9f,
        Envelope = new Envelope(seconds * 0.3f, seconds * 0.7f, 0f, 0.03f),
        Filter = FilterMode.BandPass, CutoffStart = fromHz, CutoffEnd = toHz, CutoffSweepSeconds = seconds, Resonance = resonance,
    };

    /// <summary>A thump that drops <paramref name="semitones"/> in pitch over <paramref name="seconds"/>.</summary>
    public static Instrument Thump(float semitones, float seconds, float decay) => new()
    {
        Waveform = Waveform.Sine, PitchStart = semitones, GlideSeconds = seconds, Gain = 1f, Drive = 1.4f,
        Envelope = new Envelope(0.001f, decay, 0f, 0.02f),
    };

    /// <summary>A pitch slide on a given wave: rises when <paramref name="from"/> is below <paramref name="to"/>.</summary>
    public static Instrument Slide(Waveform waveform, float from, float to, float seconds, float decay) => new()
    {
        Waveform = waveform, PulseWidth = 0.3f, PitchStart = from, PitchEnd = to, GlideSeconds = seconds, Gain = 0.7f,
        Envelope = new Envelope(0.002f, decay, 0f, 0.03f),
    };
}
