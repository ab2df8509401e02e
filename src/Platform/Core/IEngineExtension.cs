namespace Platform.Core;

/// <summary>
/// A facility that a library outside the engine core keeps per engine — one instance for each engine,
/// made on first use and found again through <see cref="Engine.Get{T}"/> — without the engine knowing
/// its type. Work it must do at points of the frame goes through <see cref="Engine.AddSystem"/>.
/// </summary>
/// <typeparam name="TSelf">The extension's own type, which is also its key.</typeparam>
public interface IEngineExtension<TSelf> where TSelf : class, IEngineExtension<TSelf>
{
    /// <summary>Makes the extension of <paramref name="engine"/>; called once, the first time it is asked for.</summary>
    static abstract TSelf Create(Engine engine);
}
