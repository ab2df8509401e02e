namespace Platform.Skeleton;

/// <summary>One bone of a skeleton as authored: its parent and its set-up pose relative to that parent.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in <see cref="SkeletonData.Bones"/>; parents always come before their children.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>The parent bone, or none for a root bone.</summary>
    public BoneData? Parent { get; }

    /// <summary>Set-up position relative to the parent, in skeleton units.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Set-up rotation relative to the parent, in degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;
}
