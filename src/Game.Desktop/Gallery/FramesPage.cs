/*
 * Assembles three demonstrations on one canvas: a HUD with a stack of cards, a circular layout of
 * badges, and a set of tab pages. Build makes a titled panel for each through Section, fills its
 * body with Stack, Ring or Tabs, and hands the resulting controller to a FramesPageDriver, which
 * keeps them moving. Cards are registered as templates and pushed by their type, while the tab
 * pages are built once and switched on and off. In both cases the objects start inactive and are
 * brought up by their controller.
 */
using System.Numerics;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

/// <summary>
/// The interface framework's visual test page: a stack of cards pushed and popped on a HUD (each scales
/// and fades in, the newest drawn on top), a ring of badges laid out on a turning circle, and three tab
/// pages that take turns. Escape pops the top card.
/// </summary>
public static class FramesPage
{
    /// <summary>
    /// The three card types add nothing to TweenFrame; they exist because HUD.Push selects a card
    /// by its type, so each look needs a type of its own.
    /// </summary>
    public sealed class CardFrame : TweenFrame;

    public sealed class MintCard : TweenFrame;

    public sealed class RoseCard : TweenFrame;

    public static void Build(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "Canvas", SortingLayers.UI, 0);
        var root = canvas.Transform;
        // Added before its three targets exist, which is allowed because the driver skips
        // whichever of them is still null.
        var driver = canvas.SceneObject.AddComponent<FramesPageDriver>();

        Title(root);
        driver.Hud = Stack(scene, Section(root, "Frame stack", 40, 180, 1000, 560));
        driver.Ring = Ring(Section(root, "Circle layout", 40, 760, 480, 520));
        driver.Tabs = Tabs(Section(root, "Tabs", 560, 760, 480, 520));
    }

    /// <summary>
    /// Makes a titled panel and returns the body inside it, to which the caller adds its content.
    /// The position counts from the canvas's top left corner with top growing downward, hence the
    /// sign change when the panel is placed.
    /// </summary>
    private static Transform Section(Transform root, string title, float x, float top, float w, float h)
    {
        var card = Ui.Create(title, root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -top));
        card.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Ink * new Color(1.4f, 1.4f, 1.6f), Color.FromHex(0x121626)), Type = ImageType.Sliced });
        var heading = Ui.Create("Heading", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 50), new Vector2(0, -14));
        heading.AddComponent(new Label { Text = title, FontSize = 30, Bold = true, Color = UiPalette.Gold, Alignment = TextAlignment.MiddleLeft });
        var body = Ui.Create("Body", card.Transform);
        // The body is 40 narrower and 90 shorter than the panel and shifted down by 25. That
        // leaves 20 at the sides and the bottom and 70 at the top, clear of the heading, which
        // ends 64 below the edge.
        Ui.Rect(body).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-40, -90), new Vector2(0, -25));
        return body.Transform;
    }

    private static void Title(Transform root)
    {
        var bar = Ui.Create("Title bar", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 140), new Vector2(0, -20));
        bar.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Plum, Color.FromHex(0x3C2A5A)), Type = ImageType.Sliced });
        var title = Ui.Create("Title", bar.Transform);
        Ui.Rect(title).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-60, -20), Vector2.Zero);
        title.AddComponent(new Label
        {
            Text = "<b>Frames gallery</b>  <size=34><color=#FFC93C>stack, ring, tabs</color></size>",
            RichText = true, FontSize = 56, Color = UiPalette.Cream, Alignment = TextAlignment.MiddleLeft,
        });
    }

    private static HUD Stack(Scene scene, Transform body)
    {
        var resources = scene.Engine.Resources;
        // Each entry is the Frame component of a registered template, and the factory is given
        // this array to supply the cards the HUD is asked for. A new card type has to be added
        // here before the driver can push it.
        var templates = new Frame[]
        {
            resources.RegisterTemplate("Gallery/Frames/CardFrame", () => Card<CardFrame>("Sky card", UiPalette.Sky, 0)).Get<Frame>()!,
            resources.RegisterTemplate("Gallery/Frames/MintCard", () => Card<MintCard>("Mint card", UiPalette.Teal, 1)).Get<Frame>()!,
            resources.RegisterTemplate("Gallery/Frames/RoseCard", () => Card<RoseCard>("Rose card", UiPalette.Coral, 2)).Get<Frame>()!,
        };
        // The holder is created without a parent and attached to the body last, so it joins the
        // scene with the factory, HUD, ordering and back handling already in place.
        var holder = Ui.Create("Hud");
        Ui.Rect(holder).Stretch();
        var factory = holder.AddComponent(new TemplateFrameFactory { templates = templates });
        var hud = holder.AddComponent(new HUD { factory = factory });
        holder.AddComponent<FrameOrder>();
        holder.AddComponent<ButtonBackPhysic>();
        SceneObject.Attach(holder, body);
        return hud;
    }

    private static SceneObject Card<T>(string name, Color color, int place) where T : TweenFrame, new()
    {
        // Places 0, 1 and 2 give (-220, 60), (0, 0) and (220, -60), a diagonal that leaves part of
        // each lower card visible under the next.
        var offset = new Vector2(-220 + place * 220, 60 - place * 60);
        var card = Ui.Create(name);
        Ui.Rect(card).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(420, 300), offset);
        card.AddComponent<Canvas>();
        // Must come before the Animation calls below, which look this group up on the card as the
        // target of their fade.
        card.AddComponent<CanvasGroup>();
        card.AddComponent(new Image { Sprite = KitArt.Panel(color, color * new Color(0.5f, 0.5f, 0.5f)), Type = ImageType.Sliced });
        var label = Ui.Create("Label", card.Transform);
        Ui.Rect(label).Stretch();
        label.AddComponent(new Label { Text = name, FontSize = 44, Bold = true, Color = Color.White });
        var frame = card.AddComponent<T>();
        frame.showAnimation = Animation(card, "Show", 0.6f, 1f, 0f, 1f);
        frame.hideAnimation = Animation(card, "Hide", 1f, 0.6f, 1f, 0f);
        // Left inactive so the template itself does not appear on the page.
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Builds one transition set on a child of the card, which is why both tweens name the card's
    /// parts as explicit targets. The fade takes 0.25 seconds against 0.35 for the scale, so the
    /// OutBack overshoot happens at full opacity when showing and out of sight when hiding.
    /// Initialize runs only after the transitions are assigned.
    /// </summary>
    private static Kiln.Engine.UI.UIAnimation Animation(SceneObject card, string name, float scaleFrom, float scaleTo, float fadeFrom, float fadeTo)
    {
        var holder = Ui.Create(name, card.Transform);
        var scale = holder.AddComponent(new Kiln.Engine.UI.UIScale
        {
            target = card.Transform, from = new Vector2(scaleFrom), to = new Vector2(scaleTo), duration = 0.35f, ease = Platform.Tweens.Ease.OutBack,
        });
        var fade = holder.AddComponent(new UIFade { target = card.GetComponent<CanvasGroup>(), from = fadeFrom, to = fadeTo, duration = 0.25f });
        var animation = holder.AddComponent<Kiln.Engine.UI.UIAnimation>();
        animation.transitions = [scale, fade];
        animation.Initialize();
        return animation;
    }

    private static RoundLayoutGroup Ring(Transform body)
    {
        var ring = Ui.Create("Ring", body);
        Ui.Rect(ring).Stretch();
        // Twelve badges in groups of three make four groups. Badges 0, 3, 6 and 9 are stars, so
        // each group opens with one; of the rest, even numbers are teal and odd ones sky.
        for (var i = 0; i < 12; i++)
        {
            var badge = Ui.Create("Badge" + i, ring.Transform);
            badge.AddComponent(new Image { Sprite = i % 3 == 0 ? KitArt.Star(UiPalette.Gold) : GalleryArt.Blob(i % 2 == 0 ? UiPalette.Teal : UiPalette.Sky) });
        }
        return ring.AddComponent(new RoundLayoutGroup { radius = 170f, childSpace = 20f, groupMember = 3, groupSpace = 30f, cellSize = new Vector2(64f) });
    }

    /// <summary>
    /// Builds three pages with a button for each. Colours, names and tabs are parallel arrays, so a
    /// fourth tab means extending the first two as well as the counts.
    /// </summary>
    private static TabController Tabs(Transform body)
    {
        var holder = Ui.Create("Tabs", body);
        Ui.Rect(holder).Stretch();
        var pages = Ui.Create("Pages", holder.Transform);
        Ui.Rect(pages).Stretch();
        var colors = new[] { UiPalette.Coral, UiPalette.Teal, UiPalette.Plum };
        var names = new[] { "Coins", "Keys", "Skins" };
        var tabs = new Tab[3];
        for (var i = 0; i < 3; i++)
        {
            var page = Ui.Create(names[i], pages.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 300), new Vector2(0, -40));
            page.AddComponent(new Image { Sprite = KitArt.Panel(colors[i], colors[i] * new Color(0.5f, 0.5f, 0.5f)), Type = ImageType.Sliced });
            var label = Ui.Create("Label", page.Transform);
            Ui.Rect(label).Stretch();
            label.AddComponent(new Label { Text = names[i] + " page", FontSize = 40, Bold = true, Color = Color.White });
            var tab = page.AddComponent(new TweenTab { index = i });
            // No target is given here, unlike in the cards, since this scale sits on the very page
            // it animates.
            var scale = page.AddComponent(new Kiln.Engine.UI.UIScale { from = new Vector2(0.8f), to = Vector2.One, duration = 0.3f, ease = Platform.Tweens.Ease.OutBack });
            var show = page.AddComponent<Kiln.Engine.UI.UIAnimation>();
            show.transitions = [scale];
            tab.showAnimation = show;
            page.SetActive(false);
            tabs[i] = tab;

            // Buttons hang on the holder and not on their page, so they stay visible while the
            // page is inactive. They are 140 wide and start 150 apart, leaving gaps of 10.
            var button = Ui.Create(names[i] + " tab", holder.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(140, 56), new Vector2(i * 150, 0));
            button.AddComponent(new Image { Sprite = KitArt.ButtonFace(colors[i]), Type = ImageType.Sliced });
            var click = button.AddComponent<Button>();
            var target = tab;
            click.OnClick.AddListener(() => target.Select());
            var caption = Ui.Create("Label", button.Transform);
            Ui.Rect(caption).Stretch();
            caption.AddComponent(new Label { Text = names[i], FontSize = 28, Bold = true, Color = Color.White });
        }
        var controller = holder.AddComponent(new TabController { tabs = tabs });
        // The pages were all switched off in the loop, so this call is what opens the first one
        // seen.
        controller.ChangeToDefault();
        return controller;
    }
}
