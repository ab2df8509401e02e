using Platform.Diagnostics;

namespace Platform.Scenes;

/// <summary>
/// A recipe for an object: a factory that builds it. The prototype is built once, detached, so its
/// fields can be read without putting anything in a scene; <see cref="Instantiate"/> builds a fresh
/// copy from the same factory each time.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _factory;
    private SceneObject? _prototype;
    private bool _prototypeFailed;

    public Template(string path, Func<SceneObject> factory)
    {
        Path = path;
        _factory = factory;
    }

    /// <summary>The resource path or name the template is known by.</summary>
    public string Path { get; }

    /// <summary>The detached prototype, built on first use; none when the factory fails.</summary>
    public SceneObject? Prototype
    {
        get
        {
            if (_prototype is not null || _prototypeFailed) return _prototype;
            _prototype = Build();
            _prototypeFailed = _prototype is null;
            return _prototype;
        }
    }

    /// <summary>The prototype's component of type <typeparamref name="T"/> (read it, never change it).</summary>
    public T? Get<T>() where T : class => Prototype?.GetComponent<T>();

    /// <summary>Builds a copy under <paramref name="parent"/> (keeping the factory's local placement) or at the top of the active scene.</summary>
    public SceneObject? Instantiate(Transform? parent = null)
    {
        var obj = Build();
        if (obj is null) return null;
        SceneObject.Attach(obj, parent);
        return obj;
    }

    /// <summary>Builds a copy and answers its component of type <typeparamref name="T"/>.</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent)?.GetComponent<T>();

    private SceneObject? Build()
    {
        try
        {
            var obj = _factory();
            obj.Template = this;
            return obj;
        }
        catch (Exception e)
        {
            Log.Error($"Template '{Path}' could not be built: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    public override string ToString() => Path;
}
