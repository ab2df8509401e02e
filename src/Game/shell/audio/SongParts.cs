using Platform.Audio.Synthesis;

/// <summary>Small helpers for writing songs: repeated patterns, bass bars, drum grooves.</summary>
internal static class SongParts
{
    /// <summary><paramref name="pattern"/> written <paramref name="times"/> times, space-separated.</summary>
    public static string Repeat(string pattern, int times) => string.Join(' ', Enumerable.Repeat(pattern, times));

    /// <summary>One bar of bouncing eighth-note bass on <paramref name="root"/> (a note name without octave, e.g. "F#").</summary>
    public static string BounceBass(string root) => $"{root}2 . {root}3 {root}2 . {root}2 {root}3 .";

    /// <summary>One bar of off-beat chord stabs.</summary>
    public static string OffBeats(string chord) => $". {chord} . {chord} . {chord} . {chord}";

    /// <summary>Kick, snare and hat patterns of one bar (16 steps each) laid over every bar of the song.</summary>
    public static void Drums(Song song, string kick, string snare, string hat, float level = 1f)
    {
        var bars = song.Bars;
        song.Track("kick", Platform.Audio.Synthesis.Instruments.Kick, 0.9f * level).Hits(Repeat(kick, bars), 36);
        song.Track("snare", Platform.Audio.Synthesis.Instruments.Snare, 0.55f * level, 0.1f).Hits(Repeat(snare, bars), 55);
        song.Track("hat", Platform.Audio.Synthesis.Instruments.HiHat, 0.5f * level, -0.3f).Hits(Repeat(hat, bars), 90);
    }
}
