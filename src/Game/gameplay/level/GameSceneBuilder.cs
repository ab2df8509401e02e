using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// Lays out the game scene: the level camera, the backdrop, the hero's tower and the level manager with
/// its enemy tower template. The manager starts the pending level when the scene starts.
/// </summary>
public static class GameSceneBuilder
{
    public const float ResultZoomSize = 3.2f;

    /// <summary>
    /// The camera's centre relative to the hero's feet when zoomed at the end of a level: the hero stands
    /// above the result card and right of the game panel's weapon offer, with room behind him to fall.
    /// </summary>
    public static readonly Vector2 ResultZoomOffset = new(-0.9f, -0.65f);

    public static GamePlayManager Build()
    {
        var resources = Engine.Current.Resources;
        LevelTemplates.RegisterAll(resources);

        var camObj = SceneObject.Create("CameraInGame");
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        var camera = camObj.AddComponent<CameraInGame>();
        camera.cam = cam;
        // The closing zoom frames the hero in the upper part of the view, above the result screen's card.
        camera.orthoSizeRoom = ResultZoomSize;
        camera.vecterDelta = ResultZoomOffset;

        var backdrop = SceneObject.Create("Backdrop").AddComponent<BackgroundSkin>();
        backdrop.skinTutorial = new BackgroundSkin.Skin { gameBackground = Background(backdrop.Transform, "Tutorial") };
        backdrop.skins = new BackgroundSkin.Skin[4];
        for (var i = 0; i < backdrop.skins.Length; i++)
            backdrop.skins[i] = new BackgroundSkin.Skin { gameBackground = Background(backdrop.Transform, SkinNames[i]) };
        // The skin the manager picks when it plays the pending level (see PlayGame), so that the backdrop's own
        // start shows that one and no other backdrop makes its pieces only to be hidden in the same frame.
        backdrop.currentSkin = GamePlayManager.BackdropSkinOf(GamePlayManager.levelPending);

        var heroTowerObj = resources.TryLoadTemplate(LevelTemplates.TowerHeroPath)?.Instantiate()
                           ?? LevelTemplates.BuildTower("TowerHero", resources.TryLoadTemplate(LevelTemplates.FloorHeroPath));
        if (heroTowerObj.Scene is null) SceneObject.Attach(heroTowerObj, null);
        heroTowerObj.Transform.Position = new Vector2(0f, GamePlayManager.TOWER_TRANS_Y);

        var manager = SceneObject.Create("GamePlayManager").AddComponent<GamePlayManager>();
        manager.backgroundSkin = backdrop;
        manager.towerHero = heroTowerObj.GetComponent<TowerCS>();
        manager.towerPref = resources.TryLoadTemplate(LevelTemplates.TowerEnemyPath);
        manager.camInGame = camera;
        return manager;
    }

    private static readonly string[] SkinNames = ["Skin0", "Skin1", "Skin2", "Skin3"];

    // Each backdrop makes its pieces when first shown (see GameBackground.MakePieces).
    private static GameBackground Background(Transform parent, string name)
    {
        var obj = SceneObject.Create(name, parent);
        var bg = obj.AddComponent<GameBackground>();
        obj.SetActive(false);
        return bg;
    }
}
