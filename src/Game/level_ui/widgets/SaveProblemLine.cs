using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The thin line at the top of every screen that tells the player, for as long as it is true, that
/// progress cannot be saved and why. It lives with the data manager across scene changes and shows only
/// while the data manager's last write failed.
/// </summary>
public sealed class SaveProblemLine : Component, IUpdateEveryFrame
{
    public const string TEXT = "Progress can't be saved: ";

    // Above every screen and tutorial, below the loading screen.
    public const int SORTING_ORDER = 900;

    // Thin enough to sit above the top bars of the home and level screens.
    public static readonly Vector2 Size = new(1040f, 38f);

    public SceneObject? line;
    public Label? txt_Problem;

    private string? _shown;

    /// <summary>Builds the line's own canvas under <paramref name="parent"/>, hidden until saving fails.</summary>
    public static SaveProblemLine Build(Transform parent)
    {
        var root = Ui.Create("SaveProblemLine", parent);
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        root.AddComponent(new Canvas { SortingLayer = SortingLayers.Tutorial, SortingOrder = SORTING_ORDER });

        var top = new Vector2(0.5f, 1f);
        var strip = Ui.Create("Line", root.Transform, top, top, top, Size, new Vector2(0f, -2f));
        strip.AddComponent(new Image { Color = new Color(0.45f, 0.08f, 0.08f, 0.85f), RaycastTarget = false });
        var text = Ui.Create("Text", strip.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-24f, 0f), Vector2.Zero)
            .AddComponent(new Label { Color = Color.White, FontSize = 26f, MaxSize = 26f, MinSize = 16f, AutoSize = true, Wrap = false });
        strip.SetActive(false);
        return root.AddComponent(new SaveProblemLine { line = strip, txt_Problem = text });
    }

    protected override void Update()
    {
        var problem = DataManager.HasInstance ? DataManager.Instance!.SaveProblem : null;
        if (ReferenceEquals(problem, _shown)) return;
        _shown = problem;
        if (txt_Problem is not null && problem is not null) txt_Problem.Text = TEXT + problem;
        line?.SetActive(problem is not null);
    }
}
