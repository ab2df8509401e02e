namespace Platform.Audio.Synthesis;

/// <summary>White noise from a 32-bit xorshift generator: the same seed always gives the same noise.</summary>
public struct NoiseSource
{
    private uint _state;

    /// <summary>Noise from <paramref name="seed"/> (0 is replaced by a fixed non-zero seed).</summary>
    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next noise sample, evenly spread over −1…1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16_777_216f) - 1f;
    }
}
