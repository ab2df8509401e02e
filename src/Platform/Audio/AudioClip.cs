namespace Platform.Audio;

/// <summary>
/// A piece of sound: mono or stereo samples (interleaved left, right) at <see cref="StandardSampleRate"/>
/// unless made otherwise, held as 16-bit PCM, which is what a device plays and half the memory of
/// floats. A clip's name, layout and length are fixed when it is created; its samples are either given
/// then or made on first need by a deferred clip's maker (see <see cref="Deferred"/>), so a run that
/// never plays a sound (headless, tests) never pays to synthesise it. A clip never changes once made,
/// so one clip may be shared by many channels, voices and backends at once, and made from any thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip of the game is made at.</summary>
    public const int StandardSampleRate = 44_100;

    /// <summary>What one step of a 16-bit sample is worth as a float: samples read back as PCM ÷ 32768.</summary>
    public const float PcmScale = 32768f;

    private readonly int _frames;
    private readonly object? _gate;
    private short[]? _pcm;
    private Func<float[]>? _make;
    private Func<short[]>? _makePcm;

    /// <summary>Makes a clip from interleaved samples in −1…1 (beyond is clamped); the array is not kept.</summary>
    /// <exception cref="ArgumentException">The name is empty, the channel count is not 1 or 2, the rate is not positive, or the samples do not fill whole frames.</exception>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = StandardSampleRate)
        : this(name, channels, sampleRate, samples.Length / Math.Max(1, channels), null)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in left-right pairs.", nameof(samples));
        _pcm = ToPcm(samples);
    }

    private AudioClip(string name, int channels, int sampleRate, int frames, Func<float[]>? make, Func<short[]>? makePcm = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (channels is not (1 or 2)) throw new ArgumentException("A clip is mono or stereo.", nameof(channels));
        if (sampleRate <= 0) throw new ArgumentException("The sample rate must be positive.", nameof(sampleRate));
        if (frames < 0) throw new ArgumentException("A clip cannot be shorter than nothing.", nameof(frames));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _frames = frames;
        _make = make;
        _makePcm = makePcm;
        if (make is not null || makePcm is not null) _gate = new object();
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> sample frames whose samples <paramref name="make"/> produces
    /// (as floats) the first time they are needed (<see cref="Pcm"/>, <see cref="ToFloats"/> or
    /// <see cref="Make"/>), once, on whichever thread asks first. Everything but the samples is known at
    /// once, so the clip can be put on channels and played in silence without ever being made.
    /// </summary>
    /// <exception cref="ArgumentException">As for the constructor; and, when made, if the maker answers a different number of samples.</exception>
    public static AudioClip Deferred(string name, int frames, int channels, Func<float[]> make, int sampleRate = StandardSampleRate)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, channels, sampleRate, frames, make);
    }

    /// <summary>
    /// A deferred clip like <see cref="Deferred"/> whose maker answers the finished 16-bit samples itself,
    /// so a long clip is never held as floats and as PCM at once. The array is taken over.
    /// </summary>
    /// <exception cref="ArgumentException">As for <see cref="Deferred"/>.</exception>
    public static AudioClip DeferredPcm(string name, int frames, int channels, Func<short[]> make, int sampleRate = StandardSampleRate)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, channels, sampleRate, frames, null, make);
    }

    /// <summary>Makes a clip of interleaved 16-bit samples; the array is taken over, so the caller must not change it afterwards.</summary>
    public static AudioClip FromPcm(string name, short[] pcm, int channels = 1, int sampleRate = StandardSampleRate)
    {
        var clip = new AudioClip(name, channels, sampleRate, pcm.Length / Math.Max(1, channels), null);
        if (pcm.Length % channels != 0) throw new ArgumentException("Stereo samples come in left-right pairs.", nameof(pcm));
        clip._pcm = pcm;
        return clip;
    }

    /// <summary>Makes a clip from float samples the caller has finished with (kept for callers that build a buffer to hand over).</summary>
    public static AudioClip Adopt(string name, float[] samples, int channels = 1, int sampleRate = StandardSampleRate) =>
        new(name, samples, channels, sampleRate);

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
        return new AudioClip(name, interleaved, 2, sampleRate);
    }

    /// <summary>The name others look the clip up by.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>True once the samples exist (always, for a clip made from samples).</summary>
    public bool IsMade => Volatile.Read(ref _pcm) is not null;

    /// <summary>The 16-bit samples, interleaved when stereo; a deferred clip is made first.</summary>
    public ReadOnlySpan<short> Pcm
    {
        get
        {
            Make();
            return _pcm!;
        }
    }

    /// <summary>Sample frames (one sample per channel each), known without making the clip.</summary>
    public int Frames => _frames;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>Makes the samples now if they are not made yet; a second caller waits for the first.</summary>
    public void Make()
    {
        if (IsMade) return;
        lock (_gate!)
        {
            if (_pcm is not null) return;
            var pcm = _makePcm is not null ? _makePcm() : null;
            var made = pcm is null ? _make!() : null;
            var length = pcm?.Length ?? made!.Length;
            if (length != _frames * Channels)
                throw new ArgumentException($"The clip '{Name}' was to have {_frames * Channels} samples; its maker gave {length}.");
            Volatile.Write(ref _pcm, pcm ?? ToPcm(made));
            _make = null;
            _makePcm = null;
        }
    }

    /// <summary>The samples as floats in −1…1, in a new array (for measuring and drawing, not for every frame).</summary>
    public float[] ToFloats()
    {
        var pcm = Pcm;
        var floats = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) floats[i] = pcm[i] / PcmScale;
        return floats;
    }

    /// <summary>One float sample as 16-bit PCM: clamped to ±1, scaled by 32767 and rounded; not-a-number is silence.</summary>
    public static short ToPcm(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }

    private static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }

    /// <summary>The name, length and channel layout, for logs.</summary>
    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
