/*
 * Assembles the castle screen as an object tree and stores the parts its CastleFrame drives in the
 * frame's fields. Build makes the map holder, title and buttons first, then the hammer, then the
 * two pages, because later siblings draw over earlier ones. The page builders add cards in index
 * order, which the pages rely on when they number or fill them, and leave their page inactive.
 * Maps separately lists the world map templates with their ground colours.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The castle screen's layout: the holder of the world's map, the title and close button on the map's top
/// edge, the worlds and build buttons under it, the hammer, and the worlds and build pages that open over it.
/// </summary>
public static class CastleScreenLayout
{
    /// <summary>
    /// The order matters: the index places a world's card on the worlds page and picks its ground
    /// colour in Maps.
    /// </summary>
    private static readonly (CastleWorldID Id, string Map)[] Worlds = { (CastleWorldID.FIELD, "Castle/Map_FIELD"), (CastleWorldID.FOREST, "Castle/Map_FOREST") };
    private static readonly Vector2 PageSize = new(1080f, 1920f);
    private static readonly Vector2 BannerSize = new(640f, 140f);
    private static readonly Vector2 TitleSize = new(600f, 110f);

    /// <summary>Each world's map template path and the colour of its ground.</summary>
    public static IEnumerable<(string Path, Color Ground)> Maps()
    {
        // World 0 gets the darkened mint and any later world the darkened teal, so a third entry
        // would look like the second.
        for (var i = 0; i < Worlds.Length; i++)
            yield return (Worlds[i].Map, i == 0 ? MetaArt.Mint * new Color(0.6f, 0.75f, 0.6f) : UiPalette.Teal * new Color(0.45f, 0.6f, 0.5f));
    }

    public static SceneObject Build()
    {
        var (root, frame) = MetaUi.Screen<CastleFrame>("CastleFrame", dim: 0.95f);
        var t = root.Transform;
        // The same size as the map that CastleMapLayout builds. Centred at y 120 and 1100 high,
        // its top edge is at 670, which the banner at 690 straddles.
        frame.rootMap = MetaUi.Box(name: "Maps", parent: t, size: new Vector2(960f, 1100f), at: new Vector2(0f, 120f)).Transform;
        // The title and the close button sit on the map's top edge, clear of the counters above it.
        var banner = MetaUi.Panel(name: "Banner", parent: t, size: BannerSize, at: new Vector2(0f, 690f), body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: banner, text: "CASTLE", size: TitleSize, at: Vector2.Zero, fontSize: 64f, bold: true);
        MetaUi.CloseButton(t, at: new Vector2(430f, 680f));
        // The two buttons are 420 wide and centred at -230 and 230, which leaves 40 units between
        // them.
        frame.btn_WorldPage = MetaUi.Button(name: "Worlds", parent: t, caption: "WORLDS",
            size: new Vector2(420f, 150f), at: new Vector2(-230f, -640f), color: UiPalette.Sky, fontSize: 54f);
        frame.btn_HousePage = MetaUi.Button(name: "Houses", parent: t, caption: "BUILD",
            size: new Vector2(420f, 150f), at: new Vector2(230f, -640f), color: MetaArt.Mint, fontSize: 54f);

        var hammerPicture = MetaUi.Picture(name: "Hammer", parent: t, sprite: MetaArt.Hammer(), size: new Vector2(160f, 160f), at: Vector2.Zero);
        // The hammer lies over the map while a build runs, so it must not catch presses meant for
        // what is under it.
        hammerPicture.RaycastTarget = false;
        var hammer = hammerPicture.SceneObject;
        hammer.Transform.LocalRotation = 30f;
        var dust = Ui.Create("Dust", t).AddComponent(new ParticleEffect { BurstCount = 24, Duration = 0.6f });
        // Sits on the root and not on the hammer picture: it switches that picture off itself, and
        // on the same object that would disable the component and force its own tween to end.
        frame.hammer = root.AddComponent(new CastleHammer { display = hammer, particleS = dust });

        // Made last so that both pages draw over the map, the buttons and the hammer.
        frame.worldPage = BuildWorldPage(t, frame);
        frame.housePage = BuildHousePage(t);
        return root;
    }

    private static CastleWorldPage BuildWorldPage(Transform root, CastleFrame frame)
    {
        var holder = MetaUi.Box(name: "WorldPage", parent: root, size: PageSize, at: Vector2.Zero);
        holder.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var main = MetaUi.Panel(name: "Main", parent: holder.Transform, size: new Vector2(900f, 1000f), at: Vector2.Zero,
            body: MetaArt.Night * new Color(1.5f, 1.5f, 1.6f)).Transform;
        // The page needs the frame because a visit ends by handing the chosen world's id to it.
        var page = holder.AddComponent(new CastleWorldPage { main = main, frame = frame });
        page.btn_Close = MetaUi.Close(main, at: new Vector2(400f, 450f));
        for (var i = 0; i < Worlds.Length; i++)
        {
            // Cards step down by 420: world 0 is at y 200 and world 1 at -220. A third, at -640,
            // would fall outside the panel, whose half height is 500.
            var card = MetaUi.Panel(name: $"World{i}", parent: main, size: new Vector2(780f, 360f), at: new Vector2(0f, 200f - 420f * i), body: UiPalette.Teal).SceneObject;
            // Looked up once, when the screen is built. Without a data manager it stays null, and
            // the card's Show then returns without filling anything in.
            var view = card.AddComponent(new CastleWorldView { data = DataManager.HasInstance ? DataManager.Instance!.GetWorldDataByCastleWordID(Worlds[i].Id) : null });
            view.image = MetaUi.Picture(name: "Icon", parent: card.Transform, sprite: null, size: new Vector2(220f, 220f), at: new Vector2(-240f, 0f));
            view.txt_Name = MetaUi.Text(name: "Name", parent: card.Transform, text: "", size: new Vector2(460f, 90f), at: new Vector2(120f, 80f),
                fontSize: 52f, bold: true);
            view.btn_Visit = MetaUi.Button(name: "Visit", parent: card.Transform, caption: "VISIT",
                size: new Vector2(300f, 110f), at: new Vector2(120f, -70f), color: MetaArt.Mint, fontSize: 46f);
            // Shares the visit button's place and size, since the card shows one or the other.
            view.btn_Lock = MetaUi.Button(name: "Locked", parent: card.Transform, caption: "LOCKED",
                size: new Vector2(300f, 110f), at: new Vector2(120f, -70f), color: MetaArt.Slate, fontSize: 46f);
            // The order is a contract with CastleWorldView, which selects entry 0 for an open
            // world and entry 1 for a locked one.
            view.objStatus = MetaUi.Group(card, view.btn_Visit.SceneObject, view.btn_Lock.SceneObject);
            page.lstCastleWorldView.Add(view);
        }
        var banner = MetaUi.Panel(name: "Banner", parent: main, size: BannerSize, at: new Vector2(0f, 500f), body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: banner, text: "WORLDS", size: TitleSize, at: Vector2.Zero, fontSize: 64f, bold: true);
        holder.SetActive(false);
        return page;
    }

    private static CastleHousePage BuildHousePage(Transform root)
    {
        var holder = MetaUi.Box(name: "HousePage", parent: root, size: PageSize, at: Vector2.Zero);
        holder.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var main = MetaUi.Panel(name: "Main", parent: holder.Transform, size: new Vector2(960f, 1500f), at: Vector2.Zero,
            body: MetaArt.Night * new Color(1.5f, 1.5f, 1.6f)).Transform;
        var page = holder.AddComponent(new CastleHousePage { main = main });
        page.btn_Close = MetaUi.Close(main, at: new Vector2(430f, 700f));
        // The page's Awake turns list position into house number, so the cards must be added in
        // house order.
        for (var i = 0; i < CastleWorldSave.HOUSE_COUNT; i++) page.lstHouseView.Add(HouseCard(main, i));
        // Made after the cards so it draws over the first one's top edge.
        var banner = MetaUi.Panel(name: "Banner", parent: main, size: BannerSize, at: new Vector2(0f, 700f), body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: banner, text: "BUILD", size: TitleSize, at: Vector2.Zero, fontSize: 64f, bold: true);
        holder.SetActive(false);
        return page;
    }

    /// <summary>House <paramref name="i"/>'s card: its picture, its level stars over its progress bar, and its buy button.</summary>
    private static CastleHouseView HouseCard(Transform main, int i)
    {
        // Cards are 250 high and step down by 270, leaving gaps of 20. Card 0 is centred at 540,
        // so its top edge at 665 passes under the banner, which reaches down to 630.
        var card = MetaUi.Panel(name: $"House{i}", parent: main, size: new Vector2(880f, 250f), at: new Vector2(0f, 540f - 270f * i),
            body: UiPalette.Ink * new Color(2f, 2f, 2.2f)).SceneObject;
        var view = card.AddComponent(new CastleHouseView { audioUp = GameSounds.Get(GameSounds.HouseUpgrade) });
        view.avatar = MetaUi.Picture(name: "Avatar", parent: card.Transform, sprite: null, size: new Vector2(190f, 190f), at: new Vector2(-320f, 0f));
        // The stars and the bar keep clear of the buy button at the card's right end.
        var barBack = MetaUi.Panel(name: "BarBack", parent: card.Transform, size: new Vector2(330f, 40f), at: new Vector2(-45f, -60f), body: MetaArt.Slate).Transform;
        // Anchored and pivoted at the left middle, so scaling its width fills it from the left:
        // level 3 gives a scale of 0.5, or 165 of the 330 units.
        var bar = Ui.Create("Bar", barBack, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(330f, 40f), Vector2.Zero);
        bar.AddComponent(new Image { Color = UiPalette.Gold });
        view.perBar = Ui.Rect(bar);
        for (var s = 0; s < CastleHouseView.MAX_LEVEL; s++)
        {
            // The slate star stays visible as an empty slot. Only the gold star on top goes into
            // lstStars, where the card switches on those below its level.
            var back = MetaUi.Picture(name: $"Slot{s}", parent: card.Transform, sprite: KitArt.Star(MetaArt.Slate),
                size: new Vector2(60f, 60f), at: new Vector2(-180f + 68f * s, 40f));
            view.lstStars.Add(MetaUi.Picture(name: "Star", parent: back.Transform, sprite: KitArt.Star(UiPalette.Gold),
                size: new Vector2(60f, 60f), at: Vector2.Zero).SceneObject);
        }
        // Has no caption of its own, because the price view placed inside it serves as the label.
        view.btn_Buy = MetaUi.Button(name: "Buy", parent: card.Transform, caption: "", size: new Vector2(260f, 120f), at: new Vector2(290f, 0f), color: MetaArt.Mint);
        view.priceV = MetaUi.StackView(name: "Price", parent: view.btn_Buy.Transform, at: new Vector2(0f, -4f), scale: 0.8f);
        // The amount is drawn on the button's face, so this colour must follow the one given to
        // the button above.
        view.priceV.txt_Amount!.Color = Brim.Art.UiContrast.InkOn(MetaArt.Mint);
        return view;
    }
}
