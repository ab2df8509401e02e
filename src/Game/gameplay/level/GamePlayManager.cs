using System.Numerics;
using Brim.Base.Events;
using Brim.InGame.Singleton;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scenes;

/// <summary>
/// Runs one level at a time in the game scene: loads the record, builds the hero's tower and the enemy
/// towers, shows the opening pan, counts the level's coins and decides the win or the loss. The win and
/// lose screens call back into <see cref="Replay"/>, <see cref="SkipLevel"/> and <see cref="NextLevel"/>.
/// </summary>
public sealed partial class GamePlayManager : Singleton<GamePlayManager>, IUpdateEveryFrame
{
    public const int LevelBonus = 1001;
    // Kept per engine (GameServices.Level); with no engine running the starting values are read.
    public static float TOWER_TRANS_Y
    {
        get => GameServices.CurrentOrNull?.Level.TowerTransY ?? LevelState.DefaultTowerTransY;
        set => GameServices.Current.Level.TowerTransY = value;
    }

    public static float WITH_SCENE
    {
        get => GameServices.CurrentOrNull?.Level.WithScene ?? LevelState.DefaultWithScene;
        set => GameServices.Current.Level.WithScene = value;
    }

    /// <summary>The level the next <see cref="PlayGame"/> loads; survives scene changes (kept by the running engine).</summary>
    public static int levelPending
    {
        get => GameServices.CurrentOrNull?.Level.LevelPending ?? 0;
        set => GameServices.Current.Level.LevelPending = value;
    }

    public BackgroundSkin? backgroundSkin;
    public TowerCS? towerHero;
    public List<TowerCS> lstTowerEnemy = new();
    public Template? towerPref;
    public CameraInGame? camInGame;
    private HeroMain? hero;
    public string[] musicPlay = [GameSounds.MusicLevel1, GameSounds.MusicLevel2, GameSounds.MusicLevel3];
    public int skin;
    public int levelLoaded;
    public LevelData? levelData;
    public CharID IdCharWin = CharID.E_NORMAL;
    public ItemStack coinCollectd = new(ItemID.COIN, 0);
    public float timeStartLevel;

    private readonly Action<EventKey.CameraSizeChanged> _onCameraSize;
    private readonly Action _addHeroFloor;

    public GamePlayManager()
    {
        _onCameraSize = CameraSizeChanged;
        _addHeroFloor = AddHeroFloor;
    }

    public TowerCS? TowerHero => towerHero;
    public List<TowerCS> LstTowerEnemy => lstTowerEnemy;

    /// <summary>The current hero; setting a new one destroys the previous hero's object.</summary>
    public HeroMain? Hero
    {
        get => hero;
        set
        {
            if (hero.IsAlive() && !ReferenceEquals(hero, value)) SceneObject.Destroy(hero!.SceneObject);
            hero = value;
        }
    }

    protected override void Start()
    {
        PlayGame();
        EventDispatcher.AddListener(_onCameraSize);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventDispatcher.RemoveListener(_onCameraSize);
    }

    protected override void Update()
    {
        // A press trace for development: asked for first, so a quiet run formats no positions.
        if (!Input.PrimaryDown || !Log.IsDebugEnabled || Platform.Graphics.Camera.Main is not { } cam) return;
        var p = Input.PointerPosition;
        Log.Debug("WorldToScreenPoint " + cam.WorldToScreenPoint(p));
        Log.Debug("WorldToViewportPoint " + cam.WorldToViewportPoint(p));
        Log.Debug("ScreenToViewportPoint " + new Vector2(p.X / cam.Display.Width, 1f - p.Y / cam.Display.Height));
        Log.Debug("ScreenToWorldPoint " + cam.ScreenToWorldPoint(p));
        Log.Debug("mousePosition " + p);
    }

    public void CameraSizeChanged(EventKey.CameraSizeChanged evt) => backgroundSkin?.ChangeSkin(skin);

    // A cleared floor grows the hero's tower, as far as it stands clear of the panel over it.
    private void AddHeroFloor()
    {
        if (towerHero is not null && HeroTowerRoom.HasRoomForAnother(towerHero, camInGame)) towerHero.Add(null);
    }
}
