using System.Globalization;

namespace Game;

/// <summary>
/// The camp warehouse: counts of base goods and food, one entry per weapon or equipment unit (its value the
/// unit's durability), the capacity in units, and the new-goods flags of the screen's tabs.
/// </summary>
public sealed class WarehouseData : RecordStore
{
    private const string CapacityConstant = "Con0029";
    private const int CapacityFallback = 200;

    public WarehouseData(string archiveName) : base(archiveName + nameof(WarehouseData))
    {
        var r = Reader;
        BaseItems = ReadItems<int>("BaseItems");
        FoodItems = ReadItems<int>("FoodItems");
        EwraponlItems = ReadItems<int>("EwraponlItems");
        EquiplItems = ReadItems<int>("EquiplItems");
        GirdNum = Has("GirdNum") ? r.GetRecord("GirdNum", 0) : ConstValue.Int(CapacityConstant, CapacityFallback);
        UseGirdNum = r.GetRecord("UseGirdNum", 0);
        B_Base = r.GetRecord("B_Base", false);
        B_Food = r.GetRecord("B_Food", false);
        B_Ewrapon = r.GetRecord("B_Ewrapon", false);
        B_Equip = r.GetRecord("B_Equip", false);
    }

    public OrderedDictionary<string, int> BaseItems { get; set; }
    public OrderedDictionary<string, int> FoodItems { get; set; }
    public OrderedDictionary<string, int> EwraponlItems { get; set; }
    public OrderedDictionary<string, int> EquiplItems { get; set; }

    /// <summary>Capacity in units.</summary>
    public int GirdNum { get; set; }

    /// <summary>Units in use at the last count.</summary>
    public int UseGirdNum { get; set; }

    public bool B_Base;
    public bool B_Food;
    public bool B_Ewrapon;
    public bool B_Equip;

    public void SaveData()
    {
        var r = Record;
        WriteOrdered("BaseItems", BaseItems);
        WriteOrdered("FoodItems", FoodItems);
        WriteOrdered("EwraponlItems", EwraponlItems);
        WriteOrdered("EquiplItems", EquiplItems);
        r.SetRecord("GirdNum", GirdNum);
        r.SetRecord("UseGirdNum", UseGirdNum);
        r.SetRecord("B_Base", B_Base);
        r.SetRecord("B_Food", B_Food);
        r.SetRecord("B_Ewrapon", B_Ewrapon);
        r.SetRecord("B_Equip", B_Equip);
        Commit();
    }

    /// <summary>
    /// Stores goods of a goods type: num more of a base good or food, or one weapon or equipment unit under the
    /// given key, "_" and a new id, valued num (its durability). False, with nothing kept, when they do not fit.
    /// </summary>
    public bool AddItem(string id, int type, int num)
    {
        switch ((GoodsType)type)
        {
            case GoodsType.Base when num > 0:
                BaseItems[id] = BaseItems.GetValueOrDefault(id) + num;
                B_Base = true;
                break;
            case GoodsType.Food when num > 0:
                FoodItems[id] = FoodItems.GetValueOrDefault(id) + num;
                B_Food = true;
                break;
            case GoodsType.Weapon:
                id = id + "_" + IdGenerater.GenerateId().ToString(CultureInfo.InvariantCulture);
                EwraponlItems.TryAdd(id, num);
                B_Ewrapon = true;
                break;
            case GoodsType.Equip:
                id = id + "_" + IdGenerater.GenerateId().ToString(CultureInfo.InvariantCulture);
                EquiplItems.TryAdd(id, num);
                B_Equip = true;
                break;
            default:
                return false;
        }
        GlobalEvent.DispatchEvent(UIEventType.BlinkWarehous);
        return GetUseGirdNum(id, type, num);
    }

    /// <summary>
    /// Takes goods out: num of a base good or food, or the weapon or equipment entry, to the backpack (which must
    /// take them, the unit keeping its durability) or away. False, with nothing changed, when they are not held.
    /// <paramref name="isSelf"/> marks the take-back of an addition that did not fit.
    /// </summary>
    public bool RemoveItem(string id, int type, int num, bool isToBackpack, bool isSelf)
    {
        var counts = Counts(type);
        if (counts is null || !counts.TryGetValue(id, out var held)) return false;
        var isUnit = ItemKey.IsUnit(type);
        if (!isUnit && (num < 1 || held < num)) return false;
        if (isToBackpack)
        {
            var backpack = GameManager.Instance.BackpackData;
            var tableKey = ItemKey.TablePart(id);
            if (!(isUnit ? backpack.AddUnit(tableKey, held) : backpack.AddItem(tableKey, num))) return false;
        }
        if (isUnit || held - num <= 0) counts.Remove(id);
        else counts[id] = held - num;
        if (isSelf) return true;

        SetNum();
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
        RebuildBar();
        return true;
    }

    /// <summary>Takes num units of a base good or food for a cost; the callers check the stock first.</summary>
    public void SubItem(string id, int num)
    {
        var counts = BaseItems.ContainsKey(id) ? BaseItems : FoodItems.ContainsKey(id) ? FoodItems : null;
        if (counts is not null)
        {
            counts[id] -= num;
            RebuildBar();
        }
        SetNum();
    }

    /// <summary>Units held of an item table key: the count of a base good or food, else its weapon and equipment units.</summary>
    public int GetItemNum(string id)
    {
        if (BaseItems.TryGetValue(id, out var count)) return count;
        if (FoodItems.TryGetValue(id, out count)) return count;
        return EwraponlItems.Keys.Count(k => ItemKey.TablePart(k) == id) + EquiplItems.Keys.Count(k => ItemKey.TablePart(k) == id);
    }

    public bool IsHaveItem(string id)
        => BaseItems.ContainsKey(id) || FoodItems.ContainsKey(id)
           || EwraponlItems.Keys.Any(k => ItemKey.TablePart(k) == id) || EquiplItems.Keys.Any(k => ItemKey.TablePart(k) == id);

    /// <summary>A building enlarges the warehouse.</summary>
    public void AddGirdNum(int num) => GirdNum += num;

    /// <summary>A building that enlarged the warehouse is gone; the capacity stays at 0 or more.</summary>
    public void SubGirdNum(int num) => GirdNum = Math.Max(0, GirdNum - num);

    /// <summary>Counts the units in use.</summary>
    public void SetNum() => UseGirdNum = Units();

    /// <summary>Whether that many more units fit.</summary>
    public bool HasRoom(int units) => Units() + units <= GirdNum;

    /// <summary>
    /// The capacity test of an addition: over capacity, the addition is taken back and the answer is false;
    /// otherwise the units in use are counted and the building bar refreshed.
    /// </summary>
    public bool GetUseGirdNum(string id, int type, int num)
    {
        var units = Units();
        if (units > GirdNum)
        {
            RemoveItem(id, type, num, false, true);
            return false;
        }
        UseGirdNum = units;
        RebuildBar();
        return true;
    }

    /// <summary>Base goods and food by their counts, one per weapon and equipment entry.</summary>
    private int Units() => BaseItems.Values.Sum() + FoodItems.Values.Sum() + EwraponlItems.Count + EquiplItems.Count;

    private OrderedDictionary<string, int>? Counts(int type) => (GoodsType)type switch
    {
        GoodsType.Base => BaseItems,
        GoodsType.Food => FoodItems,
        GoodsType.Weapon => EwraponlItems,
        GoodsType.Equip => EquiplItems,
        _ => null,
    };

    private static void RebuildBar()
    {
        var main = GameManager.Instance.MainUiWindow;
        if (main) main!.InitBuildItem();
    }
}
