using System.Numerics;
using Platform.Timing;

namespace Platform.Audio;

/// <summary>
/// The device's vibration, per engine. A desktop has no motor, so a vibration is a short shake of the
/// final image (never of game state) plus a log line: the window backend asks <see cref="ShakeOffset()"/>
/// each frame and shifts the whole picture by that offset.
/// </summary>
public sealed class Haptics
{
    /// <summary>How long the platform's default vibration lasts, in seconds.</summary>
    public const float DefaultDuration = 0.3f;

    /// <summary>How far the image moves at the start of a shake, in reference pixels (1080 wide).</summary>
    public const float ShakeAmplitude = 12f;

    private const float ShakeFrequency = 31f;

    private readonly GameTime? _clock;
    private double _startedAt = double.NegativeInfinity;
    private double _duration;

    /// <summary>A vibration measured against <paramref name="clock"/>'s real time (none: time stands at 0).</summary>
    public Haptics(GameTime? clock = null) => _clock = clock;

    /// <summary>Raised on every vibration with its duration in seconds.</summary>
    public event Action<float>? Vibrated;

    /// <summary>Vibrations so far in this run.</summary>
    public int Count { get; private set; }

    private double Now => _clock?.RealTime ?? 0;

    /// <summary>Makes the device vibrate once with the platform's default vibration, starting now.</summary>
    public void Vibrate()
    {
        _startedAt = Now;
        _duration = DefaultDuration;
        Count++;
        Diagnostics.Log.Info($"Vibrate {DefaultDuration:0.##} s");
        var handlers = Vibrated;
        if (handlers is null) return;
        foreach (Action<float> h in handlers.GetInvocationList())
        {
            try { h(DefaultDuration); }
            catch (Exception e) { Diagnostics.Log.Exception("Vibration listener", e); }
        }
    }

    /// <summary>True while a shake started by the last vibration is still running now.</summary>
    public bool IsShaking() => IsShaking(Now);

    /// <summary>How far to move the final image now; see <see cref="ShakeOffset(double)"/>.</summary>
    public Vector2 ShakeOffset() => ShakeOffset(Now);

    /// <summary>True while a shake started by the last vibration is still running at <paramref name="realTime"/>.</summary>
    public bool IsShaking(double realTime) => realTime >= _startedAt && realTime < _startedAt + _duration;

    /// <summary>
    /// How far to move the final image at <paramref name="realTime"/>, in reference pixels: a fast
    /// wobble that dies away over the vibration, and exactly zero outside it.
    /// </summary>
    public Vector2 ShakeOffset(double realTime)
    {
        if (!IsShaking(realTime)) return Vector2.Zero;
        var t = realTime - _startedAt;
        var fade = 1.0 - t / _duration;
        var amplitude = ShakeAmplitude * fade * fade;
        var phase = 2 * Math.PI * ShakeFrequency * t;
        return new Vector2((float)(amplitude * Math.Sin(phase)), (float)(amplitude * 0.6 * Math.Sin(phase * 1.37 + 1.1)));
    }
}
