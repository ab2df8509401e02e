/*
 * Tests the sound synthesis from its smallest parts up to finished clips: oscillators, envelopes,
 * filters, echo, clipper, note names, instruments, buffers and songs. The small parts are run
 * sample by sample and judged by measures such as RMS, peak or zero crossings, mostly within a
 * tolerance. Buffers and songs are rendered to clips and checked for length, level and clean
 * edges. A fixed seed gives the same noise on every run, so the results can be repeated.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Platform.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = AudioClip.StandardSampleRate;

    /// <summary>
    /// Starts a new oscillator on each call, so equal arguments give equal samples. The width of
    /// 0.5 makes Square an even square wave.
    /// </summary>
    private static float[] Tone(Waveform waveform, double hz, double seconds = 0.2, uint seed = 1)
    {
        var osc = new Oscillator(waveform, 0.5f, seed);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = osc.Next(hz, Rate);
        return samples;
    }

    /// <summary>
    /// The figures are those of ideal waves with a peak of 1: 1/√2 for a sine, 1 for a square and
    /// 1/√3 for saw, triangle and evenly spread noise.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.707f)]
    [InlineData(Waveform.Square, 1.0f)]
    [InlineData(Waveform.Saw, 0.577f)]
    [InlineData(Waveform.Triangle, 0.577f)]
    [InlineData(Waveform.Noise, 0.577f)]
    public void Each_waveform_has_its_expected_loudness_and_stays_in_range(Waveform waveform, float expectedRms)
    {
        var samples = Tone(waveform, 220);
        Assert.Equal(expectedRms, SignalMath.Rms(samples), 0.05f);
        Assert.InRange(SignalMath.Peak(samples), 0.5f, 1.1f); // band-limited edges may overshoot a little
    }

    /// <summary>
    /// A plain pulse between -1 and 1 with a width of 0.125 would average 0.125 - 0.875 = -0.75, so
    /// the oscillator has to take that offset out.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Pulse_waves_of_any_width_stay_centred_on_zero(float width)
    {
        var osc = new Oscillator(Waveform.Square, width);
        double sum = 0;
        for (var i = 0; i < Rate; i++) sum += osc.Next(441, Rate); // a whole number of cycles
        Assert.Equal(0, sum / Rate, 2);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        Assert.Equal(Tone(Waveform.Noise, 0, 0.01, 5), Tone(Waveform.Noise, 0, 0.01, 5));
        Assert.NotEqual(Tone(Waveform.Noise, 0, 0.01, 5), Tone(Waveform.Noise, 0, 0.01, 6));
    }

    [Fact]
    public void An_envelope_rises_holds_and_releases_without_jumps()
    {
        // Attack 0.01 s, decay 0.05 s, sustain 0.5, release 0.1 s. For a note held 0.3 s the level
        // peaks at 0.01, has settled at 0.5 by 0.06 and is back to zero at 0.4.
        var env = new Envelope(0.01f, 0.05f, 0.5f, 0.1f);
        Assert.Equal(0f, env.Level(0, 0.3));
        Assert.Equal(1f, env.Level(0.01, 0.3), 3);
        Assert.Equal(0.5f, env.Level(0.2, 0.3), 3);
        Assert.Equal(0f, env.Level(0.3 + 0.1, 0.3), 5);
        // a note cut off during its attack releases from where it got to, not from full level
        Assert.Equal(env.Level(0.005 - 1e-6, 0.005), env.Level(0.005 + 1e-6, 0.005), 3);
        // Cut at 0.005 s, halfway up the 0.01 s attack, so the release starts from about 0.5.
        Assert.InRange(env.Level(0.005 + 1e-6, 0.005), 0.45f, 0.55f);
        // Walks the note sample by sample to beyond the end of its release at 0.4 s, so that every
        // change of stage is crossed.
        for (var t = 0.0; t < 0.45; t += 1.0 / Rate)
            Assert.True(Math.Abs(env.Level(t + 1.0 / Rate, 0.3) - env.Level(t, 0.3)) < 0.01f, $"jump at {t:0.0000} s");
    }

    public static TheoryData<string, double, double> FilterCases => new()
    {
        // filter, tone in the pass band, tone in the stop band
        { "one-pole low", 100, 8000 },
        { "one-pole high", 8000, 60 },
        { "state-variable low", 200, 6000 },
        { "state-variable high", 6000, 200 },
        { "state-variable band", 1000, 8000 },
    };

    /// <summary>
    /// Names not listed fall through to the band-pass filter, so a misspelt row in FilterCases
    /// would quietly test that one.
    /// </summary>
    private static ISampleProcessor MakeFilter(string name) => name switch
    {
        "one-pole low" => new OnePoleFilter(false, 800),
        "one-pole high" => new OnePoleFilter(true, 800),
        "state-variable low" => new StateVariableFilter(FilterMode.LowPass, 1000, 0.1f),
        "state-variable high" => new StateVariableFilter(FilterMode.HighPass, 1000, 0.1f),
        _ => new StateVariableFilter(FilterMode.BandPass, 1000, 0.5f),
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Filters_pass_their_band_and_damp_the_rest(string filter, double passHz, double stopHz)
    {
        // The level is taken over the second half of the output, after the filter has settled from
        // its reset state.
        static float Through(ISampleProcessor f, float[] x)
        {
            f.Reset();
            var y = new float[x.Length];
            for (var i = 0; i < x.Length; i++) y[i] = f.Process(x[i]);
            return SignalMath.Rms(y.AsSpan(x.Length / 2));
        }
        // A new filter for each tone, so nothing from the first run carries into the second.
        var passed = Through(MakeFilter(filter), Tone(Waveform.Sine, passHz));
        var stopped = Through(MakeFilter(filter), Tone(Waveform.Sine, stopHz));
        // The sine goes in at about 0.707, so the pass band may lose some level but not half of
        // it; the stop band must come out below a quarter of what passed.
        Assert.True(passed > 0.4f, $"pass band came out at {passed}");
        Assert.True(stopped < passed / 4, $"stop band {stopped} against pass band {passed}");
    }

    [Fact]
    public void A_swept_resonant_filter_stays_stable()
    {
        // A resonance of 0.95 with a cutoff that moves on every sample is a hard case for
        // stability.
        var filter = new StateVariableFilter(FilterMode.LowPass, 100, 0.95f);
        var noise = Tone(Waveform.Noise, 0, 0.5);
        var peak = 0f;
        for (var i = 0; i < noise.Length; i++)
        {
            filter.SetCutoff(100 + 15000f * i / noise.Length);
            peak = Math.Max(peak, MathF.Abs(filter.Process(noise[i])));
        }
        // The lower bound rules out a filter that went silent and the upper one a runaway. NaN
        // would fail too, as Math.Max passes it on.
        Assert.InRange(peak, 0.01f, 20f);
    }

    [Fact]
    public void An_echo_repeats_an_impulse_quieter_each_time()
    {
        var echo = new Echo(0.01f, 0.5f, 1f, dampingHz: 20000f);
        var delay = (int)(0.01 * Rate);
        // Room for the impulse and three repeats, the last one falling on the final index.
        var output = new float[delay * 3 + 1];
        for (var i = 0; i < output.Length; i++) output[i] = echo.Process(i == 0 ? 1f : 0f);
        Assert.Equal(1f, output[0]);
        // The first repeat comes back at nearly full level, as the mix is 1, and each later one is
        // multiplied by the 0.5 feedback. Damping takes a little more off, hence ranges instead of
        // exact values.
        Assert.InRange(output[delay], 0.9f, 1.0f);
        Assert.InRange(output[2 * delay], 0.3f, 0.5f);
        Assert.True(output[3 * delay] < output[2 * delay]);
        Assert.Equal(0f, output[delay / 2]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void The_soft_clipper_never_leaves_full_scale(float drive)
    {
        var clipper = new SoftClipper(drive);
        foreach (var x in new[] { -10f, -1f, -0.1f, 0f, 0.1f, 1f, 10f })
            Assert.InRange(clipper.Process(x), -1f, 1f);
        // Zero must map to exactly zero, so that silence stays silent after clipping.
        Assert.Equal(0f, clipper.Process(0f));
    }

    /// <summary>
    /// Octaves start at C, with C-1 as 0 and C4 as 60. F#3 is thus 48 + 5 + 1 = 54, and Bb5 is 72 +
    /// 11 - 1 = 82.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Note_names_give_note_numbers(string name, int note)
    {
        Assert.Equal(note, Pitch.Note(name));
        Assert.Equal(440.0, Pitch.Hz(69), 6);
    }

    /// <summary>
    /// Besides the empty name, these are a letter outside A to G, a missing octave and an octave
    /// that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Note(name));

    [Fact]
    public void An_instrument_note_glides_in_pitch()
    {
        // Gliding up 12 semitones doubles the pitch, from 220 to 440 Hz, over the whole 0.2 s of
        // the note.
        var rising = new Instrument { Waveform = Waveform.Sine, PitchStart = 0, PitchEnd = 12, GlideSeconds = 0.2f, Envelope = new Envelope(0.001f, 0, 1, 0.01f) };
        var samples = new float[rising.LengthSamples(0.2)];
        rising.Render(samples, 220, 0.2);
        // Counts upward zero crossings, one for each cycle of a sine.
        static int Crossings(ReadOnlySpan<float> s)
        {
            var n = 0;
            for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
            return n;
        }
        // The windows are the first and last 0.05 s of the note. Each averages over part of the
        // glide, so the ratio is expected somewhat below 2, and with about a dozen cycles in the
        // first, a miscount of one shifts it noticeably.
        var firstTenth = Crossings(samples.AsSpan(0, Rate / 20));
        var lastTenth = Crossings(samples.AsSpan(Rate * 3 / 20, Rate / 20));
        Assert.InRange(lastTenth / (double)firstTenth, 1.5, 2.2);
    }

    [Fact]
    public void A_finished_effect_starts_and_ends_at_rest_below_full_scale()
    {
        var buffer = new SynthBuffer(1.0);
        // A gain of 3 and two overlapping notes go far beyond full scale, so finishing has to
        // bring the level down. With no attack the note also starts abruptly, which makes the zero
        // first sample below worth checking.
        var loud = new Instrument { Waveform = Waveform.Square, Gain = 3f, Envelope = new Envelope(0, 0.05f, 0.8f, 0.05f) };
        buffer.AddNote(loud, 0, 300, 0.2);
        buffer.AddNote(loud, 0.1, 450, 0.2);
        var clip = buffer.ToClip("blip");
        var samples = clip.ToFloats();
        Assert.Equal(SignalMath.SafePeak, SignalMath.Peak(samples), 3);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Equal(1.0, clip.Length, 6); // the clip keeps the buffer's length, so it is known before it is made
        var audibleEnd = SignalMath.AudibleLength(samples) / (double)Rate;
        // The second note starts at 0.1 s, is held 0.2 s and releases for 0.05 s, so sound ends
        // near 0.35 s.
        Assert.InRange(audibleEnd, 0.3, 0.36);
        Assert.All(samples[(int)(0.36 * Rate)..], s => Assert.Equal(0f, s)); // and is silent after the sound
    }

    [Fact]
    public void A_loudness_target_brings_a_dense_sound_down_and_leaves_a_sparse_one_to_peak_scaling()
    {
        var organ = new Instrument { Waveform = Waveform.Square, Envelope = new Envelope(0.01f, 0, 1, 0.01f) };
        var dense = new SynthBuffer(0.5);
        dense.AddNote(organ, 0, 220, 0.45);
        var denseClip = dense.ToClip("dense", loudness: 0.2f);
        var denseSamples = denseClip.ToFloats();
        // Loudness is measured over the audible part, as the silence at the end of the buffer
        // would pull the figure down.
        Assert.Equal(0.2f, SignalMath.Rms(denseSamples.AsSpan(0, SignalMath.AudibleLength(denseSamples))), 2);
        // A peak under the usual ceiling shows that the loudness target, not the peak, set the
        // level.
        Assert.True(SignalMath.Peak(denseSamples) < SignalMath.SafePeak);

        var sparse = new SynthBuffer(0.5);
        sparse.AddNote(Instruments.Click, 0, 1000, 0.001);
        sparse.AddNote(Instruments.Click, 0.4, 1000, 0.001); // two ticks with a gap: little energy for their peak
        // The target can lower a sound but not raise it past its peak scaling, so both clips are
        // equal. That also needs ToClip to leave the buffer unchanged, since it is called twice.
        Assert.Equal(sparse.ToClip("plain").Pcm.ToArray(), sparse.ToClip("sparse", loudness: 0.2f).Pcm.ToArray());
    }

    [Fact]
    public void A_looping_buffer_wraps_tails_and_echoes_round_to_its_start()
    {
        var buffer = new SynthBuffer(0.5, looping: true);
        var pad = new Instrument { Waveform = Waveform.Triangle, Envelope = new Envelope(0.01f, 0, 1, 0.2f) };
        buffer.AddNote(pad, 0.4, 330, 0.05); // sounds until 0.65 s: the last 0.15 s belong at the start
        Assert.True(SignalMath.Rms(buffer.Samples[..(Rate / 10)]) > 0.01f);

        var echoed = new SynthBuffer(0.5, looping: true);
        // The echo of this click is due at 0.55 s, which in a loop of 0.5 s lands at 0.05 s, the
        // start of the window checked below.
        echoed.AddNote(Instruments.Click, 0.45, 1000, 0.001);
        echoed.Process(new Echo(0.1f, 0.3f, 0.8f));
        Assert.True(SignalMath.Peak(echoed.Samples[(int)(0.05 * Rate)..(int)(0.1 * Rate)]) > 0.05f);
    }

    [Fact]
    public void A_song_loop_is_exactly_its_length_and_its_end_flows_into_its_start()
    {
        var song = new Song("test loop", tempo: 120, bars: 1);
        // The chord on the last step has a 0.6 s release, so it rings past the end of the bar and
        // has to wrap round.
        song.Track("pad", new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.05f, 0.2f, 0.7f, 0.6f), Filter = FilterMode.LowPass, CutoffStart = 1500 })
            .Melody("C4+E4+G4 - - - - - - - - - - - - - - G3+B3+D4", stepsPerToken: 1);
        song.Track("lead", new Instrument { Waveform = Waveform.Square, PulseWidth = 0.25f }, 0.6f, 0.4f)
            .Melody("C5 E5 G5 C6 . . G5 E5", stepsPerToken: 2).EchoMix = 0.4f;
        song.Track("kick", Instruments.Kick).Hits("x...x...x...x..x", 36);

        var clip = song.RenderLoop();
        Assert.Equal(2, clip.Channels);
        // One bar of four beats at 120 a minute lasts 2 s; the tails add nothing to a loop.
        Assert.Equal((int)Math.Round(2.0 * Rate), clip.Frames);
        var samples = clip.ToFloats();
        Assert.InRange(SignalMath.Peak(samples), 0.5f, 0.99f);
        Assert.True(SignalMath.Rms(samples) > 0.05f);
        for (var side = 0; side < 2; side++)
        {
            var first = samples[side];
            var last = samples[samples.Length - 2 + side];
            // Samples alternate left and right, so a stride of 2 stays on one side. The jump from
            // last sample to first may be at most four typical steps, plus a small allowance for
            // quiet sounds.
            var typical = SignalMath.MeanStep(samples.AsSpan(side), stride: 2);
            Assert.True(Math.Abs(last - first) < 4 * typical + 1e-3f, $"side {side}: |{last} - {first}| against a typical step of {typical}");
        }
    }

    [Fact]
    public void A_song_played_once_keeps_its_tail_and_ends_at_rest()
    {
        var song = new Song("jingle", 150, 1);
        song.Track("bell", new Instrument { Waveform = Waveform.Sine, Envelope = Envelope.Pluck(0.8f) }).Melody("C5 E5 G5 C6", stepsPerToken: 4);
        var clip = song.RenderOnce(tailSeconds: 1.0);
        Assert.True(clip.Length > song.Seconds);
        // The first and last 16-bit values must be exactly zero, so playback neither starts nor
        // stops with a click.
        Assert.Equal(0, clip.Pcm[0]);
        Assert.Equal(0, clip.Pcm[^1]);
    }

    [Fact]
    public void Melodies_hold_notes_with_dashes_and_rest_with_dots()
    {
        // Each token lasts two steps, starting at step 2. C4 and its two dashes fill 6 steps, the
        // dot rests over steps 8 and 9, and the chord at 10 lasts 4 steps and becomes two notes
        // with the same start.
        var track = new Song("s", 100, 1).Track("t", Instruments.Click)
            .Melody("C4 - - . E4+G4 -", startStep: 2, stepsPerToken: 2);
        Assert.Equal(new[]
        {
            new StepNote(2, 60, 6, 1), new StepNote(10, 64, 4, 1), new StepNote(10, 67, 4, 1),
        }, track.Notes);
    }
}
