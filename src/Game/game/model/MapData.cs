using Engine;

namespace Game;

/// <summary>Every land block of the endless map, by the decimal text of its uuid. The saved map only grows.</summary>
public sealed class MapData : RecordStore
{
    private const string KeysKey = "LandKeys";

    public MapData(string archiveName) : base(archiveName + nameof(MapData))
    {
        LoadData();
    }

    public List<string> LandKeys { get; set; } = new();

    public Dictionary<string, FLandData> LandDatas { get; set; } = new();

    /// <summary>
    /// Reads the saved lands in "LandKeys" order. A listed key whose record is missing is skipped: such a
    /// land has no kind to be placed with. Placing them in the world is <see cref="InitLands"/>.
    /// </summary>
    public void LoadData()
    {
        LandDatas = new Dictionary<string, FLandData>();
        LandKeys = Read(KeysKey, new List<string>());
        foreach (var key in LandKeys)
        {
            var land = Read<FLandData?>(key, null);
            if (land is null)
            {
                Debug.LogWarning($"MapData: land {key} is listed in {dataName} without its record; skipped");
                continue;
            }
            if (!Known<MapTableGenerate>(key, land.LandID)) continue;
            LandDatas[key] = land;
        }
    }

    /// <summary>Places every loaded land in the world, in saved order. Runs once all stores of the game exist.</summary>
    public void InitLands()
    {
        foreach (var land in LandDatas.Values.ToList())
            MapManager.InitLand(land);
    }

    public void SaveData()
    {
        LandKeys = WriteListed(KeysKey, LandDatas);
        Commit();
    }

    /// <summary>Adds or replaces a land under the decimal text of its uuid.</summary>
    public void UpDataValue(FLandData value)
        => LandDatas[value.UUID.ToString(System.Globalization.CultureInfo.InvariantCulture)] = value;
}
