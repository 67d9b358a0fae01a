namespace Game;

/// <summary>Past deaths, oldest first; shared by all slots and written as soon as one is added.</summary>
public sealed class DeathRecordData : RecordStore
{
    private const string RecordsKey = "DeathRecords";

    /// <summary>The mode text every stored record carries.</summary>
    public const string SurvivalModel = "生存";

    public DeathRecordData() : base(nameof(DeathRecordData))
    {
        DeathRecords = new List<DeathRecord>();
        LoadData();
    }

    public List<DeathRecord> DeathRecords { get; set; }

    public void LoadData() => DeathRecords = Read(RecordsKey, new List<DeathRecord>());

    public void SetValue(DeathRecord other)
    {
        other.Model = SurvivalModel;
        DeathRecords.Add(other);
        Write(RecordsKey, DeathRecords);
        Commit();
    }
}
