namespace Engine;

/// <summary>
/// How one slot changes in an animation: which attachment it shows from each key on (none hides it), and its tint.
/// An attachment key is applied when it comes into effect, so code that dresses a slot between keys is not undone
/// every frame.
/// </summary>
internal sealed class SlotTimeline
{
    public SlotTimeline(int slotIndex, float[]? attachmentTimes, string?[]? attachmentNames, KeyCurve? color)
    {
        this.slotIndex = slotIndex;
        this.attachmentTimes = attachmentTimes;
        this.attachmentNames = attachmentNames;
        this.color = color;
    }

    public int slotIndex { get; }
    public float[]? attachmentTimes { get; }
    public string?[]? attachmentNames { get; }
    public KeyCurve? color { get; }

    /// <summary>The attachment key in effect at <paramref name="time"/>, or -1 (none yet, or no attachment keys).</summary>
    public int AttachmentKeyAt(float time) => attachmentTimes is null ? -1 : KeyCurve.KeyBefore(attachmentTimes, time);

    public void ApplyColor(Slot slot, float time, float alpha)
    {
        if (color is null) return;
        var target = new Color(color.Sample(time, 0), color.Sample(time, 1), color.Sample(time, 2), color.Sample(time, 3));
        slot.color = alpha >= 1f ? target : Color.Lerp(slot.color, target, alpha);
    }
}
