using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>A posed slot of one <see cref="Skeleton"/>: its current colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; }

    /// <summary>The name the slot shows, kept even when the current skin has nothing under it.</summary>
    public string? AttachmentName { get; internal set; }

    /// <summary>What the slot draws, found through the skin; none draws nothing.</summary>
    public VectorAttachment? Attachment { get; internal set; }

    public override string ToString() => Data.Name;
}
