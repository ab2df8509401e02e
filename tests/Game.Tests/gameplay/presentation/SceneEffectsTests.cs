/*
 * Checks how particle effects are shared through the keeper component of the active scene. Get
 * makes an effect on the first request for a kind and hands the same one back later, as a child of
 * the keeper. LevelEffects.PlayAt then bursts it at a point, either from the effect itself or
 * through an owner's field that it fills on first use. Because owners share one effect, particles
 * of earlier bursts must survive later ones.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Tests.Gameplay.Presentation;

/// <summary>The one effect of each kind a scene keeps, played by every owner in turn.</summary>
public sealed class SceneEffectsTests : GameHostFixture
{
    private SceneEffects Keeper => SceneEffects.Of(Engine.Scenes.ActiveScene)!;

    [Fact]
    public void A_kind_is_made_once_and_found_again_and_kinds_sit_in_their_drawing_order_whatever_order_they_were_asked_for()
    {
        var spark = Keeper.Get(LevelEffects.HitSpark);
        var dust = Keeper.Get(LevelEffects.BuildDust);
        var blood = Keeper.Get(LevelEffects.Blood);
        Assert.Same(spark, Keeper.Get(LevelEffects.HitSpark));
        Assert.Same(blood, SceneEffects.Of(Engine.Scenes.ActiveScene)!.Get(LevelEffects.Blood));
        Assert.Single(Engine.Scenes.ActiveScene.Roots, r => r.GetComponent<SceneEffects>() is not null);
        var t = Keeper.Transform;
        // The requests came as spark, dust, blood, yet the children stand as dust, blood, spark,
        // so request order cannot be what sorts them.
        Assert.Equal([LevelEffects.BuildDust, LevelEffects.Blood, LevelEffects.HitSpark], Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject.Name));
        Assert.All(new[] { spark, dust, blood }, e => Assert.False(e.IsPlaying));
    }

    // A kept effect goes from owner to owner: the next burst is born only where it is played next, and
    // the last one flies on where it was, neither reset nor moved.
    [Fact]
    public void A_kept_effect_played_again_bursts_only_at_the_new_place_and_leaves_the_last_burst_as_it_was()
    {
        var blood = Keeper.Get(LevelEffects.Blood);
        var first = new Vector2(-3f, 1f);
        var second = new Vector2(4f, -2f);
        LevelEffects.PlayAt(blood, first);
        Host.Step(3);
        // A copy taken before the second burst, so the live particles can be compared with it
        // afterwards.
        var earlier = blood.Particles.ToArray();
        LevelEffects.PlayAt(blood, second);
        Assert.Equal(earlier, blood.Particles[..earlier.Length].ToArray());
        // New particles are appended behind the old ones, so the slice from earlier.Length holds
        // just the second burst. This relies on no old particle dying within the three steps.
        var fresh = blood.Particles[earlier.Length..].ToArray();
        Assert.Equal(blood.BurstCount, fresh.Length);
        Assert.All(fresh, p => Assert.Equal(0f, p.Age));
        Assert.All(fresh, p => Assert.Equal(second, p.Position));
        Host.Step();
        Assert.All(blood.Particles[..earlier.Length].ToArray(), p => Assert.True(Vector2.Distance(p.Position, first) < Vector2.Distance(p.Position, second)));
    }

    [Fact]
    public void An_owner_takes_the_kept_effect_of_its_scene_the_first_time_it_plays_and_keeps_it()
    {
        var owner = Spawn<Probe>("owner");
        ParticleEffect? field = null;
        // The field goes in null and by reference, so the first play fills it and the second must
        // leave the same effect in it.
        LevelEffects.PlayAt(owner, ref field, LevelEffects.JumpUp, new Vector2(1f, 2f));
        Assert.Same(Keeper.Get(LevelEffects.JumpUp), field);
        Assert.True(field!.IsPlaying);
        var kept = field;
        LevelEffects.PlayAt(owner, ref field, LevelEffects.JumpUp, Vector2.Zero);
        Assert.Same(kept, field);
    }

    private sealed class Probe : Component;
}
