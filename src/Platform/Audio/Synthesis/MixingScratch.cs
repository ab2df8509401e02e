namespace Platform.Audio.Synthesis;

/// <summary>
/// The three full-length float arrays a song is mixed in (its two sides and the track being played),
/// handed from one song to the next. Songs are made one after another at start; each used to leave its
/// own three arrays on the large-object heap for a full collection to free, several songs' worth at once.
/// The spare set is held weakly, so a collection still frees it when no song is being made.
/// </summary>
internal static class MixingScratch
{
    private const int Arrays = 3;
    private static readonly object Gate = new();
    private static readonly WeakReference<float[][]?> Spare = new(null);

    /// <summary>Three arrays of at least <paramref name="length"/> samples each, for one song's making (their contents are stale).</summary>
    public static float[][] Take(int length)
    {
        lock (Gate)
        {
            if (Spare.TryGetTarget(out var spare) && spare is not null)
            {
                Spare.SetTarget(null);
                if (spare[0].Length >= length) return spare;
            }
        }
        var set = new float[Arrays][];
        for (var i = 0; i < Arrays; i++) set[i] = new float[length];
        return set;
    }

    /// <summary>Gives the arrays back once the song is made, keeping the longer set when two songs were made at once.</summary>
    public static void Give(float[][] set)
    {
        lock (Gate)
        {
            if (Spare.TryGetTarget(out var spare) && spare is not null && spare[0].Length >= set[0].Length) return;
            Spare.SetTarget(set);
        }
    }
}
