namespace Platform.Audio;

/// <summary>
/// A finished piece of sound held in memory: float samples in −1…1, mono or stereo (interleaved left,
/// right), at <see cref="StandardSampleRate"/> unless made otherwise. A clip never changes once made, so
/// one clip may be shared by many channels, voices and backends at once.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip of the game is made at.</summary>
    public const int StandardSampleRate = 44_100;

    private readonly float[] _samples;

    /// <summary>Makes a clip from interleaved samples; the array is copied.</summary>
    /// <exception cref="ArgumentException">The name is empty, the channel count is not 1 or 2, the rate is not positive, or the samples do not fill whole frames.</exception>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = StandardSampleRate)
        : this(samples.ToArray(), name, channels, sampleRate)
    {
    }

    private AudioClip(float[] samples, string name, int channels, int sampleRate)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (channels is not (1 or 2)) throw new ArgumentException("A clip is mono or stereo.", nameof(channels));
        if (sampleRate <= 0) throw new ArgumentException("The sample rate must be positive.", nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in left-right pairs.", nameof(samples));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples;
    }

    /// <summary>Makes a clip that takes over <paramref name="samples"/> without copying; the caller must not change the array afterwards.</summary>
    public static AudioClip Adopt(string name, float[] samples, int channels = 1, int sampleRate = StandardSampleRate) =>
        new(samples, name, channels, sampleRate);

    /// <summary>Makes a stereo clip from two equally long channel buffers.</summary>
    public static AudioClip FromStereo(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int sampleRate = StandardSampleRate)
    {
        if (left.Length != right.Length) throw new ArgumentException("Both channels must be equally long.", nameof(right));
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[2 * i + 1] = right[i];
        }
        return new AudioClip(interleaved, name, 2, sampleRate);
    }

    /// <summary>The name others look the clip up by.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>The name, length and channel layout, for logs.</summary>
    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
