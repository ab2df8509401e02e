/*
 * Validates an authored figure and builds the runtime data from it, stopping at the first fault
 * with a SkeletonFormatException. Build works in dependency order: bones, then slots that hang on
 * them, then the SkeletonData that later steps search by name, then skins, events and animations.
 * List positions become the bone and slot indices by which skins and timelines refer to them, so
 * the order in the file matters. The small helpers at the end check single values, and take a text
 * saying where the value stands so that the message can point to it.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton.Format;

/// <summary>Turns a <see cref="SkeletonFile"/> into <see cref="SkeletonData"/>, refusing anything that does not add up.</summary>
public static partial class SkeletonFileReader
{
    /// <summary>Builds the data; throws <see cref="SkeletonFormatException"/> with the first fault found.</summary>
    public static SkeletonData Build(SkeletonFile file, string name)
    {
        if (file.Bones is not { Count: > 0 }) throw new SkeletonFormatException("it has no bones.");
        var bones = ReadBones(file.Bones);
        var slots = ReadSlots(file.Slots, bones);
        // Created before skins and animations are read, because both look up their slots and bones
        // in it.
        var data = new SkeletonData(name, bones, slots);
        if (file.Skins is not null)
            foreach (var (skinName, entries) in file.Skins) data.AddSkin(ReadSkin(skinName, entries, data));
        var events = ReadEvents(file.Events);
        // Skins are complete by now, which attachment keys rely on: each name they show is checked
        // against them.
        if (file.Animations is not null)
            foreach (var (clipName, clip) in file.Animations) data.AddAnimation(ReadAnimation(clipName, clip, data, events));
        // Set-up attachments can only be checked once the skins are in, long after the slots were
        // read. A slot with no attachment name simply starts out empty and passes.
        foreach (var slot in slots)
            if (slot.AttachmentName is { } a && !AnySkinHas(data, slot.Index, a))
                throw new SkeletonFormatException($"slot '{slot.Name}' shows attachment '{a}', which no skin has.");
        return data;
    }

    /// <summary>
    /// Reads in one pass, with byName holding only the bones seen so far. A parent must therefore
    /// be listed earlier, which rules out cycles and a bone that is its own parent, and lets world
    /// matrices be worked out in list order.
    /// </summary>
    private static List<BoneData> ReadBones(List<BoneFile> files)
    {
        var bones = new List<BoneData>(files.Count);
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            var f = files[i] ?? throw new SkeletonFormatException($"bone {i} is empty.");
            var boneName = Required(f.Name, $"bone {i} has no name.");
            if (byName.ContainsKey(boneName)) throw new SkeletonFormatException($"bone '{boneName}' is listed twice.");
            BoneData? parent = null;
            // A bone that names no parent becomes a root, and more than one root is accepted.
            if (f.Parent is not null && !byName.TryGetValue(f.Parent, out parent))
                throw new SkeletonFormatException($"bone '{boneName}' names parent '{f.Parent}', which is not listed before it.");
            // The index must equal the position in the list, since timelines find their bone by
            // it.
            var bone = new BoneData(i, boneName, parent)
            {
                X = Finite(f.X, boneName), Y = Finite(f.Y, boneName), Rotation = Finite(f.Rotation, boneName),
                ScaleX = Finite(f.ScaleX ?? 1f, boneName), ScaleY = Finite(f.ScaleY ?? 1f, boneName),
            };
            bones.Add(bone);
            byName.Add(boneName, bone);
        }
        return bones;
    }

    private static List<SlotData> ReadSlots(List<SlotFile>? files, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        // A figure without slots is valid and gets an empty list.
        if (files is null) return slots;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            var f = files[i] ?? throw new SkeletonFormatException($"slot {i} is empty.");
            var slotName = Required(f.Name, $"slot {i} has no name.");
            if (!names.Add(slotName)) throw new SkeletonFormatException($"slot '{slotName}' is listed twice.");
            var boneName = Required(f.Bone, $"slot '{slotName}' names no bone.");
            // Names match by exact, case-sensitive comparison. The search is linear and runs once
            // per slot.
            var bone = bones.Find(b => b.Name == boneName)
                ?? throw new SkeletonFormatException($"slot '{slotName}' names bone '{boneName}', which does not exist.");
            // The attachment name is stored unchecked here, as no skin has been read yet; Build
            // checks it at the end.
            slots.Add(new SlotData(i, slotName, bone)
            {
                Color = f.Color is null ? Color.White : ParseColor(f.Color, $"slot '{slotName}'"),
                AttachmentName = f.Attachment,
            });
        }
        return slots;
    }

    /// <summary>
    /// Files each attachment under slot index and name, so different slots may use the same
    /// attachment name.
    /// </summary>
    private static Skin ReadSkin(string skinName, Dictionary<string, Dictionary<string, AttachmentFile>> entries, SkeletonData data)
    {
        var skin = new Skin(skinName);
        foreach (var (slotName, attachments) in entries)
        {
            var slot = data.FindSlot(slotName) ?? throw new SkeletonFormatException($"skin '{skinName}' names slot '{slotName}', which does not exist.");
            // A null entry adds nothing to the skin, but its slot name has already been checked.
            if (attachments is null) continue;
            foreach (var (attachmentName, a) in attachments)
            {
                var where = $"attachment '{attachmentName}' of slot '{slotName}' in skin '{skinName}'";
                if (a is null) throw new SkeletonFormatException($"{where} is empty.");
                skin.SetAttachment(slot.Index, attachmentName, ReadAttachment(attachmentName, a, where));
            }
        }
        return skin;
    }

    /// <summary>
    /// Picks the shape by exact, lower-case type name and checks the fields that shape needs.
    /// Fields belonging to other shapes are ignored without complaint.
    /// </summary>
    private static VectorAttachment ReadAttachment(string name, AttachmentFile a, string where)
    {
        switch (a.Type)
        {
            case "polygon":
                return Outlined(ShapeAttachment.Polygon(name, Points(a.Points, 3, where), ParseColor(a.Color, where)), a, where);
            case "ellipse":
                RequirePositive(a.Width, a.Height, where);
                // The file gives the full size while the ellipse is passed half of it: width 40
                // and height 20 become (20, 10). The rectangle below is passed its full size.
                return Outlined(ShapeAttachment.Ellipse(name, new Vector2(a.X, a.Y), new Vector2(a.Width, a.Height) * 0.5f, ParseColor(a.Color, where)), a, where);
            case "rect":
                RequirePositive(a.Width, a.Height, where);
                return Outlined(ShapeAttachment.RoundedRectangle(name, new Vector2(a.X, a.Y), new Vector2(a.Width, a.Height), a.Radius, ParseColor(a.Color, where)), a, where);
            case "outline":
                if (!(a.LineWidth > 0f)) throw new SkeletonFormatException($"{where} needs a lineWidth above 0.");
                // Two points are enough for a line, where the filled shapes need three to enclose
                // an area.
                return new OutlineAttachment(name, Points(a.Points, 2, where), a.LineWidth, ParseColor(a.Color, where), a.Closed);
            case "gradient":
                return new GradientAttachment(name, Points(a.Points, 3, where), Point(a.Start, where, "start"), ParseColor(a.StartColor, where),
                    Point(a.End, where, "end"), ParseColor(a.EndColor, where));
            case null:
                throw new SkeletonFormatException($"{where} has no type.");
            default:
                throw new SkeletonFormatException($"{where} has unknown type '{a.Type}' (polygon, ellipse, rect, outline or gradient).");
        }
    }

    /// <summary>
    /// Adds the optional outline to the shape it was given and returns that same object. A
    /// lineWidth without an outline colour has no effect; a colour without a positive lineWidth is
    /// refused.
    /// </summary>
    private static ShapeAttachment Outlined(ShapeAttachment shape, AttachmentFile a, string where)
    {
        if (a.Outline is null) return shape;
        if (!(a.LineWidth > 0f)) throw new SkeletonFormatException($"{where} has an outline colour but no lineWidth above 0.");
        shape.OutlineColor = ParseColor(a.Outline, where);
        shape.OutlineWidth = a.LineWidth;
        return shape;
    }

    private static Dictionary<string, EventData> ReadEvents(Dictionary<string, EventFile>? files)
    {
        var events = new Dictionary<string, EventData>(StringComparer.Ordinal);
        if (files is null) return events;
        foreach (var (eventName, f) in files)
            events[eventName] = new EventData(eventName) { Int = f?.Int ?? 0, Float = f?.Float ?? 0f, String = f?.String };
        return events;
    }

    /// <summary>
    /// One skin having the attachment for this slot is enough, so a name may be missing from other
    /// skins. With an empty skin list the answer is false, and a figure that shows attachments is
    /// then refused.
    /// </summary>
    private static bool AnySkinHas(SkeletonData data, int slotIndex, string name)
    {
        for (var i = 0; i < data.Skins.Count; i++)
            if (data.Skins[i].GetAttachment(slotIndex, name) is not null) return true;
        return false;
    }

    /// <summary>
    /// An empty string counts as missing, like null.
    /// </summary>
    private static string Required(string? value, string fault) =>
        string.IsNullOrEmpty(value) ? throw new SkeletonFormatException(fault) : value;

    private static float Finite(float value, string where) =>
        float.IsFinite(value) ? value : throw new SkeletonFormatException($"{where} has a number that is not finite.");

    private static void RequirePositive(float width, float height, string where)
    {
        // The negated comparisons refuse NaN along with zero and negative sizes.
        if (!(width > 0f) || !(height > 0f)) throw new SkeletonFormatException($"{where} needs a width and height above 0.");
    }

    private static Color ParseColor(string? text, string where)
    {
        // Tested apart from the parse so that a missing colour and a malformed one give different
        // messages.
        if (text is null) throw new SkeletonFormatException($"{where} has no colour.");
        return Color.TryParseHex(text, out var c) ? c : throw new SkeletonFormatException($"{where} has colour '{text}', not #RRGGBB or #RRGGBBAA.");
    }

    private static Vector2[] Points(float[]? flat, int least, string where)
    {
        // The minimum counts points, not numbers: with least = 3, six numbers pass as three
        // points, four are too few, and seven are refused because one x would lack its y.
        if (flat is null || flat.Length % 2 != 0 || flat.Length < least * 2)
            throw new SkeletonFormatException($"{where} needs at least {least} points as a flat list of x, y pairs.");
        var points = new Vector2[flat.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(flat[2 * i], flat[2 * i + 1]);
        return points;
    }

    /// <summary>
    /// Exactly two numbers are accepted; null and every other length are reported under the field's
    /// name.
    /// </summary>
    private static Vector2 Point(float[]? pair, string where, string field) =>
        pair is { Length: 2 } ? new Vector2(pair[0], pair[1]) : throw new SkeletonFormatException($"{where} needs '{field}' as [x, y].");
}
