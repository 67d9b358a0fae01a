namespace Game;

/// <summary>A record could not be written; the record in memory keeps its changes and the file its previous content.</summary>
public sealed class RecordSaveException : IOException
{
    public RecordSaveException(string recordName, Exception inner)
        : base("Record save failed ->" + recordName + "<- : " + inner.Message, inner)
    {
        RecordName = recordName;
    }

    public string RecordName { get; }
}
