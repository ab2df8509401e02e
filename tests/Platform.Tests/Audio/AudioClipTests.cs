/*
 * Checks how a clip stores and reports its samples: interleaved channels, 16-bit values, its own
 * copy of the input and refusal of malformed input. The second half covers deferred clips, which
 * know their length from the start and call their maker when samples are first needed. Reading Pcm
 * or ToFloats triggers the making just as Make does, and the result is then kept.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_stereo_clip_counts_frames_and_seconds_per_channel_pair()
    {
        // Four frames at a rate of 4 last one second. The values are powers of two, so they come
        // through 16-bit storage exactly and can be compared without a tolerance.
        var clip = AudioClip.FromStereo("pair", new float[] { 0.5f, 0.25f, 0.125f, 0 }, new float[] { -0.5f, -0.25f, -0.125f, 0 }, sampleRate: 4);
        Assert.Equal(new float[] { 0.5f, -0.5f, 0.25f, -0.25f, 0.125f, -0.125f, 0, 0 }, clip.ToFloats());
        Assert.Equal(4, clip.Frames);
        Assert.Equal(1.0, clip.Length);
    }

    [Fact]
    public void A_clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new float[] { 0.5f, 0.25f };
        var clip = new AudioClip("copy", samples);
        samples[0] = 0;
        Assert.Equal(0.5f, clip.ToFloats()[0]);
    }

    [Fact]
    public void A_clip_holds_its_samples_as_16_bit_pcm_clamped_at_full_scale()
    {
        var clip = new AudioClip("pcm", new[] { 0.5f, -1f, 1.5f, float.NaN, -0.25f });
        // Full scale is 32767 on both sides, so -1 becomes -32767 and not -32768, and NaN turns
        // into silence. Reading back divides by 32768, which returns 0.5 exactly but leaves -1
        // slightly short.
        Assert.Equal(new short[] { 16384, -32767, 32767, 0, -8192 }, clip.Pcm.ToArray());
        Assert.Equal(new[] { 0.5f, -32767 / 32768f, 32767 / 32768f, 0f, -0.25f }, clip.ToFloats());
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise well formed: no name, too many channels, half a
    /// stereo frame, a rate of zero.
    /// </summary>
    public static TheoryData<string, float[], int, int> BadClips => new()
    {
        { "", new float[2], 1, 44_100 },
        { "three channels", new float[3], 3, 44_100 },
        { "odd stereo", new float[3], 2, 44_100 },
        { "no rate", new float[2], 1, 0 },
    };

    /// <summary>
    /// Assert.Throws wants exactly ArgumentException, so throwing a derived type would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadClips))]
    public void Malformed_clips_are_refused(string name, float[] samples, int channels, int rate) =>
        Assert.Throws<ArgumentException>(() => new AudioClip(name, samples, channels, rate));

    [Fact]
    public void A_deferred_clip_knows_its_length_at_once_and_is_made_once_when_its_samples_are_needed()
    {
        var made = 0;
        var clip = AudioClip.Deferred("later", frames: 3, channels: 2, () => { made++; return new float[] { 0.5f, -0.5f, 0.25f, -0.25f, 0, 0 }; }, sampleRate: 3);
        Assert.Equal((3, 1.0, false, 0), (clip.Frames, clip.Length, clip.IsMade, made));

        // This read makes the clip; the Make call after it finds it done and must not run the
        // maker again.
        Assert.Equal(new float[] { 0.5f, -0.5f, 0.25f, -0.25f, 0, 0 }, clip.ToFloats());
        clip.Make();
        Assert.Equal((true, 1), (clip.IsMade, made));
    }

    [Fact]
    public void Threads_asking_for_a_deferred_clip_together_share_one_making()
    {
        var made = 0;
        // The pause holds the making open long enough for other threads to ask meanwhile, and the
        // interlocked count would show a second run.
        var clip = AudioClip.Deferred("shared", 1000, 1, () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new float[1000];
        });
        Parallel.For(0, 8, _ => Assert.Equal(1000, clip.Pcm.Length));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_maker_that_gives_the_wrong_length_is_refused_when_made()
    {
        // Four mono frames need 4 samples and get 3; four stereo frames need 8 and get 6. Creating
        // the clips succeeds, since the length cannot be checked until the maker has run.
        foreach (var clip in new[] { AudioClip.Deferred("short", 4, 1, () => new float[3]), AudioClip.DeferredPcm("short pcm", 4, 2, () => new short[6]) })
        {
            Assert.Throws<ArgumentException>(() => clip.Make());
            Assert.False(clip.IsMade);
        }
    }

    [Fact]
    public void A_deferred_clip_made_as_pcm_keeps_the_samples_it_was_given_and_is_made_once()
    {
        var made = 0;
        // The values 1 and -1 are the smallest 16-bit steps, so any rescaling on the way would be
        // likely to show.
        var clip = AudioClip.DeferredPcm("pcm later", frames: 2, channels: 2, () => { made++; return new short[] { 16384, -16384, 1, -1 }; }, sampleRate: 2);
        Assert.Equal((2, 1.0, false, 0), (clip.Frames, clip.Length, clip.IsMade, made));
        Assert.Equal(new short[] { 16384, -16384, 1, -1 }, clip.Pcm.ToArray());
        clip.Make();
        Assert.Equal((true, 1), (clip.IsMade, made));
    }
}
