namespace Platform.Skeleton;

/// <summary>
/// Everything authored about one figure: bones in parent-first order, slots in set-up draw order, skins,
/// events and animations. Shared read-only by every <see cref="Skeleton"/> made from it.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, Skin> _skinsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonClip> _clipsByName = new(StringComparer.Ordinal);
    private readonly List<Skin> _skins = new();
    private readonly List<SkeletonClip> _clips = new();

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots)
    {
        Name = name;
        for (var i = 0; i < bones.Count; i++)
        {
            if (bones[i].Index != i) throw new ArgumentException($"Bone '{bones[i].Name}' is not at its own index.");
            if (bones[i].Parent is { } p && p.Index >= i) throw new ArgumentException($"Bone '{bones[i].Name}' comes before its parent.");
        }
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Index != i) throw new ArgumentException($"Slot '{slots[i].Name}' is not at its own index.");
        Bones = bones;
        Slots = slots;
    }

    /// <summary>Where the data came from (a resource path or a test name); used in messages.</summary>
    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<SkeletonClip> Animations => _clips;

    /// <summary>The skin named "default": attachments every figure has whatever skin it wears.</summary>
    public Skin? DefaultSkin { get; private set; }

    /// <summary>The largest scratch size any attachment needs to draw.</summary>
    public int ScratchSize { get; private set; }

    /// <summary>Adds a skin (one named "default" becomes <see cref="DefaultSkin"/>); a later skin of the same name replaces it.</summary>
    public void AddSkin(Skin skin)
    {
        if (_skinsByName.TryGetValue(skin.Name, out var old)) _skins.Remove(old);
        _skinsByName[skin.Name] = skin;
        _skins.Add(skin);
        if (skin.Name == "default") DefaultSkin = skin;
        var entries = new List<(int, string, VectorAttachment Attachment)>();
        skin.GetAttachments(entries);
        foreach (var e in entries) ScratchSize = Math.Max(ScratchSize, e.Attachment.ScratchSize);
    }

    public void AddAnimation(SkeletonClip clip)
    {
        if (_clipsByName.TryGetValue(clip.Name, out var old)) _clips.Remove(old);
        _clipsByName[clip.Name] = clip;
        _clips.Add(clip);
    }

    /// <summary>The skin called <paramref name="name"/>, or none.</summary>
    public Skin? FindSkin(string? name) => name is null ? null : _skinsByName.GetValueOrDefault(name);

    /// <summary>The animation called <paramref name="name"/>, or none.</summary>
    public SkeletonClip? FindAnimation(string? name) => name is null ? null : _clipsByName.GetValueOrDefault(name);

    public BoneData? FindBone(string name)
    {
        for (var i = 0; i < Bones.Count; i++) if (Bones[i].Name == name) return Bones[i];
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        for (var i = 0; i < Slots.Count; i++) if (Slots[i].Name == name) return Slots[i];
        return null;
    }

    public override string ToString() => Name;
}
