using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Brim.Art;

/// <summary>Small builders shared by the level's screen layouts: placed boxes, labels, buttons, cards and the pop-in animation.</summary>
public static class UiParts
{
    public const float POP_SECONDS = 0.3f;

    public static readonly Vector2 Middle = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A box anchored at one point of its parent.</summary>
    public static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 at, Vector2? pivot = null) =>
        Ui.Create(name, parent, anchor, anchor, pivot ?? anchor, size, at);

    public static SceneObject Fill(string name, Transform parent)
    {
        var obj = Ui.Create(name, parent);
        Ui.Rect(obj).Stretch();
        return obj;
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, bool bold = true)
    {
        var obj = Fill(name, parent);
        return obj.AddComponent(new Label { Text = text, FontSize = size, Bold = bold, Color = color, Wrap = false });
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 size, Vector2 at) =>
        Box(name, parent, anchor, size, at).AddComponent(new Image { Sprite = sprite, PreserveAspect = true });

    /// <summary>A pill button with a caption and, optionally, an icon at its left.</summary>
    public static Button PillButton(Transform parent, string name, string caption, Color face, Vector2 anchor, Vector2 size, Vector2 at, Sprite? icon = null)
    {
        var obj = Box(name, parent, anchor, size, at);
        var img = obj.AddComponent(new Image { Sprite = KitArt.ButtonFace(face), Type = ImageType.Sliced });
        obj.AddComponent(new KitFace { Face = face });
        var button = obj.AddComponent(new Button { TargetGraphic = img });
        var ink = Brim.Art.UiContrast.InkOn(face);
        var label = Text(obj.Transform, "Caption", caption, size.Y * 0.42f, ink);
        if (icon is not null)
        {
            Ui.Rect(label.SceneObject).Set(Vector2.Zero, Vector2.One, Middle, new Vector2(-size.Y, 0), new Vector2(size.Y * 0.4f, 0));
            // The icons are drawn in cream; on a light face they take the caption's dark ink.
            var picture = Picture(obj.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.6f), new Vector2(size.Y * 0.55f, 0));
            if (ink != UiPalette.Cream) picture.Color = ink;
        }
        return button;
    }

    /// <summary>A round button holding one icon.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Color face, Vector2 anchor, float diameter, Vector2 at)
    {
        var obj = Box(name, parent, anchor, new Vector2(diameter), at);
        var img = obj.AddComponent(new Image { Sprite = LevelUiArt.RoundFace(face) });
        var button = obj.AddComponent(new Button { TargetGraphic = img });
        Picture(obj.Transform, "Icon", icon, Middle, new Vector2(diameter * 0.56f), new Vector2(0, diameter * 0.03f));
        return button;
    }

    /// <summary>The size of the one close button every screen uses.</summary>
    public const float CLOSE_DIAMETER = 110f;

    /// <summary>
    /// The close button of every screen: a round coral face with a dark cross. <paramref name="at"/> is the
    /// button's centre from <paramref name="anchor"/>.
    /// </summary>
    public static Button CloseButton(Transform parent, string name, Vector2 anchor, Vector2 at)
    {
        var button = RoundButton(parent, name, LevelUiArt.Close(), UiPalette.Coral, anchor, CLOSE_DIAMETER, at);
        if (button.SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } cross) cross.Color = Brim.Art.UiContrast.InkOn(UiPalette.Coral);
        return button;
    }

    /// <summary>The advert badge at the top-right corner of <paramref name="button"/>.</summary>
    public static SceneObject AdBadge(Transform button) =>
        Box("AdBadge", button, Vector2.One, new Vector2(70, 56), new Vector2(-14, -10), Middle)
            .AddComponent(new Image { Sprite = LevelUiArt.AdBadge(), PreserveAspect = true }).SceneObject;

    /// <summary>A dimmed full-screen backdrop that also keeps presses from reaching the level.</summary>
    public static void Dim(Transform root, float alpha = 0.7f) =>
        Fill("Dim", root).AddComponent(new Image { Sprite = LevelUiArt.White(), Color = UiPalette.Ink.WithAlpha(alpha) });

    /// <summary>A centred card with a ribbon title; answers the card.</summary>
    public static Transform Card(Transform root, string title, Color ribbon, Vector2 size, float y = 0f)
    {
        var card = Box("Card", root, Middle, size, new Vector2(0, y));
        card.AddComponent(new Image { Sprite = KitArt.Panel(Color.FromHex(0x2C3454), Color.FromHex(0x121626)), Type = ImageType.Sliced });
        var band = Box("Ribbon", card.Transform, Top, new Vector2(size.X - 80, 140), new Vector2(0, 50));
        band.AddComponent(new Image { Sprite = KitArt.Panel(ribbon, ribbon * new Color(0.5f, 0.5f, 0.55f)), Type = ImageType.Sliced });
        band.AddComponent(new KitFace { Face = ribbon });
        Text(band.Transform, "Title", title, 76, Brim.Art.UiContrast.InkOn(ribbon));
        return card.Transform;
    }

    /// <summary>Gives a screen a pop-in of <paramref name="card"/> on show; hiding is at once.</summary>
    public static void PopIn(FrameBase screen, Transform card)
    {
        var holder = card.SceneObject;
        var scale = holder.AddComponent(new UIScale { from = new Vector2(0.6f), to = Vector2.One, duration = POP_SECONDS, ease = Ease.OutBack, target = card });
        var animation = holder.AddComponent<UIAnimation>();
        animation.transitions = [scale];
        screen.showAnimation = animation;
    }
}
