using Platform.Graphics;
using Platform.Skeleton;

namespace Brim.Art;

/// <summary>
/// One animation of a figure under construction. Keys are given as flat lists (time, value, …) and eased
/// in and out by default, which gives the bouncy cartoon motion of the house style.
/// </summary>
public sealed class ClipBuilder
{
    /// <summary>The soft in-and-out ease used for most keys.</summary>
    public static readonly Curve Smooth = Curve.Bezier(0.4f, 0f, 0.6f, 1f);

    private readonly RigBuilder _rig;
    private readonly float _duration;
    private readonly List<Timeline> _timelines = new();
    private readonly List<SkeletonEvent> _events = new();

    internal ClipBuilder(RigBuilder rig, string name, float duration)
    {
        _rig = rig;
        Name = name;
        _duration = duration;
    }

    public string Name { get; }

    /// <summary>Degrees added to the bone's set-up turn: (time, angle) pairs.</summary>
    public ClipBuilder Rotate(string bone, params float[] keys) => Rotate(bone, Smooth, keys);

    public ClipBuilder Rotate(string bone, Curve curve, params float[] keys)
    {
        var n = Count(keys, 2);
        var times = new float[n];
        var values = new float[n];
        for (var i = 0; i < n; i++) { times[i] = keys[i * 2]; values[i] = keys[i * 2 + 1]; }
        _timelines.Add(new BoneTimeline(BoneTimelineKind.Rotate, _rig.FindBone(bone).Index, times, values, new float[n], Curves(n, curve)));
        return this;
    }

    /// <summary>Offset from the bone's set-up place: (time, x, y) triples.</summary>
    public ClipBuilder Move(string bone, params float[] keys) => Pairs(BoneTimelineKind.Translate, bone, Smooth, keys);

    /// <summary>Scale factors on the bone's set-up scale: (time, x, y) triples.</summary>
    public ClipBuilder Scale(string bone, params float[] keys) => Pairs(BoneTimelineKind.Scale, bone, Smooth, keys);

    public ClipBuilder Scale(string bone, Curve curve, params float[] keys) => Pairs(BoneTimelineKind.Scale, bone, curve, keys);

    /// <summary>The slot's tint over time.</summary>
    public ClipBuilder Tint(string slot, params (float Time, Color Color)[] keys)
    {
        var times = new float[keys.Length];
        var colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; colors[i] = keys[i].Color; }
        _timelines.Add(new ColorTimeline(_rig.FindSlot(slot).Index, times, colors, Curves(keys.Length, Curve.Linear)));
        return this;
    }

    /// <summary>Which picture the slot shows from each time on (none hides it).</summary>
    public ClipBuilder Show(string slot, params (float Time, string? Name)[] keys)
    {
        var times = new float[keys.Length];
        var names = new string?[keys.Length];
        for (var i = 0; i < keys.Length; i++) { times[i] = keys[i].Time; names[i] = keys[i].Name; }
        _timelines.Add(new AttachmentTimeline(_rig.FindSlot(slot).Index, times, names));
        return this;
    }

    /// <summary>A named moment the game listens for, such as the instant a blow lands.</summary>
    public ClipBuilder Event(float time, string name)
    {
        _events.Add(new SkeletonEvent(new EventData(name), time));
        return this;
    }

    internal SkeletonClip Build()
    {
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return new SkeletonClip(Name, _timelines.ToArray(), _events.ToArray(), _duration);
    }

    private ClipBuilder Pairs(BoneTimelineKind kind, string bone, Curve curve, float[] keys)
    {
        var n = Count(keys, 3);
        var times = new float[n];
        var xs = new float[n];
        var ys = new float[n];
        for (var i = 0; i < n; i++) { times[i] = keys[i * 3]; xs[i] = keys[i * 3 + 1]; ys[i] = keys[i * 3 + 2]; }
        _timelines.Add(new BoneTimeline(kind, _rig.FindBone(bone).Index, times, xs, ys, Curves(n, curve)));
        return this;
    }

    private int Count(float[] keys, int stride)
    {
        if (keys.Length == 0 || keys.Length % stride != 0)
            throw new ArgumentException($"Animation '{Name}' of '{_rig.Name}' has keys that do not come in groups of {stride}.");
        return keys.Length / stride;
    }

    private static Curve[] Curves(int n, Curve curve)
    {
        var curves = new Curve[n];
        Array.Fill(curves, curve);
        return curves;
    }
}
