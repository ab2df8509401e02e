using System.Collections;
using Platform.Animation;
using Platform.Scheduling;

namespace Kiln.Engine.UI;

/// <summary>
/// The routine that animated frames and tabs share: set a trigger, then wait, one end of frame at a
/// time, until the animator's first layer has left any transition and stands in the named state; one
/// end of frame later, complete. It does not wait for that state's animation to finish.
/// </summary>
internal static class AnimatorStateWait
{
    public static IEnumerator Run(Animator? animator, int triggerHash, string stateName, WaitFrames endOfFrame, Action? completion)
    {
        if (animator is null)
        {
            // Nothing to wait for: a frame without an animator still has to finish its show or hide.
            completion?.Invoke();
            yield break;
        }
        animator.SetTrigger(triggerHash);
        while (true)
        {
            yield return endOfFrame;
            if (!animator.IsInTransition(0) && animator.GetCurrentState(0).IsName(stateName)) break;
        }
        yield return endOfFrame;
        completion?.Invoke();
    }
}
