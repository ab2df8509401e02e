/*
 * Builds the map's object tree in code: a ground panel carrying a CastleMap, then one slot per
 * entry of HouseSites, added in order so that a slot's place in the list is its house number.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>A world's map: its ground and five house sites, each empty until its house is built.</summary>
public static class CastleMapLayout
{
    private static readonly Vector2 MapSize = new(960f, 1100f);
    /// <summary>
    /// Centres measured from the map's middle, y upwards. A 240-unit site centred at y 380 reaches
    /// 500, inside the map's half height of 550.
    /// </summary>
    private static readonly Vector2[] HouseSites = { new(-280f, 330f), new(250f, 380f), new(0f, 60f), new(-260f, -260f), new(270f, -220f) };

    public static SceneObject Build(Color ground)
    {
        var obj = Ui.Create("CastleMap");
        Ui.Rect(obj).SizeDelta = MapSize;
        obj.AddComponent(new Image { Sprite = MetaArt.Panel(ground), Type = ImageType.Sliced });
        var map = obj.AddComponent(new CastleMap());
        for (var i = 0; i < HouseSites.Length; i++)
        {
            var site = MetaUi.Box(name: $"Site{i}", parent: obj.Transform, size: new Vector2(240f, 240f), at: HouseSites[i]);
            MetaUi.Picture(name: "Plot", parent: site.Transform, sprite: MetaArt.Disc(ground * new Color(0.7f, 0.7f, 0.7f)),
                size: new Vector2(220f, 90f), at: new Vector2(0f, -80f));
            // Has no sprite until the slot's Show picks one for the house's level; made after the
            // plot so it draws over it.
            var house = MetaUi.Picture(name: "House", parent: site.Transform, sprite: null, size: new Vector2(220f, 220f), at: Vector2.Zero);
            map.lstCastSlot.Add(site.AddComponent(new CastleMapSlot { display = house }));
        }
        return obj;
    }
}
