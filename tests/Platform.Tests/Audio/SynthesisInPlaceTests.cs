using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Platform.Tests.Audio;

/// <summary>
/// Songs and deferred effects finish their buffers in place and write 16-bit samples straight away, songs
/// in arrays handed on from the song made before; the
/// samples must be exactly those of mixing the same notes into buffers by hand and finishing them as a
/// clip the ordinary way (in copies).
/// </summary>
public sealed class SynthesisInPlaceTests
{
    private const int Rate = AudioClip.StandardSampleRate;

    private static Song TestSong()
    {
        var song = new Song("mix", tempo: 132, bars: 1);
        song.Track("pad", new Instrument { Waveform = Waveform.Saw, Envelope = new Envelope(0.05f, 0.2f, 0.7f, 0.6f), Filter = FilterMode.LowPass, CutoffStart = 1500 }, 0.8f, -0.3f)
            .Melody("C4+E4+G4 - - - - - - - - - - - - - - G3+B3+D4", stepsPerToken: 1);
        var lead = song.Track("lead", new Instrument { Waveform = Waveform.Square, PulseWidth = 0.25f }, 0.6f, 0.5f)
            .Melody("C5 E5 G5 C6 . . G5 E5", stepsPerToken: 2);
        lead.EchoMix = 0.4f;
        lead.Note(-2, Pitch.Note("A5"), 3f); // before the start: a loop wraps it round to the end
        song.Track("kick", Instruments.Kick).Hits("x...x...x...x..x", 36);
        song.Track("hats", Instruments.HiHat, 0.5f, 0.8f).Hits("o.x.o.x.o.x.oxxo", 80);
        return song;
    }

    // The song's recipe spelled out: each track into a buffer of its own, echoed, panned into the two
    // sides; the sides filtered, brought to full scale and rounded off, then finished as a stereo clip.
    private static AudioClip ByHand(Song song, bool looping, double tailSeconds)
    {
        var length = (int)Math.Round(song.Seconds * Rate) + (looping ? 0 : (int)Math.Round(tailSeconds * Rate));
        var left = new SynthBuffer(length, looping, Rate);
        var right = new SynthBuffer(length, looping, Rate);
        var stepSamples = song.StepSeconds * Rate;
        for (var t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            var part = new SynthBuffer(length, looping, Rate);
            for (var n = 0; n < track.Notes.Count; n++)
            {
                var note = track.Notes[n];
                var step = looping ? ((note.Step % song.Steps) + song.Steps) % song.Steps : note.Step;
                part.AddNoteAt(track.Instrument, (int)Math.Round(step * stepSamples), Pitch.Hz(note.Note),
                    note.LengthSteps * song.StepSeconds, note.Velocity, (uint)(t * 7_919 + n * 104_729 + 1));
            }
            if (track.EchoMix > 0)
                part.Process(new Echo((float)(track.EchoSteps * song.StepSeconds), track.EchoFeedback, track.EchoMix, 4500f, Rate));
            var angle = (track.Pan + 1) * Math.PI / 4;
            left.Mix(part.Samples, 0, (float)(Math.Cos(angle) * Math.Sqrt(2) * track.Volume));
            right.Mix(part.Samples, 0, (float)(Math.Sin(angle) * Math.Sqrt(2) * track.Volume));
        }
        left.Process(new OnePoleFilter(true, 15f, Rate));
        right.Process(new OnePoleFilter(true, 15f, Rate));
        var peak = Math.Max(SignalMath.Peak(left.Samples), SignalMath.Peak(right.Samples));
        var clipper = new SoftClipper(song.MixDrive);
        left.Scale(1f / peak);
        right.Scale(1f / peak);
        left.Process(clipper);
        right.Process(clipper);
        return SynthBuffer.ToStereoClip(song.Name, left, right);
    }

    [Theory]
    [InlineData(true, 0.0)]
    [InlineData(false, 1.5)]
    [InlineData(false, 0.25)]
    public void A_song_comes_out_sample_for_sample_as_its_tracks_mixed_and_finished_by_hand(bool looping, double tailSeconds)
    {
        var song = TestSong();
        var longer = new Song("longer", tempo: 90, bars: 2);
        longer.Track("bass", new Instrument { Waveform = Waveform.Saw }).Melody("C2 . G2 . C3 - - . G2", stepsPerToken: 3);
        longer.RenderOnce(tailSeconds: 3.0).Make(); // a longer song first: its mixing arrays come back holding its sound
        var made = looping ? song.RenderLoop() : song.RenderOnce(tailSeconds);
        var expected = ByHand(song, looping, tailSeconds);
        Assert.Equal(expected.Frames, made.Frames);
        Assert.Equal(expected.Pcm.ToArray(), made.Pcm.ToArray());
    }

    [Theory]
    [InlineData(SignalMath.SafePeak, null)]
    [InlineData(0.5f, null)]
    [InlineData(SignalMath.SafePeak, 0.2f)]
    public void A_deferred_effect_comes_out_sample_for_sample_as_the_same_buffer_made_into_a_clip(float peak, float? loudness)
    {
        static void Compose(SynthBuffer buffer)
        {
            var organ = new Instrument { Waveform = Waveform.Square, Envelope = new Envelope(0.01f, 0.05f, 0.8f, 0.1f) };
            buffer.AddNote(organ, 0.02, 220, 0.3);
            buffer.AddNote(Instruments.Snare, 0.2, 200, 0.05);
            buffer.Process(new Echo(0.08f, 0.3f, 0.5f));
        }
        var deferred = SynthBuffer.Deferred("fx", 0.8, Compose, peak, loudness);
        var buffer = new SynthBuffer(0.8);
        Compose(buffer);
        Assert.Equal(buffer.ToClip("fx", peak, loudness).Pcm.ToArray(), deferred.Pcm.ToArray());
    }
}
