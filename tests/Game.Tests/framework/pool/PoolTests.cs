/*
 * Checks spawning, recycling and destruction through PoolFace, so the theories run once for each
 * manager. Setup puts a manager in the scene and returns a template; a test then compares the
 * counts as (spawned, recycled, total), the tallies kept by Counter, and where the copies sit in
 * the hierarchy. Destroyed objects stay alive until the host advances, so the tests call Host.Step
 * before they expect IsAlive to be false. The last two tests stand apart: one spawns under a
 * parent, the other follows a particle effect with no pool manager.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Scenes;

namespace Game.Tests.Framework.Pool;

public sealed class PoolTests : GameHostFixture
{
    /// <summary>
    /// MemberData finds this by name and runs a theory with Game, then with Kiln.
    /// </summary>
    public static TheoryData<PoolFace> Faces => new() { PoolFace.Game, PoolFace.Kiln };

    /// <summary>
    /// Filled by Setup, so a test that skips Setup must not read it. xUnit creates a new test
    /// object per case, so no manager carries over in this field.
    /// </summary>
    private Component _manager = null!;

    /// <summary>A template object with a counter, and a counting child that the pool must not notify.</summary>
    private static SceneObject MakeTemplate(string name = "spark")
    {
        var template = new Template(name, () =>
        {
            var o = new SceneObject(name);
            o.AddComponent<Counter>();
            var child = new SceneObject(name + ".glow");
            child.AddComponent<Counter>();
            child.Transform.SetParent(o.Transform, false);
            return o;
        });
        // Tests pass this very object as the template, and GetTemplate must answer the same
        // reference.
        return template.Prototype!;
    }

    private SceneObject Setup(PoolFace pool)
    {
        _manager = pool.AddManager(SceneObject.Create("pool"));
        // Keeps the manager off the origin: a copy that took its parent's position would show up
        // at (10, 0) instead of at zero.
        _manager.Transform.Position = new Vector2(10, 0);
        return MakeTemplate();
    }

    [Theory, MemberData(nameof(Faces))]
    public void Auto_pool_makes_four_idle_copies_and_hands_out_the_first(PoolFace pool)
    {
        var template = Setup(pool);

        var copy = pool.Spawned(template, autoPool: true)!;

        // Four copies are made and one goes out, leaving 1 + 3 = 4.
        Assert.Equal((1, 3, 4), pool.Counts(template));
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(_manager.Transform, copy.Transform.Parent); // stays under the manager until moved
        Assert.True(pool.IsPooling(copy));
        Assert.Same(template, pool.GetTemplate(copy));
        foreach (var idle in pool.AllRecycled(template))
        {
            Assert.False(idle.ActiveInHierarchy);
            Assert.Same(_manager.Transform, idle.Transform.Parent);
        }
        var counter = copy.GetComponent<Counter>()!;
        Assert.Equal(1, counter.Spawns);
        // Child 0 is the glow object. Its count stays 0 because the notification stops at the
        // copy's own object.
        Assert.Equal(0, copy.Transform.GetChild(0).SceneObject.GetComponent<Counter>()!.Spawns);
    }

    [Theory, MemberData(nameof(Faces))]
    public void Fifth_spawn_with_four_out_makes_a_new_copy_at_the_top_level(PoolFace pool)
    {
        var template = Setup(pool);
        for (var i = 0; i < 4; i++) pool.Spawned(template, true);

        // The loop has used up the four pooled copies, so this call finds none idle and makes one.
        // Unlike those four, it gets no parent.
        var fifth = pool.Spawned(template, true)!;

        Assert.Equal((5, 0, 5), pool.Counts(template));
        Assert.Null(fifth.Transform.Parent);
        Assert.Contains(fifth, Engine.Scenes.ActiveScene.Roots);
        Assert.Equal(1, fifth.GetComponent<Counter>()!.Spawns);
    }

    [Theory, MemberData(nameof(Faces))]
    public void Recycled_copies_are_handed_out_again_first_in_first_out(PoolFace pool)
    {
        var template = Setup(pool);
        // ToArray is needed because Select is lazy: without it, each pass over the sequence would
        // spawn again.
        var out4 = Enumerable.Range(0, 4).Select(_ => pool.Spawned(template, true)!).ToArray();
        // Moved out from under the manager first, so the later parent check proves that recycling
        // brings it back.
        out4[2].Transform.SetParent(null, true);

        pool.Recycle(out4[2]);
        pool.Recycle(out4[0]);

        Assert.Equal((2, 2, 4), pool.Counts(template));
        Assert.False(out4[2].ActiveInHierarchy);
        Assert.Same(_manager.Transform, out4[2].Transform.Parent);
        // Copies still out come first, here 1 and 3, followed by the idle ones in the order they
        // were recycled, 2 then 0.
        Assert.Equal([out4[1], out4[3], out4[2], out4[0]], pool.AllPooling(template));
        Assert.Same(out4[2], pool.Spawned(template, true));
        Assert.Same(out4[0], pool.Spawned(template, true));
    }

    [Theory, MemberData(nameof(Faces))]
    public void Each_spawn_and_recycle_notifies_once_and_a_second_recycle_is_ignored(PoolFace pool)
    {
        var template = Setup(pool);
        var copy = pool.Spawned(template, true)!;
        var counter = copy.GetComponent<Counter>()!;

        pool.Recycle(copy);
        // If this call counted, Recycles would be 2.
        pool.Recycle(copy);
        Assert.Equal((1, 1), (counter.Spawns, counter.Recycles));
        Assert.Equal((0, 4, 4), pool.Counts(template));

        // The copy went to the back, behind three idle ones, so it takes four spawns to get it out
        // again and raise Spawns to 2.
        Assert.Same(copy, pool.AllRecycled(template)[^1]);
        for (var i = 0; i < 4; i++) pool.Spawned(template, true);
        Assert.Equal((2, 1), (counter.Spawns, counter.Recycles));
    }

    [Theory, MemberData(nameof(Faces))]
    public void Without_a_pool_and_without_auto_pool_the_copy_is_untracked(PoolFace pool)
    {
        var template = Setup(pool);

        var copy = pool.Spawned(template, autoPool: false)!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.False(pool.IsPooling(copy));
        Assert.False(pool.IsPooled(template));
        // A template with no pool answers zeros instead of failing.
        Assert.Equal((0, 0, 0), pool.Counts(template));
        Assert.Equal(0, copy.GetComponent<Counter>()!.Spawns);

        pool.Recycle(copy); // not the pool's: left as it is
        Assert.True(copy.ActiveInHierarchy);
        Assert.Null(copy.Transform.Parent);
    }

    [Theory, MemberData(nameof(Faces))]
    public void Without_a_manager_nothing_is_made(PoolFace pool)
    {
        // Calls MakeTemplate directly, not Setup, so no manager exists. The roots are counted
        // after the template is made, so it cannot pass for a new object.
        var template = MakeTemplate();
        var roots = Engine.Scenes.ActiveScene.Roots.Count;

        Assert.Null(pool.Spawned(template, true));
        pool.CreatePool(template, 3);

        Assert.Equal(roots, Engine.Scenes.ActiveScene.Roots.Count);
        Assert.False(pool.IsPooled(template));
        Assert.True(LogLines.Contains("PoolManager could not be found in the scene!"));
    }

    [Theory, MemberData(nameof(Faces))]
    public void Destroy_empties_the_pool_but_keeps_it_and_forgets_the_copies(PoolFace pool)
    {
        var template = Setup(pool);
        var handedOut = pool.Spawned(template, true)!;
        // Copied before the destroy: a list that followed the pool would be empty afterwards, and
        // Assert.All would pass on nothing.
        var idle = pool.AllRecycled(template).ToArray();

        pool.Destroy(template);
        Host.Step();

        Assert.False(handedOut.IsAlive());
        Assert.All(idle, o => Assert.False(o.IsAlive()));
        Assert.True(pool.IsPooled(template));
        Assert.Equal((0, 0, 0), pool.Counts(template));
        Assert.False(pool.IsPooling(handedOut));

        var again = pool.Spawned(template, true)!; // the pool grows again, one copy at a time
        // The emptied pool still exists, so auto-pooling does not make a fresh batch of four; one
        // copy is made and handed out.
        Assert.Equal((1, 0, 1), pool.Counts(template));
        Assert.Null(again.Transform.Parent);
    }

    [Theory, MemberData(nameof(Faces))]
    public void Destroy_pool_removes_the_pool_and_destroys_only_its_copies(PoolFace pool)
    {
        var template = Setup(pool);
        var handedOut = pool.Spawned(template, true)!;
        // Made from the same template but not by the pool, so DestroyPool must leave it alone.
        var survivor = SceneObject.Instantiate(template)!;
        pool.DestroyPool(template);

        // The registration goes at once, before the step that ends the copies.
        Assert.False(pool.IsPooled(template));
        Assert.Equal((0, 0, 0), pool.Counts(template));
        Host.Step();
        Assert.False(handedOut.IsAlive());
        Assert.True(survivor.IsAlive());
    }

    [Theory, MemberData(nameof(Faces))]
    public void Recycling_the_template_itself_destroys_its_pool_copies(PoolFace pool)
    {
        var template = Setup(pool);
        var copy = pool.Spawned(template, true)!;

        // Given the template instead of a copy, Recycle has the effect of Destroy: the copies go,
        // the pool stays.
        pool.Recycle(template);
        Host.Step();

        Assert.False(copy.IsAlive());
        Assert.True(pool.IsPooled(template));
        Assert.Equal((0, 0, 0), pool.Counts(template));
    }

    [Theory, MemberData(nameof(Faces))]
    public void Idle_copies_destroyed_by_other_code_are_skipped(PoolFace pool)
    {
        var template = Setup(pool);
        pool.CreatePool(template, 2);
        var idle = pool.AllRecycled(template).ToArray();
        // This copy is next in line. The spawn must pass over it and drop it from the total, so
        // two made minus one lost gives (1, 0, 1).
        SceneObject.Destroy(idle[0]);
        Host.Step();

        var copy = pool.Spawned(template, true)!;

        Assert.Same(idle[1], copy);
        Assert.Equal((1, 0, 1), pool.Counts(template));
    }

    [Theory, MemberData(nameof(Faces))]
    public void Spawning_by_component_answers_the_copy_component(PoolFace pool)
    {
        var template = Setup(pool).GetComponent<Counter>()!;

        var copy = pool.Spawn(template, true)!;

        Assert.NotSame(template, copy);
        Assert.Equal(1, copy.Spawns);
        Assert.True(pool.IsPooling(copy.SceneObject));
    }

    [Fact]
    public void Spawn_with_a_parent_moves_the_copy_keeping_its_world_position()
    {
        var template = Setup(PoolFace.Game).GetComponent<Counter>()!;
        var holder = SceneObject.Create("holder");
        holder.Transform.Position = new Vector2(-3, 4);

        var copy = template.Spawn(holder.Transform, true)!;

        // Copies are made at the origin and wait in the pool where they were made.
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(Vector2.Zero, copy.Transform.Position);
        // The world position stays zero, so the local one is (0, 0) - (-3, 4) = (3, -4).
        Assert.Equal(new Vector2(3, -4), copy.Transform.LocalPosition);
    }

    [Fact]
    public void Effect_object_is_destroyed_when_its_particles_stop()
    {
        var effect = SceneObject.Create("burst");
        var particles = effect.AddComponent(new Platform.Graphics.ParticleEffect { BurstCount = 5, LifetimeMin = 0.2f, LifetimeMax = 0.2f, Duration = 0.5f });
        effect.AddComponent<ParticalSystemRecycle>();

        particles.Play();
        // At 0.3 the 0.2 lifetime is over but the 0.5 duration is not, so the object must remain.
        // The second run reaches 0.7, past both.
        Host.RunFor(0.3);
        Assert.True(effect.IsAlive());
        Host.RunFor(0.4);

        Assert.False(effect.IsAlive());
    }
}
