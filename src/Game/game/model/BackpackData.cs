using System.Globalization;

namespace Game;

/// <summary>
/// What the survivor carries: item records by instance key, the capacity in units, and the display stacks
/// the backpack screen shows, rebuilt after every change.
/// </summary>
public sealed partial class BackpackData : RecordStore
{
    private const string ItemsKey = "Item";
    private const string CapacityKey = "AllChequerCount";
    private const string CapacityConstant = "Con0028";
    private const int CapacityFallback = 120;
    private const int SpecialResource = -1;
    private const string FullText = "您的背包已满，可以返回营地将物品存入仓库或者丢弃一些不必要的物品！";

    private List<Item> itemList = new();
    private int selfChequerCount;

    public BackpackData(string archiveName) : base(archiveName + nameof(BackpackData))
    {
        items = ReadItems<Item>(ItemsKey);
        allChequerCount = Has(CapacityKey) ? Reader.GetRecord(CapacityKey, 0) : ConstValue.Int(CapacityConstant, CapacityFallback);
        Rebuild();
    }

    /// <summary>The records by instance key, in the order they were first added.</summary>
    public OrderedDictionary<string, Item> items { get; set; }

    public int allChequerCount;

    /// <summary>Capacity in units.</summary>
    public int AllChequerCount => allChequerCount;

    /// <summary>Units held: the sum of the records' counts at the last change.</summary>
    public int SelfChequerCount => selfChequerCount;

    public OrderedDictionary<string, Item> Items() => items;

    public void SaveData()
    {
        WriteOrdered(ItemsKey, items);
        Record.SetRecord(CapacityKey, allChequerCount);
        Commit();
    }

    /// <summary>
    /// Adds num units of the item table key: special resources go to their own store and always fit; other goods
    /// need room for all of them, else the player stops and is told the backpack is full.
    /// </summary>
    public bool AddItem(string id, int num) => Add(id, num, null);

    /// <summary>The main screen's call when it opens; the backpack has nothing to do then.</summary>
    public void AddItem()
    {
    }

    /// <summary>Takes back one weapon or equipment unit from the warehouse with the durability it left with.</summary>
    public bool AddUnit(string id, int persistence) => Add(id, 1, persistence);

    /// <summary>The first record, in dictionary order, of that item table key; none when none is held.</summary>
    public Item? GetItem(string id)
    {
        foreach (var (key, item) in items)
            if (ItemKey.TablePart(key) == id) return item;
        return null;
    }

    /// <summary>
    /// Consumes num units of the item table key as materials: from the record of a base good or food, or num
    /// unit records of a weapon or equipment, unequipped ones first.
    /// </summary>
    public void UseItem(string id, int num)
    {
        var first = GetItem(id);
        if (first is null || num < 1) return;
        if (ItemKey.IsUnit(first.goodsType))
        {
            foreach (var unit in Units(id, null, num)) RemoveUnit(unit);
        }
        else
        {
            first.goodsCount -= num;
            if (first.goodsCount <= 0) items.Remove(first.goodsId!);
        }
        Changed();
    }

    /// <summary>A new list of the display stacks of one goods type, in display order.</summary>
    public List<Item> GetItemListByType(int type) => itemList.Where(i => i.goodsType == type).ToList();

    /// <summary>Replaces the record of the item's key, when held (the player hands back changed durability).</summary>
    public void UpdateValue(Item item)
    {
        if (item.goodsId is not null && items.ContainsKey(item.goodsId)) items[item.goodsId] = item;
    }

    private bool Add(string id, int num, int? persistence)
    {
        if (num < 1) return false;
        var row = ItemRow(id);
        var result = true;
        if (row.m_Type == SpecialResource)
        {
            GameManager.Instance.SpecialResourceData.AddSpecialResource(id, num);
        }
        else
        {
            if (allChequerCount < num + selfChequerCount)
            {
                Full();
                return false;
            }
            GlobalEvent.DispatchEvent(UIEventType.RefreshBackpackDot);
            result = Put(id, num, row, persistence);
            if (result)
            {
                Light(id, num);
                O2(id, num);
            }
        }
        AdvanceTutorial(id, row);
        Changed();
        return result;
    }

    private bool Put(string id, int num, ItemTableGenerate row, int? persistence)
    {
        if (items.TryGetValue(id, out var held))
        {
            held.goodsCount += num;
            return true;
        }
        switch ((GoodsType)row.m_Type)
        {
            case GoodsType.Base:
            case GoodsType.Food:
                items[id] = new Item { goodsId = id, goodsCount = num, goodsType = row.m_Type, itemType = row.m_ItemType };
                return true;
            case GoodsType.Weapon:
            case GoodsType.Equip:
                for (var i = 0; i < num; i++)
                {
                    var unit = NewUnit(id, row, persistence);
                    items[unit.goodsId!] = unit;
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>One unit record of a weapon or equipment, its durability from the equipment row unless given.</summary>
    private static Item NewUnit(string id, ItemTableGenerate row, int? persistence)
    {
        var unit = new Item { goodsId = ItemKey.NewUnit(id), goodsCount = 1, goodsType = row.m_Type, itemType = row.m_ItemType };
        var equip = DataGenerateManager<EquipTableGenerate>.GetData(id);
        var decay = (equip.m_DurDecay ?? "").Replace("\"", "").Split(',');
        if (decay.Length == 2 && int.TryParse(decay[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var uses)
            && int.TryParse(decay[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var loss))
        {
            unit.persistence = persistence ?? equip.m_Durability;
            unit.persistenceTime = uses;
            unit.persistenceReduce = loss;
        }
        return unit;
    }

    private void Full()
    {
        var manager = GameManager.Instance;
        if (manager.player)
        {
            manager.player!.PlayerIdle();
            manager.player.IsPickup = false;
        }
        manager.ShowMessageBox(FullText);
        GuideTask.StartOnce(manager.GuideData, "19", "Task01901");
    }

    /// <summary>
    /// Up to count unit records of the table key: the record <paramref name="first"/> when given, then the
    /// unequipped ones, the equipped ones last.
    /// </summary>
    private List<Item> Units(string tableKey, string? first, int count)
        => items.Values
            .Where(i => ItemKey.TablePart(i.goodsId!) == tableKey)
            .OrderBy(i => i.goodsId == first ? 0 : i.useType ? 2 : 1)
            .Take(count)
            .ToList();

    /// <summary>Takes a unit record away, unequipping it first so that its bonuses go with it.</summary>
    private void RemoveUnit(Item unit)
    {
        if (unit.useType) CancleItem(unit.goodsId!);
        items.Remove(unit.goodsId!);
    }

    private void Changed()
    {
        Rebuild();
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
        var main = GameManager.Instance.MainUiWindow;
        if (main) main!.InitBuildItem();
    }

    /// <summary>The display stacks: full stacks of the row's stack size, then the rest; equipment first, base goods last.</summary>
    private void Rebuild()
    {
        var stacks = new List<Item>();
        selfChequerCount = 0;
        foreach (var (key, record) in items)
        {
            var stackMax = ItemRow(ItemKey.TablePart(key)).m_StackMax;
            var left = record.goodsCount;
            if (stackMax >= 1)
            {
                for (; left >= stackMax; left -= stackMax) stacks.Add(Stack(record, stackMax));
                if (left > 0) stacks.Add(Stack(record, left));
            }
            else if (left > 0)
            {
                stacks.Add(Stack(record, left));
            }
            selfChequerCount += record.goodsCount;
        }
        itemList = stacks.OrderByDescending(s => s.goodsType).ToList();
    }

    private static Item Stack(Item record, int count) => new()
    {
        goodsId = record.goodsId,
        goodsCount = count,
        goodsType = record.goodsType,
        useType = record.useType,
        itemType = record.itemType,
        persistence = record.persistence,
        persistenceTime = record.persistenceTime,
        persistenceReduce = record.persistenceReduce,
    };

    private static ItemTableGenerate ItemRow(string id) => DataGenerateManager<ItemTableGenerate>.GetData(id);
}
