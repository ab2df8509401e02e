using Platform.Diagnostics;
using Platform.Resources;

namespace Kiln.Engine.Database;

/// <summary>
/// A data asset of which there is one per type, kept in the content folder at "Database/" followed by
/// the type's name (without its namespace) and loaded on first use. The asset type names its JSON
/// contract (<see cref="IContentRecord{TSelf}"/>).
/// </summary>
public abstract class DataAssetDatabase<T> where T : DataAssetDatabase<T>, IContentRecord<T>
{
    private static readonly string dataPath = "Database/" + typeof(T).Name;
    // The registration lives in the registry of the engine that runs, one per engine.
    private static T? instance { get => InstanceSlot<T>.CurrentValue; set => InstanceSlot<T>.CurrentValue = value; }

    /// <summary>True once the asset is loaded.</summary>
    public static bool Initialized => instance is not null;

    /// <summary>The asset, loaded (and initialised once) on first use; none, with an error line, while it is missing.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is not null) return instance;
            var loaded = Platform.Core.Engine.CurrentOrNull?.Resources.LoadRecord<T>(dataPath);
            if (loaded is null)
            {
                Log.Error($"[DATABASE] The asset {dataPath} no found!");
                return null;
            }
            instance = loaded;
            loaded.OnInitialize();
            return instance;
        }
    }

    /// <summary>Does nothing; <c>Instance.Preload()</c> forces loading at a chosen moment.</summary>
    public void Preload() { }

    public virtual void Dispose() { }

    /// <summary>Runs once, right after the asset is loaded.</summary>
    public virtual void OnInitialize() { }
}
