namespace Platform.Skeleton;

/// <summary>
/// A set of attachments keyed by slot and attachment name. A slot asks the skin for the attachment its
/// name points at, so the same slot shows a different picture in each skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<SkinKey, VectorAttachment> _attachments;

    public Skin(string name) : this(name, 0) { }

    /// <summary>A skin with room for <paramref name="capacity"/> attachments, for one put together from others without growing on the way.</summary>
    public Skin(string name, int capacity)
    {
        Name = name;
        _attachments = new Dictionary<SkinKey, VectorAttachment>(Math.Max(0, capacity));
    }

    public string Name { get; }

    /// <summary>How many attachments the skin holds.</summary>
    public int Count => _attachments.Count;

    /// <summary>Puts (or replaces) the attachment for a slot and name.</summary>
    public void SetAttachment(int slotIndex, string name, VectorAttachment attachment) =>
        _attachments[new SkinKey(slotIndex, name)] = attachment;

    /// <summary>The attachment for a slot and name, or none.</summary>
    public VectorAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.GetValueOrDefault(new SkinKey(slotIndex, name));

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin; entries of the same slot and name are replaced.</summary>
    public void AddSkin(Skin? other)
    {
        if (other is null || ReferenceEquals(other, this)) return;
        foreach (var (key, attachment) in other._attachments) _attachments[key] = attachment;
    }

    /// <summary>Fills <paramref name="results"/> with the slot, name and attachment of every entry.</summary>
    public void GetAttachments(List<(int SlotIndex, string Name, VectorAttachment Attachment)> results)
    {
        foreach (var (key, attachment) in _attachments) results.Add((key.SlotIndex, key.Name, attachment));
    }

    public override string ToString() => Name;

    private readonly record struct SkinKey(int SlotIndex, string Name);
}
