/*
 * Drives a slot's tint by blending between the keys around the given time, then moving the slot's
 * current colour towards that result by alpha.
 */
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>Colour keys of one slot (the slot's tint, opacity included).</summary>
public sealed class ColorTimeline : Timeline
{
    public ColorTimeline(int slotIndex, float[] times, Color[] colors, Curve[] curves) : base(times)
    {
        if (colors.Length != times.Length || curves.Length != times.Length)
            throw new ArgumentException("Every key needs its colour and curve.");
        SlotIndex = slotIndex;
        Colors = colors;
        Curves = curves;
    }

    public int SlotIndex { get; }

    public Color[] Colors { get; }

    public Curve[] Curves { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[SlotIndex];
        var key = KeyAt(time);
        Color target;
        // The first colour holds before the first key and the last one after the last key, so the
        // following key is read only where one exists. At least one key is required.
        if (key < 0) target = Colors[0];
        else if (key + 1 >= Times.Length) target = Colors[key];
        else target = Color.Lerp(Colors[key], Colors[key + 1], Fraction(key, time, Curves));
        slot.Color = alpha >= 1f ? target : Color.Lerp(slot.Color, target, alpha);
    }
}
