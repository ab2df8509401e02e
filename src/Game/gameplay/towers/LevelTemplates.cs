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
    public const string ItemPopup = "Level/ItemIngamePopup";

    public static readonly Vector2 FloorSize = new(2.3f, 1.3f);
    public static readonly Vector2 FloorCenter = new(-1.35f, 0f);
    public const float FloorSpace = 0.1f;
    public const float TowerStartHight = 2.8f;
    public const float TowerHightOffset = 0.3f;
    public static readonly Vector2 TowerRootSize = new(2.5f, 0.4f);
    public static readonly Vector2 HeroPosition = new(-2.25f, -0.6f);

    /// <summary>Occupant places, record 0 on the right: the hero comes from the left and meets the last record first.</summary>
    public static readonly Vector2[] PositionChar = [new(-0.5f, -0.6f), new(-0.95f, -0.6f), new(-1.4f, -0.6f), new(-1.85f, -0.6f)];

    public static void RegisterAll(ResourceCatalog resources)
    {
        if (resources.TryLoadTemplate(TowerEnemyPath) is not null) return;
        var floorEnemy = resources.RegisterTemplate(FloorEnemyPath, BuildFloorEnemy);
        resources.RegisterTemplate(FloorHeroPath, BuildFloorHero);
        resources.RegisterTemplate(TowerEnemyPath, () => BuildTower("TowerEnemy", floorEnemy));
        resources.RegisterTemplate(ItemPopup, BuildPopup);
    }

    public static SceneObject BuildTower(string name, Template? floor)
    {
        var obj = new SceneObject(name);
        var frame = SceneObject.Create("Frame", obj.Transform).AddComponent<SpriteRenderer>();
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = TowerRootSize;
        frame.Transform.LocalPosition = new Vector2(FloorCenter.X, 0f);
        var skin = obj.AddComponent<TowerSkin>();
        skin.spriteRenderer = frame;
        var tower = obj.AddComponent<TowerCS>();
        tower.render = frame;
        tower.prefFloor = floor;
        tower.startHight = TowerStartHight;
        tower.hightOffset = TowerHightOffset;
        tower.space = FloorSpace;
        tower.root_SizeTower = TowerRootSize;
        return obj;
    }

    private static SceneObject BuildFloorEnemy()
    {
        var obj = new SceneObject("FloorEnemy");
        var floor = new FloorEnemy();
        Frame(obj, floor);
        var glow = SceneObject.Create("Glow", obj.Transform);
        glow.Transform.LocalPosition = FloorCenter;
        glow.SetActive(false);
        floor.glow = glow;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = FloorSize;
        collider.Offset = FloorCenter;
        floor.collder2D = collider;
        floor.lstPositionChar.AddRange(PositionChar);
        floor.center = FloorCenter;
        obj.AddComponent(floor);
        return obj;
    }

    private static SceneObject BuildFloorHero()
    {
        var obj = new SceneObject("FloorHero");
        var floor = new FloorHero();
        Frame(obj, floor);
        obj.AddComponent(floor);
        return obj;
    }

    private static void Frame(SceneObject obj, FloorBase floor)
    {
        var bound = SceneObject.Create("Bound", obj.Transform).AddComponent<SpriteRenderer>();
        bound.DrawMode = SpriteDrawMode.Sliced;
        bound.Size = FloorSize;
        bound.Transform.LocalPosition = FloorCenter;
        var skin = bound.SceneObject.AddComponent<TowerSkin>();
        skin.spriteRenderer = bound;
        floor.boundFloor = bound;
        floor.initSize = FloorSize;
        floor.heroPosition = HeroPosition;
    }

    private static SceneObject BuildPopup()
    {
        var obj = new SceneObject("ItemIngamePopup");
        var label = SceneObject.Create("Amount", obj.Transform).AddComponent<PowerLabel>();
        var popup = obj.AddComponent<ItemIngamePopup>();
        popup.txtAmount = label;
        popup.imgIcon = "";
        return obj;
    }
}
