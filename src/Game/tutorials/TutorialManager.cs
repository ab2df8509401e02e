using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The tutorial host: made on first use from its resource template, it shows at most one tutorial at a
/// time under <see cref="root"/> and destroys it when the tutorial reports it is done.
/// </summary>
public sealed class TutorialManager : SingletonResource<TutorialManager>
{
    public const string SORTING_LAYER_NAME = SortingLayers.Tutorial;
    public const int SORTING_Order = 0;

    public Canvas? canvas;
    public Tutorial[] tutorials = Array.Empty<Tutorial>();
    public Transform? root;
    public Tutorial? curTutorial;

    /// <summary>True while a tutorial overlay is live; never makes the host.</summary>
    public static bool HasTutorial => HasInstance && Instance!.curTutorial.IsAlive();

    protected override void OnAwake()
    {
        if (canvas is null) return;
        canvas.SortingLayer = SORTING_LAYER_NAME;
        canvas.SortingOrder = SORTING_Order;
        canvas.Fit();
    }

    public void ShowTutorial(TutorialID tutorialID, Action? onCompleted = null)
    {
        Clear();
        var template = GetTutorial(tutorialID);
        if (template is null)
        {
            Log.Warning($"[TutorialManager] Show tutorial {tutorialID} failed! Tutorialno found.");
            return;
        }
        var tutorial = SceneObject.Instantiate(template.SceneObject, root ?? Transform)?.GetComponent<Tutorial>();
        if (tutorial is null) return;
        curTutorial = tutorial;
        tutorial.Show(() => Completed(tutorial, onCompleted));
    }

    public Tutorial? GetTutorial(TutorialID tutorialID)
    {
        for (var i = 0; i < tutorials.Length; i++)
            if (tutorials[i] is { } t && t.TutoriaID == tutorialID) return t;
        return null;
    }

    public void Clear()
    {
        if (curTutorial.IsAlive())
        {
            curTutorial!.Withdraw();
            SceneObject.Destroy(curTutorial.SceneObject);
        }
        curTutorial = null;
    }

    // A completion from a tutorial that was already replaced must not take down its successor.
    private void Completed(Tutorial tutorial, Action? onCompleted)
    {
        if (!ReferenceEquals(curTutorial, tutorial)) return;
        Clear();
        onCompleted?.Invoke();
    }
}
