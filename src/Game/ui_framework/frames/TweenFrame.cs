/*
 * Plays one animation on show and another on hide, first resetting the opposite one so it leaves
 * no state behind. A missing animation completes at once. The object is activated before showing,
 * but deactivated only in Finish, after the hide animation has ended.
 */
namespace Kiln.Engine.UI;

/// <summary>A frame whose show and hide are <see cref="UIAnimation"/>s.</summary>
public class TweenFrame : Frame
{
    public UIAnimation? showAnimation;
    public UIAnimation? hideAnimation;

    protected override void OnShow(Action? completion)
    {
        SceneObject.SetActive(true);
        hideAnimation?.ResetState();
        if (showAnimation is not null) showAnimation.Play(completion);
        else completion?.Invoke();
    }

    protected override void OnHide(Action? completion)
    {
        showAnimation?.ResetState();
        if (hideAnimation is null)
        {
            Finish(completion);
            return;
        }
        hideAnimation.Play(() => Finish(completion));
    }

    private void Finish(Action? completion)
    {
        SceneObject.SetActive(false);
        completion?.Invoke();
        ClearCallback();
    }
}
