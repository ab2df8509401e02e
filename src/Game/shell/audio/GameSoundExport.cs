using Platform.Audio;

/// <summary>Writes the game's sounds out as WAV files, for listening to them outside the game.</summary>
public static class GameSoundExport
{
    /// <summary>
    /// Writes every clip as "name.wav" (16-bit PCM) into <paramref name="directory"/>, creating it when
    /// missing, and answers the paths written.
    /// </summary>
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var name in GameSounds.Names)
        {
            var path = Path.Combine(directory, name + ".wav");
            WavFile.Write(GameSounds.Get(name)!, path);
            written.Add(path);
        }
        return written;
    }
}
