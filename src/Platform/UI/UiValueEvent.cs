/*
 * Keeps listeners in the order they were added and hands them one value. Invoke calls from a copy,
 * so a listener can change the list without disturbing the loop.
 */
namespace Platform.UI;

/// <summary>A list of listeners for an event that carries a value (a slider's value, a toggle's state).</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _running = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var n = _listeners.Count;
        if (n == 0) return;
        if (_running.Length < n) _running = new Action<T>[n];
        _listeners.CopyTo(_running);
        // Bounded by n, because the reused buffer may be longer than the list.
        for (var i = 0; i < n; i++)
        {
            var l = _running[i];
            // Drops the reference so the buffer does not keep a removed listener alive.
            _running[i] = null!;
            try { l(value); }
            catch (Exception e) { Diagnostics.Log.Exception("Interface event listener", e); }
        }
    }
}
