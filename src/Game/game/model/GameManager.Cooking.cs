using Engine;

namespace Game;

/// <summary>
/// The automatic-cooking tick: a recipe set to automatic production completes its running batch when its time
/// has come and pays for the next one, or stops when the materials of the next batch are short.
/// </summary>
public sealed partial class GameManager
{
    private const int SpecialItemType = -1;

    partial void AutoCookingTick()
    {
        if (!Begin || CookData is null) return;
        foreach (var cook in CookData.Cooks.Values.ToArray())
        {
            try
            {
                CookBatch(cook);
            }
            catch (Exception e)
            {
                Debug.LogError($"Automatic cooking skipped recipe {cook.CookID}: {e.Message}");
            }
        }
    }

    private void CookBatch(FCookData cook)
    {
        if (!cook.IsSelfMotion || PlayerData.GameTime < cook.Times) return;
        // Read first: a recipe whose row cannot be read completes no batch.
        var materials = CellList.Parse(DataGenerateManager<CookTableGenerate>.GetData(cook.CookID).m_FoodMaterial);
        cook.OutputNum++;

        foreach (var (key, count) in materials)
        {
            if (RecipeHeld(key) >= count) continue;
            cook.IsSelfMotion = false;
            cook.Times = 0;
            return;
        }
        foreach (var (key, count) in materials)
            PayRecipe(key, count);
        cook.Times += cook.CookTime;
    }

    /// <summary>What the camp can pay of a material: idle people, a special resource, or goods carried and stored.</summary>
    public int RecipeHeld(string key)
    {
        if (IsSpecialItem(key))
            return key == PeopleKey ? PlayerData.IdlerNumber : SpecialResourceData.GetValue(key);
        return (BackpackData.GetItem(key)?.goodsCount ?? 0) + WarehouseData.GetItemNum(key);
    }

    /// <summary>
    /// Pays one material of a batch. People are taken from the idle ones and leave the population; other special
    /// resources are only spent. Goods come from the backpack first, the rest from the warehouse.
    /// </summary>
    public void PayRecipe(string key, int count)
    {
        if (IsSpecialItem(key))
        {
            if (key == PeopleKey)
            {
                PlayerData.IdlerNumber -= count;
                PlayerData.Population -= count;
            }
            else
            {
                SpecialResourceData.RemoveSpecialResource(key, count);
            }
            return;
        }

        var carried = BackpackData.GetItem(key)?.goodsCount ?? 0;
        if (carried >= count)
        {
            BackpackData.UseItem(key, count);
            return;
        }
        if (carried > 0) BackpackData.UseItem(key, carried);
        WarehouseData.SubItem(key, count - carried);
    }

    public static bool IsSpecialItem(string key) => DataGenerateManager<ItemTableGenerate>.GetData(key).m_Type == SpecialItemType;
}
