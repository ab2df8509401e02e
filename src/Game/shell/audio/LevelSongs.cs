/*
 * Composes the level music from note and drum patterns and registers one factory per song, which
 * builds the Song and renders it as a loop when invoked. Each composing method layers bass, chords
 * and melody, then hands the song to Drums for the beat. Patterns are laid out on 8 bars of 16
 * steps, so at 2 steps per token a bar takes 8 tokens. The parts hold their chords separately, so
 * changing the harmony of a bar means editing bass, chords and tune together.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using static SongParts;
using static SoundPalette;

/// <summary>The three bouncy loops that play during levels.</summary>
internal static class LevelSongs
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.MusicLevel1] = () => TowerHop().RenderLoop();
        table[GameSounds.MusicLevel2] = () => BrickBounce().RenderLoop();
        table[GameSounds.MusicLevel3] = () => CastleDash().RenderLoop();
    }

    // C major, a skipping chip-tune lead over bouncing bass and off-beat stabs.
    private static Song TowerHop()
    {
        var song = new Song(GameSounds.MusicLevel1, 132, 8);
        // One entry per bar. BounceBass takes a single root, so bar 7, which moves from F to G
        // halfway, is spelled out by hand as eight tokens; the stabs below write out the same bar
        // for the same reason.
        song.Track("bass", Bass, 0.8f).Melody(string.Join(' ',
            BounceBass("C"), BounceBass("A"), BounceBass("F"), BounceBass("G"),
            BounceBass("C"), BounceBass("A"), "F2 . F3 F2 G2 . G3 .", BounceBass("C")), stepsPerToken: 2);
        song.Track("stabs", Stab, 0.7f, 0.35f).Melody(string.Join(' ',
            OffBeats("C4+E4+G4"), OffBeats("A3+C4+E4"), OffBeats("F3+A3+C4"), OffBeats("G3+B3+D4"),
            OffBeats("C4+E4+G4"), OffBeats("A3+C4+E4"), ". F3+A3+C4 . F3+A3+C4 . G3+B3+D4 . G3+B3+D4", OffBeats("C4+E4+G4")), stepsPerToken: 2);
        var lead = song.Track("lead", ChipLead, 0.75f, -0.15f);
        lead.EchoMix = 0.25f;
        // One string per bar, each of eight tokens. Bar 7 runs up F-A-C and then G-B-D to follow
        // the split chord beneath it, and the closing rests give a breath before the loop
        // restarts.
        lead.Melody(
            "C5 E5 G5 E5 C6 - G5 - " +
            "A5 - G5 E5 C5 - E5 - " +
            "F5 A5 C6 A5 F5 - A5 G5 " +
            "G5 - D5 - B4 D5 G5 - " +
            "E5 G5 C6 - D6 C6 G5 E5 " +
            "A5 - C6 - E6 - C6 A5 " +
            "F5 A5 C6 A5 G5 B5 D6 B5 " +
            "C6 - G5 - E5 - . .", stepsPerToken: 2);
        // The three patterns are 16 characters each, one bar of steps, unlike the full-length
        // patterns given to Hits in the other songs.
        Drums(song, "x.......x.x.....", "....x.......x...", "x.o.x.o.x.o.x.oo");
        return song;
    }

    // F major, marimba hook with a call-and-answer chip lead, a bit faster.
    private static Song BrickBounce()
    {
        var song = new Song(GameSounds.MusicLevel2, 140, 8);
        // A# stands for the B flat of F major, as the note names here are written with sharps. The
        // last bar is written out to climb C, E, G, which pulls back to the F at the start of the
        // loop.
        song.Track("bass", Bass, 0.8f).Melody(string.Join(' ',
            BounceBass("F"), BounceBass("D"), BounceBass("A#"), BounceBass("C"),
            BounceBass("F"), BounceBass("D"), BounceBass("A#"), "C2 . C3 C2 E2 . G2 ."), stepsPerToken: 2);
        song.Track("pad", Pad, 0.6f, -0.2f).Melody(
            "F3+A3+C4 - - - - - - - D3+F3+A3 - - - - - - - A#2+D3+F3 - - - - - - - C3+E3+G3 - - - - - - - " +
            "F3+A3+C4 - - - - - - - D3+F3+A3 - - - - - - - A#2+D3+F3 - - - - - - - C3+E3+G3 - - - - - - -", stepsPerToken: 2);
        var hook = song.Track("marimba", Marimba, 0.8f, 0.3f);
        hook.EchoMix = 0.2f;
        hook.Melody(Repeat("F5 A5 C6 A5 F5 C5 F5 A5 D5 F5 A5 F5 D5 A4 D5 F5 A#4 D5 F5 D5 A#4 F4 A#4 D5 C5 E5 G5 E5 C5 G4 C5 E5", 2));
        var lead = song.Track("lead", ChipLead with { PulseWidth = 0.5f }, 0.55f, -0.3f);
        lead.EchoMix = 0.3f;
        // The 32 opening rests at 2 steps each keep the lead silent for 64 steps, or four bars, so
        // it enters in bar 5. The delay comes from these rests and not from startStep, which stays
        // 0.
        lead.Melody(
            ". . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . . " +
            "C6 - A5 - F5 - G5 A5 F5 - D5 - . . . . D6 - C6 - A#5 - A5 G5 C6 - - - . . . .", stepsPerToken: 2, startStep: 0);
        Drums(song, "x...x...x...x...", "....x..o....x...", "..x...x...x...x.");
        return song;
    }

    // A minor turning to C: a driving gallop for the bigger towers, still light on its feet.
    private static Song CastleDash()
    {
        var song = new Song(GameSounds.MusicLevel3, 150, 8);
        // The short envelope keeps the fast repeated notes apart. In a full bar the low note falls
        // on tokens 0, 3 and 6, a 3+3+2 grouping that makes the gallop. Bars 7 and 8 change chord
        // halfway, and the closing G#2 leads back up to A.
        song.Track("bass", Bass with { Envelope = new Envelope(0.002f, 0.1f, 0.3f, 0.04f) }, 0.85f).Melody(string.Join(' ',
            "A1 A2 A2 A1 A2 A2 A1 A2", "F1 F2 F2 F1 F2 F2 F1 F2", "C2 C3 C3 C2 C3 C3 C2 C3", "G1 G2 G2 G1 G2 G2 G1 G2",
            "A1 A2 A2 A1 A2 A2 A1 A2", "F1 F2 F2 F1 F2 F2 F1 F2", "C2 C3 C3 C2 G1 G2 G2 G1", "A1 A2 A2 A1 E2 E2 G#2 G#2"), stepsPerToken: 2);
        song.Track("stabs", Stab, 0.6f, 0.4f).Melody(string.Join(' ',
            OffBeats("A3+C4+E4"), OffBeats("F3+A3+C4"), OffBeats("C4+E4+G4"), OffBeats("G3+B3+D4"),
            OffBeats("A3+C4+E4"), OffBeats("F3+A3+C4"), ". C4+E4+G4 . C4+E4+G4 . G3+B3+D4 . G3+B3+D4", ". A3+C4+E4 . A3+C4+E4 . E3+G#3+B3 . E3+G#3+B3"), stepsPerToken: 2);
        var lead = song.Track("lead", ChipLead with { PulseWidth = 0.18f }, 0.7f, -0.2f);
        lead.EchoMix = 0.22f;
        // The last bar moves from A5 to G#5 and B5, notes of the E major chord that the stabs play
        // there, so the tune leans back towards the opening A minor.
        lead.Melody(
            "A5 - E5 A5 C6 - B5 A5 " +
            "F5 - A5 C6 F6 - E6 C6 " +
            "G5 - E5 G5 C6 - D6 E6 " +
            "D6 - B5 G5 D5 - G5 B5 " +
            "A5 C6 E6 - D6 C6 B5 A5 " +
            "C6 - A5 - F5 A5 C6 F6 " +
            "E6 - C6 - D6 - B5 G5 " +
            "A5 - - - G#5 - B5 -", stepsPerToken: 2);
        // Four tokens of 4 steps fill a bar, so the 16 tokens cover four bars and the repeat
        // brings them to 128 steps.
        song.Track("counter", Marimba, 0.45f, 0.5f).Melody(Repeat("E4 A4 C5 A4 C4 F4 A4 F4 E4 G4 C5 G4 D4 G4 B4 G4", 2), stepsPerToken: 4);
        Drums(song, "x.....x.x.....x.", "....x.......x..o", "x.x.x.x.x.x.x.x.");
        return song;
    }
}
