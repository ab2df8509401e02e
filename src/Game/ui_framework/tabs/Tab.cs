using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// One page of a set of tabs. Setting its selection raises <see cref="OnStateChanged"/> first and only
/// then shows or hides the page, so a controller listening to it hides the previous page before this
/// one shows.
/// </summary>
public class Tab : Component
{
    public int index;
    public TabEvent onStateChanged = new();
    public bool isSelected;

    public int Index => index;
    public bool IsSelected => isSelected;
    public TabEvent OnStateChanged => onStateChanged;

    public virtual void Initialize() { }

    public void Select() => SetState(true, false);

    public void Deselect() => SetState(false, false);

    public void Toggle()
    {
        if (isSelected) Deselect();
        else Select();
    }

    public void SetState(bool isSelect, bool force)
    {
        if (!force && isSelected == isSelect) return;
        isSelected = isSelect;
        onStateChanged.Invoke(this);
        if (isSelected) OnShow();
        else OnHide();
    }

    public virtual void OnShow() => SceneObject.SetActive(true);

    public virtual void OnHide() => SceneObject.SetActive(false);
}
