namespace Brim.Base.Events;

public static partial class EventDispatcher
{
    /// <summary>A keyed channel of parameterless callbacks; a callback added twice is called twice.</summary>
    public sealed class Dispatcher<T> where T : notnull
    {
        private const int ListenerCapacity = 8;

        private readonly Dictionary<T, Listener> listeners;

        public Dispatcher(int capacity) => listeners = new Dictionary<T, Listener>(capacity);

        public void AddListener(T key, Action callback)
        {
            if (!listeners.TryGetValue(key, out var listener))
            {
                listener = new Listener(ListenerCapacity);
                listeners.Add(key, listener);
            }
            listener.AddListener(callback);
        }

        public void RemoveListener(T key, Action callback)
        {
            if (listeners.TryGetValue(key, out var listener)) listener.RemoveListener(callback);
        }

        public void Dispatch(T key)
        {
            if (listeners.TryGetValue(key, out var listener)) listener.Dispatch();
        }

        /// <summary>The callbacks of one key, in registration order, duplicates allowed.</summary>
        public sealed class Listener
        {
            private readonly List<Action> listeners;

            public Listener(int capacity) => listeners = new List<Action>(capacity);

            public int Count => listeners.Count;

            public void AddListener(Action callback)
            {
                if (callback is not null) listeners.Add(callback);
            }

            public void RemoveListener(Action callback)
            {
                if (callback is not null) listeners.Remove(callback);
            }

            /// <summary>Walks the live list; the list's enumerator refuses to go on once a handler changed it.</summary>
            public void Dispatch()
            {
                foreach (var callback in listeners) callback();
            }
        }
    }
}
