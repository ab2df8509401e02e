/*
 * Checks the sound manager's fades, switches and volumes against the engine's own music and
 * effects channels. The constructor spawns the manager, gives it both channels and steps once, so
 * its start-up is over before a test acts. Music changes and fades need the host to run, while
 * effects, vibration and volume settings take hold within the call. Most music tests start from
 * PlayOld, which puts a looping clip on the channel directly, without going through the manager.
 */
using Game.Tests.Support;
using Platform.Audio;

namespace Game.Tests.Shell;

public sealed class SoundManagerTests : GameHostFixture
{
    private static readonly AudioClip Old = Tone("old"), First = Tone("first"), Second = Tone("second"), Hit = Tone("hit");

    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        _sound = Spawn<SoundManager>("Sound");
        _sound.musicAudioSource = Music;
        _sound.soundAudioSource = Effects;
        Host.Step();
    }

    private AudioChannel Music => Engine.Audio.Music;
    private AudioChannel Effects => Engine.Audio.Effects;

    /// <summary>
    /// The samples are all zero, so the tests judge clip identity, volume and play state, not
    /// sound.
    /// </summary>
    private static AudioClip Tone(string name) => new(name, new float[44_100 * 4]);

    private void PlayOld()
    {
        Music.Clip = Old;
        Music.Loop = true;
        Music.Volume = 1f;
        Music.Play();
    }

    [Fact]
    public void A_music_change_fades_the_old_clip_out_then_the_new_one_in_over_a_second()
    {
        PlayOld();

        // The old clip goes from 1 to 0 in 0.5 s, then the new one rises from 0 to 0.5 over a
        // second. The checks fall at about 0.25, 0.52, 1.02 and 1.62 s.
        _sound.PlayMusic(First, 0.5f, true, 0.5f);
        Host.RunFor(0.25);
        Assert.Same(Old, Music.Clip);
        Assert.InRange(Music.Volume, 0.45f, 0.55f);

        Host.RunFor(0.27);
        Assert.Same(First, Music.Clip);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);
        Assert.InRange(Music.Volume, 0f, 0.05f);

        Host.RunFor(0.5);
        Assert.InRange(Music.Volume, 0.22f, 0.28f); // half way to music volume × 0.5

        Host.RunFor(0.6);
        Assert.Equal(0.5f, Music.Volume);
    }

    [Fact]
    public void A_second_change_during_the_first_fade_out_wins()
    {
        PlayOld();

        _sound.PlayMusic(First, 0.5f, true, 0.5f);
        Host.RunFor(0.2);
        _sound.PlayMusic(Second, 0.5f, false, 0.5f);
        Host.Step();
        // The first fade had brought the volume to about 0.6 by now. One frame into a new
        // half-second fade from 1 leaves about 0.97.
        Assert.True(Music.Volume > 0.9f); // the fade-out starts again from the music volume setting, not where the first one was
        var seen = new HashSet<AudioClip?>();
        // 120 frames are two seconds, enough for the whole 1.5 s change. Had the first request
        // survived, its clip would turn up along the way.
        for (var i = 0; i < 120; i++)
        {
            Host.Step();
            seen.Add(Music.Clip);
        }

        Assert.DoesNotContain(First, seen);
        Assert.Same(Second, Music.Clip);
        Assert.False(Music.Loop);
    }

    [Fact]
    public void With_music_off_a_change_only_puts_the_clip_on_the_channel()
    {
        _sound.MusicEnabled = false;

        _sound.PlayMusic(First, 0.5f, true, 0.5f);
        Host.RunFor(2);

        // The clip is left in place although nothing plays, so there is something to start when
        // music is switched on.
        Assert.Same(First, Music.Clip);
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void Switching_music_off_fades_over_a_second_and_on_again_restarts_the_clip_at_half_volume()
    {
        PlayOld();

        _sound.MusicEnabled = false;
        Host.RunFor(0.5);
        Assert.True(Music.IsPlaying);
        Assert.InRange(Music.Volume, 0.45f, 0.55f);
        Host.RunFor(0.55);
        Assert.False(Music.IsPlaying);

        _sound.MusicEnabled = true;
        // Switching on takes the same path as a music change: half a second passes before the clip
        // starts, then a second of fading in. The volume ends at 0.5, not at the 1 it had before.
        Host.RunFor(0.55);
        Assert.True(Music.IsPlaying);
        Assert.Same(Old, Music.Clip);
        Host.RunFor(1.05);

        Assert.True(Music.Loop);
        Assert.Equal(0.5f, Music.Volume);
    }

    [Fact]
    public void Setting_music_to_its_current_value_changes_nothing()
    {
        PlayOld();

        _sound.MusicEnabled = true;
        Host.RunFor(1);

        // No fade was started. A restart would have brought the volume down to 0.5, as switching
        // off and on does.
        Assert.Null(_sound.fadeRoutine);
        Assert.Equal(1f, Music.Volume);
        Assert.True(Music.IsPlaying);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void StopMusic_stops_after_its_fade_and_then_calls_back(float fade)
    {
        PlayOld();
        var called = 0;

        _sound.StopMusic(fade, () => called++);
        if (fade > 0f)
        {
            Host.RunFor(fade / 2);
            Assert.True(Music.IsPlaying);
            Assert.Equal(0, called);
        }
        // A fade of 0.6 is checked at 0.3 s and again at 0.65 s. For zero or a negative fade no
        // time is run, so the stop and the callback have to happen within the call.
        Host.RunFor(fade > 0f ? fade / 2 + 0.05 : 0);

        Assert.False(Music.IsPlaying);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Without_channels_nothing_plays_but_StopMusic_still_calls_back()
    {
        _sound.musicAudioSource = null;
        _sound.soundAudioSource = null;
        var called = 0;

        _sound.PlayMusic(First, 0.5f, true, 0.5f);
        _sound.PlaySound(Hit, 1f);
        // With no channel to fade, the one-second fade is skipped and the callback runs at once; a
        // caller waiting on it is not left hanging.
        _sound.StopMusic(1f, () => called++);

        Assert.Equal(1, called);
        Assert.Null(Music.Clip);
        Assert.Equal(0, Effects.VoiceCount);
    }

    [Fact]
    public void A_stopped_fade_never_completes_and_a_frozen_clock_holds_a_fade()
    {
        var completed = 0;
        _sound.Fade(Music, 1f, 0f, 1f, () => completed++);
        Host.RunFor(0.5);
        var held = Music.Volume;

        // Fades follow scaled time, so a scale of 0 holds the volume at its half-way value however
        // long the host runs.
        Engine.Time.TimeScale = 0f;
        Host.RunFor(1);
        Assert.Equal(held, Music.Volume);
        Engine.Time.TimeScale = 1f;

        // Replaces the held fade. Two seconds would have been enough for the first to finish, so a
        // count of 0 shows that it was stopped.
        _sound.Fade(Music, 0f, 0.8f, 0.1f, null);
        Host.RunFor(2);

        Assert.Equal(0, completed);
        Assert.Equal(0.8f, Music.Volume);
    }

    [Fact]
    public void A_new_fade_stops_the_one_that_an_instant_fade_started_on_completing()
    {
        var laterCompleted = 0;
        // A fade of zero length completes inside the call, so its callback starts a one-second
        // fade before the outer Fade returns. That inner fade must stay recorded as the current
        // one, or the next call could not stop it and the volume would end at 0.
        _sound.Fade(Music, 0f, 1f, 0f, () => _sound.Fade(Music, 1f, 0f, 1f, () => laterCompleted++));

        _sound.Fade(Music, 0.3f, 0.3f, 0.1f, null);
        Host.RunFor(2);

        Assert.Equal(0, laterCompleted);
        Assert.Equal(0.3f, Music.Volume);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void Effects_play_as_one_shots_at_their_volume_scale_over_each_other(float scale)
    {
        Effects.Volume = 0.5f;

        _sound.PlaySound(Hit, scale);
        _sound.PlaySound(First, 1f);

        Assert.Equal(2, Effects.VoiceCount);
        Assert.Same(Hit, Effects.Voices[0].Clip);
        // The channel's volume multiplies the scale: 0.5 × 0.3 gives 0.15. The second effect
        // neither cuts off the first nor changes its volume.
        Assert.Equal(0.5f * scale, Effects.Voices[0].EffectiveVolume, 5);
    }

    [Fact]
    public void With_sounds_off_no_effect_plays_but_music_still_does()
    {
        _sound.SoundEnabled = false;

        _sound.PlaySound(Hit, 1f);
        _sound.PlayMusic(First, 0.5f, true, 0.5f);
        Host.RunFor(0.6);

        Assert.Equal(0, Effects.VoiceCount);
        Assert.True(Music.IsPlaying);
        Assert.Same(First, Music.Clip);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_follows_its_setting(bool enabled, int vibrations)
    {
        _sound.VibrateEnabled = enabled;

        _sound.Vibrate();

        Assert.Equal(vibrations, Engine.Audio.Haptics.Count);
    }

    [Fact]
    public void The_volume_settings_are_clamped_and_set_on_their_channels()
    {
        // 1.5 is held to 1 and -0.2 to 0, and the channels have the clamped values without a frame
        // being run.
        _sound.MusicVolume = 1.5f;
        _sound.VolumeSound = -0.2f;

        Assert.Equal(1f, _sound.MusicVolume);
        Assert.Equal(1f, Music.Volume);
        Assert.Equal(0f, _sound.VolumeSound);
        Assert.Equal(0f, Effects.Volume);
    }
}
