namespace Platform.Core;

/// <summary>
/// The services of one engine, one object per type: the parts of a game put the services they offer here
/// and take the ones they need from here, so two engines in one process never share one. Reached with
/// <see cref="For"/> from the engine a part runs in (a component's own <c>Engine</c>, or
/// <see cref="Engine.Current"/> where no scene object is at hand).
/// </summary>
public sealed class Registry : IEngineExtension<Registry>
{
    private readonly Dictionary<Type, object> _services = new();

    private Registry() { }

    /// <summary>The registry of <paramref name="engine"/>, made on first use.</summary>
    // An engine extension rather than a system: event dispatch and singleton lookups reach it many times a
    // frame, and it has no work of its own at any point of the frame.
    public static Registry For(Engine engine) => engine.Get<Registry>();

    static Registry IEngineExtension<Registry>.Create(Engine engine) => new();

    /// <summary>The service of type <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of type <typeparamref name="T"/>, or none when nothing was put or made.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Puts <paramref name="service"/> as the service of type <typeparamref name="T"/>, replacing any before it.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Takes the service of type <typeparamref name="T"/> out; true when there was one.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
