namespace Platform.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds. The note is held for its gate time; the release
/// starts from wherever the level is when the gate ends, so a short note never jumps. An envelope with
/// no sustain is percussive (a pluck, a drum): it rings through its attack and decay however short the
/// gate, the way a struck string does not stop when the finger lifts.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked shape: instant attack, a fall to nothing.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>The level 0–1 at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(double t, double gate)
    {
        if (t < 0) return 0f;
        gate = Gate(gate);
        if (t < gate) return Held(t);
        var release = Math.Max(Release, 1e-4f);
        var after = t - gate;
        if (after >= release) return 0f;
        var fromLevel = Held(gate);
        var x = 1 - after / release;
        return (float)(fromLevel * x * x);
    }

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds in all.</summary>
    public double Length(double gate) => Math.Max(0, Gate(gate)) + Math.Max(Release, 1e-4f);

    private double Gate(double gate) => Sustain > 0 ? gate : Math.Max(gate, Math.Max(Attack, 1e-4f) + Decay);

    private float Held(double t)
    {
        var attack = Math.Max(Attack, 1e-4f);
        if (t < attack) return (float)(t / attack);
        t -= attack;
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        if (t < Decay)
        {
            var x = 1 - t / Decay;
            return (float)(sustain + (1 - sustain) * x * x);
        }
        return sustain;
    }
}
