/*
 * Overrides the frame's show and hide so that each sets an animator trigger and completes through
 * a routine that waits for the matching state. Both share one routine slot, so starting either
 * kills the other, whose pending completion then does not run.
 */
using Platform.Animation;
using Platform.Scheduling;

namespace Kiln.Engine.UI;

/// <summary>A frame whose show and hide are states of a state-machine animator on its own object.</summary>
public class AnimatedFrame : Frame
{
    /// <summary>
    /// Serves as both trigger and state name, so the animator needs the two spelled alike.
    /// </summary>
    public string showAnimationClip = "Show";
    public string hideAnimationClip = "Hide";

    protected int showTriggerHash;
    protected int hideTriggerHash;
    protected Animator? animator;
    protected Routine? animationRoutine;
    protected readonly WaitFrames waitForEndOfFrame = Wait.Frames(1);

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
        showTriggerHash = Animator.StringToHash(showAnimationClip);
        hideTriggerHash = Animator.StringToHash(hideAnimationClip);
    }

    protected override void OnShow(Action? completion)
    {
        SceneObject.SetActive(true);
        StopAnimation();
        animationRoutine = this.StartRoutine(AnimatorStateWait.Run(animator, showTriggerHash, showAnimationClip, waitForEndOfFrame, completion));
    }

    protected override void OnHide(Action? completion)
    {
        StopAnimation();
        animationRoutine = this.StartRoutine(AnimatorStateWait.Run(animator, hideTriggerHash, hideAnimationClip, waitForEndOfFrame, () =>
        {
            SceneObject.SetActive(false);
            completion?.Invoke();
            // Callbacks accumulate across shows and hides, so without this they would run again
            // next time.
            ClearCallback();
        }));
    }

    private void StopAnimation()
    {
        animationRoutine?.Kill();
        animationRoutine = null;
    }
}
