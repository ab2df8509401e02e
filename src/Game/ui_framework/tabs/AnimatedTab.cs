using Platform.Animation;
using Platform.Scheduling;

namespace Kiln.Engine.UI;

/// <summary>A tab whose show and hide are states of a state-machine animator on its own object.</summary>
public class AnimatedTab : Tab
{
    public string showAnimationClip = "Show";
    public string hideAnimationClip = "Hide";

    protected int showTriggerHash;
    protected int hideTriggerHash;
    protected Animator? animator;
    protected Routine? animationRoutine;
    protected readonly WaitFrames waitForEndOfFrame = Wait.Frames(1);

    private Action? _deactivate;

    public override void Initialize()
    {
        animator = GetComponent<Animator>();
        showTriggerHash = Animator.StringToHash(showAnimationClip);
        hideTriggerHash = Animator.StringToHash(hideAnimationClip);
    }

    public override void OnShow()
    {
        SceneObject.SetActive(true);
        StopAnimation();
        animationRoutine = this.StartRoutine(AnimatorStateWait.Run(animator, showTriggerHash, showAnimationClip, waitForEndOfFrame, null));
    }

    public override void OnHide()
    {
        StopAnimation();
        // A page that is not showing has nothing to animate away (and its routine could not run).
        if (!SceneObject.ActiveInHierarchy) return;
        animationRoutine = this.StartRoutine(AnimatorStateWait.Run(animator, hideTriggerHash, hideAnimationClip, waitForEndOfFrame,
            _deactivate ??= () => SceneObject.SetActive(false)));
    }

    private void StopAnimation()
    {
        animationRoutine?.Kill();
        animationRoutine = null;
    }
}
