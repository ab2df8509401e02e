namespace Platform.Tweens;

/// <summary>When a tween linked to a component dies with it (always without completing).</summary>
public enum LinkBehaviour
{
    /// <summary>When the component or its object is destroyed.</summary>
    KillOnDestroy,

    /// <summary>When the component is disabled, its object deactivated, or either destroyed.</summary>
    KillOnDisable,
}
