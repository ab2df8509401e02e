namespace Platform.Audio.Synthesis;

/// <summary>Measurements and finishing touches on sample buffers: peak, loudness, edge fades.</summary>
public static class SignalMath
{
    /// <summary>The peak every finished clip is scaled to: loud, with headroom so nothing ever clips.</summary>
    public const float SafePeak = 0.89f;

    /// <summary>Below this a sample counts as silence when trimming a clip's tail (about −66 dB).</summary>
    public const float SilenceFloor = 0.0005f;

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var a = MathF.Abs(samples[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>The root-mean-square level, a measure of loudness.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        for (var i = 0; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The mean absolute difference between neighbouring samples: how far the signal usually moves in one step.</summary>
    public static float MeanStep(ReadOnlySpan<float> samples, int stride = 1)
    {
        if (samples.Length <= stride) return 0f;
        double sum = 0;
        var steps = 0;
        for (var i = stride; i < samples.Length; i++)
        {
            sum += Math.Abs(samples[i] - samples[i - stride]);
            steps++;
        }
        return (float)(sum / steps);
    }

    /// <summary>The gain that brings a signal peaking at <paramref name="currentPeak"/> to <paramref name="targetPeak"/> (1 for silence).</summary>
    public static float GainForPeak(float currentPeak, float targetPeak) =>
        currentPeak > 1e-9f ? targetPeak / currentPeak : 1f;

    /// <summary>Samples up to and including the last one above <see cref="SilenceFloor"/> of the signal's peak.</summary>
    public static int AudibleLength(ReadOnlySpan<float> samples)
    {
        var threshold = Peak(samples) * SilenceFloor;
        for (var i = samples.Length - 1; i >= 0; i--)
            if (MathF.Abs(samples[i]) > threshold) return i + 1;
        return 0;
    }

    /// <summary>The fade-in length that removes a click without blunting a hit: 2 ms.</summary>
    public static int EdgeFadeIn(int sampleRate) => Math.Max(1, sampleRate / 500);

    /// <summary>The fade-out length at a clip's end: 15 ms.</summary>
    public static int EdgeFadeOut(int sampleRate) => Math.Max(1, sampleRate * 15 / 1000);

    /// <summary>Raised-cosine fades at both ends, so the first and last samples are exactly zero.</summary>
    public static void FadeEdges(Span<float> samples, int fadeIn, int fadeOut)
    {
        var n = samples.Length;
        fadeIn = Math.Min(fadeIn, n / 2);
        fadeOut = Math.Min(fadeOut, n - fadeIn);
        for (var i = 0; i < fadeIn; i++) samples[i] *= Ramp(i, fadeIn);
        for (var i = 0; i < fadeOut; i++) samples[n - 1 - i] *= Ramp(i, fadeOut);
    }

    private static float Ramp(int i, int length) =>
        length <= 1 ? 0f : 0.5f - 0.5f * MathF.Cos(MathF.PI * i / (length - 1));
}
