namespace Game;

/// <summary>
/// While open, every record saved is only staged; <see cref="Commit"/> then writes them all as one save of the slot,
/// under its commit mark. Disposing without committing writes nothing, and the staged records keep their changes in
/// the cache for the next save.
/// </summary>
public sealed class RecordCommit : IDisposable
{
    private readonly List<string> m_staged = new();
    private bool m_closed;

    internal RecordCommit(string slot)
    {
        Slot = slot;
    }

    public string Slot { get; }

    internal IReadOnlyList<string> Staged => m_staged;

    internal void Stage(string recordName)
    {
        if (!m_staged.Contains(recordName)) m_staged.Add(recordName);
    }

    /// <summary>Writes the staged records and then the slot's mark. Throws <see cref="RecordSaveException"/> when the save did not commit.</summary>
    public void Commit()
    {
        if (m_closed) throw new InvalidOperationException("RecordCommit of ->" + Slot + "<- is already closed");
        m_closed = true;
        RecordManager.EndCommit(this);
        RecordManager.CommitSlot(Slot, m_staged);
    }

    public void Dispose()
    {
        if (m_closed) return;
        m_closed = true;
        RecordManager.EndCommit(this);
    }
}
