namespace Brim.Base.Events;

public static partial class EventDispatcher
{
    public sealed partial class GenericDispatcher
    {
        /// <summary>The handlers of one record type, as seen without knowing the type.</summary>
        public abstract class Listener
        {
            /// <summary>Number of handlers held.</summary>
            public abstract int Count { get; }

            /// <summary>Calls the handlers with a boxed record; a record of another type is an invalid-cast error.</summary>
            public abstract void Dispatch(IEventArgs record);

            /// <summary>
            /// Wraps a typed callback as one taking any record: the wrapper does nothing when the callback
            /// is empty and otherwise converts the record back to <typeparamref name="T"/>.
            /// </summary>
            public static Action<IEventArgs> ToConvert<T>(Action<T>? callback) where T : struct, IEventArgs =>
                record =>
                {
                    if (callback is null) return;
                    callback((T)record);
                };
        }

        /// <summary>
        /// The handlers of record type <typeparamref name="T"/>, held once each, walked live in slot order.
        /// </summary>
        public sealed class Listener<T> : Listener where T : struct, IEventArgs
        {
            private readonly CallbackSlots<T> listeners;

            public Listener(int capacity) => listeners = new CallbackSlots<T>(capacity);

            public override int Count => listeners.Count;

            public void AddListener(Action<T> callback)
            {
                if (callback is not null) listeners.Add(callback);
            }

            public void RemoveListener(Action<T> callback)
            {
                if (callback is not null) listeners.Remove(callback);
            }

            public void Dispatch(T record)
            {
                var version = listeners.Version;
                for (var slot = 0; slot < listeners.SlotCount; slot++)
                {
                    var callback = listeners[slot];
                    if (callback is null) continue;
                    callback(record);
                    if (listeners.Version != version)
                        throw new InvalidOperationException($"The handlers of {typeof(T).Name} were changed during its dispatch.");
                }
            }

            public override void Dispatch(IEventArgs record) => Dispatch((T)record);
        }
    }
}
