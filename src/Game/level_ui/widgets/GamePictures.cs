using Platform.Graphics;

/// <summary>
/// The one place the widgets turn a picture name (an item record's icon, for instance) into a sprite.
/// The art catalogue installs its lookup in the engine's <see cref="GameServices.PictureSource"/>; with none installed, or for a name the
/// catalogue does not know, the answer is none and the widget shows nothing.
/// </summary>
public static class GamePictures
{
    public static Sprite? Find(string? name) => string.IsNullOrEmpty(name) ? null : GameServices.CurrentOrNull?.PictureSource?.Invoke(name);

    /// <summary>The icon of the item's record, or none.</summary>
    public static Sprite? ItemIcon(ItemID itemID) => Find(GameServices.CurrentOrNull?.ItemLookup?.Invoke(itemID)?.icon);
}
