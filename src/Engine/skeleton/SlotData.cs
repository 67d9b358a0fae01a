namespace Engine;

/// <summary>
/// A slot of the setup pose: a place on a bone that shows at most one attachment at a time, with a tint. Slots are
/// listed in their setup draw order (first drawn first, so later slots are on top).
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName, Color color)
    {
        this.index = index;
        this.name = name;
        this.bone = bone;
        this.attachmentName = attachmentName;
        this.color = color;
    }

    public int index { get; }
    public string name { get; }
    public BoneData bone { get; }
    /// <summary>What the slot shows in the setup pose, looked up in the skin; none shows nothing.</summary>
    public string? attachmentName { get; }
    public Color color { get; }

    public override string ToString() => $"SlotData('{name}')";
}
