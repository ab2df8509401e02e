using Platform.Scenes;

/// <summary>Switches the level backdrop: the tutorial one below level 3, else one of the skins by index.</summary>
public sealed class BackgroundSkin : Component
{
    public sealed class Skin
    {
        public GameBackground? gameBackground;
    }

    public int currentSkin;
    public Skin[] skins = [];
    public Skin skinTutorial = new();

    // Backdrops built without pictures take the art's set of the same index; the tutorial takes the set after the level sets.
    // Done whenever a backdrop is about to show (it skips dressed and missing pieces), since the skins may
    // be handed over after the component woke and each makes its pieces when first shown.
    private void Dress()
    {
        for (var i = 0; i < skins.Length && i < WorldArt.LevelSkinCount; i++)
            if (skins[i].gameBackground is { } bg) WorldArt.Dress(bg, i);
        if (skinTutorial.gameBackground is { } tutorial) WorldArt.Dress(tutorial, WorldArt.LevelSkinCount);
    }

    protected override void Start() => ChangeSkin(currentSkin);

    public void ChangeSkin(int skinIndex)
    {
        if (!DataManager.HasInstance) return;
        currentSkin = skinIndex;
        if (DataManager.Instance!.PlayerData.Level < 3)
        {
            for (var i = 0; i < skins.Length; i++) SetActive(skins[i], false);
            SetActive(skinTutorial, true);
            SkyAbove(WorldArt.LevelSkinCount);
            return;
        }
        SetActive(skinTutorial, false);
        if (skins.Length == 0) return;
        var pick = ((skinIndex % skins.Length) + skins.Length) % skins.Length;
        for (var i = 0; i < skins.Length; i++) if (i != pick) SetActive(skins[i], false);
        SetActive(skins[pick], true);
        if (pick < WorldArt.LevelSkinCount) SkyAbove(pick);
    }

    // The backdrop is one screen tall; where the camera looks past it (the preview of a tall tower) it sees the top of the sky.
    private static void SkyAbove(int set)
    {
        if (Platform.Graphics.Camera.Main is { } cam) cam.BackgroundColor = WorldArt.SkyColor(set);
    }

    private void SetActive(Skin skin, bool active)
    {
        if (skin.gameBackground is not { } bg) return;
        var obj = bg.SceneObject;
        if (active)
        {
            bg.MakePieces();
            Dress();
        }
        if (active && obj.ActiveSelf) bg.Resize();
        obj.SetActive(active);
    }
}
