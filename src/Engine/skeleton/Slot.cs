namespace Engine;

/// <summary>A posed slot: the attachment it shows now (or none) and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        this.data = data;
        this.bone = bone;
        this.skeleton = skeleton;
        color = data.color;
    }

    public SlotData data { get; }
    public Bone bone { get; }
    public Skeleton skeleton { get; }
    public string name => data.name;
    public int index => data.index;

    public Color color;
    /// <summary>What the slot shows; set it directly or by name through <see cref="Skeleton.SetAttachment"/>.</summary>
    public Attachment? attachment;

    public override string ToString() => $"Slot('{name}', {attachment?.name ?? "none"})";
}
