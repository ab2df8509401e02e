using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>Sounds of the screens: buttons, reward icons, the spin wheel, the castle.</summary>
internal static class InterfaceSounds
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.ButtonClick] = ButtonClick;
        table[GameSounds.RewardIconPop] = RewardIconPop;
        table[GameSounds.RewardIconLand] = RewardIconLand;
        table[GameSounds.WheelTick] = WheelTick;
        table[GameSounds.HouseUpgrade] = HouseUpgrade;
    }

    // A soft round "pop" with a tiny click on top, so a press feels solid without being loud.
    private static AudioClip ButtonClick() => new Sfx(0.12)
        .Hz(Slide(Waveform.Sine, 7, -3, 0.04f, 0.05f), 0, 700, 0.01)
        .Hz(Instruments.Click, 0, 2400, 0.001, 0.25f)
        .Clip(GameSounds.ButtonClick, 0.7f);

    // An upward blip: the icon springing out.
    private static AudioClip RewardIconPop() => new Sfx(0.15)
        .Hz(Slide(Waveform.Sine, -12, 7, 0.05f, 0.07f), 0, 660, 0.02)
        .Hz(Slide(Waveform.Triangle, -12, 7, 0.05f, 0.05f), 0, 1320, 0.01, 0.3f)
        .Clip(GameSounds.RewardIconPop, 0.6f);

    // A glassy "tink" when an icon reaches its counter.
    private static AudioClip RewardIconLand() => new Sfx(0.4)
        .Note(Bell with { Envelope = Envelope.Pluck(0.18f) }, 0, "C7", 0.01)
        .Note(Bell with { Envelope = Envelope.Pluck(0.12f) }, 0.03, "G7", 0.01, 0.4f)
        .Clip(GameSounds.RewardIconLand, 0.6f);

    // The wheel's peg flicking the arrow: a dry, woody tick.
    private static AudioClip WheelTick() => new Sfx(0.06)
        .Hz(Marimba with { Envelope = Envelope.Pluck(0.025f) }, 0, 1500, 0.001)
        .Hz(Instruments.Click, 0, 3000, 0.001, 0.3f)
        .Clip(GameSounds.WheelTick, 0.55f);

    // Three hammer taps, then a rising chime as the new house appears.
    private static AudioClip HouseUpgrade()
    {
        var tap = Marimba with { Envelope = Envelope.Pluck(0.08f), NoiseMix = 0.3f };
        return new Sfx(1.6)
            .Note(tap, 0.00, "G4", 0.01).Note(tap, 0.14, "G4", 0.01, 0.8f).Note(tap, 0.28, "C5", 0.01)
            .Note(Bell, 0.45, "C6", 0.05).Note(Bell, 0.53, "E6", 0.05).Note(Bell, 0.61, "G6", 0.05).Note(Bell, 0.69, "C7", 0.3)
            .Through(new Echo(0.12f, 0.3f, 0.35f))
            .Clip(GameSounds.HouseUpgrade);
    }
}
