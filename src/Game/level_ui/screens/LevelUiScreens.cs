using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Resources;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Registers the level's screen templates and puts their screen manager in the game scene, and connects
/// the level manager's screen calls (panel, win, lose, the emerald's key flight) to those screens.
/// </summary>
public static class LevelUiScreens
{
    public const string GAME_PANEL = "UI/GamePanel";
    public const string WIN_PANEL = "UI/WinPanel";
    public const string LOSE_PANEL = "UI/LosePanel";
    public const string LEVEL_BONUS = "UI/LevelBonusFrame";

    private static readonly Action ShowGamePanel = static () => FrameManager.Instance?.Push<GamePanel>();
    private static readonly Action ShowWinPanel = static () => FrameManager.Instance?.Push<WinPanel>();
    private static readonly Action ShowLosePanel = static () => FrameManager.Instance?.Push<LosePanel>();
    private static readonly Action<Vector2> KeyFlight = static pos => GamePanel.ins?.IeShowEmeral2(pos);

    public static void Register(ResourceCatalog resources)
    {
        if (resources.TryLoadTemplate(GAME_PANEL) is not null) return;
        resources.RegisterTemplate(GAME_PANEL, static () => GamePanelLayout.Build(OfferedWeapons()));
        resources.RegisterTemplate(WIN_PANEL, static () => ResultLayouts.BuildWin(GameSounds.Get(GameSounds.JingleWin)));
        resources.RegisterTemplate(LOSE_PANEL, static () => ResultLayouts.BuildLose(GameSounds.Get(GameSounds.JingleLose)));
        resources.RegisterTemplate(LEVEL_BONUS, ResultLayouts.BuildLevelBonus);
    }

    /// <summary>The game scene's part: a canvas whose screen manager makes the panel, win and lose screens.</summary>
    public static void BuildGameScene(Scene scene)
    {
        var resources = Engine.Current.Resources;
        Register(resources);
        var canvas = Ui.CreateCanvas(scene, "LevelCanvas", SortingLayers.UI, 0);
        var manager = canvas.SceneObject.AddComponent(new FrameManager { root = canvas.Transform });
        AddTemplate<GamePanel>(manager, resources, GAME_PANEL);
        AddTemplate<WinPanel>(manager, resources, WIN_PANEL);
        AddTemplate<LosePanel>(manager, resources, LOSE_PANEL);
        Connect();
    }

    /// <summary>Adds the bonus-level offer to a screen manager of the home scene.</summary>
    public static void AddLevelBonus(FrameManager manager) => AddTemplate<LevelBonusFrame>(manager, Engine.Current.Resources, LEVEL_BONUS);

    /// <summary>Points the level manager's screen calls at this scene's screens.</summary>
    public static void Connect()
    {
        GamePlayHooks.ShowGamePanel = ShowGamePanel;
        GamePlayHooks.ShowWinPanel = ShowWinPanel;
        GamePlayHooks.ShowLosePanel = ShowLosePanel;
        GamePlayHooks.EmeraldFlight = KeyFlight;
    }

    public static void Disconnect()
    {
        if (ReferenceEquals(GamePlayHooks.ShowGamePanel, ShowGamePanel)) GamePlayHooks.ShowGamePanel = null;
        if (ReferenceEquals(GamePlayHooks.ShowWinPanel, ShowWinPanel)) GamePlayHooks.ShowWinPanel = null;
        if (ReferenceEquals(GamePlayHooks.ShowLosePanel, ShowLosePanel)) GamePlayHooks.ShowLosePanel = null;
        if (ReferenceEquals(GamePlayHooks.EmeraldFlight, KeyFlight)) GamePlayHooks.EmeraldFlight = null;
    }

    private static void AddTemplate<T>(FrameManager manager, ResourceCatalog resources, string path) where T : FrameBase
    {
        Register(resources);
        if (resources.TryLoadTemplate(path)?.Get<T>() is { } frame) manager.lstFrameCollectes.Add(frame);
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
