using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;

namespace Brim.InGame.Singleton;

/// <summary>
/// A data asset of which one is wanted: the content record whose path is the full name of
/// <typeparamref name="T"/>, loaded on first use and kept for the whole run. The asset type names its
/// JSON contract (<see cref="IContentRecord{TSelf}"/>).
/// </summary>
public class SingletonSO<T> where T : SingletonSO<T>, IContentRecord<T>
{
    private static T? instance;

    /// <summary>The loaded asset, loaded when there is none; none (after an error line) when it is missing.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is not null) return instance;
            var name = typeof(T).FullName!;
            var loaded = Engine.CurrentOrNull?.Resources.LoadRecord<T>(name);
            if (loaded is null)
            {
                Log.Error($"[SINGLETON] The asset {name} could not be found in resource folder!");
                return null;
            }
            instance = loaded;
            if (!loaded._enabled)
            {
                loaded._enabled = true;
                loaded.OnEnable();
            }
            return instance;
        }
    }

    private bool _enabled;

    /// <summary>True when an asset is loaded; never loads one.</summary>
    public static bool HasInstance => instance is not null;

    /// <summary>
    /// Set when the asset is enabled, asking that it never be unloaded while registered. The engine
    /// keeps every loaded record for the whole run, so the flag only records the request.
    /// </summary>
    public bool ExemptFromUnload { get; private set; }

    /// <summary>Runs once when the asset is loaded; the base marks it exempt from unloading.</summary>
    protected virtual void OnEnable() => ExemptFromUnload = true;

    /// <summary>Hook for an asset being released; the engine keeps loaded records for the whole run and never calls it.</summary>
    protected virtual void OnDestroy() { }
}
