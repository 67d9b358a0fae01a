namespace Game;

/// <summary>The tutorial tasks that move on as items are picked up.</summary>
public sealed partial class BackpackData
{
    private const string BerryTaskItem = "Amg301004";
    private const string FibreTaskItem = "Amg111003";
    private const int SeedKind = 102;

    /// <summary>Items added while task "6" waits at its gathering step.</summary>
    public int intTask00602;

    /// <summary>"Amg301004" once that item has been added during that step.</summary>
    public string stringTask00602 = "";

    private void AdvanceTutorial(string id, ItemTableGenerate row)
    {
        var guide = GameManager.Instance.GuideData;
        if (guide.Tasks.TryGetValue("6", out var gather) && !gather.IsOver && gather.CurGuideID == "Task00602")
        {
            intTask00602 += 1;
            if (id == BerryTaskItem) stringTask00602 = BerryTaskItem;
            if (intTask00602 > 3 && stringTask00602 == BerryTaskItem) GuideTask.Advance(guide, "6", "Task00602");
        }
        GuideTask.Advance(guide, "7", "Task00704");
        if (id == FibreTaskItem && items.TryGetValue(id, out var wood) && wood.goodsCount > 3)
            GuideTask.Advance(guide, "10", "Task01003");
        if (row.m_ItemType == SeedKind) GuideTask.Advance(guide, "14", "Task01402");
    }
}
