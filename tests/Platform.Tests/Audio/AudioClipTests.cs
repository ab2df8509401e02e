using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_stereo_clip_counts_frames_and_seconds_per_channel_pair()
    {
        var clip = AudioClip.FromStereo("pair", new float[] { 1, 2, 3, 4 }, new float[] { -1, -2, -3, -4 }, sampleRate: 4);
        Assert.Equal(new float[] { 1, -1, 2, -2, 3, -3, 4, -4 }, clip.Samples.ToArray());
        Assert.Equal(4, clip.Frames);
        Assert.Equal(1.0, clip.Length);
    }

    [Fact]
    public void A_clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new float[] { 0.5f, 0.25f };
        var clip = new AudioClip("copy", samples);
        samples[0] = 0;
        Assert.Equal(0.5f, clip.Samples[0]);
    }

    public static TheoryData<string, float[], int, int> BadClips => new()
    {
        { "", new float[2], 1, 44_100 },
        { "three channels", new float[3], 3, 44_100 },
        { "odd stereo", new float[3], 2, 44_100 },
        { "no rate", new float[2], 1, 0 },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Malformed_clips_are_refused(string name, float[] samples, int channels, int rate) =>
        Assert.Throws<ArgumentException>(() => new AudioClip(name, samples, channels, rate));

    [Fact]
    public void A_deferred_clip_knows_its_length_at_once_and_is_made_once_when_its_samples_are_needed()
    {
        var made = 0;
        var clip = AudioClip.Deferred("later", frames: 3, channels: 2, () => { made++; return new float[] { 1, -1, 2, -2, 3, -3 }; }, sampleRate: 3);
        Assert.Equal((3, 1.0, false, 0), (clip.Frames, clip.Length, clip.IsMade, made));

        Assert.Equal(new float[] { 1, -1, 2, -2, 3, -3 }, clip.Samples.ToArray());
        clip.Make();
        Assert.Equal((true, 1), (clip.IsMade, made));
    }

    [Fact]
    public void Threads_asking_for_a_deferred_clip_together_share_one_making()
    {
        var made = 0;
        var clip = AudioClip.Deferred("shared", 1000, 1, () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new float[1000];
        });
        Parallel.For(0, 8, _ => Assert.Equal(1000, clip.Samples.Length));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_maker_that_gives_the_wrong_length_is_refused_when_made()
    {
        var clip = AudioClip.Deferred("short", 4, 1, () => new float[3]);
        Assert.Throws<ArgumentException>(() => clip.Make());
        Assert.False(clip.IsMade);
    }
}
