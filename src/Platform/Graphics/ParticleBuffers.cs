using Platform.Core;

namespace Platform.Graphics;

/// <summary>
/// Particle arrays of destroyed effects, kept per engine by length for the next effect that first emits.
/// A level makes its effects anew (a burst per hit, dust per floor), and each would otherwise make its
/// array again. An array handed out holds stale particles; an effect only reads the ones it emitted.
/// </summary>
public sealed class ParticleBuffers : IEngineExtension<ParticleBuffers>
{
    /// <summary>The most arrays kept of one length; more are left to the collector.</summary>
    public const int MaxKeptPerLength = 64;

    private readonly Dictionary<int, Stack<Particle[]>> _kept = new();

    static ParticleBuffers IEngineExtension<ParticleBuffers>.Create(Engine engine) => new();

    /// <summary>Arrays of <paramref name="length"/> kept now.</summary>
    public int KeptOf(int length) => _kept.TryGetValue(length, out var s) ? s.Count : 0;

    /// <summary>An array of exactly <paramref name="length"/> particles: a kept one when there is one.</summary>
    public Particle[] Take(int length) =>
        _kept.TryGetValue(length, out var stack) && stack.Count > 0 ? stack.Pop() : new Particle[length];

    /// <summary>Keeps <paramref name="array"/> for a later effect; its owner must not use it again.</summary>
    public void Return(Particle[] array)
    {
        if (array.Length == 0) return;
        if (!_kept.TryGetValue(array.Length, out var stack)) _kept[array.Length] = stack = new Stack<Particle[]>();
        if (stack.Count < MaxKeptPerLength) stack.Push(array);
    }
}
