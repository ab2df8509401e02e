/*
 * Runs particle effects through simulated time and checks bursts, steady emission, looping, parent
 * and child control, reuse of particle arrays and what happens when an effect is full. Make
 * supplies short, fixed timings, so counts can be predicted from the elapsed seconds. Tests change
 * the settings they need before calling Play, then advance the host and read Count, IsPlaying or
 * the particles.
 */
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Tests.Graphics;

public sealed class ParticleEffectTests : HostFixture
{
    /// <summary>
    /// Equal minimum and maximum lifetimes remove the randomness: all ten particles die at 0.5 s,
    /// while the cycle lasts 1 s.
    /// </summary>
    private ParticleEffect Make(string name, Transform? parent = null) =>
        SceneObject.Create(name, parent).AddComponent(new ParticleEffect { BurstCount = 10, LifetimeMin = 0.5f, LifetimeMax = 0.5f, Duration = 1f });

    [Fact]
    public void A_burst_lives_out_its_particles_and_then_reports_stopped_once()
    {
        var fx = Make("fx");
        var stops = 0;
        fx.Stopped += _ => stops++;
        fx.Play();
        Assert.Equal(10, fx.Count);
        Host.RunFor(0.6);
        Assert.Equal(0, fx.Count);
        Assert.True(fx.IsPlaying); // the cycle runs a full second
        Assert.Equal(0, stops);
        // Brings the total to 1.1 s, past the end of the cycle.
        Host.RunFor(0.5);
        Assert.False(fx.IsPlaying);
        Assert.Equal(1, stops);
        Host.RunFor(1);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Emission_over_time_adds_particles_at_its_rate()
    {
        var fx = Make("fx");
        fx.BurstCount = 0;
        fx.EmissionRate = 30;
        fx.LifetimeMin = fx.LifetimeMax = 5;
        fx.Play();
        Host.RunFor(0.5);
        // 30 per second for 0.5 s is 15, with one either way for frame rounding. The lifetime of 5
        // s means none has died yet.
        Assert.InRange(fx.Count, 14, 16);
    }

    [Fact]
    public void Play_and_stop_reach_child_effects()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Transform);
        var grandchild = Make("grandchild", child.Transform);
        parent.Play();
        Assert.True(child.IsPlaying && grandchild.IsPlaying);
        parent.Stop(clear: true);
        Assert.False(parent.IsAlive());
        Assert.Equal(0, grandchild.Count);

        // Only the middle effect plays, so the parent counts as alive through its child but not by
        // itself, and the grandchild stays still.
        child.Play(withChildren: false);
        Assert.True(parent.IsAlive(withChildren: true));
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.False(grandchild.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_cycle_until_stopped()
    {
        var fx = Make("loop");
        fx.Loop = true;
        fx.LifetimeMin = fx.LifetimeMax = 0.2f;
        var stopped = false;
        fx.Stopped += _ => stopped = true;
        fx.Play();
        // The first burst is gone by 0.2 s and the second comes at 1 s, so its ten particles are
        // about 0.05 s old here.
        Host.RunFor(1.05);
        Assert.Equal(10, fx.Count); // the second burst
        fx.Stop();
        // Stopping without clear lets living particles finish; 0.3 s is longer than the 0.15 s or
        // so they have left.
        Host.RunFor(0.3);
        Assert.True(stopped);
    }

    [Fact]
    public void An_effect_made_after_one_was_destroyed_reuses_its_array_and_shows_only_its_own_particles()
    {
        var old = Make("old");
        old.MaxParticles = 12;
        old.BurstCount = 12;
        old.Play();
        Host.Step();
        SceneObject.Destroy(old.SceneObject);
        // The destroyed effect's array is handed back by the end of this step, which the count
        // below depends on.
        Host.Step();
        var buffers = Engine.Get<ParticleBuffers>();
        Assert.Equal(1, buffers.KeptOf(12));

        var fresh = Make("fresh");
        fresh.MaxParticles = 12;
        fresh.BurstCount = 3;
        fresh.Transform.Position = new System.Numerics.Vector2(40f, 0f);
        // The array is not taken until Play, so nothing of the old effect shows before then.
        Assert.Equal(0, fresh.Count);
        fresh.Play();
        Assert.Equal(0, buffers.KeptOf(12));
        Assert.Equal(3, fresh.Count);
        foreach (var p in fresh.Particles)
        {
            Assert.Equal(0f, p.Age);
            Assert.InRange(p.Position.X, 39.9f, 40.1f); // born here, not where the old effect's particles were
        }
    }

    // Two bursts of six into room for eight: a fixed effect drops what does not fit; a growing one makes
    // room, keeps the first burst's particles as they were and bursts the second where it now stands.
    [Theory]
    [InlineData(false, 8, 8)]
    [InlineData(true, 12, 16)]
    public void A_second_burst_into_a_full_effect_is_cut_unless_the_effect_grows(bool grows, int count, int room)
    {
        var fx = Make("fx");
        fx.MaxParticles = 8;
        fx.BurstCount = 6;
        fx.SpeedMin = fx.SpeedMax = 1f;
        fx.Grows = grows;
        fx.Play();
        // Ages and moves the first burst, so the comparison below would notice if those particles
        // were reset.
        Host.Step();
        var first = fx.Particles.ToArray();
        fx.Transform.Position = new System.Numerics.Vector2(10f, 0f);
        // No step follows, so the new particles are still exactly at x = 10 and the old ones must
        // match their copy. Six and six need 12 places: fixed room keeps 8 of them, while growing
        // room goes from 8 to 16.
        fx.Play();
        Assert.Equal(count, fx.Count);
        Assert.Equal(room, fx.MaxParticles);
        Assert.Equal(first, fx.Particles[..first.Length].ToArray());
        foreach (var p in fx.Particles[first.Length..]) Assert.Equal(10f, p.Position.X, 3);
    }
}
