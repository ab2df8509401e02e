using Platform.Audio;
using Platform.Audio.Synthesis;

/// <summary>
/// A short effect being put together: notes at times, then effects over the whole, then a clip. The
/// steps are only written down here; they are played into a buffer when the clip is first needed, so
/// describing every effect of the game costs next to nothing.
/// </summary>
internal sealed class Sfx
{
    private readonly double _seconds;
    private readonly List<Action<SynthBuffer>> _steps = new();
    private uint _seed = 1;

    public Sfx(double seconds) => _seconds = seconds;

    public Sfx Note(Instrument instrument, double at, string note, double gate, float velocity = 1f) =>
        Hz(instrument, at, Pitch.Hz(Pitch.Note(note)), gate, velocity);

    public Sfx Hz(Instrument instrument, double at, double hz, double gate, float velocity = 1f)
    {
        var seed = _seed++;
        _steps.Add(buffer => buffer.AddNote(instrument, at, hz, gate, velocity, seed));
        return this;
    }

    public Sfx Through(ISampleProcessor processor)
    {
        _steps.Add(buffer => buffer.Process(processor));
        return this;
    }

    /// <summary>How loud (RMS) a finished effect may be: dense sounds are brought down to it, sparse ones stop at the safe peak.</summary>
    public const float Loudness = 0.2f;

    public AudioClip Clip(string name, float peak = SignalMath.SafePeak)
    {
        var steps = _steps.ToArray();
        return SynthBuffer.Deferred(name, _seconds, buffer =>
        {
            foreach (var step in steps) step(buffer);
        }, peak, Loudness);
    }
}
