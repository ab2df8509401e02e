namespace Kiln.Engine.Events;

/// <summary>
/// An event that carries one value to handlers bound in code. Handlers run in the order they were
/// added; one added or removed while the event runs takes effect from the next invocation.
/// </summary>
[Serializable]
public abstract class ValueEvent<T>
{
    private readonly List<Action<T>> _handlers = new();
    private Action<T>[] _snapshot = [];
    private bool _dirty;

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action<T> handler)
    {
        if (handler is null) return;
        _handlers.Add(handler);
        _dirty = true;
    }

    public void RemoveListener(Action<T> handler)
    {
        if (handler is not null && _handlers.Remove(handler)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _handlers.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = _handlers.ToArray();
            _dirty = false;
        }
        var handlers = _snapshot;
        for (var i = 0; i < handlers.Length; i++) handlers[i](value);
    }
}
