/*
 * Measures label colours against the faces behind them with UiContrast, whose ratio is first
 * checked against known colour pairs. The kit's named faces are then tried with the ink chosen for
 * them and with real buttons from both builders. The last test walks the registered interface
 * templates, finds the nearest KitFace above each label and collects those below the minimum. It
 * relies on the constructor having registered the screens with the fixture's engine.
 */
using Brim.Art;
using Game.Tests.Meta;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Art;

/// <summary>Every label on a button face, tag or ribbon reads against it: a contrast of at least 4.5:1.</summary>
public sealed class ButtonContrastTests : MetaFixture
{
    public ButtonContrastTests()
    {
        MetaScreens.Register(Engine.Resources);
        LevelUiScreens.Register(Engine.Resources);
        TutorialTemplates.Register(Engine.Resources);
    }

    /// <summary>
    /// The ratio is (lighter + 0.05) / (darker + 0.05) in relative luminance, so white and black
    /// give 1.05 / 0.05 = 21 in either order, and equal colours give 1. The grey 0x767676 on white
    /// lies just above the 4.5 limit.
    /// </summary>
    [Theory]
    [InlineData(0x000000, 0xFFFFFF, 21f)]
    [InlineData(0xFFFFFF, 0x000000, 21f)]
    [InlineData(0x777777, 0x777777, 1f)]
    [InlineData(0x767676, 0xFFFFFF, 4.54f)]
    [InlineData(0xFF0000, 0xFFFFFF, 4f)]
    public void The_contrast_ratio_is_the_guidelines_one(int a, int b, float ratio) =>
        Assert.Equal(ratio, UiContrast.Ratio(Color.FromHex((uint)a), Color.FromHex((uint)b)), 0.02f);

    /// <summary>The faces the kit's buttons, tags and ribbons are drawn in.</summary>
    public static TheoryData<string> KitFaces => new() { "Mint", "Sky", "Gold", "Coral", "Teal", "Plum", "Slate", "Leaf", "Night", "Ink" };

    /// <summary>
    /// A name added to KitFaces without an arm here throws, so it cannot slip through untested.
    /// </summary>
    private static Color FaceNamed(string name) => name switch
    {
        "Mint" => MetaArt.Mint,
        "Sky" => UiPalette.Sky,
        "Gold" => UiPalette.Gold,
        "Coral" => UiPalette.Coral,
        "Teal" => UiPalette.Teal,
        "Plum" => UiPalette.Plum,
        "Slate" => MetaArt.Slate,
        "Leaf" => LevelUiArt.Leaf,
        "Night" => MetaArt.Night,
        "Ink" => UiPalette.Ink,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(KitFaces))]
    public void The_ink_a_face_gives_its_labels_reads_over_the_whole_face(string face)
    {
        var colour = FaceNamed(face);
        var ink = UiContrast.InkOn(colour);
        Assert.True(UiContrast.OnFace(ink, colour) >= UiContrast.MINIMUM, $"{face}: {UiContrast.OnFace(ink, colour):0.00}:1");
    }

    [Theory]
    [MemberData(nameof(KitFaces))]
    public void A_button_built_by_either_kit_takes_a_label_that_reads_on_its_face(string face)
    {
        var colour = FaceNamed(face);
        var meta = MetaUi.Button("Meta", Overlay.Transform, "PLAY", new System.Numerics.Vector2(300f, 120f), System.Numerics.Vector2.Zero, colour);
        var level = UiParts.PillButton(Overlay.Transform, "Level", "PLAY", colour, UiParts.Middle, new System.Numerics.Vector2(300f, 120f), System.Numerics.Vector2.Zero);
        // Both builders receive the same text, size and colour, and the colour is read from the
        // label they actually made, so a builder that ignored the matching ink would fail here.
        foreach (var button in new[] { meta, level })
        {
            var label = button.GetComponentInChildren<Label>()!;
            Assert.True(UiContrast.OnFace(label.Color, colour) >= UiContrast.MINIMUM, $"{face} ({button.SceneObject.Name}): {UiContrast.OnFace(label.Color, colour):0.00}:1");
        }
    }

    [Fact]
    public void Every_label_on_a_face_in_the_built_interface_reads_on_it()
    {
        var r = Engine.Resources;
        var templates = r.LoadAllTemplates(FrameTemplates.HOME_FOLDER)
            .Concat(r.LoadAllTemplates(FrameTemplates.GAME_FOLDER))
            .Concat(r.LoadAllTemplates(TutorialTemplates.FOLDER))
            .ToList();
        // The three parts added below hang on fields of their screens, so they are reached by
        // loading the screen and reading the field.
        Template Screen<T>() where T : FrameBase => r.TryLoadTemplate(FrameTemplates.PathOf<T>(FrameTemplates.HOME_FOLDER))!;
        templates.Add(Screen<SkinFrame>().Get<SkinFrame>()!.skinFloorPref!);
        templates.Add(Screen<QuestFrame>().Get<QuestFrame>()!.questViewPref!);
        templates.Add(Screen<LibraryFrame>().Get<LibraryFrame>()!.libraryFloorPref!);

        // Each label is checked against the nearest face it sits on: its own button's, or a look laid over it.
        var labels = new List<Label>();
        var unreadable = new List<string>();
        var checkedLabels = 0;
        foreach (var template in templates)
        {
            // The list is reused between templates, so it is emptied before being filled again.
            labels.Clear();
            // Inactive labels are included because parts hidden at first can be shown later.
            template.Prototype!.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var label in labels)
            {
                // A label with no face above it has nothing to be measured against here and is not
                // counted.
                if (NearestFace(label.Transform) is not { } face) continue;
                checkedLabels++;
                var ratio = UiContrast.OnFace(label.Color, face.Face);
                if (ratio < UiContrast.MINIMUM) unreadable.Add($"{template.Path}: {face.SceneObject.Name}/{label.SceneObject.Name} \"{label.Text}\" {ratio:0.00}:1");
            }
        }
        // If no label were found on a face, the list of unreadable ones would be empty too and the
        // test would prove nothing.
        Assert.True(checkedLabels > 0, "no label on a kit face was found");
        Assert.Empty(unreadable);
    }

    private static KitFace? NearestFace(Transform? t)
    {
        // The climb starts at the label's own object and stops at the first face. A label on a tag
        // that lies on a button is thus judged against the tag, and running past the root gives
        // null.
        for (; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<KitFace>() is { } face) return face;
        return null;
    }
}
