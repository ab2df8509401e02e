namespace Platform.Audio.Synthesis;

/// <summary>One instrument's part in a <see cref="Song"/>: its notes on the step grid, level, stereo place and echo.</summary>
public sealed class SongTrack
{
    private readonly List<StepNote> _notes = new();

    internal SongTrack(string name, Instrument instrument, float volume, float pan)
    {
        Name = name;
        Instrument = instrument;
        Volume = volume;
        Pan = Math.Clamp(pan, -1f, 1f);
    }

    /// <summary>The track's name, for reading the song.</summary>
    public string Name { get; }

    /// <summary>What plays the notes.</summary>
    public Instrument Instrument { get; }

    /// <summary>The track's level in the mix.</summary>
    public float Volume { get; }

    /// <summary>−1 hard left, 0 centre, 1 hard right.</summary>
    public float Pan { get; }

    /// <summary>Share of an echo on this track (0 = dry).</summary>
    public float EchoMix { get; set; }

    /// <summary>Steps between echo repeats (3 = a dotted eighth at four steps a beat).</summary>
    public float EchoSteps { get; set; } = 3f;

    /// <summary>Share of each echo repeat fed into the next.</summary>
    public float EchoFeedback { get; set; } = 0.35f;

    /// <summary>The notes, in the order they were added.</summary>
    public IReadOnlyList<StepNote> Notes => _notes;

    /// <summary>Adds one note.</summary>
    public SongTrack Note(int step, double note, float lengthSteps = 1f, float velocity = 1f)
    {
        _notes.Add(new StepNote(step, note, lengthSteps, velocity));
        return this;
    }

    /// <summary>
    /// Adds hits of one note from a pattern, one character per step from <paramref name="startStep"/>:
    /// 'x' a full hit, 'o' a soft one, anything else a rest. Spaces and '|' only group the pattern for reading.
    /// </summary>
    public SongTrack Hits(string pattern, double note, int startStep = 0, float lengthSteps = 1f)
    {
        var step = startStep;
        foreach (var c in pattern)
        {
            if (c is ' ' or '|') continue;
            if (c == 'x') Note(step, note, lengthSteps, 1f);
            else if (c == 'o') Note(step, note, lengthSteps, 0.55f);
            step++;
        }
        return this;
    }

    /// <summary>
    /// Adds a melody written as space-separated tokens, each <paramref name="stepsPerToken"/> steps long:
    /// a note name ("C5", "F#4"), "-" to hold the note before, "." for a rest. Several names joined by
    /// '+' ("C4+E4+G4") sound together.
    /// </summary>
    /// <exception cref="FormatException">A token is not a note name, "-" or ".".</exception>
    public SongTrack Melody(string tokens, int startStep = 0, int stepsPerToken = 1, float velocity = 1f)
    {
        var step = startStep;
        var opened = new List<int>();
        foreach (var token in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                foreach (var index in opened)
                {
                    var n = _notes[index];
                    _notes[index] = n with { LengthSteps = n.LengthSteps + stepsPerToken };
                }
            }
            else if (token == ".") opened.Clear();
            else
            {
                opened.Clear();
                foreach (var name in token.Split('+'))
                {
                    opened.Add(_notes.Count);
                    Note(step, Pitch.Note(name), stepsPerToken, velocity);
                }
            }
            step += stepsPerToken;
        }
        return this;
    }
}
