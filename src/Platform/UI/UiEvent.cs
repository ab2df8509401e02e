namespace Platform.UI;

/// <summary>
/// A list of listeners for an interface event (a click, a value change). Listeners added or removed
/// while it runs take effect from the next run; a failing listener is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _running = Array.Empty<Action>();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Removes the listeners added after the first <paramref name="count"/>, newest last, as they stand.</summary>
    public void RemoveListenersAfter(int count)
    {
        if (count < 0) count = 0;
        if (count < _listeners.Count) _listeners.RemoveRange(count, _listeners.Count - count);
    }

    public void Invoke()
    {
        var n = _listeners.Count;
        if (n == 0) return;
        if (_running.Length < n) _running = new Action[n];
        _listeners.CopyTo(_running);
        for (var i = 0; i < n; i++)
        {
            var l = _running[i];
            _running[i] = null!;
            try { l(); }
            catch (Exception e) { Diagnostics.Log.Exception("Interface event listener", e); }
        }
    }
}
