using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Brim.Art;

/// <summary>
/// Small builders for the meta screens' widgets. Positions are anchored positions measured from the
/// parent's centre, in the 1080×1920 reference layout.
/// </summary>
public static class MetaUi
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>A full-screen, inactive screen root holding <typeparamref name="T"/>, over a dimmed backdrop.</summary>
    public static (SceneObject Root, T Frame) Screen<T>(string name, float dim = 0.7f) where T : FrameBase, new()
    {
        var root = Ui.Create(name);
        Ui.Rect(root).Stretch();
        root.AddComponent(new Image { Color = new Color(0.04f, 0.05f, 0.1f, dim) });
        var frame = root.AddComponent(new T());
        root.SetActive(false);
        return (root, frame);
    }

    public static SceneObject Box(string name, Transform parent, Vector2 size, Vector2 at) => Ui.Create(name, parent, Centre, Centre, Centre, size, at);

    public static Image Panel(string name, Transform parent, Vector2 size, Vector2 at, Color body) =>
        Box(name, parent, size, at).AddComponent(new Image { Sprite = MetaArt.Panel(body), Type = ImageType.Sliced });

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Vector2 at) =>
        Box(name, parent, size, at).AddComponent(new Image { Sprite = sprite, PreserveAspect = true });

    public static Label Text(string name, Transform parent, string text, Vector2 size, Vector2 at, float fontSize = 44f, Color? color = null, bool bold = false) =>
        Box(name, parent, size, at).AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? UiPalette.Cream, Bold = bold, AutoSize = true, MaxSize = fontSize, MinSize = 14f });

    public static Button Button(string name, Transform parent, string caption, Vector2 size, Vector2 at, Color color, float fontSize = 44f)
    {
        var obj = Box(name, parent, size, at);
        obj.AddComponent(new Image { Sprite = KitArt.ButtonFace(color), Type = ImageType.Sliced });
        obj.AddComponent(new KitFace { Face = color });
        var button = obj.AddComponent(new Button());
        if (caption.Length > 0) Text("Caption", obj.Transform, caption, size - new Vector2(30f, 16f), Vector2.Zero, fontSize, Brim.Art.UiContrast.InkOn(color), bold: true);
        return button;
    }

    /// <summary>A round button with a glyph, and an optional notice dot at its corner (answered through <paramref name="dot"/>).</summary>
    public static Button RoundButton(string name, Transform parent, string caption, Vector2 at, Color color, out SceneObject dot, string? icon = null)
    {
        var obj = Box(name, parent, new Vector2(180f, 180f), at);
        obj.AddComponent(new Image { Sprite = MetaArt.Disc(color) });
        var button = obj.AddComponent(new Button());
        if (GamePictures.Find(icon) is { } picture) Picture("Icon", obj.Transform, picture, new Vector2(130f, 130f), Vector2.Zero).RaycastTarget = false;
        Text("Caption", obj.Transform, caption, new Vector2(220f, 50f), new Vector2(0f, -120f), 34f, bold: true);
        dot = Picture("Dot", obj.Transform, MetaArt.Disc(UiPalette.Coral), new Vector2(52f, 52f), new Vector2(64f, 64f)).SceneObject;
        return button;
    }

    /// <summary>A close button at the top right of a panel; it hides the screen it sits in.</summary>
    public static void CloseButton(Transform panel, Vector2 at)
    {
        var button = Close(panel, at);
        button.SceneObject.AddComponent(new ButtonClose { btn_Close = button });
    }

    /// <summary>A second look of a button, laid over its whole face: another face colour with its own caption.</summary>
    public static SceneObject Face(string name, Transform button, string caption, Vector2 size, Color face, float fontSize)
    {
        var obj = Box(name, button, size, Vector2.Zero);
        obj.AddComponent(new Image { Sprite = KitArt.ButtonFace(face), Type = ImageType.Sliced, RaycastTarget = false });
        obj.AddComponent(new KitFace { Face = face });
        Text("Caption", obj.Transform, caption, size - new Vector2(30f, 16f), Vector2.Zero, fontSize, Brim.Art.UiContrast.InkOn(face), bold: true);
        return obj;
    }

    /// <summary>A state tag (not a button): a flat pill with a label in the ink that reads on it.</summary>
    public static SceneObject Tag(string name, Transform parent, string text, Vector2 size, Vector2 at, Color face, float fontSize = 34f)
    {
        var obj = Box(name, parent, size, at);
        obj.AddComponent(new Image { Sprite = MetaArt.Panel(face), Type = ImageType.Sliced });
        obj.AddComponent(new KitFace { Face = face });
        Text("Caption", obj.Transform, text, size - new Vector2(30f, 12f), Vector2.Zero, fontSize, Brim.Art.UiContrast.InkOn(face), bold: true);
        return obj;
    }

    /// <summary>The kit's one close button, named "Close", without a behaviour of its own.</summary>
    public static Button Close(Transform panel, Vector2 at) => UiParts.CloseButton(panel, "Close", Centre, at);

    /// <summary>Marks <paramref name="button"/> as one that plays a rewarded advert: the kit's one advert badge.</summary>
    public static Button Advert(Button button)
    {
        UiParts.AdBadge(button.Transform);
        return button;
    }

    /// <summary>An item icon and its amount, as a reward or price view.</summary>
    public static ItemStackView StackView(string name, Transform parent, Vector2 at, float scale = 1f)
    {
        var obj = Box(name, parent, new Vector2(220f, 110f) * scale, at);
        var icon = Picture("Icon", obj.Transform, null, new Vector2(90f, 90f) * scale, new Vector2(-60f * scale, 0f));
        icon.RaycastTarget = false;
        // The amount starts just right of the icon, so a long number grows away from it rather than over it.
        var amount = Text("Amount", obj.Transform, "", new Vector2(150f, 80f) * scale, new Vector2(70f * scale, 0f), 44f * scale, UiPalette.Gold, true);
        amount.Alignment = TextAlignment.MiddleLeft;
        return obj.AddComponent(new ItemStackView { icon = icon, txt_Amount = amount });
    }

    /// <summary>How long a screen's panel takes to pop in.</summary>
    public const float POP_SECONDS = 0.3f;

    /// <summary>
    /// Gives <paramref name="screen"/> a show animation that pops <paramref name="panel"/> in from a smaller
    /// size to the size it has now; hiding stays immediate, so the flows that open one screen as another
    /// closes keep their timing.
    /// </summary>
    public static void PopIn(FrameBase screen, Transform panel)
    {
        var size = panel.LocalScale;
        var holder = panel.SceneObject;
        var scale = holder.AddComponent(new UIScale { from = size * 0.6f, to = size, duration = POP_SECONDS, ease = Ease.OutBack, target = panel });
        var animation = holder.AddComponent<UIAnimation>();
        animation.transitions = [scale];
        screen.showAnimation = animation;
    }

    /// <summary>A display group over the given objects, in order.</summary>
    public static DisplayObjects Group(SceneObject holder, params SceneObject?[] objects)
    {
        var group = holder.AddComponent(new DisplayObjects());
        group.lstObj.AddRange(objects);
        return group;
    }
}
