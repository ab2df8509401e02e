/*
 * Builds the castle screen in code: the maps, the frame around them, and two pages that open over
 * it. RegisterCastle stores builders rather than built objects, so BuildCastle and BuildCastleMap
 * run when their templates are asked for. BuildCastle leaves an empty map holder on the frame and
 * then calls BuildWorldPage and BuildHousePage, which return their pages switched off. The Worlds
 * table drives both the map registration and the world cards, so its order matters to both.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Resources;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Offsets of the house sites on the 960 by 1100 map. Their order becomes the order of
    /// CastleMap.lstCastSlot, so moving an entry gives that slot index another place.
    /// </summary>
    private static readonly Vector2[] HouseSites = { new(-280f, 330f), new(250f, 380f), new(0f, 60f), new(-260f, -260f), new(270f, -220f) };
    /// <summary>
    /// Id finds the world's data for its card, and Map is the key its template is registered under.
    /// The first entry takes the mint ground and any later one the teal.
    /// </summary>
    private static readonly (CastleWorldID Id, string Map)[] Worlds = { (CastleWorldID.FIELD, "Castle/Map_FIELD"), (CastleWorldID.FOREST, "Castle/Map_FOREST") };

    private static void RegisterCastle(ResourceCatalog resources)
    {
        // BuildCastle is passed as a method and is not called here.
        FrameTemplates.Register<CastleFrame>(resources, FrameTemplates.HOME_FOLDER, BuildCastle);
        for (var i = 0; i < Worlds.Length; i++)
        {
            // Declared inside the loop so each lambda keeps its own colour. The loop variable is
            // shared by all passes, so a lambda that read i later would find 2, past the end of
            // Worlds.
            var ground = i == 0 ? MetaArt.Mint * new Color(0.6f, 0.75f, 0.6f) : MetaArt.Teal * new Color(0.45f, 0.6f, 0.5f);
            resources.RegisterTemplate(Worlds[i].Map, () => BuildCastleMap(ground));
        }
    }

    /// <summary>A world's map: its ground and five house sites, each empty until its house is built.</summary>
    public static SceneObject BuildCastleMap(Color ground)
    {
        var obj = Ui.Create("CastleMap");
        // Same size as the Maps holder that BuildCastle makes, so a map placed there fills it.
        Ui.Rect(obj).SizeDelta = new Vector2(960f, 1100f);
        obj.AddComponent(new Image { Sprite = MetaArt.Panel(ground), Type = ImageType.Sliced });
        var map = obj.AddComponent(new CastleMap());
        for (var i = 0; i < HouseSites.Length; i++)
        {
            var site = MetaUi.Box($"Site{i}", obj.Transform, new Vector2(240f, 240f), HouseSites[i]);
            // Made before the house so the house draws over it. At y -80 and 90 high it lies under
            // the foot of the 220 high picture.
            MetaUi.Picture("Plot", site.Transform, MetaArt.Disc(ground * new Color(0.7f, 0.7f, 0.7f)), new Vector2(220f, 90f), new Vector2(0f, -80f));
            // Starts without a sprite; the slot receives this picture as its display.
            var house = MetaUi.Picture("House", site.Transform, null, new Vector2(220f, 220f), Vector2.Zero);
            map.lstCastSlot.Add(site.AddComponent(new CastleMapSlot { display = house }));
        }
        return obj;
    }

    /// <summary>
    /// Child order is drawing order here: map holder, banner and buttons, hammer, then the two
    /// pages on top.
    /// </summary>
    private static SceneObject BuildCastle()
    {
        var (root, frame) = MetaUi.Screen<CastleFrame>("CastleFrame", dim: 0.95f);
        var t = root.Transform;
        // Left empty at build time and handed to the frame as the parent for a map.
        frame.rootMap = MetaUi.Box("Maps", t, new Vector2(960f, 1100f), new Vector2(0f, 120f)).Transform;
        // The title and the close button sit on the map's top edge, clear of the counters above it.
        var banner = MetaUi.Panel("Banner", t, new Vector2(640f, 140f), new Vector2(0f, 690f), MetaArt.Plum).Transform;
        MetaUi.Text("Title", banner, "CASTLE", new Vector2(600f, 110f), Vector2.Zero, 64f, bold: true);
        MetaUi.CloseButton(t, new Vector2(430f, 680f));
        // At 420 wide and centred on -230 and 230, the two buttons leave a gap of 40 between them.
        frame.btn_WorldPage = MetaUi.Button("Worlds", t, "WORLDS", new Vector2(420f, 150f), new Vector2(-230f, -640f), MetaArt.Sky, 54f);
        frame.btn_HousePage = MetaUi.Button("Houses", t, "BUILD", new Vector2(420f, 150f), new Vector2(230f, -640f), MetaArt.Mint, 54f);

        var hammerPicture = MetaUi.Picture("Hammer", t, MetaArt.Hammer(), new Vector2(160f, 160f), Vector2.Zero);
        // The hammer is drawn over the map and buttons, so it must not take the presses meant for
        // them.
        hammerPicture.RaycastTarget = false;
        var hammer = hammerPicture.SceneObject;
        hammer.Transform.LocalRotation = 30f;
        var dust = Ui.Create("Dust", t).AddComponent(new ParticleEffect { BurstCount = 24, Duration = 0.6f });
        // The component sits on the root, not on the picture, so it stays active even while the
        // picture is hidden.
        frame.hammer = root.AddComponent(new CastleHammer { display = hammer, particleS = dust });

        // Built after everything else so an open page covers the map, the buttons and the hammer.
        frame.worldPage = BuildWorldPage(t, frame);
        frame.housePage = BuildHousePage(t);
        return root;
    }

    /// <summary>
    /// Builds the world list under a full-screen dark veil. The page gets the frame as well, since
    /// its cards act on the castle screen behind it.
    /// </summary>
    private static CastleWorldPage BuildWorldPage(Transform root, CastleFrame frame)
    {
        var holder = MetaUi.Box("WorldPage", root, new Vector2(1080f, 1920f), Vector2.Zero);
        holder.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var main = MetaUi.Panel("Main", holder.Transform, new Vector2(900f, 1000f), Vector2.Zero, MetaArt.Night * new Color(1.5f, 1.5f, 1.6f)).Transform;
        var page = holder.AddComponent(new CastleWorldPage { main = main, frame = frame });
        page.btn_Close = MetaUi.Close(main, new Vector2(400f, 450f));
        for (var i = 0; i < Worlds.Length; i++)
        {
            // Cards stand 420 apart and are 360 high: world 0 at y 200, world 1 at -220, with 60
            // between. A third would land at -640, outside the 1000 high panel.
            var card = MetaUi.Panel($"World{i}", main, new Vector2(780f, 360f), new Vector2(0f, 200f - 420f * i), MetaArt.Teal).SceneObject;
            // The data is looked up once, while the card is built. Without a DataManager the card
            // is still made, with null data.
            var view = card.AddComponent(new CastleWorldView { data = DataManager.HasInstance ? DataManager.Instance!.GetWorldDataByCastleWordID(Worlds[i].Id) : null });
            view.image = MetaUi.Picture("Icon", card.Transform, null, new Vector2(220f, 220f), new Vector2(-240f, 0f));
            view.txt_Name = MetaUi.Text("Name", card.Transform, "", new Vector2(460f, 90f), new Vector2(120f, 80f), 52f, bold: true);
            view.btn_Visit = MetaUi.Button("Visit", card.Transform, "VISIT", new Vector2(300f, 110f), new Vector2(120f, -70f), MetaArt.Mint, 46f);
            // Lies exactly over the visit button, so just one of the two should be active at a
            // time.
            view.btn_Lock = MetaUi.Button("Locked", card.Transform, "LOCKED", new Vector2(300f, 110f), new Vector2(120f, -70f), MetaArt.Slate, 46f);
            // Index 0 is the visit button and index 1 the locked one; code that picks a state by
            // index relies on this order.
            view.objStatus = MetaUi.Group(card, view.btn_Visit.SceneObject, view.btn_Lock.SceneObject);
            page.lstCastleWorldView.Add(view);
        }
        var banner = MetaUi.Panel("Banner", main, new Vector2(640f, 140f), new Vector2(0f, 500f), MetaArt.Plum).Transform;
        MetaUi.Text("Title", banner, "WORLDS", new Vector2(600f, 110f), Vector2.Zero, 64f, bold: true);
        // Switched off only after its parts are in place. The returned reference lets the frame
        // open it later.
        holder.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one upgrade card per house under its own veil, laid out like the world page but
    /// without a link to the frame.
    /// </summary>
    private static CastleHousePage BuildHousePage(Transform root)
    {
        var holder = MetaUi.Box("HousePage", root, new Vector2(1080f, 1920f), Vector2.Zero);
        holder.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var main = MetaUi.Panel("Main", holder.Transform, new Vector2(960f, 1500f), Vector2.Zero, MetaArt.Night * new Color(1.5f, 1.5f, 1.6f)).Transform;
        var page = holder.AddComponent(new CastleHousePage { main = main });
        page.btn_Close = MetaUi.Close(main, new Vector2(430f, 700f));
        // Cards are 250 high and 270 apart, starting at 540. The fifth sits at -540 with its lower
        // edge at -665, still inside the panel's -750.
        for (var i = 0; i < CastleWorldSave.HOUSE_COUNT; i++)
        {
            var card = MetaUi.Panel($"House{i}", main, new Vector2(880f, 250f), new Vector2(0f, 540f - 270f * i), MetaArt.Ink * new Color(2f, 2f, 2.2f)).SceneObject;
            var view = card.AddComponent(new CastleHouseView { audioUp = GameSounds.Get(GameSounds.HouseUpgrade) });
            view.avatar = MetaUi.Picture("Avatar", card.Transform, null, new Vector2(190f, 190f), new Vector2(-320f, 0f));
            // The stars and the bar keep clear of the buy button at the card's right end.
            var barBack = MetaUi.Panel("BarBack", card.Transform, new Vector2(330f, 40f), new Vector2(-45f, -60f), MetaArt.Slate).Transform;
            // Anchors and pivot are all at the left middle, so a change of width moves only the
            // right end. The full width of 330 equals that of the back panel.
            var bar = Ui.Create("Bar", barBack, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(330f, 40f), Vector2.Zero);
            bar.AddComponent(new Image { Color = MetaArt.Gold });
            view.perBar = Ui.Rect(bar);
            // Stars are 60 wide and 68 apart, so the first three stand at x -180, -112 and -44.
            for (var s = 0; s < CastleHouseView.MAX_LEVEL; s++)
            {
                var back = MetaUi.Picture($"Slot{s}", card.Transform, MetaArt.Star(MetaArt.Slate), new Vector2(60f, 60f), new Vector2(-180f + 68f * s, 40f));
                // Only the gold star goes in the list. It is a child of the slate one, so hiding
                // it uncovers the empty slot.
                view.lstStars.Add(MetaUi.Picture("Star", back.Transform, MetaArt.Star(MetaArt.Gold), new Vector2(60f, 60f), Vector2.Zero).SceneObject);
            }
            view.btn_Buy = MetaUi.Button("Buy", card.Transform, "", new Vector2(260f, 120f), new Vector2(290f, 0f), MetaArt.Mint);
            view.priceV = MetaUi.StackView("Price", view.btn_Buy.Transform, new Vector2(0f, -4f), 0.8f);
            // The ink is chosen for the button's mint face; if that colour changes, this argument
            // must change with it.
            view.priceV.txt_Amount!.Color = Brim.Art.UiContrast.InkOn(MetaArt.Mint);
            page.lstHouseView.Add(view);
        }
        // Made after the cards so it draws over the first one's top edge.
        var banner = MetaUi.Panel("Banner", main, new Vector2(640f, 140f), new Vector2(0f, 700f), MetaArt.Plum).Transform;
        MetaUi.Text("Title", banner, "BUILD", new Vector2(600f, 110f), Vector2.Zero, 64f, bold: true);
        // The page starts closed, as the world page does.
        holder.SetActive(false);
        return page;
    }
}
