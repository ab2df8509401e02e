namespace Platform.Skeleton.Format;

/// <summary>A bone in the file: name, parent name and set-up pose (scale defaults to 1).</summary>
public sealed class BoneFile
{
    public string? Name;
    public string? Parent;
    public float X;
    public float Y;
    public float Rotation;
    public float? ScaleX;
    public float? ScaleY;
}
