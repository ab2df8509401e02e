using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>
/// The last cry of each enemy kind, under "die_" and the kind's name in lower case ("die_bear"). Each
/// voice is its creature's own; every one ends in the same small puff, so a death always sounds like one.
/// </summary>
internal static class MonsterSounds
{
    public static IReadOnlyList<string> Kinds { get; } = new[]
    {
        "E_NORMAL", "BOSS", "ZOMBIE_NORMAL", "BEAR", "ZOMBIE_VILLAGE", "DINO", "GOLEM", "DRAGON_1", "ENDERMAN",
        "SPIDER", "CLOWN", "BEAR_1", "BEE", "KNIGHT", "WITCH", "PIGLIN", "WARDEN", "WARRIOR",
    };

    public static string NameFor(string enemyKind) => GameSounds.DeathPrefix + enemyKind.ToLowerInvariant();

    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        Add(table, "E_NORMAL", Guard);
        Add(table, "BOSS", Boss);
        Add(table, "ZOMBIE_NORMAL", Shambler);
        Add(table, "BEAR", Bear);
        Add(table, "ZOMBIE_VILLAGE", Villager);
        Add(table, "DINO", Dino);
        Add(table, "GOLEM", Golem);
        Add(table, "DRAGON_1", Dragon);
        Add(table, "ENDERMAN", Gloam);
        Add(table, "SPIDER", Spider);
        Add(table, "CLOWN", Clown);
        Add(table, "BEAR_1", FrostBear);
        Add(table, "BEE", Bee);
        Add(table, "KNIGHT", Knight);
        Add(table, "WITCH", Witch);
        Add(table, "PIGLIN", Tusker);
        Add(table, "WARDEN", Warden);
        Add(table, "WARRIOR", Brute);
    }

    private static void Add(Dictionary<string, Func<AudioClip>> table, string kind, Func<string, AudioClip> make)
    {
        var name = NameFor(kind);
        table[name] = () => make(name);
    }

    /// <summary>The puff every defeated enemy vanishes in, <paramref name="at"/> seconds in.</summary>
    private static Sfx Puff(this Sfx sfx, double at, float velocity = 0.6f) =>
        sfx.Hz(Whoosh(2800, 350, 0.28f, 0.3f), at, 1, 0.08, velocity);

    /// <summary>A voiced cry: a buzzy wave through a vowel-like band that falls with the pitch.</summary>
    private static Instrument Voice(Waveform wave, float from, float to, float seconds, float band, float drive = 1.5f) => new()
    {
        Waveform = wave, PulseWidth = 0.35f, Gain = 0.7f, Drive = drive,
        PitchStart = from, PitchEnd = to, GlideSeconds = seconds,
        Envelope = new Envelope(0.01f, seconds, 0.25f, 0.08f),
        Filter = FilterMode.BandPass, CutoffStart = band, CutoffEnd = band * 0.5f, CutoffSweepSeconds = seconds, Resonance = 0.45f,
    };

    // The little guard: a squeaky "eep!" dropping away.
    private static AudioClip Guard(string name) => new Sfx(0.6)
        .Hz(Slide(Waveform.Square, 5, -12, 0.22f, 0.25f), 0, 700, 0.12, 0.55f)
        .Puff(0.12)
        .Clip(name);

    // The baron: a driven, horned roar sinking into a heavy boom.
    private static AudioClip Boss(string name) => new Sfx(1.4)
        .Hz(Voice(Waveform.Saw, 4, -9, 0.7f, 700, 2.6f), 0, 80, 0.55)
        .Hz(Voice(Waveform.Square, 4, -9, 0.7f, 1200, 1.8f), 0, 121, 0.5, 0.4f)
        .Hz(Thump(16, 0.12f, 0.6f) with { Drive = 2.5f }, 0.45, 42, 0.1)
        .Puff(0.6, 0.7f)
        .Through(new Echo(0.12f, 0.25f, 0.3f, 1800f))
        .Clip(name);

    // The shambler: a slow, wobbling "uuurgh".
    private static AudioClip Shambler(string name) => new Sfx(1.0)
        .Hz(Voice(Waveform.Saw, 2, -7, 0.6f, 500) with { VibratoRate = 7, VibratoDepth = 0.8f }, 0, 110, 0.5)
        .Puff(0.5)
        .Clip(name);

    // The bramble bear: a gruff roar with a body thud.
    private static AudioClip Bear(string name) => new Sfx(1.0)
        .Hz(Voice(Waveform.Saw, 3, -8, 0.45f, 650, 2.2f) with { NoiseMix = 0.3f, VibratoRate = 18, VibratoDepth = 0.5f }, 0, 105, 0.35)
        .Hz(Thump(10, 0.06f, 0.25f), 0.3, 55, 0.03, 0.9f)
        .Puff(0.38)
        .Clip(name);

    // The villager: a higher, mumbling groan that trails off.
    private static AudioClip Villager(string name) => new Sfx(0.9)
        .Hz(Voice(Waveform.Triangle, 3, -6, 0.45f, 900) with { Layer = Waveform.Saw, LayerDetune = 0.2f, LayerMix = 0.4f, VibratoRate = 9, VibratoDepth = 1f }, 0, 190, 0.4)
        .Puff(0.42)
        .Clip(name);

    // The stompjaw: a screechy roar, then one ground-shaking stomp.
    private static AudioClip Dino(string name) => new Sfx(1.1)
        .Hz(Voice(Waveform.Saw, 7, -10, 0.4f, 1800, 2f) with { VibratoRate = 24, VibratoDepth = 0.7f }, 0, 260, 0.32)
        .Hz(Thump(18, 0.1f, 0.45f) with { Drive = 2.2f }, 0.38, 38, 0.06)
        .Puff(0.45)
        .Clip(name);

    // The cobble golem: stones cracking and tumbling down under a low rumble.
    private static AudioClip Golem(string name)
    {
        var stone = Marimba with { Envelope = Envelope.Pluck(0.07f), NoiseMix = 0.5f, Gain = 0.6f };
        var sfx = new Sfx(1.2)
            .Hz(Whoosh(900, 90, 0.8f, 0.25f), 0, 1, 0.4, 0.8f)
            .Hz(Thump(12, 0.08f, 0.35f), 0, 48, 0.04);
        var falls = new[] { "A3", "E3", "G3", "C3", "D3", "A2", "B2" };
        for (var i = 0; i < falls.Length; i++) sfx.Note(stone, 0.05 + i * 0.08 + (i % 3) * 0.015, falls[i], 0.01, 1f - i * 0.1f);
        return sfx.Puff(0.7, 0.5f).Clip(name);
    }

    // The ember wyrmling: a roar that breaks into a long fiery hiss.
    private static AudioClip Dragon(string name)
    {
        var hiss = new Instrument
        {
            Waveform = Waveform.Noise, Gain = 0.7f, Envelope = new Envelope(0.05f, 0.6f, 0.2f, 0.2f),
            Filter = FilterMode.HighPass, CutoffStart = 2500, CutoffEnd = 900, CutoffSweepSeconds = 0.7f,
        };
        return new Sfx(1.3)
            .Hz(Voice(Waveform.Saw, 5, -7, 0.5f, 1100, 2.4f) with { NoiseMix = 0.2f }, 0, 150, 0.4)
            .Hz(hiss, 0.2, 1, 0.5, 0.8f)
            .Puff(0.7)
            .Clip(name);
    }

    // The lanky gloam: an eerie warble bending far down, with a ghostly echo.
    private static AudioClip Gloam(string name) => new Sfx(1.3)
        .Hz(new Instrument
        {
            Waveform = Waveform.Sine, Layer = Waveform.Triangle, LayerDetune = 7, LayerMix = 0.3f, Gain = 0.7f,
            PitchStart = 5, PitchEnd = -24, GlideSeconds = 0.7f, VibratoRate = 16, VibratoDepth = 1.5f,
            Envelope = new Envelope(0.03f, 0.7f, 0.2f, 0.15f),
        }, 0, 520, 0.6)
        .Puff(0.6, 0.5f)
        .Through(new Echo(0.16f, 0.4f, 0.35f))
        .Clip(name);

    // The webspinner: legs skittering, a hiss, then she curls up.
    private static AudioClip Spider(string name)
    {
        var leg = Marimba with { Envelope = Envelope.Pluck(0.025f), NoiseMix = 0.3f, Gain = 0.7f };
        var sfx = new Sfx(0.9);
        for (var i = 0; i < 9; i++) sfx.Hz(leg, i * 0.035, 1500 + (i * 337) % 900, 0.005, 0.8f);
        return sfx
            .Hz(Whoosh(6000, 3000, 0.35f, 0.2f), 0.05, 1, 0.2, 0.7f)
            .Hz(Slide(Waveform.Triangle, 0, -12, 0.2f, 0.22f), 0.33, 880, 0.1, 0.5f)
            .Puff(0.4)
            .Clip(name);
    }

    // The jester: two honks of a squeeze horn and a slide whistle falling.
    private static AudioClip Clown(string name)
    {
        var horn = new Instrument
        {
            Waveform = Waveform.Square, PulseWidth = 0.15f, Gain = 0.5f, Drive = 1.5f,
            Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.05f), PitchStart = -2, GlideSeconds = 0.04f,
            Filter = FilterMode.BandPass, CutoffStart = 1100, Resonance = 0.5f,
        };
        var whistle = new Instrument
        {
            Waveform = Waveform.Sine, Gain = 0.6f, PitchStart = 0, PitchEnd = -19, GlideSeconds = 0.5f,
            VibratoRate = 6, VibratoDepth = 0.2f, Envelope = new Envelope(0.02f, 0.5f, 0.5f, 0.08f),
        };
        return new Sfx(1.1)
            .Hz(horn, 0, 330, 0.1).Hz(horn, 0.16, 294, 0.1)
            .Hz(whistle, 0.32, 1400, 0.45, 0.8f)
            .Puff(0.8, 0.5f)
            .Clip(name);
    }

    // The frost bear: a growl, then ice splintering in glassy chimes.
    private static AudioClip FrostBear(string name)
    {
        var sfx = new Sfx(1.2)
            .Hz(Voice(Waveform.Saw, 2, -9, 0.4f, 750, 2f) with { NoiseMix = 0.25f }, 0, 120, 0.3);
        var shards = new[] { "E7", "B6", "G7", "D7", "A6" };
        for (var i = 0; i < shards.Length; i++) sfx.Note(Bell with { Envelope = Envelope.Pluck(0.2f) }, 0.3 + i * 0.04, shards[i], 0.01, 0.5f);
        return sfx.Hz(Whoosh(7000, 4000, 0.2f, 0.2f), 0.3, 1, 0.08, 0.5f).Puff(0.45).Clip(name);
    }

    // The buzzbarb: its buzz winding down in a spiralling dive, then a pop.
    private static AudioClip Bee(string name) => new Sfx(0.9)
        .Hz(new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.5f, VibratoRate = 30, VibratoDepth = 0.9f,
            PitchStart = 2, PitchEnd = -14, GlideSeconds = 0.5f, Envelope = new Envelope(0.01f, 0.5f, 0.3f, 0.05f),
            Filter = FilterMode.BandPass, CutoffStart = 1600, CutoffEnd = 700, CutoffSweepSeconds = 0.5f, Resonance = 0.4f,
        }, 0, 240, 0.45)
        .Hz(Instruments.Click, 0.5, 1200, 0.001, 0.8f)
        .Puff(0.5)
        .Clip(name);

    // The rust knight: armour clattering to the ground piece by piece.
    private static AudioClip Knight(string name)
    {
        var plate = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.3f, Gain = 0.4f, Envelope = Envelope.Pluck(0.15f), Filter = FilterMode.BandPass, CutoffStart = 1800, Resonance = 0.55f };
        var sfx = new Sfx(1.1).Hz(Voice(Waveform.Saw, 2, -5, 0.2f, 800), 0, 140, 0.15, 0.6f);
        var hits = new[] { 760.0, 1130, 640, 990, 560 };
        for (var i = 0; i < hits.Length; i++) sfx.Hz(plate, 0.2 + i * 0.09 + (i % 2) * 0.02, hits[i], 0.01, 1f - i * 0.12f);
        return sfx.Hz(Thump(8, 0.04f, 0.12f), 0.2, 90, 0.01, 0.7f).Puff(0.65, 0.5f).Clip(name);
    }

    // The hedge witch: a cackle of quick falling "he-he-he" and a puff of magic.
    private static AudioClip Witch(string name)
    {
        var laugh = Voice(Waveform.Square, 2, -1, 0.06f, 1500) with { Envelope = new Envelope(0.005f, 0.06f, 0.3f, 0.03f), VibratoRate = 12, VibratoDepth = 0.6f };
        var sfx = new Sfx(1.2);
        for (var i = 0; i < 5; i++) sfx.Hz(laugh, i * 0.1, 620 - i * 45, 0.05, 0.9f - i * 0.1f);
        return sfx
            .Note(Bell with { Envelope = Envelope.Pluck(0.3f) }, 0.55, "F6", 0.02, 0.4f)
            .Puff(0.55, 0.7f)
            .Through(new Echo(0.1f, 0.3f, 0.3f))
            .Clip(name);
    }

    // The tusker: a wet snort, then a squeal falling off.
    private static AudioClip Tusker(string name) => new Sfx(0.9)
        .Hz(Whoosh(500, 250, 0.12f, 0.6f) with { Drive = 2f }, 0, 1, 0.08)
        .Hz(Voice(Waveform.Saw, 5, -8, 0.35f, 2200, 1.8f), 0.14, 560, 0.28, 0.8f)
        .Puff(0.45)
        .Clip(name);

    // The gloomwatch: a deep drone and a boom that rolls on in the dark.
    private static AudioClip Warden(string name) => new Sfx(1.6)
        .Hz(Voice(Waveform.Saw, 0, -7, 0.9f, 350, 2.5f) with { Envelope = new Envelope(0.05f, 0.8f, 0.3f, 0.2f) }, 0, 55, 0.7)
        .Hz(Thump(14, 0.15f, 0.7f) with { Drive = 2.8f }, 0.1, 36, 0.1)
        .Puff(0.8, 0.5f)
        .Through(new Echo(0.2f, 0.35f, 0.4f, 1200f))
        .Clip(name);

    // The ironhide brute: a shouted "hyah!" cut short, his blade clanging down.
    private static AudioClip Brute(string name) => new Sfx(1.0)
        .Hz(Voice(Waveform.Saw, 3, -6, 0.25f, 1000, 2f), 0, 150, 0.2)
        .Hz(Bell with { Envelope = Envelope.Pluck(0.3f), LayerDetune = 15.5f }, 0.3, 1250, 0.01, 0.45f)
        .Hz(Thump(10, 0.04f, 0.15f), 0.3, 80, 0.02, 0.8f)
        .Puff(0.4)
        .Clip(name);
}
