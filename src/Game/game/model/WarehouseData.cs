using System.Globalization;

namespace Game;

/// <summary>The camp warehouse: counts per goods type, capacity in units, and the new-goods flags of its tabs.</summary>
public sealed class WarehouseData : RecordStore
{
    private const string CapacityConstant = "Con0029";

    public WarehouseData(string archiveName) : base(archiveName + nameof(WarehouseData))
    {
        var r = Record;
        BaseItems = Read("BaseItems", new Dictionary<string, int>());
        FoodItems = Read("FoodItems", new Dictionary<string, int>());
        EwraponlItems = Read("EwraponlItems", new Dictionary<string, int>());
        EquiplItems = Read("EquiplItems", new Dictionary<string, int>());
        GirdNum = r.GetRecord("GirdNum", CapacityDefault());
        UseGirdNum = r.GetRecord("UseGirdNum", 0);
        B_Base = r.GetRecord("B_Base", false);
        B_Food = r.GetRecord("B_Food", false);
        B_Ewrapon = r.GetRecord("B_Ewrapon", false);
        B_Equip = r.GetRecord("B_Equip", false);
    }

    public Dictionary<string, int> BaseItems { get; set; }
    public Dictionary<string, int> FoodItems { get; set; }
    public Dictionary<string, int> EwraponlItems { get; set; }
    public Dictionary<string, int> EquiplItems { get; set; }
    public int GirdNum { get; set; }
    public int UseGirdNum { get; set; }
    public bool B_Base;
    public bool B_Food;
    public bool B_Ewrapon;
    public bool B_Equip;

    public void SaveData()
    {
        var r = Record;
        Write("BaseItems", BaseItems);
        Write("FoodItems", FoodItems);
        Write("EwraponlItems", EwraponlItems);
        Write("EquiplItems", EquiplItems);
        r.SetRecord("GirdNum", GirdNum);
        r.SetRecord("UseGirdNum", UseGirdNum);
        r.SetRecord("B_Base", B_Base);
        r.SetRecord("B_Food", B_Food);
        r.SetRecord("B_Ewrapon", B_Ewrapon);
        r.SetRecord("B_Equip", B_Equip);
        Commit();
    }

    private static int CapacityDefault()
        => int.Parse(DataGenerateManager<ConstTableGenerate>.GetData(CapacityConstant).m_Key ?? "",
            NumberStyles.Integer, CultureInfo.InvariantCulture);
}
