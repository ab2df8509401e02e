using Platform.Audio;
using Platform.Audio.Synthesis;

/// <summary>A short effect being put together: notes at times, then effects over the whole, then a finished clip.</summary>
internal sealed class Sfx
{
    private readonly SynthBuffer _buffer;
    private uint _seed = 1;

    public Sfx(double seconds) => _buffer = new SynthBuffer(seconds);

    public Sfx Note(Instrument instrument, double at, string note, double gate, float velocity = 1f) =>
        Hz(instrument, at, Pitch.Hz(Pitch.Note(note)), gate, velocity);

    public Sfx Hz(Instrument instrument, double at, double hz, double gate, float velocity = 1f)
    {
        _buffer.AddNote(instrument, at, hz, gate, velocity, _seed++);
        return this;
    }

    public Sfx Through(ISampleProcessor processor)
    {
        _buffer.Process(processor);
        return this;
    }

    /// <summary>How loud (RMS) a finished effect may be: dense sounds are brought down to it, sparse ones stop at the safe peak.</summary>
    public const float Loudness = 0.2f;

    public AudioClip Clip(string name, float peak = SignalMath.SafePeak) => _buffer.ToClip(name, peak, Loudness);
}
