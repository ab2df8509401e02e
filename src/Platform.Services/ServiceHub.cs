using Platform.Core;

namespace Platform.Services;

/// <summary>
/// The simulated SDKs of one engine, each made on first use, and the settings they read. The settings
/// come from <see cref="AdSimulationSettings.FileName"/> and <see cref="ServiceSettings.FileName"/> in
/// the data folder (created with defaults when missing); tests replace or change them before the SDKs
/// are used. Timed work runs on the engine's scheduler on real time, so adverts load and count down
/// while game time is frozen; replies from other threads come back through <see cref="MainLoop"/>.
/// The engine keeps one hub without knowing its type: <see cref="For"/> finds it, or makes it on first use.
/// </summary>
public sealed class ServiceHub : IEngineExtension<ServiceHub>
{
    private AdSimulationSettings? _adSettings;
    private ServiceSettings? _settings;
    private MediationSdk? _mediation;
    private MobileAdsSdk? _mobileAds;
    private AnalyticsService? _analytics;
    private AttributionService? _attribution;
    private RemoteConfigService? _remoteConfig;
    private GameRandom? _random;

    private ServiceHub(Engine engine)
    {
        Engine = engine;
        engine.AddSystem(MainLoop);
    }

    /// <summary>The hub of <paramref name="engine"/>, made on first use (which hooks its main-loop queue into the frame) and kept by the engine.</summary>
    public static ServiceHub For(Engine engine) => engine.Get<ServiceHub>();

    /// <summary>Makes the hub of <paramref name="engine"/>; the engine calls it once, on first use.</summary>
    static ServiceHub IEngineExtension<ServiceHub>.Create(Engine engine) => new(engine);

    /// <summary>The engine the services run in.</summary>
    public Engine Engine { get; }

    /// <summary>Work from other threads, run at the start of the next frame.</summary>
    public MainLoopQueue MainLoop { get; } = new();

    /// <summary>How the simulated advert networks behave; read from the data folder on first use.</summary>
    public AdSimulationSettings AdSettings
    {
        get => _adSettings ??= SettingsJsonFile.LoadOrCreate(Engine.Data.GetPath(AdSimulationSettings.FileName), ServicesJson.Default.AdSimulationSettings).Normalized();
        set => _adSettings = (value ?? throw new ArgumentNullException(nameof(value))).Normalized();
    }

    /// <summary>The deployment settings (unit ids, keys, addresses); read from the data folder on first use.</summary>
    public ServiceSettings Settings
    {
        get => _settings ??= SettingsJsonFile.LoadOrCreate(Engine.Data.GetPath(ServiceSettings.FileName), ServicesJson.Default.ServiceSettings).Normalized();
        set => _settings = (value ?? throw new ArgumentNullException(nameof(value))).Normalized();
    }

    /// <summary>The random source of the advert simulation, seeded from the engine's on first use.</summary>
    public GameRandom Random
    {
        get => _random ??= new GameRandom(unchecked((int)Engine.Random.NextUInt()));
        set => _random = value;
    }

    /// <summary>Interstitial, rewarded and banner adverts.</summary>
    public MediationSdk Mediation => _mediation ??= new MediationSdk(this);

    /// <summary>App-open adverts.</summary>
    public MobileAdsSdk MobileAds => _mobileAds ??= new MobileAdsSdk(this);

    /// <summary>Analytics events and user properties.</summary>
    public AnalyticsService Analytics => _analytics ??= new AnalyticsService(this);

    /// <summary>Attribution events.</summary>
    public AttributionService Attribution => _attribution ??= new AttributionService(this);

    /// <summary>Remote configuration.</summary>
    public RemoteConfigService RemoteConfig => _remoteConfig ??= new RemoteConfigService(this);

    internal void NextFrame(Action action) => Engine.Scheduler.AfterFrames(1, action);

    internal void AfterRealSeconds(float seconds, Action action) => Engine.Scheduler.Delay(seconds, action, realTime: true);

    internal void AfterLoadLatency(Action action)
    {
        var s = AdSettings;
        var seconds = s.MaxLoadSeconds > s.MinLoadSeconds ? Random.Range(s.MinLoadSeconds, s.MaxLoadSeconds) : s.MinLoadSeconds;
        AfterRealSeconds(seconds, action);
    }

    internal bool IsFilled(string unit)
    {
        var s = AdSettings;
        if (s.FailingUnits.Contains(unit)) return false;
        return s.FillRate >= 1f || Random.Value < s.FillRate;
    }
}
