using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>Sounds of the towers and what stands on them: enemies, floors, bombs, chests, locks, the princess, gems.</summary>
internal static class WorldSounds
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.EnemyDeath] = EnemyDeath;
        table[GameSounds.EnemyAttack] = EnemyAttack;
        table[GameSounds.FloorBuild] = FloorBuild;
        table[GameSounds.FloorDestroy] = FloorDestroy;
        table[GameSounds.Bomb] = Bomb;
        table[GameSounds.ChestOpen] = ChestOpen;
        table[GameSounds.Unlock] = Unlock;
        table[GameSounds.PrincessSaved] = PrincessSaved;
        table[GameSounds.EmeraldCollect] = EmeraldCollect;
        table[GameSounds.CoinShower] = CoinShower;
        table[GameSounds.ChainBreak] = ChainBreak;
    }

    // A cartoon "poof": a puff of noise and a blip falling away.
    private static AudioClip EnemyDeath() => new Sfx(0.6)
        .Hz(Whoosh(3000, 300, 0.3f, 0.3f), 0, 1, 0.1, 0.8f)
        .Hz(Slide(Waveform.Square, 12, -12, 0.25f, 0.28f), 0, 440, 0.1, 0.45f)
        .Clip(GameSounds.EnemyDeath);

    // A growly swipe: a gritty low buzz under a swish.
    private static AudioClip EnemyAttack()
    {
        var growl = new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.6f, Drive = 2.5f, PitchStart = 3, PitchEnd = -4, GlideSeconds = 0.25f,
            VibratoRate = 22, VibratoDepth = 0.6f, Envelope = new Envelope(0.01f, 0.2f, 0.3f, 0.08f),
            Filter = FilterMode.LowPass, CutoffStart = 1500, CutoffEnd = 400, CutoffSweepSeconds = 0.25f, Resonance = 0.35f,
        };
        return new Sfx(0.5)
            .Hz(growl, 0, 95, 0.18)
            .Hz(Whoosh(600, 3000, 0.12f), 0.05, 1, 0.06, 0.6f)
            .Hz(Thump(10, 0.04f, 0.1f), 0.16, 80, 0.01, 0.7f)
            .Clip(GameSounds.EnemyAttack);
    }

    // Two wooden knocks rising, and a little sparkle: a floor joins the hero's tower.
    private static AudioClip FloorBuild()
    {
        var knock = Marimba with { Envelope = Envelope.Pluck(0.09f), NoiseMix = 0.15f };
        return new Sfx(0.6)
            .Note(knock, 0, "C4", 0.01).Note(knock, 0.09, "G4", 0.01)
            .Hz(Thump(6, 0.03f, 0.08f), 0.09, 110, 0.01, 0.6f)
            .Note(Bell with { Envelope = Envelope.Pluck(0.2f) }, 0.16, "G6", 0.01, 0.35f)
            .Clip(GameSounds.FloorBuild);
    }

    // Crumbling blocks: a falling rumble of noise with knocks tumbling over it.
    private static AudioClip FloorDestroy()
    {
        var knock = Marimba with { Envelope = Envelope.Pluck(0.06f), NoiseMix = 0.4f, Gain = 0.5f };
        var sfx = new Sfx(0.9)
            .Hz(Whoosh(2500, 150, 0.5f, 0.2f), 0, 1, 0.3, 0.7f)
            .Hz(Thump(12, 0.06f, 0.2f), 0, 55, 0.02, 0.9f);
        var notes = new[] { "E4", "B3", "G3", "D4", "A3", "E3" };
        for (var i = 0; i < notes.Length; i++) sfx.Note(knock, 0.04 + i * 0.065 + (i % 2) * 0.02, notes[i], 0.01, 1f - i * 0.12f);
        return sfx.Clip(GameSounds.FloorDestroy);
    }

    // A round cartoon "ka-boom": a driven low boom and a roaring noise cloud closing down.
    private static AudioClip Bomb()
    {
        var roar = new Instrument
        {
            Waveform = Waveform.Noise, Gain = 1f, Drive = 2f, Envelope = new Envelope(0.005f, 0.9f, 0f, 0.1f),
            Filter = FilterMode.LowPass, CutoffStart = 5000, CutoffEnd = 120, CutoffSweepSeconds = 0.9f, Resonance = 0.2f,
        };
        return new Sfx(1.6)
            .Hz(roar, 0, 1, 0.4)
            .Hz(Thump(18, 0.2f, 0.8f) with { Drive = 3f }, 0, 40, 0.2)
            .Through(new Echo(0.11f, 0.2f, 0.2f, 1500f))
            .Clip(GameSounds.Bomb);
    }

    // A creaking lid, then a shower of rising bells.
    private static AudioClip ChestOpen()
    {
        var creak = new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.35f, PitchStart = 0, PitchEnd = 4, GlideSeconds = 0.22f,
            VibratoRate = 35, VibratoDepth = 0.8f, Envelope = new Envelope(0.02f, 0.15f, 0.6f, 0.05f),
            Filter = FilterMode.BandPass, CutoffStart = 900, CutoffEnd = 1600, CutoffSweepSeconds = 0.22f, Resonance = 0.7f,
        };
        var sfx = new Sfx(1.6).Hz(creak, 0, 180, 0.2);
        var run = new[] { "C6", "E6", "G6", "C7", "E7" };
        for (var i = 0; i < run.Length; i++) sfx.Note(Bell, 0.25 + i * 0.06, run[i], 0.05, 0.8f);
        return sfx.Through(new Echo(0.1f, 0.35f, 0.35f)).Clip(GameSounds.ChestOpen);
    }

    // Click, clack, then a clear bell: a lock springs open.
    private static AudioClip Unlock() => new Sfx(0.9)
        .Hz(Instruments.Click, 0, 1800, 0.001, 0.8f)
        .Hz(Marimba with { Envelope = Envelope.Pluck(0.05f) }, 0.08, 900, 0.005)
        .Hz(Instruments.Click, 0.08, 1200, 0.001, 0.6f)
        .Note(Bell, 0.18, "E6", 0.1)
        .Note(Bell, 0.18, "B6", 0.1, 0.5f)
        .Clip(GameSounds.Unlock);

    // A glittering upward glissando with a warm chord: the princess is reached.
    private static AudioClip PrincessSaved()
    {
        var sfx = new Sfx(2.0);
        var run = new[] { "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "C7" };
        for (var i = 0; i < run.Length; i++) sfx.Note(Bell with { Envelope = Envelope.Pluck(0.35f) }, i * 0.035, run[i], 0.02, 0.5f + i * 0.05f);
        sfx.Note(SoundPalette.Pad with { Gain = 0.5f }, 0.3, "C5", 0.5).Note(SoundPalette.Pad with { Gain = 0.5f }, 0.3, "E5", 0.5).Note(SoundPalette.Pad with { Gain = 0.5f }, 0.3, "G5", 0.5);
        return sfx.Through(new Echo(0.13f, 0.35f, 0.3f)).Clip(GameSounds.PrincessSaved);
    }

    // A glassy two-tone ding with a shimmer of echo: a gem picked up.
    private static AudioClip EmeraldCollect() => new Sfx(0.9)
        .Note(Bell with { Envelope = Envelope.Pluck(0.3f) }, 0, "G6", 0.02)
        .Note(Bell with { Envelope = Envelope.Pluck(0.4f) }, 0.06, "D7", 0.02, 0.8f)
        .Through(new Echo(0.08f, 0.3f, 0.3f))
        .Clip(GameSounds.EmeraldCollect);

    // A spill of coins: bright clinks tumbling over each other and settling.
    private static AudioClip CoinShower()
    {
        var clink = Bell with { Envelope = Envelope.Pluck(0.12f), LayerDetune = 27.3f, LayerMix = 0.45f, Gain = 0.5f };
        var sfx = new Sfx(1.2);
        var pitches = new[] { 2637.0, 3136, 2349, 3520, 2794, 3322, 2489, 3729, 2960, 3136, 2637 };
        for (var i = 0; i < pitches.Length; i++) sfx.Hz(clink, i * 0.045 + (i % 3) * 0.012, pitches[i], 0.005, 1f - i * 0.05f);
        return sfx
            .Hz(Whoosh(5000, 2500, 0.4f, 0.2f), 0, 1, 0.2, 0.35f)
            .Through(new Echo(0.07f, 0.25f, 0.35f))
            .Clip(GameSounds.CoinShower);
    }

    // A shackle snapping: a hard crack, iron links rattling down, the lock hitting the floor.
    private static AudioClip ChainBreak()
    {
        var link = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.3f, Gain = 0.4f, Envelope = Envelope.Pluck(0.08f), Filter = FilterMode.BandPass, CutoffStart = 2400, Resonance = 0.5f };
        var sfx = new Sfx(1.0)
            .Hz(Instruments.Click, 0, 2500, 0.001)
            .Hz(Whoosh(6000, 1500, 0.08f, 0.3f), 0, 1, 0.04, 0.9f)
            .Hz(link, 0.01, 1480, 0.01).Hz(link, 0.01, 2210, 0.01, 0.6f);
        var links = new[] { 1320.0, 1760, 1170, 1560, 1050, 1400 };
        for (var i = 0; i < links.Length; i++) sfx.Hz(link, 0.12 + i * 0.055, links[i], 0.005, 0.8f - i * 0.1f);
        return sfx.Hz(Thump(8, 0.04f, 0.12f), 0.48, 100, 0.02, 0.8f).Clip(GameSounds.ChainBreak);
    }
}
