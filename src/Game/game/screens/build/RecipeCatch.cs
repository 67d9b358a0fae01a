namespace Game;

/// <summary>What a recipe's collection brings: the hunting draw, and products put into the warehouse.</summary>
public static class RecipeCatch
{
    private const float ChanceUnit = 10000f;

    /// <summary>
    /// One draw of a hunting recipe's products: each product whose science is researched is caught when a draw in
    /// [0, 1] is at most its chance. Every collection draws anew, through the one random service replays follow.
    /// </summary>
    public static List<(string Id, int Amount)> Draw(CookTableGenerate cook)
    {
        var caught = new List<(string, int)>();
        var studied = GameManager.Instance.ScienceData.StudyScienceIDs;
        var count = new[] { cook.m_LockNum.Length, cook.m_Output.Length, cook.m_OutputNum.Length, cook.m_OutputPro.Length }.Min();
        for (var i = 0; i < count; i++)
        {
            if (!studied.Contains(cook.m_LockNum[i])) continue;
            if (RandomService.Range01() <= cook.m_OutputPro[i] / ChanceUnit) caught.Add((cook.m_Output[i], cook.m_OutputNum[i]));
        }
        return caught;
    }

    /// <summary>
    /// Puts goods into the warehouse: a weapon or an equipment as that many units, each as durable as a new one;
    /// other goods as one amount.
    /// </summary>
    public static void Store(string id, int amount)
    {
        var warehouse = GameManager.Instance.WarehouseData;
        var type = DataGenerateManager<ItemTableGenerate>.GetData(id).m_Type;
        if (!ItemKey.IsUnit(type))
        {
            warehouse.AddItem(id, type, amount);
            return;
        }
        var durability = DataGenerateManager<EquipTableGenerate>.GetData(id).m_Durability;
        for (var i = 0; i < amount; i++) warehouse.AddItem(id, type, durability);
    }
}
