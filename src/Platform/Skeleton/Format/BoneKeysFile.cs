namespace Platform.Skeleton.Format;

/// <summary>A bone's keys: rotation (angle, added to set-up), translation (x, y, added) and scale (x, y, multiplied).</summary>
public sealed class BoneKeysFile
{
    public List<KeyFile>? Rotate;
    public List<KeyFile>? Translate;
    public List<KeyFile>? Scale;
}
