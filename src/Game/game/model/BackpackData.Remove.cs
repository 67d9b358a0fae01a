namespace Game;

/// <summary>Dropping carried items and moving them to the warehouse.</summary>
public sealed partial class BackpackData
{
    private const float CampRadius = 10f;
    private const string FarFromCampText = "请回营地再往仓库放物品!";

    /// <summary>
    /// Drops count units of the record, or moves them to the warehouse. Nothing changes, and the answer is false,
    /// when the record is not held or holds fewer units, when the player is away from the camp, or when the
    /// warehouse has no room. Weapon and equipment units are taken as whole records, the named one first, and
    /// keep their durability in the warehouse.
    /// </summary>
    public bool RemoveItem(string key, int count, bool isToWareHouse)
    {
        if (string.IsNullOrEmpty(key) || count < 1 || !items.TryGetValue(key, out var record)) return false;
        var type = ItemRow(ItemKey.TablePart(key)).m_Type;
        var units = ItemKey.IsUnit(type) ? Units(ItemKey.TablePart(key), key, count) : null;
        if (units is null ? record.goodsCount < count : units.Count < count) return false;

        if (isToWareHouse && !Store(key, type, count, units)) return false;

        Light(key, -count);
        O2(key, -count);
        if (units is null)
        {
            record.goodsCount -= count;
            if (record.goodsCount == 0) items.Remove(key);
        }
        else
        {
            foreach (var unit in units) RemoveUnit(unit);
        }
        Changed();
        return true;
    }

    /// <summary>Moves num units of a record to the warehouse as base goods, when held and when they fit.</summary>
    public void MovedToWarehouse(string id, int num)
    {
        if (num < 1 || !items.TryGetValue(id, out var record) || record.goodsCount < num) return;
        if (!GameManager.Instance.WarehouseData.AddItem(id, (int)GoodsType.Base, num)) return;
        record.goodsCount -= num;
        if (record.goodsCount == 0) items.Remove(id);
        Changed();
    }

    /// <summary>Hands the goods to the warehouse; false, with nothing stored, away from the camp or without room.</summary>
    private static bool Store(string key, int type, int count, List<Item>? units)
    {
        var manager = GameManager.Instance;
        if (manager.PlayerData.InO2Range <= 0 && manager.player
            && manager.player!.transform.position.magnitude > CampRadius)
        {
            manager.ShowWarning(FarFromCampText);
            return false;
        }
        var warehouse = manager.WarehouseData;
        if (units is null) return warehouse.AddItem(key, type, count);
        if (units.Count > 1 && !warehouse.HasRoom(units.Count)) return false;
        foreach (var unit in units)
            if (!warehouse.AddItem(unit.goodsId!, type, unit.persistence)) return false;
        return true;
    }
}
