using System.Runtime.CompilerServices;

namespace Platform.Scenes;

/// <summary>
/// A thing in a scene: a name, an active flag, a transform with a parent and ordered children, and
/// components that give it behaviour. A new object is detached (in no scene) until it is given a
/// parent or added to a scene; detached objects run no callbacks, which is what template prototypes are.
/// </summary>
/// <remarks>
/// Destroying an object takes effect at the end of the frame. From then on <see cref="IsDestroyed"/> is
/// true and <see cref="SceneObjectExtensions.IsAlive(SceneObject?)"/> answers false, so a stale reference
/// counts as none everywhere.
/// </remarks>
public sealed partial class SceneObject
{
    private static int _nextId;

    /// <summary>Creates a detached, active object with a plain transform.</summary>
    public SceneObject(string name = "Object") : this(name, static o => new Transform(o)) { }

    /// <summary>Creates a detached, active object whose transform is made by <paramref name="makeTransform"/> (interface objects use a rectangle transform).</summary>
    public SceneObject(string name, Func<SceneObject, Transform> makeTransform)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        Transform = makeTransform(this);
    }

    /// <summary>The object's integer identity, unique among all objects made by this process.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>The tag of an object that was given none.</summary>
    public const string Untagged = "Untagged";

    // Tags and layers are rarely given: they wait beside the objects that have one, keyed by the object
    // (and gone with it), so the many objects of a level that never get one carry no field for them.
    private sealed class Marks
    {
        public string Tag = Untagged;
        public int Layer;
    }

    private static readonly ConditionalWeakTable<SceneObject, Marks> GivenMarks = new();

    private Marks? MarksOrNull => GivenMarks.TryGetValue(this, out var marks) ? marks : null;

    /// <summary>A free-form tag for grouping objects.</summary>
    public string Tag
    {
        get => MarksOrNull?.Tag ?? Untagged;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == Untagged && MarksOrNull is null) return;
            GivenMarks.GetOrCreateValue(this).Tag = value;
        }
    }

    /// <summary>The object's layer (0–31), used by layer masks.</summary>
    public int Layer
    {
        get => MarksOrNull?.Layer ?? 0;
        set
        {
            if (value == 0 && MarksOrNull is null) return;
            GivenMarks.GetOrCreateValue(this).Layer = value;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to, or none while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The engine running the object's scene, or none while detached.</summary>
    public Core.Engine? Engine => Scene?.Engine;

    /// <summary>The template this object was built from, or none for objects built by hand.</summary>
    public Template? Template { get; internal set; }

    /// <summary>True once the object's destruction has taken effect.</summary>
    public bool IsDestroyed
    {
        get => Has(State.Destroyed);
        private set => Set(State.Destroyed, value);
    }

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending
    {
        get => Has(State.DestroyPending);
        private set => Set(State.DestroyPending, value);
    }

    /// <summary>Creates an object under <paramref name="parent"/>, or at the top of the current engine's active scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        Attach(obj, parent);
        return obj;
    }

    /// <summary>Places a detached object under <paramref name="parent"/> (keeping its local values) or at the top of the active scene.</summary>
    public static void Attach(SceneObject obj, Transform? parent)
    {
        if (parent is not null) obj.Transform.SetParent(parent, false);
        else Core.Engine.Current.Scenes.ActiveScene.Add(obj);
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/> under <paramref name="parent"/> (or at the top of the active scene). None when the template's factory fails.</summary>
    public static SceneObject? Instantiate(Template? template, Transform? parent = null) => template?.Instantiate(parent);

    /// <summary>
    /// Builds a fresh copy of the template that <paramref name="original"/> came from. Objects built by hand
    /// have no template to copy; for them this logs an error and answers none.
    /// </summary>
    public static SceneObject? Instantiate(SceneObject? original, Transform? parent = null)
    {
        if (original is null || original.IsDestroyed) return null;
        if (original.Template is null)
        {
            Diagnostics.Log.Error($"Cannot copy '{original.Name}': it was not made from a template.");
            return null;
        }
        return original.Template.Instantiate(parent);
    }

    /// <summary>Asks for the object and everything below it to be destroyed at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        var engine = obj.Engine;
        if (engine is null)
        {
            obj.DestroyNow();
            return;
        }
        obj.IsDestroyPending = true;
        engine.Runner.QueueDestroy(obj);
    }

    /// <summary>Moves the object's top-level ancestor into the scene that survives scene changes.</summary>
    public void KeepAcrossScenes()
    {
        var engine = Engine ?? Core.Engine.CurrentOrNull;
        if (engine is null) return;
        var root = Transform.Root.SceneObject;
        var persistent = engine.Scenes.PersistentScene;
        if (root.Scene == persistent) return;
        root.Scene?.RemoveRootInternal(root);
        persistent.AddRootInternal(root);
        root.SetSceneRecursive(persistent);
        root.RefreshActivity();
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
