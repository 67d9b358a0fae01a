namespace Engine;

/// <summary>
/// A named set of attachments, each filed under a slot index and an attachment name. A skeleton looks an
/// attachment name up in its own skin first, then in its data's default skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int slot, string name), Attachment> m_attachments = new();

    public Skin(string name) => this.name = name;

    /// <summary>A copy holding the same attachments, so changing it leaves <paramref name="source"/> alone.</summary>
    public Skin(Skin source) : this(source.name)
    {
        foreach (var pair in source.m_attachments) m_attachments.Add(pair.Key, pair.Value);
    }

    public string name { get; }
    public int count => m_attachments.Count;

    /// <summary>Files (or replaces) an attachment under a slot and a name.</summary>
    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        if (slotIndex < 0) throw new ArgumentOutOfRangeException(nameof(slotIndex));
        m_attachments[(slotIndex, attachmentName)] = attachment;
    }

    public Attachment? GetAttachment(int slotIndex, string attachmentName)
        => m_attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    public bool RemoveAttachment(int slotIndex, string attachmentName) => m_attachments.Remove((slotIndex, attachmentName));

    /// <summary>Every entry, in no particular order.</summary>
    public IEnumerable<(int slotIndex, string name, Attachment attachment)> attachments
        => m_attachments.Select(p => (p.Key.slot, p.Key.name, p.Value));

    public override string ToString() => $"Skin('{name}', {count})";
}
