using System.Globalization;

namespace Game;

/// <summary>What the survivor carries: item records by instance key and the capacity in units.</summary>
public sealed partial class BackpackData : RecordStore
{
    private const string ItemsKey = "Item";
    private const string CapacityKey = "AllChequerCount";
    private const string CapacityConstant = "Con0028";

    public BackpackData(string archiveName) : base(archiveName + nameof(BackpackData))
    {
        items = Read(ItemsKey, new Dictionary<string, Item>());
        allChequerCount = Record.GetRecord(CapacityKey, CapacityDefault());
    }

    public Dictionary<string, Item> items { get; set; }

    public int allChequerCount;

    public int AllChequerCount => allChequerCount;

    public Dictionary<string, Item> Items() => items;

    public void SaveData()
    {
        Write(ItemsKey, items);
        Record.SetRecord(CapacityKey, allChequerCount);
        Commit();
    }

    private static int CapacityDefault()
        => int.Parse(DataGenerateManager<ConstTableGenerate>.GetData(CapacityConstant).m_Key ?? "",
            NumberStyles.Integer, CultureInfo.InvariantCulture);
}
