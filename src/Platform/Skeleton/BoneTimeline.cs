/*
 * Poses one bone at a given time by sampling two parallel value arrays and writing the result into
 * the live bone. Apply finds the key in force, eases towards the next key, combines the sample
 * with the set-up pose, and then moves the bone's current value towards that target by alpha. It
 * touches local values only, so Skeleton.UpdateWorldTransform has to run afterwards for the
 * matrices to follow.
 */
namespace Platform.Skeleton;

/// <summary>
/// Rotation, translation or scale keys of one bone, relative to its set-up pose (rotation and
/// translation add to it, scale multiplies it). Rotation keys use only <see cref="ValuesX"/>.
/// </summary>
public sealed class BoneTimeline : Timeline
{
    public BoneTimeline(BoneTimelineKind kind, int boneIndex, float[] times, float[] valuesX, float[] valuesY, Curve[] curves) : base(times)
    {
        if (valuesX.Length != times.Length || valuesY.Length != times.Length || curves.Length != times.Length)
            throw new ArgumentException("Every key needs its values and curve.");
        Kind = kind;
        BoneIndex = boneIndex;
        ValuesX = valuesX;
        ValuesY = valuesY;
        Curves = curves;
    }

    public BoneTimelineKind Kind { get; }

    public int BoneIndex { get; }

    public float[] ValuesX { get; }

    public float[] ValuesY { get; }

    public Curve[] Curves { get; }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        float x, y;
        var key = KeyAt(time);
        // Before the first key its values already hold, so a timeline needs at least one key to be
        // applied.
        if (key < 0) { x = ValuesX[0]; y = ValuesY[0]; }
        else
        {
            x = ValuesX[key];
            y = ValuesY[key];
            if (key + 1 < Times.Length)
            {
                var f = Fraction(key, time, Curves);
                x += (ValuesX[key + 1] - x) * f;
                y += (ValuesY[key + 1] - y) * f;
            }
        }
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                // Full weight sets the angle outright. A partial blend turns the short way: from
                // 350 towards 10 the difference of -340 becomes 20, so half weight gives 360.
                if (alpha >= 1f) bone.Rotation = data.Rotation + x;
                else bone.Rotation += ShortestTurn(data.Rotation + x - bone.Rotation) * alpha;
                break;
            case BoneTimelineKind.Translate:
                bone.X += (data.X + x - bone.X) * alpha;
                bone.Y += (data.Y + y - bone.Y) * alpha;
                break;
            default:
                bone.ScaleX += (data.ScaleX * x - bone.ScaleX) * alpha;
                bone.ScaleY += (data.ScaleY * y - bone.ScaleY) * alpha;
                break;
        }
    }

    /// <summary>The same turn brought into −180..180 degrees, so blends go the short way round.</summary>
    private static float ShortestTurn(float degrees)
    {
        // The remainder keeps its sign and stays within 360 either way, so one correction is
        // enough.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
