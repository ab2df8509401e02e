using System.Numerics;
using System.Text.Json;
using Game.Tests.Gameplay;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.LevelUi;

/// <summary>
/// A level in the headless host with its real screens: the game scene's screen layer, the
/// advert service on a simulated network that always fills (rewarded adverts run three seconds),
/// analytics, bare screens of the skins popup and the lucky-prize room, and the overlay with the coin and key counters, whose icons fly in 0.5 s.
/// The home and game scenes are empty, so a scene change shows up as the active scene's index.
/// </summary>
public class LevelUiHost : LevelHost
{
    public const float RewardedSeconds = 3f;
    public const float FlightSeconds = 0.5f;

    public LevelUiHost() : this(shippedPopups: false) { }

    /// <param name="shippedPopups">Whether the skins popup, the lucky-prize room and the shop are the game's own layouts rather than bare screens.</param>
    protected LevelUiHost(bool shippedPopups)
    {
        ServiceHub.For(Engine).AdSettings = new AdSimulationSettings
        {
            InitializeSeconds = 0f, FillRate = 1f, MinLoadSeconds = 0.2f, MaxLoadSeconds = 0.2f, DisplayFailureRate = 0f,
            InterstitialSeconds = 2f, RewardedSeconds = RewardedSeconds, AppOpenSeconds = 1f,
        };
        Engine.Scenes.Register(GameScene.ByIndex.Home, GameScene.ByName.Home, _ => { });
        Engine.Scenes.Register(GameScene.ByIndex.Game, GameScene.ByName.Game, _ => { });
        var analytics = Spawn<GameAnalytics>("GameAnalytics");
        Spawn<GameAttribution>("GameAttribution");
        Assert.True(Host.RunUntil(() => analytics.IsInitialized, 2));
        BuildOverlay();
        LevelUiScreens.PrepareScene(Engine.Scenes.ActiveScene);
        if (shippedPopups) MetaScreens.Register(Engine.Resources);
        BareScreen<NewSkinPopup>();
        BareScreen<LuckyPrizeFrame>();
        FrameLayer.BuildGame(Engine.Scenes.ActiveScene);
    }

    public GameAds? Ads { get; private set; }
    public MediationSdk Sdk => ServiceHub.For(Engine).Mediation;
    /// <summary>The notice line (the game panel's own).</summary>
    public Label Notice => TextNotify.Instance!.txt_Notify!;
    public Transform CoinCounter { get; private set; } = null!;
    /// <summary>The layer the collection effect dims the screen with while it flies from the middle.</summary>
    public SceneObject CollectionDim { get; private set; } = null!;

    public GamePanel Panel => FrameManager.Instance!.GetFrame<GamePanel>()!;
    public WinPanel Win => FrameManager.Instance!.GetFrame<WinPanel>()!;
    public LosePanel Lose => FrameManager.Instance!.GetFrame<LosePanel>()!;

    public int Coins => Data.PlayerData.GetItemSaveByItemId(ItemID.COIN).amount;
    public int Keys => Data.PlayerData.GetItemSaveByItemId(ItemID.KEY).amount;

    /// <summary>Starts the advert service; with <paramref name="fill"/> false no advert ever loads.</summary>
    public GameAds StartAds(bool fill = true)
    {
        if (!fill) ServiceHub.For(Engine).AdSettings.FillRate = 0f;
        Ads = Spawn<GameAds>("GameAds");
        if (fill) Assert.True(Host.RunUntil(() => Sdk.IsInterstitialReady(Ads.InterstitialAdUnitId) && Sdk.IsRewardedAdReady(Ads.RewardedAdUnitId), 3));
        return Ads;
    }

    /// <summary>Taps the middle of <paramref name="button"/> on screen and lets the frame run.</summary>
    public void Click(Button button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"'{button.SceneObject.Name}' is not on screen");
        var rect = Ui.Rect(button.SceneObject);
        var (min, max) = rect.CanvasBounds();
        var canvas = button.GetComponentInParent<Canvas>()!.RootCanvas;
        Pointer.Tap(Host, canvas.CanvasToScreen((min + max) * 0.5f));
    }

    /// <summary>Lets the rewarded advert on screen run to its end and closes it (watched) or closes it at once (not watched).</summary>
    public void FinishAdvert(bool watched)
    {
        var overlay = Sdk.Overlay ?? throw new InvalidOperationException("No advert is on screen.");
        if (watched) Host.RunFor(RewardedSeconds + 0.1);
        Assert.True(overlay.Close());
        Host.Step(2);
    }

    public bool AdvertOnScreen => Sdk.Overlay is { IsOpen: true };

    public List<JsonElement> Logged(string name) =>
        ServiceHub.For(Engine).Analytics.Events.ReadAll().Where(e => e.GetProperty("event").GetString() == name).ToList();

    public int ActiveSceneIndex => Engine.Scenes.ActiveScene.Index;

    private void BuildOverlay()
    {
        var overlay = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Overlay", sortingOrder: 10);
        overlay.SceneObject.KeepAcrossScenes();
        var coins = Ui.Create("Coins", overlay.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(-300f, -80f));
        coins.AddComponent(new CollectionPack());
        var keys = Ui.Create("Keys", overlay.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(300f, -80f));
        keys.AddComponent(new CollectionPack());
        CoinCounter = coins.Transform;
        var dim = Ui.Create("Dim", overlay.Transform);
        CollectionDim = dim;
        var controller = Ui.Create("Collection");
        controller.AddComponent(new CollectionController
        {
            backGround = dim,
            collecItemPref = new Template("Test/CollectionIcon", MakeIcon),
            packItem = coins.Transform,
            packItemKey = keys.Transform,
            coinAmount = Ui.Rect(coins),
            keyAmount = Ui.Rect(keys),
        });
        SceneObject.Attach(controller, overlay.Transform);
        Host.Step();
    }

    // The skins popup and the lucky-prize room belong to other screens; here they are their bare screens.
    private void BareScreen<T>() where T : FrameBase, new()
    {
        if (Engine.Resources.TryLoadTemplate(FrameTemplates.PathOf<T>(FrameTemplates.GAME_FOLDER)) is not null) return;
        FrameTemplates.Register<T>(Engine.Resources, FrameTemplates.GAME_FOLDER, static () =>
        {
            var obj = Ui.Create(typeof(T).Name);
            obj.AddComponent(new T());
            obj.SetActive(false);
            return obj;
        });
    }

    public T? Screen<T>() where T : FrameBase
    {
        var screen = FrameManager.Instance!.GetFrame<T>();
        return screen is not null && screen.SceneObject.ActiveSelf ? screen : null;
    }

    private static SceneObject MakeIcon()
    {
        var obj = Ui.Create("Icon");
        var img = obj.AddComponent(new Image());
        obj.AddComponent(new CollectionItem { img = img, timeTarget = FlightSeconds });
        return obj;
    }

    public override void Dispose()
    {
        LevelUiScreens.Disconnect();
        GameServices.Current.PendingLevel = null;
        GamePanel.ins = null;
        base.Dispose();
    }
}
