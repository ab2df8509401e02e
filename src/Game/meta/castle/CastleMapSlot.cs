using Platform.Scenes;
using Platform.UI;

/// <summary>One house site on a castle map: empty until the house is built, then the picture of its level.</summary>
public sealed class CastleMapSlot : Component
{
    public Image? display;
    public CastleMap? map;
    public int indexHouse;

    public void Show()
    {
        if (display is null || map?.CurWorldData is not { } world) return;
        var levels = map.CurWorldSave?.LstHouseSave;
        var level = levels is not null && indexHouse < levels.Length ? levels[indexHouse] : 0;
        var picture = world.GetHouseDataByIndex(indexHouse)?.GetSpriteByLevel(level);
        var sprite = GamePictures.Find(picture);
        // A level without a picture, or a picture the art does not have, leaves the site empty.
        display.SceneObject.SetActive(sprite is not null);
        display.Sprite = sprite;
    }
}
