namespace Kiln.Engine.Events;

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
        /// The handlers of record type <typeparamref name="T"/>, held once each. A dispatch first copies the
        /// held callbacks into a reused key list, then calls each one the live table still holds.
        /// </summary>
        public sealed class Listener<T> : Listener where T : struct, IEventArgs
        {
            private readonly CallbackSlots<T> listeners;

            // One key list per nesting depth: a dispatch of T from inside a handler of T must not refill
            // the list that the outer dispatch is still walking. cacheKeys is the outermost one.
            private readonly List<List<HeldCallback>> _nestedKeys = new(1);
            private readonly List<HeldCallback> cacheKeys;
            private int _depth;

            public Listener(int capacity)
            {
                listeners = new CallbackSlots<T>(capacity);
                cacheKeys = new List<HeldCallback>(capacity);
                _nestedKeys.Add(cacheKeys);
            }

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
                if (_depth == _nestedKeys.Count) _nestedKeys.Add(new List<HeldCallback>(cacheKeys.Capacity));
                var keys = _nestedKeys[_depth];
                keys.Clear();
                for (var slot = 0; slot < listeners.SlotCount; slot++)
                {
                    var held = listeners[slot];
                    if (held is not null) keys.Add(new HeldCallback(slot, held));
                }
                _depth++;
                try
                {
                    for (var i = 0; i < keys.Count; i++)
                    {
                        var (slot, key) = keys[i];
                        // Still in its slot is the common case; otherwise ask the table, which also
                        // finds a callback that was removed and registered again meanwhile.
                        var live = ReferenceEquals(listeners[slot], key) ? key : listeners.Find(key);
                        live?.Invoke(record);
                    }
                }
                finally
                {
                    _depth--;
                    keys.Clear(); // let go of handlers that were removed meanwhile
                }
            }

            public override void Dispatch(IEventArgs record) => Dispatch((T)record);

            private readonly record struct HeldCallback(int Slot, Action<T> Callback);
        }
    }
}
