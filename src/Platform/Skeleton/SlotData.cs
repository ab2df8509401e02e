using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>A drawing place on a bone: its place in the draw order, its set-up colour and set-up attachment name.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in <see cref="SkeletonData.Slots"/>, which is also the set-up draw order (first drawn first).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>Tint multiplied into every attachment drawn in this slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the attachment shown in the set-up pose, looked up in the skin; none shows nothing.</summary>
    public string? AttachmentName { get; set; }
}
