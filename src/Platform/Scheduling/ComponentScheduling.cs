using System.Collections;
using Platform.Scenes;

namespace Platform.Scheduling;

/// <summary>Shortcuts that tie scheduled work to the component that starts it.</summary>
public static class ComponentScheduling
{
    /// <summary>Starts a routine owned by <paramref name="owner"/>; it stops when the owner is disabled or destroyed.</summary>
    public static Routine StartRoutine(this Component owner, IEnumerator body) => owner.Engine.Scheduler.StartRoutine(body, owner);

    /// <summary>Runs <paramref name="action"/> after a delay unless <paramref name="owner"/> is disabled or destroyed first.</summary>
    public static ScheduledCall Delay(this Component owner, float seconds, Action action, bool realTime = false) =>
        owner.Engine.Scheduler.Delay(seconds, action, realTime, owner);
}
