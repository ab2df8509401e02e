namespace Kiln.Engine.UI;

/// <summary>
/// A tab whose show and hide are <see cref="UIAnimation"/>s. The page stays active while it hides, so
/// its hide animation can be seen; a page with no hide animation is deactivated at once instead, as a
/// plain tab is, rather than staying on screen behind the newly selected page.
/// </summary>
public class TweenTab : Tab
{
    public UIAnimation? showAnimation;
    public UIAnimation? hideAnimation;

    public override void OnShow()
    {
        SceneObject.SetActive(true);
        hideAnimation?.ResetState();
        showAnimation?.Play();
    }

    public override void OnHide()
    {
        showAnimation?.ResetState();
        if (hideAnimation is not null) hideAnimation.Play();
        else SceneObject.SetActive(false);
    }
}
