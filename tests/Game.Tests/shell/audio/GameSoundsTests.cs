/*
 * Holds the clips of the GameSounds catalogue to measurable rules of loudness, length, edges and
 * identity. Theory rows come from GameSounds.Names, split by IsLoop, so a newly added name is
 * tested without touching this class. Effects must begin and end near zero, while loops must join
 * their end to their start; both go through AssertAudibleAndSafe. The remaining tests cover
 * recipes that put off synthesis, the sharing of clips by Get, the weapon fallback and the export
 * to WAV files.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Game.Tests.shell.audio;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Effects() => Named(loops: false);
    public static TheoryData<string> Loops() => Named(loops: true);

    private static TheoryData<string> Named(bool loops)
    {
        var data = new TheoryData<string>();
        foreach (var name in GameSounds.Names)
            if (GameSounds.IsLoop(name) == loops) data.Add(name);
        return data;
    }

    private static void AssertAudibleAndSafe(AudioClip clip)
    {
        Assert.Equal(AudioClip.StandardSampleRate, clip.SampleRate);
        var samples = clip.ToFloats();
        // RMS sets a floor for loudness over the whole clip, while the peak caps single samples.
        // Both are needed: a lone spike can stay under the cap in a clip that is otherwise silent.
        Assert.True(SignalMath.Rms(samples) > 0.03f, $"{clip.Name} is nearly silent");
        Assert.True(SignalMath.Peak(samples) <= 0.99f, $"{clip.Name} clips");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_audible_safe_and_starts_and_ends_at_rest(string name)
    {
        var clip = GameSounds.Get(name)!;
        Assert.Equal(name, clip.Name);
        AssertAudibleAndSafe(clip);
        Assert.InRange(clip.Length, 0.02, 7.0); // a jingle keeps its whole bars and its tail: 6.6 s at most
        for (var c = 0; c < clip.Channels; c++)
        {
            Assert.True(Math.Abs(clip.Pcm[c]) < 33, $"{name} starts with a click");
            // Samples are interleaved, so the last frame starts at Length - Channels. In a stereo
            // clip of 1000 samples, indices 998 and 999 are checked.
            Assert.True(Math.Abs(clip.Pcm[clip.Pcm.Length - clip.Channels + c]) < 33, $"{name} ends with a click");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_music_loop_runs_on_from_its_last_sample_into_its_first(string name)
    {
        var clip = GameSounds.Get(name)!;
        AssertAudibleAndSafe(clip);
        Assert.InRange(clip.Length, 8.0, 40.0);
        for (var c = 0; c < clip.Channels; c++)
        {
            var samples = clip.ToFloats();
            var first = samples[c];
            var last = samples[samples.Length - clip.Channels + c];
            var typicalStep = SignalMath.MeanStep(samples.AsSpan(c), stride: clip.Channels);
            // The allowed jump scales with the channel's own movement: a mean step of 0.01 permits
            // a wrap below 0.04. A fixed limit would be too loose for quiet loops or too strict
            // for lively ones.
            Assert.True(MathF.Abs(last - first) < 4 * typicalStep,
                $"{name} channel {c}: the wrap moves {MathF.Abs(last - first):0.0000}, a typical step is {typicalStep:0.0000}");
        }
    }

    public static TheoryData<string> All() => new(GameSounds.Names);

    [Theory]
    [MemberData(nameof(All))]
    public void A_clip_is_described_without_being_synthesised_and_its_length_is_known_at_once(string name)
    {
        Assert.True(SoundRecipes.TryGet(name, out var recipe));
        var clip = recipe();
        // Checked straight after the recipe returns, before the channel count and length are read,
        // so those reads cannot be what made the clip.
        Assert.False(clip.IsMade, $"{name} was synthesised before anything needed it");
        // Loops must have two channels; an effect may have any count.
        Assert.Equal(GameSounds.IsLoop(name) ? 2 : clip.Channels, clip.Channels);
        Assert.True(clip.Length > 0);
    }

    [Fact]
    public void The_level_and_home_music_and_both_jingles_are_there()
    {
        Assert.Equal(3, GameSounds.LevelMusic.Count);
        Assert.Equal(2, GameSounds.HomeMusic.Count);
        foreach (var name in GameSounds.LevelMusic.Concat(GameSounds.HomeMusic)) Assert.True(GameSounds.IsLoop(name), name);
        Assert.False(GameSounds.IsLoop(GameSounds.JingleWin));
        Assert.False(GameSounds.IsLoop(GameSounds.JingleLose));
        Assert.Equal(GameSounds.Names.Count, GameSounds.Names.Distinct().Count());
    }

    [Fact]
    public void A_clip_is_made_once_and_always_the_same()
    {
        Assert.Same(GameSounds.Get(GameSounds.Bomb), GameSounds.Get(GameSounds.Bomb));
        Assert.True(SoundRecipes.TryGet(GameSounds.Bomb, out var recipe));
        // Get hands back one shared clip, so the recipe is called twice directly to compare two
        // results sample by sample.
        Assert.Equal(recipe().Pcm.ToArray(), recipe().Pcm.ToArray()); // seeded noise: no run differs
        Assert.Null(GameSounds.Get("no_such_sound"));
    }

    [Fact]
    public void Each_weapon_has_its_own_attack_and_others_fall_back_to_the_punch()
    {
        var clips = GameSounds.Weapons.Select(GameSounds.WeaponAttack).ToList();
        Assert.Equal(clips.Count, clips.Distinct().Count());
        // The punch must not be among the weapon clips, otherwise the fallback checked below could
        // not be told from a weapon's own sound.
        Assert.DoesNotContain(GameSounds.Get(GameSounds.HeroAttack), clips);
        Assert.Equal("attack_hammer", GameSounds.WeaponAttack("HAMMER").Name);
        Assert.Same(GameSounds.Get(GameSounds.HeroAttack), GameSounds.WeaponAttack("POTION"));
    }

    [Fact]
    public void Export_writes_every_clip_as_a_readable_wav_file()
    {
        // Neither the out folder nor its parent exists yet, so the export has to create both; the
        // clean-up deletes the parent and all within it.
        var dir = Path.Combine(Path.GetTempPath(), "sounds-" + Guid.NewGuid().ToString("N"), "out");
        try
        {
            var written = GameSoundExport.WriteAll(dir);
            Assert.Equal(GameSounds.Names.Count, written.Count);
            Assert.All(GameSounds.Names, name => Assert.True(File.Exists(Path.Combine(dir, name + ".wav")), name));
            var back = WavFile.Read(Path.Combine(dir, GameSounds.JingleWin + ".wav"));
            var original = GameSounds.Get(GameSounds.JingleWin)!;
            Assert.Equal(original.Channels, back.Channels);
            Assert.Equal(original.Frames, back.Frames);
        }
        finally { Directory.Delete(Path.GetDirectoryName(dir)!, true); }
    }
}
