using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Resources;
using Platform.Scenes;

/// <summary>
/// The authored pieces of a level — enemy and hero floors, the enemy tower, the reward popup — registered
/// as resource templates. A floor's frame sits left of its origin, so that a tower placed at x = 2.75
/// fills the right half of the first screen and the hero's tower at x = 0 the left half.
/// </summary>
public static class LevelTemplates
{
    public const string FloorEnemyPath = "Level/FloorEnemy";
    public const string FloorHeroPath = "Level/FloorHero";
    public const string TowerEnemyPath = "Level/TowerEnemy";
    public const string TowerHeroPath = "Level/TowerHero";
    public const string ItemPopup = "Level/ItemIngamePopup";

    public static readonly Vector2 FloorSize = new(2.3f, 1.3f);
    public static readonly Vector2 FloorCenter = new(-1.35f, 0f);
    public const float FloorSpace = 0.1f;
    // With the tower at y = -7 this puts the bottom floor's base at y = -3.8 and the frame's foot at -4.15:
    // the whole tower stands above the advert banner that covers the bottom of the screen (up to -4.22),
    // and a tower of four floors stands under its roof beneath the game panel's counters.
    public const float TowerStartHight = 3.85f;

    /// <summary>Local y of the bottom floor's base, where the backdrop's ground line lies.</summary>
    public const float GroundLine = TowerStartHight - 0.65f;
    public const float TowerHightOffset = 0.3f;
    public static readonly Vector2 TowerRootSize = new(2.5f, 0.4f);
    public static readonly Vector2 HeroPosition = new(-2.25f, -0.6f);
    /// <summary>Where the hero stands on a floor of his own tower.</summary>
    public static readonly Vector2 HeroStand = new(-1.85f, -0.6f);

    /// <summary>Local y of the frame's bottom edge: a little under the bottom floor, so the frame holds every floor.</summary>
    public const float FrameBottom = GroundLine - 0.35f;
    public const int FrameOrder = -10;
    public const int FloorOrder = -5;
    public const int GlowOrder = -4;
    /// <summary>The roof is as wide as the frame but kept low, so it costs a tower little height.</summary>
    public static readonly Vector2 RoofScale = new(0.85f, 0.6f);
    public const string RoofName = "Roof";

    /// <summary>
    /// Occupant places of a full floor, record 0 on the right: the hero comes from the left and meets the
    /// last record first. A floor of fewer occupants spreads them over the same span (<see cref="FloorLayout"/>).
    /// </summary>
    public static readonly Vector2[] PositionChar = [FloorLayout.Place(0, 4), FloorLayout.Place(1, 4), FloorLayout.Place(2, 4), FloorLayout.Place(3, 4)];

    public static void RegisterAll(ResourceCatalog resources)
    {
        // The spark the hero's blow leaves on an enemy; none when the art's effects are not registered.
        GamePlayHooks.Current.EffectHitEnemy = resources.TryLoadTemplate(LevelEffects.HitSpark);
        if (resources.TryLoadTemplate(TowerEnemyPath) is not null) return;
        var sets = new SkinSets();
        var floorEnemy = resources.RegisterTemplate(FloorEnemyPath, () => BuildFloorEnemy(sets));
        var floorHero = resources.RegisterTemplate(FloorHeroPath, () => BuildFloorHero(sets));
        // The hero's tower is built at every game scene's start: from the same skin sets, looked up once.
        resources.RegisterTemplate(TowerHeroPath, () => BuildTower("TowerHero", floorHero, sets));
        resources.RegisterTemplate(TowerEnemyPath, () => BuildTower("TowerEnemy", floorEnemy, sets));
        resources.RegisterTemplate(ItemPopup, BuildPopup);
    }

    /// <summary>
    /// The skin sets the floors, frames and roofs wear, looked up once for all the floors and towers built
    /// from one registration and shared by them (a skin set is only ever read).
    /// </summary>
    private sealed class SkinSets
    {
        private TowerSkin.Skin[]? _floor, _floorTutorial, _frame, _frameTutorial, _roof, _roofTutorial;

        public TowerSkin.Skin[] Floor => _floor ??= WorldArt.FloorSkins();
        public TowerSkin.Skin[] FloorTutorial => _floorTutorial ??= WorldArt.FloorTutorialSkins();
        public TowerSkin.Skin[] Frame => _frame ??= WorldArt.FrameSkins();
        public TowerSkin.Skin[] FrameTutorial => _frameTutorial ??= WorldArt.FrameTutorialSkins();
        public TowerSkin.Skin[] Roof => _roof ??= WorldArt.RoofSkins();
        public TowerSkin.Skin[] RoofTutorial => _roofTutorial ??= WorldArt.RoofTutorialSkins();
    }

    public static SceneObject BuildTower(string name, Template? floor) => BuildTower(name, floor, new SkinSets());

    private static SceneObject BuildTower(string name, Template? floor, SkinSets sets)
    {
        var obj = new SceneObject(name);
        var frame = SceneObject.Create("Frame", obj.Transform).AddComponent<SpriteRenderer>();
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = TowerRootSize;
        frame.Transform.LocalPosition = new Vector2(FloorCenter.X, FrameBottom);
        frame.SortingOrder = FrameOrder;
        var skin = obj.AddComponent<TowerSkin>();
        skin.spriteRenderer = frame;
        skin.skins = sets.Frame;
        skin.skinTutorial = sets.FrameTutorial;
        // The roof rides on the frame's top edge, which grows and shrinks with the floors.
        var roof = SceneObject.Create(RoofName, frame.Transform).AddComponent<SpriteRenderer>();
        roof.SortingOrder = FloorOrder + 1;
        var roofSkin = roof.SceneObject.AddComponent<TowerSkin>();
        roofSkin.spriteRenderer = roof;
        roofSkin.skins = sets.Roof;
        roofSkin.skinTutorial = sets.RoofTutorial;
        roof.Transform.LocalScale = RoofScale;
        roof.SceneObject.AddComponent<RoofOnFrame>().frame = frame;
        var tower = obj.AddComponent<TowerCS>();
        tower.render = frame;
        tower.prefFloor = floor;
        tower.startHight = TowerStartHight;
        tower.hightOffset = TowerHightOffset;
        tower.space = FloorSpace;
        tower.root_SizeTower = TowerRootSize;
        // The dust of a floor being built rises at the bottom floor's base, a point on the frame.
        tower.buildDustAt = new Vector2(0f, TowerStartHight - FloorSize.Y * 0.5f - FrameBottom);
        return obj;
    }

    private static SceneObject BuildFloorEnemy(SkinSets sets)
    {
        var obj = new SceneObject("FloorEnemy");
        var floor = new FloorEnemy();
        Frame(obj, floor, sets);
        var glow = SceneObject.Create("Glow", obj.Transform);
        glow.Transform.LocalPosition = FloorCenter;
        var glowArt = glow.AddComponent<SpriteRenderer>();
        glowArt.Sprite = WorldArt.Sprite(WorldArt.FloorGlow);
        glowArt.DrawMode = SpriteDrawMode.Sliced;
        glowArt.Size = FloorSize + new Vector2(0.1f, 0.1f);
        glowArt.SortingOrder = GlowOrder;
        glow.SetActive(false);
        floor.glow = glow;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = FloorSize;
        collider.Offset = FloorCenter;
        floor.collder2D = collider;
        floor.lstPositionChar = PositionChar;
        floor.center = FloorCenter;
        obj.AddComponent(floor);
        return obj;
    }

    private static SceneObject BuildFloorHero(SkinSets sets)
    {
        var obj = new SceneObject("FloorHero");
        var floor = new FloorHero();
        var bound = Frame(obj, floor, sets);
        // The hero's floor is one picture in every skin.
        bound.Sprite = WorldArt.Sprite(WorldArt.HeroFloor);
        var skin = bound.GetComponent<TowerSkin>()!;
        skin.skins = [];
        skin.skinTutorial = [];
        // He stands inside his own room, clear of the tower's pillar, left of his pennant.
        floor.heroPosition = HeroStand;
        obj.AddComponent(floor);
        return obj;
    }

    private static SpriteRenderer Frame(SceneObject obj, FloorBase floor, SkinSets sets)
    {
        var bound = SceneObject.Create("Bound", obj.Transform).AddComponent<SpriteRenderer>();
        bound.DrawMode = SpriteDrawMode.Sliced;
        bound.Size = FloorSize;
        bound.Transform.LocalPosition = FloorCenter;
        bound.SortingOrder = FloorOrder;
        var skin = bound.SceneObject.AddComponent<TowerSkin>();
        skin.spriteRenderer = bound;
        skin.skins = sets.Floor;
        skin.skinTutorial = sets.FloorTutorial;
        floor.boundFloor = bound;
        floor.initSize = FloorSize;
        floor.heroPosition = HeroPosition;
        return bound;
    }

    private static SceneObject BuildPopup()
    {
        var obj = new SceneObject("ItemIngamePopup");
        // The icon stands left of the amount, the pair centred on the popup's point.
        var icon = SceneObject.Create("Icon", obj.Transform);
        icon.Transform.LocalPosition = new Vector2(-0.45f, 0f);
        var iconArt = icon.AddComponent<SpriteRenderer>();
        iconArt.SortingOrder = PowerLabel.DrawOrder;
        var label = SceneObject.Create("Amount", obj.Transform).AddComponent<PowerLabel>();
        label.Transform.LocalPosition = new Vector2(0.2f, 0f);
        var popup = obj.AddComponent<ItemIngamePopup>();
        popup.txtAmount = label;
        popup.imgIcon = iconArt;
        return obj;
    }
}
