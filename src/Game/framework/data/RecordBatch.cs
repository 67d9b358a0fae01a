namespace Game;

/// <summary>
/// While open, saves of one record change only the record in memory; <see cref="Commit"/> then writes the
/// whole record once. Disposing without committing writes nothing, and the changes stay in the cache for the next save.
/// </summary>
public sealed class RecordBatch : IDisposable
{
    private readonly string m_recordName;
    private bool m_closed;

    internal RecordBatch(string recordName)
    {
        m_recordName = recordName;
    }

    /// <summary>Ends the batch; the outermost batch of the record writes it. Throws <see cref="RecordSaveException"/> when the write fails.</summary>
    public void Commit()
    {
        if (m_closed) throw new InvalidOperationException("RecordBatch of ->" + m_recordName + "<- is already closed");
        m_closed = true;
        if (RecordManager.EndBatch(m_recordName)) RecordManager.SaveData(m_recordName, RecordManager.GetData(m_recordName));
    }

    public void Dispose()
    {
        if (m_closed) return;
        m_closed = true;
        RecordManager.EndBatch(m_recordName);
    }
}
