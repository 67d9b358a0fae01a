namespace Game;

/// <summary>
/// A store of what stands on each land area, saved whole under one key: per land key, the entries in the order
/// they were added, each found by its uuid.
/// </summary>
public abstract class LandStore<TInfo> : RecordStore where TInfo : class
{
    private readonly string m_key;
    private readonly Func<TInfo, string?> m_uuid;

    protected LandStore(string dataName, string key, Func<TInfo, string?> uuid) : base(dataName)
    {
        m_key = key;
        m_uuid = uuid;
    }

    protected Dictionary<string, List<TInfo>> Lands { get; set; } = new();

    public void SaveData()
    {
        Write(m_key, Lands);
        Commit();
    }

    /// <summary>The saved lands, without the entries whose kind the tables no longer have.</summary>
    protected void LoadLands()
    {
        Lands = Read(m_key, new Dictionary<string, List<TInfo>>());
        foreach (var list in Lands.Values) list.RemoveAll(info => !IsKnown(m_key, info));
    }

    /// <summary>Whether the tables still have the entry's kind; an unknown one is logged by <see cref="RecordStore.Known{TRow}"/>.</summary>
    protected abstract bool IsKnown(string key, TInfo info);

    /// <summary>Appends the entry unless the land already has one with that uuid (no uuid always appends).</summary>
    protected void Add(string landId, TInfo info)
    {
        if (!Lands.TryGetValue(landId, out var list))
            Lands[landId] = list = new List<TInfo>();
        var uuid = m_uuid(info);
        if (uuid is not null && list.Exists(e => m_uuid(e) == uuid)) return;
        list.Add(info);
    }

    /// <summary>The land's first entry with that uuid; none also for a land without entries.</summary>
    protected TInfo? Find(string landId, string uuid)
        => Lands.TryGetValue(landId, out var list) ? list.Find(e => m_uuid(e) == uuid) : null;

    protected void Remove(string landId, TInfo info) => Lands[landId].Remove(info);
}
