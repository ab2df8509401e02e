using System.Numerics;
using Platform.Resources;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;

/// <summary>
/// Registers the meta screens as the home scene's screen templates, each built in code. The home screen
/// is the first screen of the home scene; the others are made when first pushed.
/// </summary>
public static partial class MetaScreens
{
    private static readonly Vector2 PanelSize = new(980f, 1560f);

    /// <summary>The hero's skeleton data for the home and skin figures; the art catalogue provides it.</summary>
    public static Func<SkeletonData?>? HeroFigure { get; set; }

    public static void Register(ResourceCatalog resources)
    {
        var home = FrameTemplates.HOME_FOLDER;
        FrameTemplates.Register<HomeFrame>(resources, home, BuildHome);
        FrameTemplates.Register<QuestFrame>(resources, home, BuildQuests);
        FrameTemplates.Register<DailyFrame>(resources, home, BuildDaily);
        FrameTemplates.Register<SpinFrame>(resources, home, BuildSpin);
        FrameTemplates.Register<LuckyPrizeFrame>(resources, home, BuildLuckyPrize);
        FrameTemplates.Register<SkinFrame>(resources, home, BuildSkins);
        FrameTemplates.Register<SettingFrame>(resources, home, BuildSettings);
        FrameTemplates.Register<RatePanel>(resources, home, BuildRating);
        FrameTemplates.Register<ShopFrame>(resources, home, BuildShop);
        FrameTemplates.Register<NewSkinPopup>(resources, FrameTemplates.GAME_FOLDER, BuildNewSkin);
        RegisterCastle(resources);
    }

    /// <summary>A centred panel with a title and a close button, answering the panel.</summary>
    private static Transform TitledPanel(Transform root, string title, Vector2 size)
    {
        var panel = MetaUi.Panel("Panel", root, size, Vector2.Zero, MetaArt.Night * new Platform.Graphics.Color(1.5f, 1.5f, 1.6f)).Transform;
        var banner = MetaUi.Panel("Banner", panel, new Vector2(640f, 140f), new Vector2(0f, size.Y * 0.5f), MetaArt.Plum).Transform;
        MetaUi.Text("Title", banner, title, new Vector2(600f, 110f), Vector2.Zero, 64f, bold: true);
        MetaUi.CloseButton(panel, new Vector2(size.X * 0.5f - 60f, size.Y * 0.5f - 60f));
        return panel;
    }

    private static CanvasSkeleton Figure(Transform parent, Vector2 size, Vector2 at, float pixelsPerUnit)
    {
        var figure = MetaUi.Box("Figure", parent, size, at).AddComponent(new CanvasSkeleton { PixelsPerUnit = pixelsPerUnit });
        var data = HeroFigure?.Invoke();
        if (data is not null) figure.SkeletonData = data;
        return figure;
    }

    /// <summary>A masked, scrolling list that fills its parent.</summary>
    private static RecyclingListView List(Transform parent, Vector2 size, Vector2 at, float spacing)
    {
        var view = MetaUi.Box("List", parent, size, at);
        view.AddComponent(new RectMask());
        view.AddComponent(new Image { Color = new Platform.Graphics.Color(0f, 0f, 0f, 0.2f) });
        var content = Ui.Create("Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
        return view.AddComponent(new RecyclingListView { Spacing = spacing });
    }
}
