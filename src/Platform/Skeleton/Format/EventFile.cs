namespace Platform.Skeleton.Format;

/// <summary>An event's default payload in the file.</summary>
public sealed class EventFile
{
    public int Int;
    public float Float;
    public string? String;
}
