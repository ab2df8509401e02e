using Platform.Graphics;
using Platform.Scenes;

/// <summary>
/// Gives a tower frame or floor piece a picture of the level's skin set (the tutorial set below level 3):
/// the one its floor asks for, or a random one.
/// </summary>
public sealed class TowerSkin : Component
{
    public sealed class Skin
    {
        public Sprite[] sprites = [];
    }

    public SpriteRenderer? spriteRenderer;
    public int currentSkin;
    public Skin[] skins = [];
    public Skin[] skinTutorial = [];
    /// <summary>Which picture of the set to wear (wrapping); -1 picks one at random.</summary>
    public int variant = -1;

    protected override void Start() => ChangeSkin(currentSkin);

    public void ChangeSkin(int skinIndex)
    {
        if (!DataManager.HasInstance) return;
        currentSkin = skinIndex;
        var set = DataManager.Instance!.PlayerData.Level > 2 ? skins : skinTutorial;
        if (set.Length == 0) return;
        var sprites = set[((skinIndex % set.Length) + set.Length) % set.Length].sprites;
        if (spriteRenderer is null || sprites.Length == 0) return;
        spriteRenderer.Sprite = sprites[variant >= 0 ? variant % sprites.Length : Engine.Random.Range(0, sprites.Length)];
    }
}
