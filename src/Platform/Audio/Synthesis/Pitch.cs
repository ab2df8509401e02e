namespace Platform.Audio.Synthesis;

/// <summary>Note numbers (60 = middle C, 69 = A at 440 Hz) and note names to frequencies.</summary>
public static class Pitch
{
    private static readonly int[] LetterSteps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The frequency in Hz of note number <paramref name="note"/>, fractional notes included.</summary>
    public static double Hz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>The frequency <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static double Shift(double hz, double semitones) => hz * Math.Pow(2, semitones / 12.0);

    /// <summary>The note number of a name such as "C4", "F#3" or "Bb5".</summary>
    /// <exception cref="FormatException">The name is not a letter A–G, an optional # or b, and an octave.</exception>
    public static int Note(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length < 2) throw new FormatException($"'{name}' is not a note name.");
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{name}' is not a note name.");
        var step = LetterSteps[letter - 'A'];
        var i = 1;
        if (name[i] == '#') { step++; i++; }
        else if (name[i] == 'b') { step--; i++; }
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave.");
        return (octave + 1) * 12 + step;
    }
}
