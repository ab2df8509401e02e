namespace Platform.Skeleton;

/// <summary>Keys that switch the attachment shown in one slot (by name, none hides it). Not blended: the key in force wins.</summary>
public sealed class AttachmentTimeline : Timeline
{
    public AttachmentTimeline(int slotIndex, float[] times, string?[] names) : base(times)
    {
        if (names.Length != times.Length) throw new ArgumentException("Every key needs its attachment name.");
        SlotIndex = slotIndex;
        Names = names;
    }

    public int SlotIndex { get; }

    public string?[] Names { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < 0.5f) return;
        var key = KeyAt(time);
        // Before the first key the slot keeps whatever the set-up pose gave it.
        if (key < 0) return;
        skeleton.SetAttachment(SlotIndex, Names[key]);
    }
}
