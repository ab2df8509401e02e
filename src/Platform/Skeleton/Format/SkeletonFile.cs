namespace Platform.Skeleton.Format;

/// <summary>
/// The authored JSON of one figure, field for field (names are written in lower camel case in the file).
/// <see cref="SkeletonLoader"/> checks it and builds <see cref="SkeletonData"/> from it.
/// </summary>
public sealed class SkeletonFile
{
    /// <summary>Bones, parents before children; the first is usually the root.</summary>
    public List<BoneFile>? Bones;

    /// <summary>Slots in set-up draw order, first drawn first.</summary>
    public List<SlotFile>? Slots;

    /// <summary>Skin name → slot name → attachment name → attachment.</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentFile>>>? Skins;

    /// <summary>Event name → default payload.</summary>
    public Dictionary<string, EventFile>? Events;

    /// <summary>Animation name → keys.</summary>
    public Dictionary<string, AnimationFile>? Animations;
}
