/*
 * Checks playback on the Music and Effects channels: the main clip with its time and looping,
 * overlapping one-shot voices, volume limits and what an audio backend is told. Host time moves
 * playback along, so positions and voice counts can be checked without a sound device. Tests that
 * care about the device side swap in a RecordingBackend and compare its list of calls; the rest
 * look at the state of the channels alone.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class AudioChannelTests : HostFixture
{
    /// <summary>
    /// The samples are silence, as these tests look at times, names and counts. The length is cut
    /// to whole samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) =>
        new(name, new float[(int)(seconds * AudioClip.StandardSampleRate)]);

    private AudioChannel Music => Engine.Audio.Music;
    private AudioChannel Effects => Engine.Audio.Effects;

    [Fact]
    public void A_clip_plays_on_real_time_and_ends_unless_it_loops()
    {
        Engine.Time.TimeScale = 0f; // a frozen game clock must not stall sound
        Music.Clip = Clip("tune", 1.0);
        Music.Play();
        Assert.True(Music.IsPlaying);

        Host.RunFor(0.5);
        Assert.Equal(0.5, Music.Time, 2);
        // 1.1 s in all, just past the end of the 1 s clip, so playback stops and the time goes
        // back to 0.
        Host.RunFor(0.6);
        Assert.False(Music.IsPlaying);
        Assert.Equal(0, Music.Time);
        Assert.Same(Music.Clip, Music.Clip); // the clip stays on the channel after it ends
        Assert.Equal("tune", Music.Clip!.Name);

        Music.Loop = true;
        Music.Play();
        Host.RunFor(1.25);
        Assert.True(Music.IsPlaying);
        // 1.25 s into a 1 s loop is 0.25 s into its second round.
        Assert.Equal(0.25, Music.Time, 2);
    }

    [Fact]
    public void Stop_play_without_clip_and_a_new_clip_leave_the_channel_silent()
    {
        Music.Play();
        Assert.False(Music.IsPlaying);

        Music.Clip = Clip("a", 2);
        Music.Play();
        Host.RunFor(0.5);
        // A new clip stops the one playing and rewinds; it does not start by itself.
        Music.Clip = Clip("b", 2);
        Assert.False(Music.IsPlaying);
        Assert.Equal(0, Music.Time);

        Music.Play();
        Music.PlayOneShot(Clip("hit", 1));
        Effects.PlayOneShot(Clip("hit", 1));
        Music.Stop();
        Assert.False(Music.IsPlaying);
        Assert.Equal(0, Music.VoiceCount); // a stop silences the channel's one-shots too
        Assert.Equal(1, Effects.VoiceCount); // but not another channel's
        Assert.Equal("b", Music.Clip!.Name);
    }

    [Fact]
    public void Playing_again_restarts_from_the_start()
    {
        Music.Clip = Clip("a", 2);
        Music.Play();
        Host.RunFor(1);
        Music.Play();
        // The time is back at 0 straight after the call, before any step has run.
        Assert.Equal(0, Music.Time);
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// NaN has a row of its own because comparisons with it are false, so a plain clamp would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_within_zero_to_one(float set, float expected)
    {
        Music.Volume = set;
        Assert.Equal(expected, Music.Volume);
    }

    [Fact]
    public void One_shots_overlap_and_end_after_their_own_length()
    {
        Effects.Volume = 0.5f;
        var shortHit = Effects.PlayOneShot(Clip("short", 0.2), 1f)!;
        Effects.PlayOneShot(Clip("long", 1.0), 0.5f);
        Effects.PlayOneShot(Clip("long", 1.0), 3f);
        Assert.Equal(3, Effects.VoiceCount);
        // Effective volume is channel volume times the scale of the one-shot: 0.5 × 1 = 0.5 here,
        // and 0.5 × 0.5 = 0.25 for the next. Voices stay in the order they were started, which the
        // indexes rely on.
        Assert.Equal(0.5f, shortHit.EffectiveVolume);
        Assert.Equal(0.25f, Effects.Voices[1].EffectiveVolume);
        Assert.Equal(1f, Effects.Voices[2].VolumeScale); // scales above 1 are clamped

        Host.RunFor(0.3);
        Assert.Equal(2, Effects.VoiceCount);
        // 1.1 s since the start, so both 1 s voices are over.
        Host.RunFor(0.8);
        Assert.Equal(0, Effects.VoiceCount);
    }

    [Fact]
    public void A_one_shot_beyond_the_cap_cuts_the_oldest_short()
    {
        var backend = new RecordingBackend();
        Engine.Audio.UseBackend(backend);
        Effects.MaxVoices = 3;
        // With room for three, starting hit3 cuts hit0 and starting hit4 cuts hit1.
        for (var i = 0; i < 5; i++) Effects.PlayOneShot(Clip("hit" + i, 1));

        Assert.Equal(3, Effects.VoiceCount);
        Assert.Equal(new[] { "hit2", "hit3", "hit4" }, Effects.Voices.Select(v => v.Clip.Name));
        // The first call has the form "voice id name volume", so its second word is the id of
        // hit0. Ids run on by one, which makes first + 1 the id of hit1.
        var first = int.Parse(backend.Calls[0].Split(' ')[1]);
        Assert.Contains($"cut {first}", backend.Calls);
        Assert.Contains($"cut {first + 1}", backend.Calls);

        // Lowering the cap takes effect at once, without waiting for the next one-shot, and the
        // newest voice is the one kept.
        Effects.MaxVoices = 1;
        Assert.Equal("hit4", Assert.Single(Effects.Voices).Clip.Name);
    }

    [Fact]
    public void One_shots_of_no_clip_are_ignored()
    {
        // Null is the answer both for a missing clip and for one with no samples, so callers must
        // expect to get no voice back.
        Assert.Null(Effects.PlayOneShot(null));
        Assert.Null(Effects.PlayOneShot(new AudioClip("empty", ReadOnlySpan<float>.Empty)));
        Assert.Equal(0, Effects.VoiceCount);
    }

    [Fact]
    public void The_backend_is_told_of_every_change_and_a_new_one_picks_up_what_sounds()
    {
        Music.Clip = Clip("tune", 5);
        Music.Loop = true;
        Music.Play();
        Effects.PlayOneShot(Clip("ding", 1), 0.8f);

        var backend = new RecordingBackend();
        // Fetched before the swap, to show what was in place until then.
        var silent = Engine.Audio.Backend;
        Engine.Audio.UseBackend(backend);
        Assert.IsType<SilentAudioBackend>(silent);
        // Both sounds began before this backend was attached, so these calls come from the swap
        // itself.
        Assert.Equal(new[] { "start music tune loop=True", $"voice {Effects.Voices[0].Id} ding 0.8" }, backend.Calls);

        backend.Calls.Clear();
        Music.Volume = 0.25f;
        Music.Volume = 0.25f; // unchanged: not repeated
        Music.Stop();
        Assert.Equal(new[] { "update music volume=0.25 loop=True", "stop music" }, backend.Calls);

        // Closing disposes the current backend and puts a silent one in its place, so the channels
        // still have one to talk to.
        Engine.Audio.Close();
        Assert.True(backend.Disposed);
        Assert.IsType<SilentAudioBackend>(Engine.Audio.Backend);
        Music.Play();
        Assert.True(Music.IsPlaying); // closing the device keeps the game's sound state working
    }

    [Fact]
    public void A_channel_plays_loops_and_reaps_deferred_clips_without_making_them()
    {
        // The makers throw, so any request for samples would fail the test. Length comes from the
        // frame count: half a second for the song and a tenth for the blip.
        var song = AudioClip.Deferred("song", AudioClip.StandardSampleRate / 2, 2, () => throw new InvalidOperationException("made in silence"));
        var blip = AudioClip.Deferred("blip", AudioClip.StandardSampleRate / 10, 1, () => throw new InvalidOperationException("made in silence"));
        Music.Clip = song;
        Music.Loop = true;
        Music.Play();
        Effects.PlayOneShot(blip);
        Assert.Equal(1, Effects.VoiceCount);

        Host.RunFor(0.75); // the song has wrapped once, the blip has ended
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.25, Music.Time, 2);
        Assert.Equal(0, Effects.VoiceCount);
        Assert.False(song.IsMade || blip.IsMade);
    }
}
