namespace Kiln.Engine.Events;

/// <summary>
/// The engine framework's publish-and-subscribe hub: integer keys and string keys of parameterless
/// callbacks, and typed records keyed by their type. Handlers run inside the publisher's call and may
/// add or remove handlers while it runs: keyed handlers are walked from the most recent registration
/// back to the first, and a typed dispatch calls the handlers held when it began that are still held.
/// Handlers added during a dispatch are first called by the next one. Nothing is ever cleared by the
/// hub: whoever registers must unregister.
/// </summary>
public static partial class EventDispatcher
{
    private const int ChannelCapacity = 64;

    private static readonly Dispatcher<int> integerDispatcher = new(ChannelCapacity);
    private static readonly Dispatcher<string> stringDispatcher = new(ChannelCapacity);
    private static readonly GenericDispatcher genericDispatcher = new(ChannelCapacity);

    public static void AddListener(int key, Action callback) => integerDispatcher.AddListener(key, callback);
    public static void RemoveListener(int key, Action callback) => integerDispatcher.RemoveListener(key, callback);
    public static void Dispatch(int key) => integerDispatcher.Dispatch(key);

    public static void AddListener(string key, Action callback) => stringDispatcher.AddListener(key, callback);
    public static void RemoveListener(string key, Action callback) => stringDispatcher.RemoveListener(key, callback);
    public static void Dispatch(string key) => stringDispatcher.Dispatch(key);

    /// <summary>Registers <paramref name="callback"/> for records of type <typeparamref name="T"/>; registering it again changes nothing.</summary>
    public static void AddListener<T>(Action<T> callback) where T : struct, IEventArgs => genericDispatcher.AddListener(callback);

    public static void RemoveListener<T>(Action<T> callback) where T : struct, IEventArgs => genericDispatcher.RemoveListener(callback);

    /// <summary>Calls every handler of <typeparamref name="T"/>, each with its own copy of <paramref name="record"/>.</summary>
    public static void Dispatch<T>(T record) where T : struct, IEventArgs => genericDispatcher.Dispatch(record);
}
