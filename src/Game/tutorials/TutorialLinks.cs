using Platform.Core;

/// <summary>
/// Connects the tutorials to the features that ask for them: the level manager's tutorial hook, the
/// home screen's skin tutorial and the item counters' question whether a tutorial is live. The hooks
/// are process-wide; an engine that was never given the tutorial templates simply shows no tutorial.
/// A hook that is already set (a tool or a test listening in its place) is left as it is.
/// </summary>
public static class TutorialLinks
{
    public static void Install()
    {
        GamePlayHooks.Current.ShowTutorial ??= static id => Show(id);
        GameServices.Current.ShowSkinTutorial ??= static () => Show(TutorialID.SKIN);
        GameServices.Current.Widgets.TutorialIsLive ??= static () => TutorialManager.HasTutorial;
    }

    public static void Show(TutorialID id)
    {
        if (Engine.CurrentOrNull?.Resources.TryLoadTemplate(nameof(TutorialManager)) is null) return;
        TutorialManager.Instance?.ShowTutorial(id);
    }
}
