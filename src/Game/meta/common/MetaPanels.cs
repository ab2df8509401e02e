using System.Numerics;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The parts several meta screens share: the titled panel they sit in, the hero figure, the scrolling list
/// and the list's row template.
/// </summary>
public static class MetaPanels
{
    /// <summary>The size of a full meta screen's panel.</summary>
    public static readonly Vector2 PanelSize = new(980f, 1560f);

    /// <summary>The skeleton the home hero and the skin previews are drawn with.</summary>
    public const string HERO_SKELETON = "rig/hero";

    /// <summary>A list screen's row template, made once per engine and kept in its services.</summary>
    public static Template Row(string path, Func<SceneObject> build)
    {
        var rows = GameServices.Current.MetaRows;
        if (!rows.TryGetValue(path, out var row)) rows[path] = row = new Template(path, build);
        return row;
    }

    /// <summary>
    /// A centred panel with a title and a close button, answering the panel. The screen pops the panel in
    /// when it shows. A panel too tall to leave the counters at the top and the banner strip at the bottom
    /// uncovered is shrunk as a whole into the room between them, so its own layout stays as drawn.
    /// </summary>
    public static Transform TitledPanel(Transform root, string title, Vector2 size)
    {
        var (scale, y) = FitBelowCounters(size.Y);
        var panel = MetaUi.Panel(name: "Panel", parent: root, size: size, at: new Vector2(0f, y), body: MetaArt.Night * new Platform.Graphics.Color(1.5f, 1.5f, 1.6f)).Transform;
        panel.LocalScale = new Vector2(scale);
        var banner = MetaUi.Panel(name: "Banner", parent: panel, size: new Vector2(640f, 140f), at: new Vector2(0f, size.Y * 0.5f), body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: banner, text: title, size: new Vector2(600f, 110f), at: Vector2.Zero, fontSize: 64f, bold: true);
        MetaUi.CloseButton(panel, at: new Vector2(size.X * 0.5f - 60f, size.Y * 0.5f - 60f));
        if (root.SceneObject.GetComponent<FrameBase>() is { } screen) MetaUi.PopIn(screen, panel);
        return panel;
    }

    // The coin and key counters reach this far down from the top of the reference screen, and the banner
    // strip this far up from its bottom; a panel's title banner rises half its height above the panel.
    private const float ReferenceHeight = 1920f;
    private const float CountersBottom = 190f;
    private const float BannerStripTop = 170f;
    private const float TitleRise = 70f;

    /// <summary>The scale and centre height that fit a panel of <paramref name="height"/> between the counters and the banner strip.</summary>
    private static (float Scale, float Y) FitBelowCounters(float height)
    {
        var room = ReferenceHeight - CountersBottom - BannerStripTop;
        var needed = height + TitleRise;
        if (needed <= room) return (1f, 0f);
        var scale = room / needed;
        // Centre the panel and its rising title in the room.
        var mid = (BannerStripTop - CountersBottom) * 0.5f;
        return (scale, mid - TitleRise * scale * 0.5f);
    }

    /// <summary>The hero's figure, drawn at <paramref name="pixelsPerUnit"/>.</summary>
    public static CanvasSkeleton Figure(Transform parent, Vector2 size, Vector2 at, float pixelsPerUnit)
    {
        var figure = MetaUi.Box("Figure", parent, size, at).AddComponent(new CanvasSkeleton { PixelsPerUnit = pixelsPerUnit });
        var data = Brim.Art.ArtCatalog.Figure(HERO_SKELETON);
        if (data is not null) figure.SkeletonData = data;
        return figure;
    }

    /// <summary>A masked, scrolling list that fills its parent.</summary>
    public static RecyclingListView List(Transform parent, Vector2 size, Vector2 at, float spacing)
    {
        var view = MetaUi.Box("List", parent, size, at);
        view.AddComponent(new RectMask());
        view.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.2f) });
        var content = Ui.Create("Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
        return view.AddComponent(new RecyclingListView { Spacing = spacing });
    }
}
