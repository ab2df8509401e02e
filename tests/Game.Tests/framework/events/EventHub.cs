/*
 * Lets one test body drive either dispatcher copy by putting their static methods behind virtual
 * calls. Two nested classes forward each call unchanged to the Brim or the Kiln dispatcher, and
 * the two static fields hand out their instances. A hub keeps no state of its own: registrations
 * live in the dispatcher behind it, so they outlast a test unless it removes them.
 */
namespace Game.Tests.Framework.Events;

/// <summary>Either copy of the event dispatcher behind one face, so shared behaviour is tested on both.</summary>
public abstract class EventHub
{
    /// <summary>
    /// Inside this class the names Brim and Kiln mean these fields, not the namespaces, which is
    /// why the signatures and calls below start with global::.
    /// </summary>
    public static readonly EventHub Brim = new BrimHub();
    public static readonly EventHub Kiln = new KilnHub();

    /// <summary>
    /// The two copies declare separate IEventArgs interfaces. Requiring both lets one record type
    /// pass through either hub, and the overrides inherit these constraints without repeating them.
    /// </summary>
    public abstract void Add<T>(Action<T> callback) where T : struct, global::Brim.Base.Events.IEventArgs, global::Kiln.Engine.Events.IEventArgs;
    public abstract void Remove<T>(Action<T> callback) where T : struct, global::Brim.Base.Events.IEventArgs, global::Kiln.Engine.Events.IEventArgs;
    public abstract void Dispatch<T>(T record) where T : struct, global::Brim.Base.Events.IEventArgs, global::Kiln.Engine.Events.IEventArgs;

    /// <summary>
    /// Integer and string keys have separate overloads, so the argument's static type picks the
    /// channel.
    /// </summary>
    public abstract void Add(int key, Action callback);
    public abstract void Remove(int key, Action callback);
    public abstract void Dispatch(int key);

    public abstract void Add(string key, Action callback);
    public abstract void Remove(string key, Action callback);
    public abstract void Dispatch(string key);

    private sealed class BrimHub : EventHub
    {
        /// <summary>
        /// T is inferred from the callback, so the record type a test names reaches the dispatcher
        /// unchanged.
        /// </summary>
        public override void Add<T>(Action<T> callback) => global::Brim.Base.Events.EventDispatcher.AddListener(callback);
        public override void Remove<T>(Action<T> callback) => global::Brim.Base.Events.EventDispatcher.RemoveListener(callback);
        public override void Dispatch<T>(T record) => global::Brim.Base.Events.EventDispatcher.Dispatch(record);
        public override void Add(int key, Action callback) => global::Brim.Base.Events.EventDispatcher.AddListener(key, callback);
        public override void Remove(int key, Action callback) => global::Brim.Base.Events.EventDispatcher.RemoveListener(key, callback);
        public override void Dispatch(int key) => global::Brim.Base.Events.EventDispatcher.Dispatch(key);
        public override void Add(string key, Action callback) => global::Brim.Base.Events.EventDispatcher.AddListener(key, callback);
        public override void Remove(string key, Action callback) => global::Brim.Base.Events.EventDispatcher.RemoveListener(key, callback);
        public override void Dispatch(string key) => global::Brim.Base.Events.EventDispatcher.Dispatch(key);
        /// <summary>
        /// Gives a theory case a readable hub name in place of the nested type's name.
        /// </summary>
        public override string ToString() => "Brim";
    }

    /// <summary>
    /// Mirrors BrimHub call for call; a method added to EventHub needs a forwarder in both classes.
    /// </summary>
    private sealed class KilnHub : EventHub
    {
        public override void Add<T>(Action<T> callback) => global::Kiln.Engine.Events.EventDispatcher.AddListener(callback);
        public override void Remove<T>(Action<T> callback) => global::Kiln.Engine.Events.EventDispatcher.RemoveListener(callback);
        public override void Dispatch<T>(T record) => global::Kiln.Engine.Events.EventDispatcher.Dispatch(record);
        public override void Add(int key, Action callback) => global::Kiln.Engine.Events.EventDispatcher.AddListener(key, callback);
        public override void Remove(int key, Action callback) => global::Kiln.Engine.Events.EventDispatcher.RemoveListener(key, callback);
        public override void Dispatch(int key) => global::Kiln.Engine.Events.EventDispatcher.Dispatch(key);
        public override void Add(string key, Action callback) => global::Kiln.Engine.Events.EventDispatcher.AddListener(key, callback);
        public override void Remove(string key, Action callback) => global::Kiln.Engine.Events.EventDispatcher.RemoveListener(key, callback);
        public override void Dispatch(string key) => global::Kiln.Engine.Events.EventDispatcher.Dispatch(key);
        public override string ToString() => "Kiln";
    }
}
