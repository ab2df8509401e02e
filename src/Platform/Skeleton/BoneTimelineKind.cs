namespace Platform.Skeleton;

/// <summary>Which bone property a <see cref="BoneTimeline"/> keys.</summary>
public enum BoneTimelineKind
{
    /// <summary>Degrees added to the set-up rotation.</summary>
    Rotate,
    /// <summary>Units added to the set-up position.</summary>
    Translate,
    /// <summary>Factors multiplied into the set-up scale.</summary>
    Scale,
}
