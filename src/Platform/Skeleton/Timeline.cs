namespace Platform.Skeleton;

/// <summary>
/// Keyed values for one property of one bone or slot. Keys are sorted by time; before the first key the
/// first value holds, after the last key the last value holds.
/// </summary>
public abstract class Timeline
{
    protected Timeline(float[] times) => Times = times;

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    /// <summary>Time of the last key.</summary>
    public float Duration => Times.Length == 0 ? 0f : Times[^1];

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/>. <paramref name="alpha"/> blends from the pose the
    /// skeleton already has (0) to this timeline's value (1).
    /// </summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        var times = Times;
        if (times.Length == 0 || time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>How far (0 to 1, shaped by the key's curve) <paramref name="time"/> lies between key <paramref name="key"/> and the next.</summary>
    protected float Fraction(int key, float time, Curve[] curves)
    {
        if (key + 1 >= Times.Length) return 0f;
        var span = Times[key + 1] - Times[key];
        var t = span <= 0f ? 1f : Math.Clamp((time - Times[key]) / span, 0f, 1f);
        return curves[key].Apply(t);
    }
}
