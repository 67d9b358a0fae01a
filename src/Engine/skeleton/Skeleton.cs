namespace Engine;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: bones, slots in draw order, the skin in use, a tint and a
/// flip. Each skeleton has its own copy of its skin, so dressing one actor never dresses another made from the same
/// data.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] m_bones;
    private readonly Slot[] m_slots;
    private readonly Dictionary<string, int> m_boneIndex;
    private readonly Dictionary<string, int> m_slotIndex;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        m_bones = new Bone[data.bones.Count];
        for (var i = 0; i < m_bones.Length; i++)
        {
            var bd = data.bones[i];
            m_bones[i] = new Bone(bd, bd.parent is null ? null : m_bones[bd.parent.index]);
        }
        m_slots = new Slot[data.slots.Count];
        for (var i = 0; i < m_slots.Length; i++) m_slots[i] = new Slot(data.slots[i], m_bones[data.slots[i].bone.index], this);
        drawOrder = new List<Slot>(m_slots);
        m_boneIndex = data.bones.ToDictionary(b => b.name, b => b.index, StringComparer.Ordinal);
        m_slotIndex = data.slots.ToDictionary(s => s.name, s => s.index, StringComparer.Ordinal);
        if (data.defaultSkin is not null) skin = new Skin(data.defaultSkin);
        SetToSetupPose();
    }

    public SkeletonData data { get; }
    public IReadOnlyList<Bone> bones => m_bones;
    public IReadOnlyList<Slot> slots => m_slots;
    /// <summary>The slots as drawn, first drawn first.</summary>
    public List<Slot> drawOrder { get; }
    public Bone? rootBone => m_bones.Length > 0 ? m_bones[0] : null;
    /// <summary>This skeleton's own skin (a copy of the named data skin); lookups fall back to the data's default skin.</summary>
    public Skin? skin { get; private set; }

    /// <summary>Multiplies every slot's colour; <see cref="a"/> fades the whole skeleton.</summary>
    public Color color = Color.white;
    public float scaleX = 1f;
    public float scaleY = 1f;

    public float a
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>Mirrors the skeleton left to right (a negative <see cref="scaleX"/>).</summary>
    public bool flipX
    {
        get => scaleX < 0f;
        set => scaleX = MathF.Abs(scaleX) * (value ? -1f : 1f);
    }

    public bool flipY
    {
        get => scaleY < 0f;
        set => scaleY = MathF.Abs(scaleY) * (value ? -1f : 1f);
    }

    public Bone? FindBone(string name) => m_boneIndex.TryGetValue(name, out var i) ? m_bones[i] : null;

    public Slot? FindSlot(string name) => m_slotIndex.TryGetValue(name, out var i) ? m_slots[i] : null;

    /// <summary>The slot's index, or -1.</summary>
    public int FindSlotIndex(string name) => m_slotIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>
    /// Uses the data's skin of that name (a fresh copy of it). Each slot keeps showing the attachment of the same
    /// name, now looked up in the new skin; a slot showing nothing takes its setup attachment. Naming the skin in
    /// use changes nothing, so dressing done on it stays. False (and a warning) when the data has no such skin.
    /// </summary>
    public bool SetSkin(string skinName)
    {
        if (skin is not null && skin.name == skinName) return true;
        var source = data.FindSkin(skinName);
        if (source is null)
        {
            Debug.LogWarning($"Skeleton '{data.name}' has no skin '{skinName}'");
            return false;
        }
        SetSkin(new Skin(source));
        return true;
    }

    /// <summary>Uses <paramref name="newSkin"/> itself (not a copy); none leaves only the data's default skin.</summary>
    public void SetSkin(Skin? newSkin)
    {
        skin = newSkin;
        foreach (var slot in m_slots)
        {
            var name = slot.attachment?.name ?? slot.data.attachmentName;
            slot.attachment = name is null ? null : GetAttachment(slot.index, name);
        }
    }

    /// <summary>The attachment of that name for a slot: from this skeleton's skin, else the data's default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName)
        => skin?.GetAttachment(slotIndex, attachmentName) ?? data.defaultSkin?.GetAttachment(slotIndex, attachmentName);

    public Attachment? GetAttachment(string slotName, string attachmentName)
    {
        var i = FindSlotIndex(slotName);
        return i < 0 ? null : GetAttachment(i, attachmentName);
    }

    /// <summary>
    /// Shows the named attachment on the named slot (none hides the slot). False, with a warning, when the slot or
    /// the attachment does not exist; the slot is then left as it was.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            Debug.LogWarning($"Skeleton '{data.name}' has no slot '{slotName}'");
            return false;
        }
        if (attachmentName is null)
        {
            slot.attachment = null;
            return true;
        }
        var attachment = GetAttachment(slot.index, attachmentName);
        if (attachment is null)
        {
            Debug.LogWarning($"Skeleton '{data.name}' has no attachment '{attachmentName}' for slot '{slotName}'");
            return false;
        }
        slot.attachment = attachment;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in m_bones) bone.SetToSetupPose();
    }

    /// <summary>Setup colours, attachments and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        drawOrder.Clear();
        drawOrder.AddRange(m_slots);
        foreach (var slot in m_slots)
        {
            slot.color = slot.data.color;
            var name = slot.data.attachmentName;
            slot.attachment = name is null ? null : GetAttachment(slot.index, name);
        }
    }

    /// <summary>Poses every bone in skeleton space from its local values; call after animations are applied.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in m_bones) bone.UpdateWorldTransform(scaleX, scaleY);
    }

    public override string ToString() => $"Skeleton('{data.name}')";
}
