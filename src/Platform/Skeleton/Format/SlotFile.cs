namespace Platform.Skeleton.Format;

/// <summary>A slot in the file: name, bone name, set-up colour ("#RRGGBB" or "#RRGGBBAA") and set-up attachment name.</summary>
public sealed class SlotFile
{
    public string? Name;
    public string? Bone;
    public string? Color;
    public string? Attachment;
}
