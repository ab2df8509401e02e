using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// One posed figure made from <see cref="SkeletonData"/>: bones, slots in draw order, the skin it wears
/// and an overall colour (its opacity fades the whole figure). Animations pose it; a
/// <see cref="SkeletonDrawer"/> draws it.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly Slot[] _drawOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.Parent is null ? null : _bones[b.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        _drawOrder = (Slot[])_slots.Clone();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public ReadOnlySpan<Bone> Bones => _bones;

    public ReadOnlySpan<Slot> Slots => _slots;

    /// <summary>Slots in the order they are drawn (first drawn first).</summary>
    public ReadOnlySpan<Slot> DrawOrder => _drawOrder;

    /// <summary>The skin worn, or none (then only the default skin's attachments show).</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole figure; its opacity fades every slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity part of <see cref="Color"/>.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// Wears <paramref name="skin"/>. Slots that show an attachment look it up again in the new skin, so
    /// the picture changes at once; call <see cref="SetSlotsToSetupPose"/> to show the skin's set-up attachments.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            if (slot.AttachmentName is { } name) slot.Attachment = GetAttachment(i, name);
        }
    }

    /// <summary>Wears the skin called <paramref name="name"/>; answers false (and changes nothing) when there is none.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>The attachment for a slot and name: from the worn skin, else from the default skin, else none.</summary>
    public VectorAttachment? GetAttachment(int slotIndex, string? name)
    {
        if (name is null) return null;
        return Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);
    }

    /// <summary>Shows the attachment called <paramref name="name"/> in a slot (none hides the slot).</summary>
    public void SetAttachment(int slotIndex, string? name)
    {
        var slot = _slots[slotIndex];
        if (ReferenceEquals(slot.AttachmentName, name) && (name is null || slot.Attachment is not null)) return;
        slot.AttachmentName = name;
        slot.Attachment = GetAttachment(slotIndex, name);
    }

    public Bone? FindBone(string name)
    {
        for (var i = 0; i < _bones.Length; i++) if (_bones[i].Data.Name == name) return _bones[i];
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (var i = 0; i < _slots.Length; i++) if (_slots[i].Data.Name == name) return _slots[i];
        return null;
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
    }

    /// <summary>Puts every slot back to its set-up colour and attachment, and the draw order back to the set-up order.</summary>
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            _drawOrder[i] = slot;
            slot.Color = slot.Data.Color;
            slot.AttachmentName = slot.Data.AttachmentName;
            slot.Attachment = GetAttachment(i, slot.AttachmentName);
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Rebuilds every bone's matrix from its local values, parents first.</summary>
    public void UpdateWorldTransform()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].UpdateMatrix();
    }

    public override string ToString() => Data.Name;
}
