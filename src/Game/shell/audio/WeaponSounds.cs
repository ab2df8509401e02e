/*
 * Registers one attack sound recipe per weapon kind, under the name that NameFor builds from the
 * kind. AddTo goes through Add, which wraps each maker so that it runs only when its recipe is
 * called. A maker lists notes on an Sfx, giving instrument, start in seconds, pitch in hertz, gate
 * and velocity. Most open with a Whoosh and start the impact at the end of its sweep or 0.01 s
 * before, so the swing and the hit have to be retimed together.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>The hero's attack sound with each weapon, under "attack_" and the weapon kind's name in lower case.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// AddTo registers these same ten kinds one by one. A new weapon needs an entry in both places,
    /// spelled alike, or a name made from this list finds no recipe.
    /// </summary>
    public static IReadOnlyList<string> Kinds { get; } = new[]
    {
        "HAMMER", "SAW", "WRENCH", "SWORD_1", "DARTS", "GLOVE", "AXE", "SHIELD", "ELECTRIC", "WOONDEN_POLES",
    };

    public static string NameFor(string weaponKind) => GameSounds.WeaponAttackPrefix + weaponKind.ToLowerInvariant();

    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        Add(table, "HAMMER", Hammer);
        Add(table, "SAW", Saw);
        Add(table, "WRENCH", Wrench);
        Add(table, "SWORD_1", Sword);
        Add(table, "DARTS", Darts);
        Add(table, "GLOVE", Glove);
        Add(table, "AXE", Axe);
        Add(table, "SHIELD", Shield);
        Add(table, "ELECTRIC", Electric);
        Add(table, "WOONDEN_POLES", Pole);
    }

    private static void Add(Dictionary<string, Func<AudioClip>> table, string kind, Func<string, AudioClip> make)
    {
        var name = NameFor(kind);
        // The clip carries the same name as its key. Assigning through the indexer means a kind
        // added twice keeps the later maker instead of throwing.
        table[name] = () => make(name);
    }

    // A heavy "bonk": deep thump and a clang ringing over it.
    private static AudioClip Hammer(string name) => new Sfx(0.7)
        .Hz(Whoosh(500, 1800, 0.06f), 0, 1, 0.04, 0.5f)
        .Hz(Thump(16, 0.06f, 0.3f), 0.06, 45, 0.03)
        .Hz(Marimba with { Envelope = Envelope.Pluck(0.25f), Layer = Waveform.Sine, LayerDetune = 17.3f }, 0.06, 620, 0.01, 0.5f)
        .Clip(name);

    // A buzzing, wobbling saw blade biting in.
    private static AudioClip Saw(string name)
    {
        // The pitch offsets are semitones around the note, so at 190 Hz the blade climbs from
        // about 142 Hz (-5) to about 213 Hz (+2). The 0.3 s glide matches the gate given below.
        var blade = new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.5f, VibratoRate = 28, VibratoDepth = 1.2f, Drive = 1.8f,
            Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.1f), PitchStart = -5, PitchEnd = 2, GlideSeconds = 0.3f,
            Filter = FilterMode.BandPass, CutoffStart = 1200, CutoffEnd = 2600, CutoffSweepSeconds = 0.3f, Resonance = 0.5f,
        };
        return new Sfx(0.6).Hz(blade, 0, 190, 0.3).Hz(Thump(8, 0.04f, 0.1f), 0.05, 90, 0.01, 0.6f).Clip(name);
    }

    // A metallic clank: two inharmonic rings and a grain of noise.
    private static AudioClip Wrench(string name)
    {
        var metal = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.35f, Gain = 0.4f, Envelope = Envelope.Pluck(0.18f), Filter = FilterMode.BandPass, CutoffStart = 2000, Resonance = 0.5f };
        // The swish sweeps for 0.07 s, and both rings and the thump start at 0.07 s; change these
        // together.
        return new Sfx(0.5)
            .Hz(Whoosh(700, 2500, 0.07f), 0, 1, 0.04, 0.5f)
            .Hz(metal, 0.07, 830, 0.01).Hz(metal, 0.07, 1237, 0.01, 0.7f)
            .Hz(Thump(8, 0.03f, 0.08f), 0.07, 100, 0.01, 0.5f)
            .Clip(name);
    }

    // A bright swish and the "shing" of a blade.
    private static AudioClip Sword(string name) => new Sfx(0.8)
        .Hz(Whoosh(1500, 7000, 0.07f, 0.3f), 0, 1, 0.05, 0.8f)
        .Hz(Bell with { Envelope = Envelope.Pluck(0.4f), LayerDetune = 7.02f }, 0.06, 2100, 0.01, 0.5f)
        .Hz(Thump(8, 0.03f, 0.07f), 0.06, 110, 0.01, 0.5f)
        .Clip(name);

    // A quick "fwip-thock": darts zipping and sticking.
    private static AudioClip Darts(string name)
    {
        var sfx = new Sfx(0.45);
        // Hz adds to the same Sfx and returns it, so the result can be dropped here. The swishes
        // start at 0, 0.07 and 0.14 s, and each thock follows 0.05 s later at 700, 760 and 820 Hz.
        // The last one starts at 0.19 s, leaving 0.26 s of the clip for its tail.
        for (var i = 0; i < 3; i++)
            sfx.Hz(Whoosh(1500, 6000, 0.05f), i * 0.07, 1, 0.03, 0.6f)
               .Hz(Marimba with { Envelope = Envelope.Pluck(0.04f) }, i * 0.07 + 0.05, 700 + i * 60, 0.005, 0.6f);
        return sfx.Clip(name);
    }

    // A boxing glove's round, punchy "pow".
    private static AudioClip Glove(string name) => new Sfx(0.4)
        .Hz(Whoosh(600, 2000, 0.06f), 0, 1, 0.04, 0.4f)
        .Hz(Thump(12, 0.05f, 0.15f) with { Drive = 2.2f }, 0.06, 75, 0.02)
        .Hz(Whoosh(1500, 300, 0.08f, 0.1f), 0.06, 1, 0.03, 0.6f)
        .Clip(name);

    // A low, wide swing ending in a woody chop.
    private static AudioClip Axe(string name) => new Sfx(0.6)
        .Hz(Whoosh(300, 1500, 0.07f, 0.5f), 0, 1, 0.05, 1f)
        .Hz(Marimba with { Envelope = Envelope.Pluck(0.1f), NoiseMix = 0.4f }, 0.06, 330, 0.01)
        .Hz(Thump(10, 0.04f, 0.16f), 0.06, 70, 0.02, 0.8f)
        .Clip(name);

    // A resonant "bong" of a shield bash.
    private static AudioClip Shield(string name) => new Sfx(0.7)
        .Hz(Slide(Waveform.Triangle, 3, -2, 0.1f, 0.35f) with { Filter = FilterMode.BandPass, CutoffStart = 600, Resonance = 0.6f, Gain = 1f }, 0, 300, 0.02)
        .Hz(Bell with { Envelope = Envelope.Pluck(0.35f), LayerDetune = 15.5f }, 0, 1400, 0.01, 0.35f)
        .Hz(Thump(8, 0.03f, 0.1f), 0, 90, 0.01, 0.6f)
        .Clip(name);

    // A crackling zap that spits and falls.
    private static AudioClip Electric(string name)
    {
        // Starting an octave up, the zap falls from 1040 Hz towards about 390 Hz around its 520 Hz
        // note.
        var zap = new Instrument
        {
            Waveform = Waveform.Square, PulseWidth = 0.2f, Gain = 0.45f, NoiseMix = 0.35f,
            VibratoRate = 55, VibratoDepth = 6, PitchStart = 12, PitchEnd = -5, GlideSeconds = 0.3f,
            Envelope = new Envelope(0.002f, 0.25f, 0.2f, 0.06f), Filter = FilterMode.HighPass, CutoffStart = 300,
        };
        return new Sfx(0.5).Hz(zap, 0, 520, 0.22).Clip(name);
    }

    // Two hollow wooden "toks".
    private static AudioClip Pole(string name)
    {
        // Slide sets no filter and a gain of 0.7, so both are supplied here. The two toks share
        // this instrument and differ in start, pitch and velocity.
        var tok = Slide(Waveform.Triangle, 4, -3, 0.04f, 0.07f) with { Filter = FilterMode.BandPass, CutoffStart = 800, Resonance = 0.6f, Gain = 1f };
        return new Sfx(0.4)
            .Hz(Whoosh(500, 1800, 0.07f), 0, 1, 0.04, 0.4f)
            .Hz(tok, 0.07, 520, 0.01).Hz(tok, 0.16, 430, 0.01, 0.6f)
            .Clip(name);
    }
}
