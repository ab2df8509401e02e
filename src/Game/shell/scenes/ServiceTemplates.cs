using Platform.Core;
using Platform.Resources;
using Platform.Scenes;

/// <summary>
/// The service objects the game manager creates at start-up, one per frame, in this order. They live under
/// the game manager for the whole run. A service that another feature provides adds its template here.
/// </summary>
public static class ServiceTemplates
{
    public const string DATA_MANAGER = "Managers/DataManager";
    public const string SOUND_MANAGER = "Managers/SoundManager";
    public const string LISTENER_MANAGER = "Managers/ListenerManager";
    public const string GAME_ANALYTICS = "Managers/GameAnalytics";
    public const string GAME_ATTRIBUTION = "Managers/GameAttribution";
    public const string GAME_ADS = "Managers/GameAds";
    public const string APP_OPEN_ADS = "Managers/AppOpenAdManager";
    public const string COLLECTION = "Managers/CollectionController";

    /// <summary>The template paths in creation order.</summary>
    public static readonly string[] Paths = { DATA_MANAGER, SOUND_MANAGER, GAME_ANALYTICS, GAME_ATTRIBUTION, GAME_ADS, APP_OPEN_ADS, COLLECTION, LISTENER_MANAGER };

    public static void Register(ResourceCatalog resources)
    {
        resources.RegisterTemplate(DATA_MANAGER, BuildDataManager);
        resources.RegisterTemplate(SOUND_MANAGER, BuildSoundManager);
        resources.RegisterTemplate(LISTENER_MANAGER, static () => Service<ListenerManager>("ListenerManager"));
        resources.RegisterTemplate(GAME_ANALYTICS, static () => Service<GameAnalytics>("GameAnalytics"));
        resources.RegisterTemplate(GAME_ATTRIBUTION, static () => Service<GameAttribution>("GameAttribution"));
        resources.RegisterTemplate(GAME_ADS, static () => Service<GameAds>("GameAds"));
        resources.RegisterTemplate(APP_OPEN_ADS, static () => Service<AppOpenAdManager>("AppOpenAdManager"));
        resources.RegisterTemplate(COLLECTION, static () => ButtonClicks.AddTo(CollectionOverlay.Build()));
    }

    /// <summary>The registered templates, in creation order.</summary>
    public static Template[] Load(ResourceCatalog resources)
    {
        var list = new List<Template>(Paths.Length);
        foreach (var path in Paths)
            if (resources.LoadTemplate(path) is { } t) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The data manager, with the retry of failed saves and the line that tells the player about them.</summary>
    private static SceneObject BuildDataManager()
    {
        var obj = Service<DataManager>("DataManager");
        SaveProblemLine.Build(obj.Transform);
        return obj;
    }

    private static SceneObject BuildSoundManager()
    {
        var obj = new SceneObject("SoundManager");
        var audio = Engine.Current.Audio;
        obj.AddComponent(new SoundManager { musicAudioSource = audio.Music, soundAudioSource = audio.Effects });
        return obj;
    }

    private static SceneObject Service<T>(string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent<T>();
        return obj;
    }
}
