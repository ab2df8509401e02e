namespace Platform.Core;

public sealed partial class Engine
{
    private readonly Dictionary<Type, object> _extensions = new();

    /// <summary>
    /// The extension of type <typeparamref name="T"/> that this engine keeps, made by
    /// <see cref="IEngineExtension{TSelf}.Create"/> the first time it is asked for and kept for the
    /// engine's life; every later call answers the same instance.
    /// </summary>
    public T Get<T>() where T : class, IEngineExtension<T>
    {
        if (_extensions.TryGetValue(typeof(T), out var kept)) return (T)kept;
        var made = T.Create(this);
        _extensions.Add(typeof(T), made);
        return made;
    }
}
