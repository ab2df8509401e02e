namespace Platform.Audio.Synthesis;

/// <summary>A small kit of ready instruments: the drums every loop needs and a click for tests and ticks.</summary>
public static class Instruments
{
    /// <summary>A round kick: a sine that drops two octaves into its note in 60 ms (play it around note 36).</summary>
    public static Instrument Kick { get; } = new()
    {
        Waveform = Waveform.Sine,
        PitchStart = 24,
        PitchEnd = 0,
        GlideSeconds = 0.06f,
        Envelope = new Envelope(0.001f, 0.28f, 0f, 0.03f),
        Gain = 1f,
        Drive = 1.5f,
    };

    /// <summary>A snappy snare: a short tone under filtered noise (play it around note 55).</summary>
    public static Instrument Snare { get; } = new()
    {
        Waveform = Waveform.Triangle,
        PitchStart = 5,
        GlideSeconds = 0.03f,
        NoiseMix = 0.7f,
        Filter = FilterMode.HighPass,
        CutoffStart = 700,
        Envelope = new Envelope(0.001f, 0.16f, 0f, 0.04f),
        Gain = 0.7f,
    };

    /// <summary>A closed hi-hat: bright noise, very short.</summary>
    public static Instrument HiHat { get; } = new()
    {
        Waveform = Waveform.Noise,
        Filter = FilterMode.HighPass,
        CutoffStart = 7000,
        Envelope = new Envelope(0.001f, 0.045f, 0f, 0.015f),
        Gain = 0.35f,
    };

    /// <summary>A shaker: softer noise with a gentle attack, for off-beats.</summary>
    public static Instrument Shaker { get; } = new()
    {
        Waveform = Waveform.Noise,
        Filter = FilterMode.BandPass,
        CutoffStart = 5000,
        Resonance = 0.3f,
        Envelope = new Envelope(0.012f, 0.05f, 0f, 0.03f),
        Gain = 0.3f,
    };

    /// <summary>A dry click of a few milliseconds.</summary>
    public static Instrument Click { get; } = new()
    {
        Waveform = Waveform.Square,
        Envelope = new Envelope(0.0005f, 0.008f, 0f, 0.004f),
        Gain = 0.8f,
    };
}
