namespace Platform.Audio.Synthesis;

/// <summary>
/// A step sequencer's song: a tempo, a number of bars on a grid of steps, and tracks of notes played
/// by instruments written in code. It renders either as a seamless loop (exactly the song's length,
/// with every tail and echo wrapped round to the start) or once through with its tail (a jingle).
/// </summary>
public sealed class Song
{
    private readonly List<SongTrack> _tracks = new();

    /// <summary>A song of <paramref name="bars"/> bars at <paramref name="tempo"/> beats a minute.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The tempo or a count is not positive.</exception>
    public Song(string name, float tempo, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (tempo <= 0) throw new ArgumentOutOfRangeException(nameof(tempo), "The tempo must be positive.");
        if (bars <= 0 || beatsPerBar <= 0 || stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(bars), "A song needs at least one step.");
        Name = name;
        Tempo = tempo;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
    }

    /// <summary>The name its clips get.</summary>
    public string Name { get; }

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; }

    /// <summary>Bars in one loop.</summary>
    public int Bars { get; }

    /// <summary>Beats in a bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Grid steps in a beat (4 = sixteenth notes).</summary>
    public int StepsPerBeat { get; }

    /// <summary>Grid steps in one loop.</summary>
    public int Steps => Bars * BeatsPerBar * StepsPerBeat;

    /// <summary>Seconds one step lasts.</summary>
    public double StepSeconds => 60.0 / Tempo / StepsPerBeat;

    /// <summary>The loop's length in seconds.</summary>
    public double Seconds => Steps * StepSeconds;

    /// <summary>Drive of the gentle limiter on the whole mix (0 = none).</summary>
    public float MixDrive { get; set; } = 1.2f;

    /// <summary>The tracks, in the order they were added.</summary>
    public IReadOnlyList<SongTrack> Tracks => _tracks;

    /// <summary>Adds a track played by <paramref name="instrument"/>.</summary>
    public SongTrack Track(string name, Instrument instrument, float volume = 1f, float pan = 0f)
    {
        var track = new SongTrack(name, instrument, volume, pan);
        _tracks.Add(track);
        return track;
    }

    /// <summary>
    /// The song as a stereo clip exactly one loop long whose end flows into its start. The clip is
    /// deferred: the song is rendered the first time its samples are needed, so it must not change after this.
    /// </summary>
    public AudioClip RenderLoop(int sampleRate = AudioClip.StandardSampleRate) =>
        Later(LoopSamples(sampleRate), looping: true, sampleRate);

    /// <summary>
    /// The song once through, with <paramref name="tailSeconds"/> for its last notes and echoes to die
    /// away; deferred like <see cref="RenderLoop"/>.
    /// </summary>
    public AudioClip RenderOnce(double tailSeconds = 1.5, int sampleRate = AudioClip.StandardSampleRate) =>
        Later(LoopSamples(sampleRate) + (int)Math.Round(tailSeconds * sampleRate), looping: false, sampleRate);

    private int LoopSamples(int sampleRate) => (int)Math.Round(Seconds * sampleRate);

    private AudioClip Later(int length, bool looping, int sampleRate) =>
        AudioClip.DeferredPcm(Name, length, 2, () => Render(length, looping, sampleRate), sampleRate);

    // Three full-length float buffers (the two sides and the track being played, taken over from the song
    // made before) and the finished 16-bit result are all a song needs: the sides are finished in place and
    // written straight to PCM.
    private short[] Render(int length, bool looping, int sampleRate)
    {
        var scratch = MixingScratch.Take(length);
        try
        {
            return Render(new SynthBuffer(scratch[0], length, looping, sampleRate), new SynthBuffer(scratch[1], length, looping, sampleRate),
                new SynthBuffer(scratch[2], length, looping, sampleRate), looping, sampleRate);
        }
        finally
        {
            MixingScratch.Give(scratch);
        }
    }

    private short[] Render(SynthBuffer left, SynthBuffer right, SynthBuffer part, bool looping, int sampleRate)
    {
        var stepSamples = StepSeconds * sampleRate;
        for (var t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            part.Samples.Clear();
            for (var n = 0; n < track.Notes.Count; n++)
            {
                var note = track.Notes[n];
                var step = looping ? ((note.Step % Steps) + Steps) % Steps : note.Step;
                var seed = (uint)(t * 7_919 + n * 104_729 + 1);
                part.AddNoteAt(track.Instrument, (int)Math.Round(step * stepSamples), Pitch.Hz(note.Note),
                    note.LengthSteps * StepSeconds, note.Velocity, seed);
            }
            if (track.EchoMix > 0)
                part.Process(new Echo((float)(track.EchoSteps * StepSeconds), track.EchoFeedback, track.EchoMix, 4500f, sampleRate));
            var angle = (track.Pan + 1) * Math.PI / 4;
            left.Mix(part.Samples, 0, (float)(Math.Cos(angle) * Math.Sqrt(2) * track.Volume));
            right.Mix(part.Samples, 0, (float)(Math.Sin(angle) * Math.Sqrt(2) * track.Volume));
        }
        // Take off any slow drift below hearing before limiting, so the loop sits centred on zero.
        left.Process(new OnePoleFilter(true, 15f, sampleRate));
        right.Process(new OnePoleFilter(true, 15f, sampleRate));
        if (MixDrive > 0) Limit(left, right);
        return SynthBuffer.FinishStereoPcm(left, right);
    }

    // Brings the mix to full scale, then rounds off its loudest peaks, so a few stacked hits do not
    // force the whole song quieter when it is normalised.
    private void Limit(SynthBuffer left, SynthBuffer right)
    {
        var peak = Math.Max(SignalMath.Peak(left.Samples), SignalMath.Peak(right.Samples));
        if (peak <= 0) return;
        var clipper = new SoftClipper(MixDrive);
        left.Scale(1f / peak);
        right.Scale(1f / peak);
        left.Process(clipper);
        right.Process(clipper);
    }
}
