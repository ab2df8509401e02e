using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>What the hero does: picked up, jumping, landing, punching, powering up, hurting, winning, losing, walking.</summary>
internal static class HeroSounds
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.HeroPickUp] = PickUp;
        table[GameSounds.HeroAttack] = Attack;
        table[GameSounds.HeroAddPower] = AddPower;
        table[GameSounds.HeroDamage] = Damage;
        table[GameSounds.HeroJump] = Jump;
        table[GameSounds.HeroLand] = Land;
        table[GameSounds.HeroWin] = Win;
        table[GameSounds.HeroLose] = Lose;
        table[GameSounds.HeroGetItem] = GetItem;
        table[GameSounds.HeroFootstep] = Footstep;
    }

    // A cheeky rising "bloop" with an octave echo: the hero lifted off the floor.
    private static AudioClip PickUp() => new Sfx(0.35)
        .Note(Slide(Waveform.Triangle, -7, 5, 0.12f, 0.16f), 0, "E5", 0.08)
        .Note(Slide(Waveform.Sine, -7, 5, 0.12f, 0.12f), 0.05, "E6", 0.05, 0.4f)
        .Clip(GameSounds.HeroPickUp);

    // A quick swish into a padded thwack: the bare-handed punch.
    private static AudioClip Attack() => new Sfx(0.4)
        .Hz(Whoosh(800, 3500, 0.08f), 0, 1, 0.05, 0.6f)
        .Hz(Thump(14, 0.05f, 0.14f), 0.07, 70, 0.02)
        .Hz(Whoosh(2500, 400, 0.1f, 0.2f), 0.07, 1, 0.04, 0.7f)
        .Clip(GameSounds.HeroAttack);

    // A sparkling four-note run upwards with echo: power added.
    private static AudioClip AddPower()
    {
        var lead = ChipLead with { Envelope = Envelope.Pluck(0.12f), PulseWidth = 0.3f };
        return new Sfx(0.9)
            .Note(lead, 0.00, "C5", 0.04).Note(lead, 0.05, "E5", 0.04).Note(lead, 0.10, "G5", 0.04).Note(lead, 0.15, "C6", 0.1)
            .Note(Bell, 0.15, "C7", 0.05, 0.35f)
            .Through(new Echo(0.09f, 0.3f, 0.3f))
            .Clip(GameSounds.HeroAddPower);
    }

    // A falling "bwong" with a hit underneath: the hero loses power.
    private static AudioClip Damage() => new Sfx(0.6)
        .Hz(Thump(8, 0.04f, 0.1f), 0, 90, 0.02)
        .Note(Slide(Waveform.Square, 0, -10, 0.3f, 0.32f) with { Filter = FilterMode.LowPass, CutoffStart = 2500, CutoffEnd = 500, CutoffSweepSeconds = 0.3f }, 0.01, "A4", 0.15)
        .Clip(GameSounds.HeroDamage);

    // A springy rising "boing".
    private static AudioClip Jump() => new Sfx(0.45)
        .Hz(Slide(Waveform.Sine, -10, 9, 0.18f, 0.25f) with { VibratoRate = 14, VibratoDepth = 0.5f }, 0, 330, 0.15)
        .Hz(Slide(Waveform.Triangle, -10, 9, 0.18f, 0.2f), 0, 660, 0.1, 0.3f)
        .Clip(GameSounds.HeroJump);

    // A soft thud with a small bounce after it.
    private static AudioClip Land() => new Sfx(0.45)
        .Hz(Thump(10, 0.05f, 0.16f), 0, 60, 0.02)
        .Hz(Whoosh(900, 200, 0.1f, 0.1f), 0, 1, 0.03, 0.5f)
        .Hz(Thump(8, 0.03f, 0.06f), 0.12, 90, 0.01, 0.35f)
        .Clip(GameSounds.HeroLand);

    // A short triumphant "ta-da" on the chip lead over a bell chord.
    private static AudioClip Win()
    {
        var lead = ChipLead with { Envelope = new Envelope(0.004f, 0.1f, 0.6f, 0.15f) };
        return new Sfx(1.4)
            .Note(lead, 0.00, "G5", 0.08).Note(lead, 0.10, "G5", 0.06).Note(lead, 0.18, "C6", 0.5)
            .Note(Bell, 0.18, "C5", 0.3, 0.6f).Note(Bell, 0.18, "E5", 0.3, 0.6f).Note(Bell, 0.18, "G5", 0.3, 0.6f)
            .Through(new Echo(0.15f, 0.25f, 0.25f))
            .Clip(GameSounds.HeroWin);
    }

    // A droopy three-step "wah wah wahhh", each note sagging as it goes.
    private static AudioClip Lose()
    {
        var horn = new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.5f, Envelope = new Envelope(0.02f, 0.1f, 0.8f, 0.12f),
            Filter = FilterMode.LowPass, CutoffStart = 1800, CutoffEnd = 600, CutoffSweepSeconds = 0.3f, Resonance = 0.4f,
            PitchEnd = -0.7f, GlideSeconds = 0.3f,
        };
        return new Sfx(1.5)
            .Note(horn, 0.00, "G4", 0.22).Note(horn, 0.30, "F#4", 0.22)
            .Note(horn with { VibratoRate = 6, VibratoDepth = 0.4f, VibratoDelay = 0.1f, PitchEnd = -2, GlideSeconds = 0.6f }, 0.60, "F4", 0.6)
            .Clip(GameSounds.HeroLose);
    }

    // Two quick bright notes, the classic pick-up twinkle.
    private static AudioClip GetItem()
    {
        var coin = new Instrument { Waveform = Waveform.Square, PulseWidth = 0.5f, Gain = 0.4f, Envelope = new Envelope(0.001f, 0.2f, 0.3f, 0.12f) };
        return new Sfx(0.5)
            .Note(coin, 0.00, "B5", 0.06)
            .Note(coin, 0.07, "E6", 0.2)
            .Clip(GameSounds.HeroGetItem);
    }

    // A light padded step; quieter than everything else since it repeats every half second.
    private static AudioClip Footstep() => new Sfx(0.12)
        .Hz(Whoosh(1200, 300, 0.04f, 0.1f), 0, 1, 0.01, 0.8f)
        .Hz(Thump(6, 0.02f, 0.04f), 0, 120, 0.005, 0.6f)
        .Clip(GameSounds.HeroFootstep, 0.4f);
}
