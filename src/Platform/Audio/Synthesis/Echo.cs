namespace Platform.Audio.Synthesis;

/// <summary>
/// A feedback delay: each repeat comes <see cref="DelaySeconds"/> after the last, quieter by the
/// feedback and a little duller (a low pass in the loop), the way a room's echo loses its top.
/// </summary>
public sealed class Echo : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _mix;
    private readonly OnePoleFilter _damping;
    private int _position;

    /// <summary>An echo every <paramref name="delaySeconds"/>; <paramref name="feedback"/> (0–0.9) is the share of each repeat fed into the next, <paramref name="mix"/> (0–1) the echo's share in the output.</summary>
    public Echo(float delaySeconds, float feedback, float mix, float dampingHz = 5000f, int sampleRate = AudioClip.StandardSampleRate)
    {
        DelaySeconds = Math.Max(0.001f, delaySeconds);
        _line = new float[Math.Max(1, (int)MathF.Round(DelaySeconds * sampleRate))];
        _feedback = Math.Clamp(feedback, 0f, 0.9f);
        _mix = Math.Clamp(mix, 0f, 1f);
        _damping = new OnePoleFilter(false, dampingHz, sampleRate);
    }

    /// <summary>Seconds between repeats.</summary>
    public float DelaySeconds { get; }

    /// <inheritdoc />
    public void Reset()
    {
        Array.Clear(_line);
        _damping.Reset();
        _position = 0;
    }

    /// <inheritdoc />
    public float Process(float input)
    {
        var delayed = _line[_position];
        _line[_position] = input + _damping.Process(delayed) * _feedback;
        if (++_position == _line.Length) _position = 0;
        return input + delayed * _mix;
    }
}
