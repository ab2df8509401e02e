using System.Numerics;
using Platform.Resources;
using Platform.Scenes;

/// <summary>
/// Registers the level's screen templates where the scenes' screen layers collect them, and connects the
/// level manager's screen calls (panel, win, lose, the emerald's key flight) to those screens.
/// </summary>
public static class LevelUiScreens
{
    private static readonly Action ShowGamePanel = static () => FrameManager.Instance?.Push<GamePanel>();
    private static readonly Action ShowWinPanel = static () => FrameManager.Instance?.Push<WinPanel>();
    private static readonly Action ShowLosePanel = static () => FrameManager.Instance?.Push<LosePanel>();
    private static readonly Func<int> PendingLevel = static () => GamePlayManager.levelPending;
    private static readonly Action<Vector2> KeyFlight = static pos => GamePanel.ins?.IeShowEmeral2(pos);

    /// <summary>
    /// Registers the panel, win and lose screens among the game scene's screens and the bonus offer among
    /// the home scene's. Registering again changes nothing.
    /// </summary>
    public static void Register(ResourceCatalog resources)
    {
        if (resources.TryLoadTemplate(FrameTemplates.PathOf<GamePanel>(FrameTemplates.GAME_FOLDER)) is not null) return;
        FrameTemplates.Register<GamePanel>(resources, FrameTemplates.GAME_FOLDER, static () => GamePanelLayout.Build(OfferedWeapons()));
        FrameTemplates.Register<WinPanel>(resources, FrameTemplates.GAME_FOLDER, static () => ResultLayouts.BuildWin(GameSounds.Get(GameSounds.JingleWin)));
        FrameTemplates.Register<LosePanel>(resources, FrameTemplates.GAME_FOLDER, static () => ResultLayouts.BuildLose(GameSounds.Get(GameSounds.JingleLose)));
        FrameTemplates.Register<LevelBonusFrame>(resources, FrameTemplates.HOME_FOLDER, ResultLayouts.BuildLevelBonus);
    }

    /// <summary>A scene part that comes before the scene's screen layer: the templates are there when the layer collects its folder.</summary>
    public static void PrepareScene(Scene scene)
    {
        Register(scene.Engine.Resources);
        Connect();
    }

    /// <summary>Points the level manager's screen calls at this scene's screens.</summary>
    public static void Connect()
    {
        GamePlayHooks.Current.ShowGamePanel = ShowGamePanel;
        GamePlayHooks.Current.ShowWinPanel = ShowWinPanel;
        GamePlayHooks.Current.ShowLosePanel = ShowLosePanel;
        GamePlayHooks.Current.EmeraldFlight = KeyFlight;
        // The interstitials of the next-level and replay paths are gated on the level about to be played.
        GameServices.Current.PendingLevel ??= PendingLevel;
    }

    public static void Disconnect()
    {
        if (ReferenceEquals(GamePlayHooks.Current.ShowGamePanel, ShowGamePanel)) GamePlayHooks.Current.ShowGamePanel = null;
        if (ReferenceEquals(GamePlayHooks.Current.ShowWinPanel, ShowWinPanel)) GamePlayHooks.Current.ShowWinPanel = null;
        if (ReferenceEquals(GamePlayHooks.Current.ShowLosePanel, ShowLosePanel)) GamePlayHooks.Current.ShowLosePanel = null;
        if (ReferenceEquals(GamePlayHooks.Current.EmeraldFlight, KeyFlight)) GamePlayHooks.Current.EmeraldFlight = null;
        if (ReferenceEquals(GameServices.Current.PendingLevel, PendingLevel)) GameServices.Current.PendingLevel = null;
    }

    private static List<Weapon> OfferedWeapons()
    {
        var list = new List<Weapon>();
        if (DataManager.Instance is not { } data) return list;
        var all = data.LstCharBase;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Weapon w) list.Add(w);
        return list;
    }
}
