using System.Numerics;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

/// <summary>
/// A started data manager (so the player record and the item records are there), an overlay canvas
/// and a picture lookup that knows the coin, key and skin icons by name. Resets the widgets' links.
/// </summary>
public class WidgetFixture : GameHostFixture
{
    private readonly Dictionary<string, Sprite> _pictures = new();

    public WidgetFixture()
    {
        Data = SceneObject.Create("DataManager").AddComponent<DataManager>();
        Host.Step();
        Overlay = Ui.CreateCanvas(Engine.Scenes.ActiveScene, "Overlay");
        GameServices.Current.PictureSource = name => _pictures.GetValueOrDefault(name);
    }

    public DataManager Data { get; }
    public PlayerData Player => Data.PlayerData;
    public Canvas Overlay { get; }

    /// <summary>Makes the item's record icon resolvable and answers the sprite the lookup will give.</summary>
    public Sprite Picture(ItemID itemID)
    {
        return PictureNamed(Data.GetItemDataByID(itemID)!.icon);
    }

    /// <summary>Makes a picture name resolvable and answers its sprite.</summary>
    public Sprite PictureNamed(string name)
    {
        if (!_pictures.TryGetValue(name, out var sprite))
            _pictures[name] = sprite = Sprite.FromImage(name, new PixelImage(4, 4));
        return sprite;
    }

    public Label MakeLabel(string name, Transform? parent = null)
    {
        var obj = Ui.Create(name, parent ?? Overlay.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(300f, 80f), Vector2.Zero);
        return obj.AddComponent(new Label());
    }

    public int Amount(ItemID itemID) => Player.GetItemSaveByItemId(itemID).amount;

    public override void Dispose()
    {
        GameServices.Current.PictureSource = null;
        GameServices.Current.Widgets.TutorialIsLive = null;
        GameServices.Current.Widgets.OpenShop = null;
        GameServices.Current.Widgets.OpenLuckyPrize = null;
        base.Dispose();
    }
}
