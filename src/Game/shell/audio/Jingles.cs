/*
 * Composes the win and lose pieces and registers a factory for each, so a piece is only built when
 * its factory is invoked. Unlike the looping music they go through RenderOnce, whose tail leaves
 * time after the last step for held notes and echo to fade. Both are 2 bars long, and their
 * patterns count one step per token or character, 32 in total.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using static SoundPalette;

/// <summary>The short pieces of the win and lose screens, played once.</summary>
internal static class Jingles
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.JingleWin] = () => Win().RenderOnce(tailSeconds: 1.6);
        table[GameSounds.JingleLose] = () => Lose().RenderOnce(tailSeconds: 1.6);
    }

    // A brassy little fanfare climbing to the top C, with a snare roll and a crash of bells.
    private static Song Win()
    {
        var song = new Song(GameSounds.JingleWin, 140, 2);
        var lead = song.Track("lead", ChipLead with { PulseWidth = 0.4f }, 0.8f);
        lead.EchoMix = 0.25f;
        // The final C6 falls on step 12, counting from 0. The harmony, bass, kick and bells strike
        // on that same step, so moving the climax means moving it in each of those patterns.
        lead.Melody("C5 . E5 . G5 . C6 - - - G5 - C6 - - - - - - - - - - - - - - - - - - -");
        song.Track("harmony", ChipLead with { PulseWidth = 0.2f, Gain = 0.3f }, 0.6f, 0.4f)
            .Melody("G4 . C5 . E5 . G5 - - - E5 - E5 - - - - - - - - - - - - - - - - - - -");
        song.Track("bass", Bass, 0.8f).Melody("C3 . C3 . C3 . C2 - - - G2 - C2 - - - - - - - . . . . . . . . . . . .");
        song.Track("snare", Instruments.Snare, 0.5f).Hits("oooooooox.......x...............", 55);
        song.Track("kick", Instruments.Kick, 0.8f).Hits("x.......x...x...x...............", 36);
        song.Track("bells", Bell with { Envelope = Envelope.Pluck(1.2f) }, 0.6f, -0.3f)
            .Melody(". . . . . . . . . . . . C6+E6+G6+C7 - - - - - - - - - - - - - - - - - - -");
        return song;
    }

    // A sad-trombone slide down, with a soft tuba answering: a loss that still smiles.
    private static Song Lose()
    {
        var song = new Song(GameSounds.JingleLose, 96, 2);
        // The negative PitchEnd makes each note sag after it starts, while VibratoDelay keeps the
        // wobble off the attack, so it is heard mostly on the long last note.
        var horn = new Instrument
        {
            Waveform = Waveform.Saw, Gain = 0.5f, Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.2f),
            Filter = FilterMode.LowPass, CutoffStart = 1600, CutoffEnd = 700, CutoffSweepSeconds = 0.4f, Resonance = 0.35f,
            PitchEnd = -0.6f, GlideSeconds = 0.5f, VibratoRate = 5.5f, VibratoDepth = 0.25f, VibratoDelay = 0.25f,
        };
        song.Track("horn", horn, 0.9f).Melody("G4 - - . F#4 - - . F4 - - . E4 - - - - - - - - - . . . . . . . . . . .");
        // Falls by semitones in step with the horn, C3 to A2 under G4 to E4, and the pad's A minor
        // chord enters on the last of these notes, at step 12.
        song.Track("tuba", Bass with { Waveform = Waveform.Triangle, Gain = 0.8f }, 0.7f)
            .Melody("C3 - - . B2 - - . A#2 - - . A2 - - - - - - - . . . . . . . . . . . .");
        song.Track("pad", Pad with { Gain = 0.18f }, 0.7f, 0.3f).Melody(". . . . . . . . . . . . A3+C4+E4 - - - - - - - - - - - . . . . . . . .");
        return song;
    }
}
