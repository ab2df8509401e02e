using System.Numerics;
using Platform.Graphics;
using Platform.Resources;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;

/// <summary>
/// Builds the tutorial host's template and the template of each tutorial. Positions are in the
/// 1080×1920 reference layout. The hand is the art catalogue's tutorial hand; without it the hand
/// object is still made, and simply draws nothing.
/// </summary>
public static class TutorialTemplates
{
    public const string HAND_SKELETON = "rig/tutorial_hand";
    public const string HAND_IDLE = "idle";
    public const string FOLDER = "Tutorials";

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 HandSize = new(200f, 220f);
    private static readonly Color Caption = Color.FromHex(0xFFF4DA);

    public static void Register(ResourceCatalog resources)
    {
        var templates = new[]
        {
            resources.RegisterTemplate(FOLDER + "/TutorialLevel0", () => LevelTutorial(new TutorialLevel0 { tutoriaID = TutorialID.LEVEL0 })),
            resources.RegisterTemplate(FOLDER + "/TutorialLevel1", () => LevelTutorial(new TutorialLevel1 { tutoriaID = TutorialID.LEVEL1 })),
            resources.RegisterTemplate(FOLDER + "/TutorialLevel2", () => LevelTutorial(new TutorialLevel2 { tutoriaID = TutorialID.LEVEL2 })),
            resources.RegisterTemplate(FOLDER + "/TutorialSkin", () => PointerTutorial(new TutorialSkin { tutoriaID = TutorialID.SKIN }, false)),
            resources.RegisterTemplate(FOLDER + "/TutorialStart", () => PointerTutorial(new TutorialStart { tutoriaID = TutorialID.START }, false)),
            resources.RegisterTemplate(FOLDER + "/TutorialUseWeapon", () => ButtonClicks.AddTo(PointerTutorial(new TutorialUseWeapon { tutoriaID = TutorialID.USEWEAPON }, true))),
        };
        resources.RegisterTemplate(nameof(TutorialManager), () => Manager(templates));
    }

    private static SceneObject Manager(Template[] templates)
    {
        var obj = Ui.Create(nameof(TutorialManager));
        obj.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        var canvas = obj.AddComponent(new Canvas { SortingLayer = TutorialManager.SORTING_LAYER_NAME, SortingOrder = TutorialManager.SORTING_Order });
        obj.AddComponent(new Tutorialccanvas { canvas = canvas });
        var root = Ui.Create("Root", obj.Transform);
        Ui.Rect(root).Stretch();
        var list = new List<Tutorial>(templates.Length);
        foreach (var t in templates)
            if (t.Get<Tutorial>() is { } tutorial) list.Add(tutorial);
        obj.AddComponent(new TutorialManager { canvas = canvas, root = root.Transform, tutorials = list.ToArray() });
        return obj;
    }

    private static SceneObject LevelTutorial<T>(T tutorial) where T : HandTutorial
    {
        var obj = Ui.Create(typeof(T).Name);
        Ui.Rect(obj).Stretch();
        obj.AddComponent(tutorial);
        var text = Description(obj.Transform, RULE_LINE_Y);
        var strip = text.Transform.Parent!.SceneObject;
        switch (tutorial)
        {
            case TutorialLevel0 level0: level0.txtDescription = text; level0.descriptionStrip = strip; break;
            case TutorialLevel1 level1: level1.txt_Description = strip; text.Text = "Choose the floor you can beat"; break;
            case TutorialLevel2 level2: level2.txt_Description = strip; text.Text = "Tap the floor you can beat"; break;
        }
        var hand = Hand(obj.Transform, out var rig);
        tutorial.hand = hand;
        tutorial.rigHand = rig;
        hand.SceneObject.SetActive(false);
        return obj;
    }

    private static SceneObject PointerTutorial(PointerTutorial tutorial, bool withBackground)
    {
        var obj = Ui.Create(tutorial.GetType().Name);
        Ui.Rect(obj).Stretch();
        obj.AddComponent(tutorial);
        if (withBackground && tutorial is TutorialUseWeapon weapon)
        {
            var back = Ui.Create("BackGround", obj.Transform);
            Ui.Rect(back).Stretch();
            back.AddComponent(new Image { Sprite = LevelUiArt.White(), Color = new Color(0f, 0f, 0f, 0.55f) });
            weapon.backGround = back.AddComponent(new Button());
        }
        // The lesson's line sits above the pointer's target area: over the towers for the weapon, above
        // the play button on the home screen and at the foot of the skin screen for the skins.
        var weaponLesson = tutorial is TutorialUseWeapon;
        // The skin lesson's line stays between the home screen's two columns of round buttons and their captions.
        var line = Description(obj.Transform, weaponLesson ? WEAPON_LINE_Y : SKIN_LINE_Y, fromTop: weaponLesson, margin: weaponLesson ? STRIP_MARGIN : SKIN_STRIP_MARGIN);
        tutorial.caption = line;
        line.Transform.Parent!.SceneObject.SetActive(false);
        var hand = Hand(obj.Transform, out _);
        hand.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.Tutorial, SortingOrder = global::PointerTutorial.POINT_ORDER });
        tutorial.point = hand;
        return obj;
    }

    // The rule line just below the game panel's castle and skip row and above the towers' roofs; the
    // weapon lesson's line under the weapon button; the skin lesson's just above the banner strip.
    private const float RULE_LINE_Y = -440f;
    private const float WEAPON_LINE_Y = -840f;
    private const float SKIN_LINE_Y = TutorialSkin.HOME_LINE_BOTTOM;
    // The strip stands this far in from the screen's sides, and the words this far in from the strip's.
    private const float STRIP_MARGIN = 40f;
    private const float SKIN_STRIP_MARGIN = 230f;
    private const float TEXT_MARGIN = 50f;

    /// <summary>
    /// A lesson's line of words on a dark rounded strip with margins, which lets presses through; answers
    /// the label, whose parent is the strip. <paramref name="y"/> is the strip's top from the screen's top,
    /// or its bottom from the screen's bottom.
    /// </summary>
    private static Label Description(Transform parent, float y, bool fromTop = true, float margin = STRIP_MARGIN)
    {
        var edge = fromTop ? 1f : 0f;
        var strip = Ui.Create("Description", parent, new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge), new Vector2(-2f * margin, 130f), new Vector2(0f, y));
        strip.AddComponent(new Image { Sprite = LevelUiArt.NoticePill(), Type = ImageType.Sliced, Color = Color.White.WithAlpha(0.9f), RaycastTarget = false });
        var words = Ui.Create("Text", strip.Transform);
        Ui.Rect(words).Stretch();
        Ui.Rect(words).SizeDelta = new Vector2(-2f * TEXT_MARGIN, 0f);
        return words.AddComponent(new Label { Text = "", FontSize = 54f, Bold = true, Color = Caption, RaycastTarget = false, Wrap = false, AutoSize = true, MaxSize = 54f, MinSize = 20f });
    }

    private static RectTransform Hand(Transform parent, out RigUIBase rig)
    {
        var obj = Ui.Create("Hand", parent, Centre, Centre, Centre, HandSize, Vector2.Zero);
        var figure = obj.AddComponent(new CanvasSkeleton { PixelsPerUnit = 1f });
        if (Brim.Art.ArtCatalog.Figure(HAND_SKELETON) is { } data) figure.SkeletonData = data;
        rig = obj.AddComponent(new RigUIBase { animmation = figure, animIdle = HAND_IDLE });
        return Ui.Rect(obj);
    }
}
