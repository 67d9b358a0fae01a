namespace Game;

/// <summary>Which airship parts are repaired, by airship table key.</summary>
public sealed class AirShipData : RecordStore
{
    private const string ShipKey = "AirShipDic";

    public AirShipData(string archiveName) : base(archiveName + nameof(AirShipData))
    {
        AirShipDic = Has(ShipKey) ? Read(ShipKey, new Dictionary<string, bool>()) : TableDefaults();
    }

    public Dictionary<string, bool> AirShipDic { get; set; }

    public void SaveData()
    {
        Write(ShipKey, AirShipDic);
        Commit();
    }

    /// <summary>Sets a known part's flag; keys that are not parts are ignored.</summary>
    public void SetValue(string key, bool value)
    {
        if (AirShipDic.ContainsKey(key)) AirShipDic[key] = value;
    }

    /// <summary>The airship can launch: it has parts and every one is repaired.</summary>
    public bool GetIsStart() => AirShipDic.Count > 0 && AirShipDic.Values.All(repaired => repaired);

    private static Dictionary<string, bool> TableDefaults()
    {
        var result = new Dictionary<string, bool>();
        foreach (var key in DataGenerateManager<AirshipGenerate>.GetAllData().Keys)
            result[key] = false;
        return result;
    }
}
