using Platform.Graphics;
using Platform.Scenes;

/// <summary>A hand slot that shows a weapon picture (the level flow dresses the hero through skins instead).</summary>
public sealed class HeroHand : Component
{
    public CharID charID = CharID.NONE;
    public SpriteRenderer? render;

    public CharID CharID => charID;

    public void Equitment(CharID charID, Sprite? imgWeapon)
    {
        this.charID = charID;
        if (render is not null) render.Sprite = imgWeapon;
    }

    public void Clear()
    {
        charID = CharID.NONE;
        if (render is not null) render.Sprite = null;
    }
}
