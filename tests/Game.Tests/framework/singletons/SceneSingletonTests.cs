/*
 * Exercises three singleton bases for components: the Brim and Kiln ones, whose Instance searches
 * the scene, and SingletonResource, whose Instance builds an object from a registered template.
 * Nested managers give each base a concrete type, and For wraps a manager's static members in a
 * Variant so that one theory can cover several bases. The tests follow the registration as it is
 * set, by a component's wake or by a lookup, and cleared by destruction. A destroyed object is
 * gone after Host.Step, not at once.
 */
using Game.Tests.Support;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Game.Tests.Framework.Singletons;

/// <summary>The three scene-object singleton bases: lookup, duplicates and destruction.</summary>
public sealed class SceneSingletonTests : GameHostFixture
{
    public sealed class BrimManager : Brim.InGame.Singleton.Singleton<BrimManager>
    {
        /// <summary>
        /// Counts OnAwake calls, so a test can tell a manager that was set up once from one set up
        /// twice or turned away.
        /// </summary>
        public int SetUps;
        protected override void OnAwake() => SetUps++;
    }

    public sealed class KilnManager : Kiln.Engine.Utilities.Singleton<KilnManager>;

    public sealed class ResourceManager : SingletonResource<ResourceManager>
    {
        public int SetUps;
        protected override void OnAwake() => SetUps++;
    }

    /// <summary>Looks the manager up from its own wake, before a manager later in the scene has woken.</summary>
    public sealed class EarlyLooker : Component
    {
        public BrimManager? Found;
        /// <summary>
        /// Stays -1 if the lookup finds nothing, which keeps that case apart from 0, a manager
        /// found before its set-up.
        /// </summary>
        public int SetUpsSeen = -1;

        protected override void Awake()
        {
            Found = BrimManager.Instance;
            SetUpsSeen = Found?.SetUps ?? -1;
        }
    }

    /// <summary>
    /// Static members cannot be reached through an instance, so delegates carry them. HasInstance
    /// is a function, not a value, because the answer changes during a test.
    /// </summary>
    private sealed record Variant(Func<SceneObject, Component> Add, Func<Component?> Instance, Func<bool> HasInstance, string FullName);

    /// <summary>
    /// "Resource" has no arm of its own and takes the default one.
    /// </summary>
    private static Variant For(string name) => name switch
    {
        "Brim" => new(o => o.AddComponent<BrimManager>(), () => BrimManager.Instance, () => BrimManager.HasInstance, typeof(BrimManager).FullName!),
        "Kiln" => new(o => o.AddComponent<KilnManager>(), () => KilnManager.Instance, () => KilnManager.HasInstance, typeof(KilnManager).FullName!),
        _ => new(o => o.AddComponent<ResourceManager>(), () => ResourceManager.Instance, () => ResourceManager.HasInstance, typeof(ResourceManager).FullName!),
    };

    public static TheoryData<string> Variants => new() { "Brim", "Kiln", "Resource" };

    /// <summary>
    /// Leaves out the resource base, whose lookup uses a template instead of searching and logs a
    /// different message.
    /// </summary>
    public static TheoryData<string> LookupVariants => new() { "Brim", "Kiln" };

    private void LoadScene(Action<Scene> build)
    {
        // The scene must be registered under its index before it can be loaded by it. The load
        // finishes while the host runs, so callers get back control once scene 3 is active.
        Engine.Scenes.Register(3, "Singletons", build);
        Engine.Scenes.LoadSceneAsync(3);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneIndex == 3, 1));
    }

    [Fact]
    public void A_lookup_before_the_manager_woke_registers_it_and_its_set_up_still_runs_once()
    {
        EarlyLooker? looker = null;
        BrimManager? manager = null;
        LoadScene(scene =>
        {
            // The looker is created first so that it wakes first. Its lookup finds the manager
            // with SetUps at 0; the manager's own wake then raises it to 1.
            looker = scene.CreateObject("looker").AddComponent<EarlyLooker>();
            manager = scene.CreateObject("manager").AddComponent<BrimManager>();
        });

        Assert.Same(manager, looker!.Found);
        Assert.Equal(0, looker.SetUpsSeen); // found before its own wake
        Assert.Equal(1, manager!.SetUps);
        Assert.True(BrimManager.HasInstance);
        // The manager wakes to find itself already registered and must not report itself as a
        // duplicate.
        Assert.False(LogLines.Contains("[SINGLETON]"));
    }

    [Theory, MemberData(nameof(Variants))]
    public void A_second_copy_warns_and_is_gone_at_the_end_of_the_frame_then_the_first_is_found_again(string name)
    {
        var v = For(name);
        var first = v.Add(SceneObject.Create("first"));
        // The first copy registered when it was added, so this one is the duplicate that gets the
        // warning and is destroyed.
        var second = v.Add(SceneObject.Create("second"));

        Assert.True(LogLines.Contains($"[SINGLETON] There is more than one instance of class {v.FullName} in the scene!", LogLevel.Warning));
        Assert.True(second.SceneObject.IsAlive()); // until the end of the frame
        Assert.Same(first, v.Instance());

        Host.Step();

        Assert.False(second.SceneObject.IsAlive());
        // The scene bases forget whichever object was registered and search again; the resource base,
        // whose lookup would make a fresh copy, keeps the first registered.
        Assert.Equal(name == "Resource", v.HasInstance());
        // For the scene bases this read searches again and registers the first copy, so it has to
        // come before the HasInstance check below.
        Assert.Same(first, v.Instance());
        Assert.True(v.HasInstance());
        // KilnManager has no counter, so these checks apply to the other two. The first copy is
        // not set up again by the new search, and the duplicate is turned away before OnAwake,
        // leaving its count at 0.
        if (first is BrimManager b) Assert.Equal(1, b.SetUps);
        if (second is BrimManager dup) Assert.Equal(0, dup.SetUps);
        if (first is ResourceManager r) Assert.Equal(1, r.SetUps);
    }

    [Theory, MemberData(nameof(Variants))]
    public void Destroying_the_registered_object_clears_the_registration(string name)
    {
        var v = For(name);
        var only = v.Add(SceneObject.Create("only"));
        // Proves there was a registration to clear; otherwise the last check could pass for an
        // object that never registered.
        Assert.True(v.HasInstance());

        SceneObject.Destroy(only.SceneObject);
        Host.Step();

        Assert.False(v.HasInstance());
    }

    [Theory, MemberData(nameof(LookupVariants))]
    public void Without_an_object_the_lookup_logs_and_answers_none_every_time(string name)
    {
        var v = For(name);
        var message = $"[SINGLETON] The class {v.FullName} could not be found in the scene!";

        Assert.Null(v.Instance());
        Assert.Null(v.Instance());

        // One message per read: a failed lookup is not remembered, so the next one searches again.
        Assert.Equal(2, LogLines.Count(message));
        Assert.True(LogLines.Contains(message, LogLevel.Error));
    }

    [Theory, MemberData(nameof(LookupVariants))]
    public void After_the_registered_object_is_destroyed_the_lookup_finds_another(string name)
    {
        var v = For(name);
        var first = v.Add(SceneObject.Create("first"));
        SceneObject.Destroy(first.SceneObject);
        Host.Step();
        var inactive = SceneObject.Create("later");
        // Must come before the component is added, since adding it to an active object would wake
        // and register it.
        inactive.SetActive(false);
        var later = v.Add(inactive); // not woken, so not registered by its own wake

        Assert.Null(v.Instance()); // an inactive object is not found
        inactive.SetActive(true);
        Assert.Same(later, v.Instance());
    }

    [Fact]
    public void Resource_singleton_is_made_once_from_its_template()
    {
        var built = 0;
        Engine.Resources.RegisterTemplate(typeof(ResourceManager).FullName!, () =>
        {
            built++;
            var o = new SceneObject("made");
            o.AddComponent<ResourceManager>();
            return o;
        });

        var a = ResourceManager.Instance;
        var b = ResourceManager.Instance;

        Assert.NotNull(a);
        Assert.Same(a, b);
        // Two reads ran the factory once, so the second was answered from the registration.
        Assert.Equal(1, built);
        Assert.Equal(1, a.SetUps);
        Assert.Contains(a.SceneObject, Engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Resource_singleton_without_a_template_logs_and_makes_nothing()
    {
        var roots = Engine.Scenes.ActiveScene.Roots.Count;

        Assert.Null(ResourceManager.Instance);

        Assert.True(LogLines.Contains($"[SINGLETON] The prefab {typeof(ResourceManager).FullName} could not be found in resource folder!", LogLevel.Error));
        Assert.Equal(roots, Engine.Scenes.ActiveScene.Roots.Count);
        Assert.False(ResourceManager.HasInstance);
    }

    [Fact]
    public void Resource_template_without_the_component_is_refused_and_its_copy_removed()
    {
        // The factory stores its object here because Instance answers null and gives the test no
        // other way to reach it.
        SceneObject? made = null;
        Engine.Resources.RegisterTemplate(typeof(ResourceManager).FullName!, () => made = new SceneObject("wrong"));

        Assert.Null(ResourceManager.Instance);
        Host.Step();

        Assert.False(made.IsAlive());
        Assert.True(LogLines.Contains("[SINGLETON] The prefab", LogLevel.Error));
    }
}
