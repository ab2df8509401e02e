namespace Platform.Skeleton.Format;

/// <summary>A slot's keys: attachment switches (name, null hides) and colours.</summary>
public sealed class SlotKeysFile
{
    public List<KeyFile>? Attachment;
    public List<KeyFile>? Color;
}
