namespace Platform.Skeleton.Format;

/// <summary>One animation in the file: bone keys, slot keys, events and an optional explicit duration.</summary>
public sealed class AnimationFile
{
    /// <summary>Length in seconds; when left out, the time of the last key or event.</summary>
    public float? Duration;

    /// <summary>Bone name → its keys.</summary>
    public Dictionary<string, BoneKeysFile>? Bones;

    /// <summary>Slot name → its keys.</summary>
    public Dictionary<string, SlotKeysFile>? Slots;

    public List<EventKeyFile>? Events;
}
