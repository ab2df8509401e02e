/*
 * Turns one authored animation into a SkeletonClip of timelines and events. ReadAnimation resolves
 * bone, slot and event names, and hands each non-empty key list to BoneKeys, AttachmentKeys or
 * ColorKeys, which unpack it into the parallel arrays a timeline takes. These all go through Times
 * first, which rejects null and out-of-order keys. Bones, slots and skins must already be in the
 * SkeletonData, because names are checked against them, and the first fault ends the read with a
 * SkeletonFormatException.
 */
using Platform.Graphics;

namespace Platform.Skeleton.Format;

public static partial class SkeletonFileReader
{
    private static SkeletonClip ReadAnimation(string clipName, AnimationFile clip, SkeletonData data, Dictionary<string, EventData> events)
    {
        var where = $"animation '{clipName}'";
        // A JSON null can arrive here although the parameter is declared non-null.
        if (clip is null) throw new SkeletonFormatException($"{where} is empty.");
        var timelines = new List<Timeline>();
        if (clip.Bones is not null)
        {
            foreach (var (boneName, keys) in clip.Bones)
            {
                var bone = data.FindBone(boneName) ?? throw new SkeletonFormatException($"{where} keys bone '{boneName}', which does not exist.");
                // The name is looked up before this skip, so a misspelt bone is reported even when
                // its entry is null.
                if (keys is null) continue;
                var at = $"{where}, bone '{boneName}'";
                // Empty lists yield no timeline, which keeps the rule that a timeline has at least
                // one key to sample.
                if (keys.Rotate is { Count: > 0 }) timelines.Add(BoneKeys(BoneTimelineKind.Rotate, bone.Index, keys.Rotate, $"{at} rotate"));
                if (keys.Translate is { Count: > 0 }) timelines.Add(BoneKeys(BoneTimelineKind.Translate, bone.Index, keys.Translate, $"{at} translate"));
                if (keys.Scale is { Count: > 0 }) timelines.Add(BoneKeys(BoneTimelineKind.Scale, bone.Index, keys.Scale, $"{at} scale"));
            }
        }
        if (clip.Slots is not null)
        {
            foreach (var (slotName, keys) in clip.Slots)
            {
                var slot = data.FindSlot(slotName) ?? throw new SkeletonFormatException($"{where} keys slot '{slotName}', which does not exist.");
                if (keys is null) continue;
                var at = $"{where}, slot '{slotName}'";
                if (keys.Attachment is { Count: > 0 }) timelines.Add(AttachmentKeys(slot.Index, keys.Attachment, $"{at} attachment", data));
                if (keys.Color is { Count: > 0 }) timelines.Add(ColorKeys(slot.Index, keys.Color, $"{at} color"));
            }
        }
        var fired = new List<SkeletonEvent>();
        if (clip.Events is not null)
        {
            foreach (var key in clip.Events)
            {
                if (key is null) continue;
                var eventName = Required(key.Name, $"{where} has an event key with no name.");
                if (!events.TryGetValue(eventName, out var eventData))
                    throw new SkeletonFormatException($"{where} fires event '{eventName}', which is not listed under events.");
                CheckTime(key.Time, where);
                var e = new SkeletonEvent(eventData, key.Time);
                // Nullable payload fields tell a written 0 from one left out: only a field present
                // in the key replaces the event's own value.
                if (key.Int is { } i) e.Int = i;
                if (key.Float is { } f) e.Float = f;
                if (key.String is { } s) e.String = s;
                fired.Add(e);
            }
        }
        // The negated test also catches NaN, for which the comparison is false. Zero is accepted,
        // and null is passed on for the clip to settle.
        if (clip.Duration is { } d && !(d >= 0f && float.IsFinite(d))) throw new SkeletonFormatException($"{where} has a negative or endless duration.");
        return new SkeletonClip(clipName, timelines.ToArray(), fired.ToArray(), clip.Duration);
    }

    private static BoneTimeline BoneKeys(BoneTimelineKind kind, int boneIndex, List<KeyFile> keys, string where)
    {
        // This has to come before the loop, which reads the keys without a null check of its own.
        var times = Times(keys, where);
        var xs = new float[keys.Count];
        var ys = new float[keys.Count];
        var curves = new Curve[keys.Count];
        // An axis left out takes the value that leaves the set-up pose alone: a scale key with
        // only x = 2 becomes (2, 1), a translate key with only x = 2 becomes (2, 0).
        var neutral = kind == BoneTimelineKind.Scale ? 1f : 0f;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            xs[i] = kind == BoneTimelineKind.Rotate ? k.Angle : k.X ?? neutral;
            ys[i] = kind == BoneTimelineKind.Rotate ? 0f : k.Y ?? neutral;
            if (!float.IsFinite(xs[i]) || !float.IsFinite(ys[i])) throw new SkeletonFormatException($"{where} key {i} has a number that is not finite.");
            curves[i] = ReadCurve(k, $"{where} key {i}");
        }
        return new BoneTimeline(kind, boneIndex, times, xs, ys, curves);
    }

    private static AttachmentTimeline AttachmentKeys(int slotIndex, List<KeyFile> keys, string where, SkeletonData data)
    {
        var times = Times(keys, where);
        var names = new string?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            names[i] = keys[i].Name;
            // A misspelt name would silently hide the slot; only null hides it on purpose.
            if (names[i] is { } n && !AnySkinHas(data, slotIndex, n))
                throw new SkeletonFormatException($"{where} key {i} shows '{n}', which no skin has for that slot.");
        }
        return new AttachmentTimeline(slotIndex, times, names);
    }

    private static ColorTimeline ColorKeys(int slotIndex, List<KeyFile> keys, string where)
    {
        var times = Times(keys, where);
        var colors = new Color[keys.Count];
        var curves = new Curve[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            // A key without a colour is refused here, unlike an attachment key, where a missing
            // name means hide the slot.
            colors[i] = ParseColor(keys[i].Color, $"{where} key {i}");
            curves[i] = ReadCurve(keys[i], $"{where} key {i}");
        }
        return new ColorTimeline(slotIndex, times, colors, curves);
    }

    private static float[] Times(List<KeyFile> keys, string where)
    {
        var times = new float[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is null) throw new SkeletonFormatException($"{where} key {i} is empty.");
            CheckTime(keys[i].Time, where);
            // Only a step back in time is refused. Times 0, 1, 1 pass, while 0, 1, 0.5 fail at key
            // 2.
            if (i > 0 && keys[i].Time < times[i - 1]) throw new SkeletonFormatException($"{where} keys are not in time order (key {i}).");
            times[i] = keys[i].Time;
        }
        return times;
    }

    private static void CheckTime(float time, string where)
    {
        // Written as a negation so that NaN fails too.
        if (!(time >= 0f) || !float.IsFinite(time)) throw new SkeletonFormatException($"{where} has a key at a negative or endless time.");
    }

    private static Curve ReadCurve(KeyFile key, string where)
    {
        // A bezier list wins over a curve name, which is then not even checked. Curve.Bezier
        // clamps the two x values to 0..1 but leaves the y values free, so an ease may overshoot.
        if (key.Bezier is { } b)
        {
            if (b.Length != 4) throw new SkeletonFormatException($"{where} needs 'bezier' as [c1x, c1y, c2x, c2y].");
            return Curve.Bezier(b[0], b[1], b[2], b[3]);
        }
        return key.Curve switch
        {
            null or "linear" => Curve.Linear,
            "stepped" => Curve.Stepped,
            _ => throw new SkeletonFormatException($"{where} has curve '{key.Curve}' (linear or stepped, or a bezier list)."),
        };
    }
}
