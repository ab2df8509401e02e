/*
 * Composes the home music as text patterns and puts a factory for each song into the caller's
 * table. Invoking a factory runs its composing method, which builds a new Song and adds tracks to
 * it, and RenderLoop then turns that Song into a clip. The tracks of a song share a grid of 8 bars
 * of 16 steps, so a melody's token count times its stepsPerToken has to come to 128, as does the
 * length of a repeated drum pattern.
 */
using Platform.Audio;
using Platform.Audio.Synthesis;
using static SongParts;
using static SoundPalette;

/// <summary>The two relaxed loops of the home screen.</summary>
internal static class HomeSongs
{
    public static void AddTo(Dictionary<string, Func<AudioClip>> table)
    {
        table[GameSounds.MusicHome1] = () => SunnyCourtyard().RenderLoop();
        table[GameSounds.MusicHome2] = () => LanternEvening().RenderLoop();
    }

    // G major: rolling marimba arpeggios, a flute tune, a soft kick and shaker.
    private static Song SunnyCourtyard()
    {
        var song = new Song(GameSounds.MusicHome1, 100, 8);
        // Eight strings of eight tokens, one per bar: 64 tokens of 2 steps make 128. Bar 7 is
        // split between a C and a D chord, as the bass does with C2 and D2, so a chord changed
        // here needs the same change there.
        song.Track("arp", Marimba, 0.7f, 0.3f).Melody(string.Join(' ',
            "G3 B3 D4 G4 B4 G4 D4 B3", "E3 G3 B3 E4 G4 E4 B3 G3", "C3 E3 G3 C4 E4 C4 G3 E3", "D3 F#3 A3 D4 F#4 D4 A3 F#3",
            "G3 B3 D4 G4 B4 G4 D4 B3", "E3 G3 B3 E4 G4 E4 B3 G3", "C3 E3 G3 C4 D3 F#3 A3 D4", "G3 B3 D4 G4 D4 B3 G3 D3"), stepsPerToken: 2);
        song.Track("bass", Bass with { Envelope = new Envelope(0.005f, 0.3f, 0.5f, 0.1f) }, 0.7f).Melody(
            "G2 - - - - - D2 - E2 - - - - - B1 - C2 - - - - - G2 - D2 - - - - - A2 - " +
            "G2 - - - - - D2 - E2 - - - - - B1 - C2 - - - D2 - - - G2 - - - - - - -", stepsPerToken: 2);
        var flute = song.Track("flute", Flute, 0.75f, -0.25f);
        flute.EchoMix = 0.3f;
        flute.EchoSteps = 6;
        flute.Melody(
            "B4 - - D5 - - G5 - A5 - G5 - E5 - - - " +
            "E5 - G5 - C6 - B5 A5 A5 - - - - - . . " +
            "B4 - - D5 - - G5 - B5 - A5 - G5 - E5 - " +
            "E5 - D5 - C5 - A4 - G4 - - - - - . .", stepsPerToken: 2);
        song.Track("kick", Instruments.Kick, 0.5f).Hits(Repeat("x.......x.......", 8), 36);
        song.Track("shaker", Instruments.Shaker, 0.5f, 0.2f).Hits(Repeat("..x...x...x...xo", 8), 90);
        return song;
    }

    // D major: warm pad chords, a bell melody that echoes, and a gentle walking bass.
    private static Song LanternEvening()
    {
        var song = new Song(GameSounds.MusicHome2, 92, 8);
        song.Track("pad", Pad, 0.8f).Melody(
            "D3+F#3+A3 - - - B2+D3+F#3 - - - G2+B2+D3 - - - A2+C#3+E3 - - - " +
            "D3+F#3+A3 - - - B2+D3+F#3 - - - G2+B2+D3 - - - A2+C#3+E3 - - -", stepsPerToken: 4);
        // The two halves differ only in the last bar, which climbs A1, E2, A2, C#3 to lead back
        // into the D that restarts the loop.
        song.Track("bass", Bass with { Envelope = new Envelope(0.005f, 0.35f, 0.4f, 0.12f), Gain = 0.5f }, 0.7f).Melody(
            "D2 - A2 - F#2 - A2 - B1 - F#2 - D2 - F#2 - G1 - D2 - B1 - D2 - A1 - E2 - C#2 - E2 - " +
            "D2 - A2 - F#2 - A2 - B1 - F#2 - D2 - F#2 - G1 - D2 - B1 - D2 - A1 - E2 - A2 - C#3 -", stepsPerToken: 2);
        var bell = song.Track("bell", Bell with { Envelope = Envelope.Pluck(0.9f) }, 0.55f, 0.3f);
        bell.EchoMix = 0.4f;
        bell.EchoSteps = 6;
        bell.EchoFeedback = 0.45f;
        // The four rest tokens ending bars 4 and 8 leave gaps for the echo to fill.
        bell.Melody(
            "F#5 - A5 - D6 - - - C#6 - B5 - F#5 - - - " +
            "G5 - B5 - D6 - E6 - C#6 - - - . . . . " +
            "F#5 - A5 - D6 - F#6 - E6 - D6 - B5 - - - " +
            "B5 - A5 - G5 - E5 - A5 - - - . . . .", stepsPerToken: 2);
        song.Track("shaker", Instruments.Shaker, 0.35f, -0.3f).Hits(Repeat("....x.......x..o", 8), 90);
        return song;
    }
}
