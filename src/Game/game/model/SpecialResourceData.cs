namespace Game;

/// <summary>The colony's resources that are not goods (people, oxygen, electricity, water...), by item key.</summary>
public sealed class SpecialResourceData : RecordStore
{
    private const string ItemsKey = "SpecialResource";

    public SpecialResourceData(string archiveName) : base(archiveName + nameof(SpecialResourceData))
    {
        items = Read(ItemsKey, new Dictionary<string, int>());
    }

    public Dictionary<string, int> items { get; set; }

    public void SaveData()
    {
        Write(ItemsKey, items);
        Commit();
    }

    /// <summary>A new key takes the count as given; an existing amount grows by it and never drops below 0.</summary>
    public void AddSpecialResource(string itemID, int count)
    {
        if (!items.TryGetValue(itemID, out var amount))
        {
            items[itemID] = count;
            return;
        }
        items[itemID] = Math.Max(0, amount + count);
    }

    /// <summary>Takes count away; the key goes when exactly nothing is left. A key not held counts as 0.</summary>
    public void RemoveSpecialResource(string itemID, int count)
    {
        var left = GetValue(itemID) - count;
        if (left == 0)
            items.Remove(itemID);
        else
            items[itemID] = left;
    }

    /// <summary>Whether strictly more than count is held.</summary>
    public bool IsSatisfy(string itemID, int count) => items.TryGetValue(itemID, out var amount) && amount > count;

    public int GetValue(string itemID) => items.GetValueOrDefault(itemID);

    public void SetValue(string itemID, int count) => items[itemID] = GetValue(itemID) + count;
}
