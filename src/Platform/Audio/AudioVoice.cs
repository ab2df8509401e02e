namespace Platform.Audio;

/// <summary>
/// One one-shot effect sounding on a channel over whatever else plays there. The channel owns and
/// reuses voices; a backend reads them to start and stop the matching sound.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    /// <summary>A number unique among the voices of one audio system, new for every start.</summary>
    public int Id { get; internal set; }

    /// <summary>The channel the voice sounds on.</summary>
    public AudioChannel Channel { get; internal set; } = null!;

    /// <summary>The clip being played.</summary>
    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>The volume scale the one-shot was started at (0–1).</summary>
    public float VolumeScale { get; internal set; }

    /// <summary>What the voice is heard at: the channel's volume times the volume scale.</summary>
    public float EffectiveVolume => Channel.Volume * VolumeScale;

    /// <summary>Seconds played so far, on the real clock.</summary>
    public double Time { get; internal set; }
}
