namespace Platform.Audio.Synthesis;

/// <summary>
/// A mono mixing surface that notes and other buffers are added into, then shaped by processors and
/// turned into a clip. A looping buffer is circular: whatever runs past its end (a note's release, an
/// echo's repeats) comes back in at the start, so the loop's last sample flows into its first.
/// </summary>
public sealed class SynthBuffer
{
    private readonly float[] _samples;
    private readonly int _length;
    private float[] _scratch = Array.Empty<float>();

    /// <summary>A buffer <paramref name="seconds"/> long: a looping one is exactly this long, a one-shot one holds no more.</summary>
    public SynthBuffer(double seconds, bool looping = false, int sampleRate = AudioClip.StandardSampleRate)
        : this((int)Math.Round(seconds * sampleRate), looping, sampleRate)
    {
    }

    /// <summary>A buffer of exactly <paramref name="lengthSamples"/> samples at <paramref name="sampleRate"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is not positive.</exception>
    public SynthBuffer(int lengthSamples, bool looping, int sampleRate)
    {
        if (lengthSamples <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A buffer needs at least one sample.");
        _samples = new float[lengthSamples];
        _length = lengthSamples;
        Looping = looping;
        SampleRate = sampleRate;
    }

    /// <summary>A buffer of <paramref name="lengthSamples"/> samples in the start of <paramref name="storage"/>, which it clears.</summary>
    internal SynthBuffer(float[] storage, int lengthSamples, bool looping, int sampleRate)
    {
        if (lengthSamples <= 0 || lengthSamples > storage.Length) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A buffer needs at least one sample and room for all.");
        _samples = storage;
        _length = lengthSamples;
        Looping = looping;
        SampleRate = sampleRate;
        Samples.Clear();
    }

    /// <summary>True when the buffer is circular (a loop).</summary>
    public bool Looping { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples in the buffer.</summary>
    public int Length => _length;

    /// <summary>The samples, to read or to write directly.</summary>
    public Span<float> Samples => _samples.AsSpan(0, _length);

    /// <summary>Adds a note of <paramref name="instrument"/> starting <paramref name="startSeconds"/> in.</summary>
    public void AddNote(Instrument instrument, double startSeconds, double frequency, double gateSeconds, float velocity = 1f, uint seed = 1) =>
        AddNoteAt(instrument, (int)Math.Round(startSeconds * SampleRate), frequency, gateSeconds, velocity, seed);

    /// <summary>Adds a note starting at sample <paramref name="start"/>; a looping buffer wraps its tail round to the start.</summary>
    public void AddNoteAt(Instrument instrument, int start, double frequency, double gateSeconds, float velocity = 1f, uint seed = 1, float gain = 1f)
    {
        var length = instrument.LengthSamples(gateSeconds, SampleRate);
        if (_scratch.Length < length) _scratch = new float[length];
        var note = _scratch.AsSpan(0, length);
        note.Clear();
        var written = instrument.Render(note, frequency, gateSeconds, velocity, seed, SampleRate);
        Mix(note[..written], start, gain);
    }

    /// <summary>Adds <paramref name="source"/> at sample <paramref name="start"/>, times <paramref name="gain"/>.</summary>
    public void Mix(ReadOnlySpan<float> source, int start, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = start + i;
            if (Looping) at = ((at % _length) + _length) % _length;
            else if (at < 0) continue;
            else if (at >= _length) break;
            _samples[at] += source[i] * gain;
        }
    }

    /// <summary>
    /// Runs every sample through <paramref name="processor"/>. A looping buffer is run through twice and
    /// the second pass kept, so the processor's memory at the start (an echo's repeats, a filter's
    /// state) is what the end of the loop left in it.
    /// </summary>
    public void Process(ISampleProcessor processor)
    {
        processor.Reset();
        if (Looping)
            for (var i = 0; i < _length; i++) processor.Process(_samples[i]);
        for (var i = 0; i < _length; i++) _samples[i] = processor.Process(_samples[i]);
    }

    /// <summary>Scales every sample.</summary>
    public void Scale(float gain)
    {
        for (var i = 0; i < _length; i++) _samples[i] *= gain;
    }

    /// <summary>
    /// The buffer as a finished mono clip as long as the buffer: scaled so its peak is
    /// <paramref name="peak"/> (or less, when a <paramref name="loudness"/> is asked for and a quieter
    /// level already reaches that RMS, so dense sounds do not outshout sparse ones), and, unless it
    /// loops, faded out at its last audible sample and silent after it, so it starts and ends at rest.
    /// The clip keeps the buffer's length so that a deferred clip's length is known before it is made.
    /// </summary>
    public AudioClip ToClip(string name, float peak = SignalMath.SafePeak, float? loudness = null) =>
        AudioClip.Adopt(name, Finish(Samples, Looping, peak, SampleRate, loudness: loudness), 1, SampleRate);

    /// <summary>
    /// A mono clip <paramref name="seconds"/> long that is only synthesised when first needed: then a
    /// one-shot buffer of that length is made, <paramref name="compose"/> fills it, and it is finished
    /// as <see cref="ToClip"/> does.
    /// </summary>
    public static AudioClip Deferred(string name, double seconds, Action<SynthBuffer> compose, float peak = SignalMath.SafePeak,
        float? loudness = null, int sampleRate = AudioClip.StandardSampleRate)
    {
        ArgumentNullException.ThrowIfNull(compose);
        var frames = (int)Math.Round(seconds * sampleRate);
        return AudioClip.DeferredPcm(name, frames, 1, () =>
        {
            var buffer = new SynthBuffer(frames, false, sampleRate);
            compose(buffer);
            FinishInPlace(buffer.Samples, false, peak, sampleRate, loudness: loudness);
            return Pcm(buffer.Samples);
        }, sampleRate);
    }

    /// <summary>Two buffers of one length as a finished stereo clip, scaled together as <see cref="ToClip"/> does.</summary>
    public static AudioClip ToStereoClip(string name, SynthBuffer left, SynthBuffer right, float peak = SignalMath.SafePeak) =>
        AudioClip.Adopt(name, StereoSamples(left, right, peak), 2, left.SampleRate);

    // The interleaved samples ToStereoClip makes its clip of, finished in copies: the caller keeps its buffers.
    private static float[] StereoSamples(SynthBuffer left, SynthBuffer right, float peak = SignalMath.SafePeak)
    {
        if (left.Length != right.Length || left.Looping != right.Looping)
            throw new ArgumentException("Both sides of a stereo clip must match in length and looping.", nameof(right));
        var gain = SignalMath.GainForPeak(Math.Max(SignalMath.Peak(left.Samples), SignalMath.Peak(right.Samples)), peak);
        var l = Finish(left.Samples, left.Looping, 0, left.SampleRate, gain);
        var r = Finish(right.Samples, right.Looping, 0, right.SampleRate, gain);
        var interleaved = new float[l.Length * 2];
        for (var i = 0; i < l.Length; i++)
        {
            interleaved[2 * i] = l[i];
            interleaved[2 * i + 1] = r[i];
        }
        return interleaved;
    }

    /// <summary>
    /// The samples <see cref="ToStereoClip"/> makes its clip of, as interleaved 16-bit PCM, finishing both
    /// buffers in place instead of in copies (the buffers are spent afterwards).
    /// </summary>
    internal static short[] FinishStereoPcm(SynthBuffer left, SynthBuffer right, float peak = SignalMath.SafePeak)
    {
        if (left.Length != right.Length || left.Looping != right.Looping)
            throw new ArgumentException("Both sides of a stereo clip must match in length and looping.", nameof(right));
        var l = left.Samples;
        var r = right.Samples;
        var gain = SignalMath.GainForPeak(Math.Max(SignalMath.Peak(l), SignalMath.Peak(r)), peak);
        FinishInPlace(l, left.Looping, 0, left.SampleRate, gain);
        FinishInPlace(r, right.Looping, 0, right.SampleRate, gain);
        var pcm = new short[l.Length * 2];
        for (var i = 0; i < l.Length; i++)
        {
            pcm[2 * i] = AudioClip.ToPcm(l[i]);
            pcm[2 * i + 1] = AudioClip.ToPcm(r[i]);
        }
        return pcm;
    }

    private static short[] Pcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = AudioClip.ToPcm(samples[i]);
        return pcm;
    }

    private static float[] Finish(ReadOnlySpan<float> source, bool looping, float peak, int sampleRate, float? fixedGain = null, float? loudness = null)
    {
        var samples = source.ToArray();
        FinishInPlace(samples, looping, peak, sampleRate, fixedGain, loudness);
        return samples;
    }

    private static void FinishInPlace(Span<float> samples, bool looping, float peak, int sampleRate, float? fixedGain = null, float? loudness = null)
    {
        var audible = looping ? samples.Length : Math.Max(1, SignalMath.AudibleLength(samples));
        var sound = samples[..audible];
        var gain = fixedGain ?? SignalMath.GainForPeak(SignalMath.Peak(sound), peak);
        if (fixedGain is null && loudness is > 0f)
            gain = Math.Min(gain, SignalMath.GainForPeak(SignalMath.Rms(sound), loudness.Value));
        for (var i = 0; i < sound.Length; i++) sound[i] *= gain;
        if (!looping)
        {
            SignalMath.FadeEdges(sound, SignalMath.EdgeFadeIn(sampleRate), SignalMath.EdgeFadeOut(sampleRate));
            samples[audible..].Clear();
        }
    }
}
