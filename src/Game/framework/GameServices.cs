using Platform.Core;
using Platform.Graphics;

/// <summary>
/// The game's services of one engine, kept in the engine's <see cref="Registry"/>: the level state that
/// outlives a scene, the links through which game parts reach screens and services built elsewhere, and
/// the lookups that content records use. A component takes them from its own engine
/// (<c>GameServices.Of(Engine)</c>); code without a scene object at hand takes those of the engine running
/// on its thread (<see cref="Current"/>). Two engines in one process never see each other's.
/// </summary>
public sealed class GameServices
{
    private readonly Engine _engine;

    private GameServices(Engine engine) => _engine = engine;

    /// <summary>The services of <paramref name="engine"/>, made on first use.</summary>
    public static GameServices Of(Engine engine)
    {
        var registry = Registry.For(engine);
        var services = registry.Find<GameServices>();
        if (services is not null) return services;
        services = new GameServices(engine);
        registry.Set(services);
        return services;
    }

    /// <summary>The services of the engine running on this thread.</summary>
    public static GameServices Current => Of(Engine.Current);

    /// <summary>The services of the engine running on this thread, or none when no engine runs.</summary>
    public static GameServices? CurrentOrNull => Engine.CurrentOrNull is { } engine ? Of(engine) : null;

    /// <summary>What level play carries from one scene to the next.</summary>
    public LevelState Level { get; } = new();

    /// <summary>The badge texts of powers, the small ones made once.</summary>
    public PowerTexts PowerTexts { get; } = new();

    /// <summary>The badge layout every enemy floor is arranged with (its buffers hold nothing between two floors).</summary>
    public FloorBadges FloorBadges { get; } = new();

    /// <summary>The hero's looks (his skin, then each weapon added), each put together once and worn again.</summary>
    public HeroSkins HeroSkins { get; } = new();

    /// <summary>How level play reaches the screens and services around it.</summary>
    public GamePlayHooks GamePlay { get; } = new();

    /// <summary>How the widgets reach the tutorial host and the screens that open from them.</summary>
    public WidgetLinks Widgets { get; } = new();

    /// <summary>Where the shell hands analytics events and the chosen level to the features that listen.</summary>
    public ShellHooks Shell { get; } = new();

    /// <summary>Pictures by content name (set by the art catalogue; a gallery page may set its own).</summary>
    public Func<string, Sprite?>? PictureSource { get; set; }

    /// <summary>Item records by id (set by the data manager while it lives).</summary>
    public Func<ItemID, ItemData?>? ItemLookup { get; set; }

    /// <summary>The occupant kinds a player of a level has met (set by the data manager while it lives).</summary>
    public Func<int, List<CharID>>? UnlockedCharacters { get; set; }

    /// <summary>Opens the skin tutorial on the home screen (set by the tutorial links).</summary>
    public Action? ShowSkinTutorial { get; set; }

    /// <summary>The level the next game scene plays, for the advert service's rules (set by the level screens).</summary>
    public Func<int>? PendingLevel { get; set; }

    /// <summary>The live in-level panel, or none.</summary>
    public GamePanel? GamePanel { get; set; }

    /// <summary>The start-up and resume advert switches and the start-up attempt of this run.</summary>
    public AppOpenState AppOpen { get; } = new();

    /// <summary>The engine framework's application flag (<c>Kiln.Engine.GameManager.Initialized</c>).</summary>
    public bool Initialized { get; internal set; }

    /// <summary>Row templates of the meta screens, made once per engine.</summary>
    public Dictionary<string, Platform.Scenes.Template> MetaRows { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised when a play counter changes, with its name and new stored value.</summary>
    public event Action<string, int>? PlayCounterChanged;

    internal void RaisePlayCounterChanged(string key, int value) => PlayCounterChanged?.Invoke(key, value);

    /// <summary>The live data manager of this engine, or none; never looks one up.</summary>
    public DataManager? Data => InstanceSlot<DataManager>.Of(_engine).Value is { } data && !data.IsDestroyed ? data : null;
}

/// <summary>What level play carries from one scene to the next, per engine.</summary>
public sealed class LevelState
{
    public const float DefaultTowerTransY = -7f;
    public const float DefaultWithScene = 5.5f;
    public const float NoCameraSize = -1f;

    /// <summary>The level the next game scene plays.</summary>
    public int LevelPending { get; set; }

    /// <summary>World y of the base of every enemy tower.</summary>
    public float TowerTransY { get; set; } = DefaultTowerTransY;

    /// <summary>Horizontal distance between neighbouring towers.</summary>
    public float WithScene { get; set; } = DefaultWithScene;

    /// <summary>The camera size the level's camera settles on (−1 before any level set it).</summary>
    public float TargetCameraSize { get; set; } = NoCameraSize;

    /// <summary>The skin the player tries for one hero (<c>NONE</c> when none).</summary>
    public ItemID IDSkinTry { get; set; } = ItemID.NONE;
}

/// <summary>The app-open advert's switches and first-attempt flag, per engine.</summary>
public sealed class AppOpenState
{
    public bool ShowFirstOpen { get; set; }
    public bool ConfigOpenApp { get; set; } = true;
    public bool ConfigResumeApp { get; set; } = true;
}
