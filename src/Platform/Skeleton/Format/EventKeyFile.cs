namespace Platform.Skeleton.Format;

/// <summary>An event fired at a time; payload fields left out take the event's defaults.</summary>
public sealed class EventKeyFile
{
    public float Time;
    public string? Name;
    public int? Int;
    public float? Float;
    public string? String;
}
