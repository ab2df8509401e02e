using Platform.Core;

/// <summary>
/// Where an engine keeps the registered object of one singleton type: each engine has its own, in its
/// <see cref="Registry"/>, so a manager registered in one engine is never found from another.
/// </summary>
public sealed class InstanceSlot<T> where T : class
{
    /// <summary>The registered object, or none.</summary>
    public T? Value { get; set; }

    /// <summary>The slot of <paramref name="engine"/>.</summary>
    public static InstanceSlot<T> Of(Engine engine) => Registry.For(engine).Get<InstanceSlot<T>>();

    /// <summary>The slot of the engine running on this thread, or none when no engine runs.</summary>
    public static InstanceSlot<T>? Current => Engine.CurrentOrNull is { } engine ? Of(engine) : null;

    /// <summary>The object registered in the engine running on this thread, or none.</summary>
    public static T? CurrentValue
    {
        get => Current?.Value;
        set
        {
            if (Current is { } slot) slot.Value = value;
        }
    }
}
