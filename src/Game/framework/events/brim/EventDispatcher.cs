namespace Brim.Base.Events;

/// <summary>
/// The game's publish-and-subscribe hub: integer keys and string keys of parameterless callbacks, and
/// typed records keyed by their type. Handlers run inside the publisher's call, in registration order.
/// A handler that adds or removes a handler of the key or record type being dispatched ends that
/// dispatch with an <see cref="InvalidOperationException"/> to the publisher; the change itself stands.
/// Nothing is ever cleared by the hub: whoever registers must unregister.
/// </summary>
public static partial class EventDispatcher
{
    private const int ChannelCapacity = 64;

    /// <summary>The three channels of one engine (kept in its registry), or of a thread that runs no engine.</summary>
    public sealed class Hub
    {
        internal readonly Dispatcher<int> Integers = new(ChannelCapacity);
        internal readonly Dispatcher<string> Strings = new(ChannelCapacity);
        internal readonly GenericDispatcher Records = new(ChannelCapacity);
    }

    // Code that runs outside any engine (a record read on its own, a unit test) gets a hub of its thread.
    [ThreadStatic] private static Hub? _threadHub;

    private static Hub Current => Platform.Core.Engine.CurrentOrNull is { } engine ? Platform.Core.Registry.For(engine).Get<Hub>() : _threadHub ??= new Hub();

    private static Dispatcher<int> integerDispatcher => Current.Integers;
    private static Dispatcher<string> stringDispatcher => Current.Strings;
    private static GenericDispatcher genericDispatcher => Current.Records;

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
