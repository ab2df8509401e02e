/*
 * Routes each record to the handlers registered for its exact struct type, through a dictionary
 * that gains an entry at the first registration of a type and keeps it even when the last handler
 * leaves. Removing from or dispatching to a type without an entry does nothing.
 */
namespace Kiln.Engine.Events;

public static partial class EventDispatcher
{
    /// <summary>The typed channel: one listener per record type.</summary>
    public sealed partial class GenericDispatcher
    {
        private const int ListenerCapacity = 8;

        private readonly Dictionary<Type, Listener> listeners;

        public GenericDispatcher(int capacity) => listeners = new Dictionary<Type, Listener>(capacity);

        public void AddListener<T>(Action<T> callback) where T : struct, IEventArgs
        {
            // Leaving before the lookup keeps a null callback from creating an empty listener.
            if (callback is null) return;
            if (!listeners.TryGetValue(typeof(T), out var listener))
            {
                // A Listener<T> is stored only under typeof(T), so the casts in this class hold.
                listener = new Listener<T>(ListenerCapacity);
                listeners.Add(typeof(T), listener);
            }
            ((Listener<T>)listener).AddListener(callback);
        }

        public void RemoveListener<T>(Action<T> callback) where T : struct, IEventArgs
        {
            if (callback is null) return;
            if (listeners.TryGetValue(typeof(T), out var listener)) ((Listener<T>)listener).RemoveListener(callback);
        }

        /// <summary>Reaches only the listener made for the declared type <typeparamref name="T"/>.</summary>
        public void Dispatch<T>(T record) where T : struct, IEventArgs
        {
            if (listeners.TryGetValue(typeof(T), out var listener)) ((Listener<T>)listener).Dispatch(record);
        }
    }
}
