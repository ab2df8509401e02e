using Platform.Scenes;

/// <summary>
/// One scripted tutorial. The host copies its template, calls <see cref="Show"/> with the step that ends
/// it, and destroys the copy when that step runs.
/// </summary>
public abstract class Tutorial : Component
{
    public TutorialID tutoriaID;
    public Action? callback;

    public TutorialID TutoriaID => tutoriaID;

    public virtual void Show(Action? callBack) => callback = callBack;

    /// <summary>
    /// Lets go at once of what the tutorial holds on other objects (highlights, click listeners). The
    /// host calls it before destroying the tutorial, because destruction waits for the end of the frame
    /// and a successor may by then have lifted the same button.
    /// </summary>
    public virtual void Withdraw() { }

    /// <summary>Lifts an interface object above the tutorial layer, where it draws and takes presses, or puts it back.</summary>
    public static void SetUIHighlight(SceneObject? target, bool highlight) => UIHightLight.SetUIHighlight(target, highlight);
}
