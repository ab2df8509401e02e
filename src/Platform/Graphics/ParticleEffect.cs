using System.Numerics;
using Platform.Scenes;

namespace Platform.Graphics;

/// <summary>
/// A particle effect: a burst at the start of each cycle and a steady emission over the cycle, particles
/// that move under gravity, shrink and fade, drawn as discs in the world. Play and stop act on the
/// child effects too; <see cref="Stopped"/> is raised once the effect stops and its last particle died.
/// Particles live in a fixed array, so a running effect allocates nothing (one that <see cref="Grows"/> makes a
/// larger array when it is full); the array is made when the effect first emits, since many effects are
/// set up with their object and never play.
/// </summary>
public sealed class ParticleEffect : Renderer, IUpdateEveryFrame
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _maxParticles = 64;
    private float _elapsed;
    private float _emitDebt;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle after each one instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Start playing as soon as the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles made at once at the start of each cycle.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles made per second during a cycle.</summary>
    public float EmissionRate { get; set; }

    /// <summary>The most particles alive at once (with <see cref="Grows"/>, the room made at first).</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (value <= 0 || value == _maxParticles) return;
            _maxParticles = value;
            if (_particles.Length > 0) Array.Resize(ref _particles, value);
            Count = Math.Min(Count, value);
        }
    }

    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;

    /// <summary>Direction of emission in degrees (0 = right, counter-clockwise).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Spread around <see cref="Direction"/>, in degrees; 360 is all round.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles are born within this radius of the effect's position.</summary>
    public float Radius { get; set; }

    public Vector2 Gravity { get; set; } = new(0f, -4f);
    public float StartSize { get; set; } = 0.15f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>
    /// Make more room when full instead of dropping the particle: an effect played for many owners, whose
    /// bursts may overlap, then shows every burst whole, as each owner's own effect would.
    /// </summary>
    public bool Grows { get; set; }

    /// <summary>Use real time, so the effect runs while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>True from <see cref="Play"/> until the effect stopped and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Raised once when the effect has stopped and no particle is left.</summary>
    public event Action<ParticleEffect>? Stopped;

    /// <summary>Starts a new cycle (with its burst), on this effect and, when asked, on the effects below it.</summary>
    public void Play(bool withChildren = true)
    {
        IsPlaying = true;
        IsEmitting = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        Burst();
        if (withChildren) ForChildren(static e => e.Play(false));
    }

    /// <summary>Stops making particles; the live ones finish their lives (or vanish at once with <paramref name="clear"/>).</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        IsEmitting = false;
        if (clear) Count = 0;
        if (withChildren) ForChildren(clear ? static e => e.Stop(false, true) : static e => e.Stop(false, false));
        if (Count == 0) Finish();
    }

    /// <summary>True while this effect (or, when asked, one below it) still plays.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsPlaying) return true;
        if (!withChildren) return false;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var e = t.GetChild(i).SceneObject.GetComponentInChildren<ParticleEffect>();
            if (e is not null && e.IsAlive()) return true;
        }
        return false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play(false);
    }

    protected internal override void OnDisable()
    {
        IsEmitting = false;
        Count = 0;
        IsPlaying = false;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        var particles = _particles;
        _particles = Array.Empty<Particle>();
        Count = 0;
        Engine.Get<ParticleBuffers>().Return(particles);
    }

    protected internal override void Update() => Advance(Time.Delta(UnscaledTime));

    /// <summary>Moves the effect on by <paramref name="dt"/> seconds.</summary>
    public void Advance(float dt)
    {
        if (!IsPlaying) return;
        if (IsEmitting)
        {
            _elapsed += dt;
            _emitDebt += EmissionRate * dt;
            while (_emitDebt >= 1f) { Emit(); _emitDebt -= 1f; }
            if (_elapsed >= Duration)
            {
                if (Loop) { _elapsed -= Duration; Burst(); }
                else IsEmitting = false;
            }
        }
        Simulate(dt);
        if (!IsEmitting && Count == 0) Finish();
    }

    private void Simulate(float dt)
    {
        var g = Gravity * dt;
        for (var i = 0; i < Count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--Count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Burst()
    {
        for (var i = 0; i < BurstCount; i++) Emit();
    }

    private void Emit()
    {
        if (_particles.Length == 0) _particles = Engine.Get<ParticleBuffers>().Take(_maxParticles);
        if (Count >= _particles.Length)
        {
            if (!Grows) return;
            Grow();
        }
        var rnd = Engine.Random;
        var angle = (Direction + (rnd.Value - 0.5f) * Spread) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var r = Radius * MathF.Sqrt(rnd.Value);
        var a2 = rnd.Value * MathF.PI * 2f;
        _particles[Count++] = new Particle
        {
            Position = Transform.Position + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * r,
            Velocity = dir * rnd.Range(SpeedMin, SpeedMax),
            Lifetime = rnd.Range(LifetimeMin, LifetimeMax),
        };
    }

    // Twice the room, the live particles carried over; the old array goes back to the buffers.
    private void Grow()
    {
        var buffers = Engine.Get<ParticleBuffers>();
        var larger = buffers.Take(_particles.Length * 2);
        _particles.AsSpan(0, Count).CopyTo(larger);
        buffers.Return(_particles);
        _particles = larger;
        _maxParticles = larger.Length;
    }

    private void Finish()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        var handlers = Stopped;
        if (handlers is null) return;
        try { handlers(this); }
        catch (Exception e) { Diagnostics.Log.Exception("Particle stop notification", e); }
    }

    private void ForChildren(Action<ParticleEffect> action)
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) ForSubtree(t.GetChild(i), action);
    }

    private static void ForSubtree(Scenes.Transform t, Action<ParticleEffect> action)
    {
        var e = t.SceneObject.GetComponent<ParticleEffect>();
        if (e is not null) action(e);
        for (var i = 0; i < t.ChildCount; i++) ForSubtree(t.GetChild(i), action);
    }

    public override void Draw(IPainter painter)
    {
        for (var i = 0; i < Count; i++)
        {
            var p = _particles[i];
            var life = p.Life;
            var size = StartSize + (EndSize - StartSize) * life;
            if (size <= 0f) continue;
            painter.FillEllipse(p.Position, new Vector2(size), Color.Lerp(StartColor, EndColor, life));
        }
    }
}
