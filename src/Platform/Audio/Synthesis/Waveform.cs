namespace Platform.Audio.Synthesis;

/// <summary>The basic shapes an oscillator makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse wave; its pulse width sets the share of each cycle spent high (0.5 = square).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>Seeded white noise; pitch does not apply.</summary>
    Noise,
}
