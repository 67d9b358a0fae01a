namespace Game;

/// <summary>The slot keys ("Archive1" to "Archive5") that hold a saved game; shared by all slots.</summary>
public sealed class ArchiveNameData : RecordStore
{
    private const string NamesKey = "ArchiveNames";

    public ArchiveNameData() : base(nameof(ArchiveNameData))
    {
        ArchiveNames = new List<string>();
        LoadData();
    }

    public List<string> ArchiveNames { get; set; }

    public void LoadData() => ArchiveNames = Read(NamesKey, new List<string>());

    public void SaveRecord()
    {
        Write(NamesKey, ArchiveNames);
        Commit();
    }

    /// <summary>Whether the slot is in the list as last saved, whatever has been added since.</summary>
    public bool IsSaved(string slot) => Read(NamesKey, new List<string>()).Contains(slot);

    /// <summary>Lists the slot once; the list reaches the file with the next game save.</summary>
    public void SetValue(string other)
    {
        if (!ArchiveNames.Contains(other)) ArchiveNames.Add(other);
    }
}
