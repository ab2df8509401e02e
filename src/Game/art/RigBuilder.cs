using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// Builds a figure's skeleton data in code: bones, slots in drawing order, pictures per skin, and
/// animations. The figures of the game are all made this way at start-up, so no figure file can drift
/// out of step with the names the game asks for.
/// </summary>
public sealed class RigBuilder
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly List<ClipBuilder> _clips = new();

    public RigBuilder(string name) => Name = name;

    public string Name { get; }

    public RigBuilder Bone(string name, string? parent, float x, float y, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        var p = parent is null ? null : FindBone(parent);
        _bones.Add(new BoneData(_bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY });
        return this;
    }

    /// <summary>Adds a slot drawn above the ones before it; it shows the attachment named after the slot unless told otherwise.</summary>
    public RigBuilder Slot(string name, string bone, string? attachment = "", Color? tint = null)
    {
        _slots.Add(new SlotData(_slots.Count, name, FindBone(bone))
        {
            AttachmentName = attachment == "" ? name : attachment,
            Color = tint ?? Color.White,
        });
        return this;
    }

    /// <summary>Puts a picture into a skin under a slot, named by the picture's own name.</summary>
    public RigBuilder Attach(string skin, string slot, VectorAttachment picture)
    {
        if (!_skins.TryGetValue(skin, out var s)) _skins[skin] = s = new Skin(skin);
        s.SetAttachment(FindSlot(slot).Index, picture.Name, picture);
        return this;
    }

    /// <summary>Puts a picture into the default skin, the one every figure shows whatever it wears.</summary>
    public RigBuilder Attach(string slot, VectorAttachment picture) => Attach("default", slot, picture);

    public ClipBuilder Clip(string name, float duration)
    {
        var clip = new ClipBuilder(this, name, duration);
        _clips.Add(clip);
        return clip;
    }

    public bool HasSlot(string name) => _slots.Exists(s => s.Name == name);

    internal BoneData FindBone(string name) =>
        _bones.Find(b => b.Name == name) ?? throw new ArgumentException($"Figure '{Name}' has no bone '{name}'.");

    internal SlotData FindSlot(string name) =>
        _slots.Find(s => s.Name == name) ?? throw new ArgumentException($"Figure '{Name}' has no slot '{name}'.");

    public SkeletonData Build()
    {
        var data = new SkeletonData(Name, _bones.ToArray(), _slots.ToArray());
        if (!_skins.ContainsKey("default")) _skins["default"] = new Skin("default");
        foreach (var skin in _skins.Values) data.AddSkin(skin);
        foreach (var clip in _clips) data.AddAnimation(clip.Build());
        return data;
    }
}
