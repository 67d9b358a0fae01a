namespace Game;

/// <summary>
/// The row's two production buttons: a manual job (start, then collect once done) and automatic production
/// (start, stop, collect the credited batches). Products go to the warehouse, or to the worker counts when they
/// are colony resources; hunting recipes draw their catch.
/// </summary>
public partial class CookingInfo
{
    private const string StartSound = "Sou20306";
    private const string WarehouseFull = "仓库满了!再去建个仓库扩大仓库容量吧.";

    private static readonly Action<WarningWindow> s_fullWarning = warning =>
    {
        if (warning.Content) warning.Content!.text = WarehouseFull;
    };

    /// <summary>The manual button: collects a job that is done, else starts one.</summary>
    public void OnExecuteClick()
    {
        if (Timer != 0 && Now >= Timer) CollectJob();
        else StartJob();
    }

    /// <summary>The automatic button: stops running production, collects credited batches, or starts.</summary>
    public void OnSelfClick()
    {
        Game.ClickButtonSFX();
        // The hunter's hut's first material is a number of natives, not a batch the automatic tick could pay.
        if (InHuntersHut) return;
        var record = Game.CookData.Cooks[CookTable!.m_key];
        if (record.IsSelfMotion)
        {
            record.Times = 0;
            record.IsSelfMotion = false;
            CloseSelfCooking();
        }
        else if (record.OutputNum <= 0)
        {
            if (record.Times != 0 || !PayBatch()) return;
            record.OutputNum = 0;
            record.Times = Now + record.CookTime;
            record.IsSelfMotion = true;
        }
        else if (!Deliver(record.OutputNum))
        {
            return;
        }
        else
        {
            record.Times = 0;
            record.OutputNum = 0;
        }
        CookingWindow?.RefreshCookingInfo();
    }

    private void StartJob()
    {
        Game.ClickButtonSFX();
        var record = Game.CookData.Cooks[CookTable!.m_key];
        if (record.IsSelfMotion || record.OutputNum > 0) return;
        if (InHuntersHut)
        {
            Game.ClickButtonSFX();
            var natives = NativesNeeded(CookTable);
            if (Game.PlayerData.IdlerNumber < natives)
            {
                CookingWindow?.RefreshCookingInfo();
                return;
            }
            Game.PlayerData.IdlerNumber -= natives;
        }
        else
        {
            GameManager.PlaySoundRow(StartSound);
            if (!PayBatch()) return;
            ToolBenchStep("Mic10109", "9", "Task00903", overOrNot: true);
            ToolBenchStep("Mic10106", "10", "Task01005");
        }
        record.Times = Timer = Now + CookTable.m_CookTime;
        record.OutputNum = 0;
        record.IsSelfMotion = false;
        CookingWindow?.RefreshCookingInfo();
    }

    private void CollectJob()
    {
        Game.ClickButtonSFX();
        if (!Deliver(1)) return;
        Timer = 0;
        Game.CookData.Cooks[CookTable!.m_key].Times = 0;
        ToolBenchStep("Mic10109", "9", "Task00904");
        CookingWindow?.RefreshCookingInfo();
    }

    /// <summary>
    /// Pays one batch when every material is there still (the tick may have spent some since the rows were built);
    /// otherwise pays nothing and shows the rows as they now stand.
    /// </summary>
    private bool PayBatch()
    {
        if (CostCells.Recipe.TryPay(RecipeCells(CookTable!))) return true;
        CookingWindow?.RefreshCookingInfo();
        return false;
    }

    /// <summary>
    /// Delivers the products of <paramref name="batches"/> batches: colony resources to their worker counts, goods
    /// to the warehouse when they all fit (else the warning, and nothing changes); the hunter's hut gets its natives back.
    /// </summary>
    private bool Deliver(int batches)
    {
        var products = CookTable!.m_Output.Length == 1
            ? [(ProductId(CookTable), CookTable.m_OutputNum.FirstOrDefault())]
            : RecipeCatch.Draw(CookTable);
        var goods = products.Where(p => !GameManager.IsSpecialItem(p.Id)).ToList();
        var units = goods.Sum(p => p.Amount) * batches;
        var warehouse = Game.WarehouseData;
        if (goods.Count > 0 && warehouse.GirdNum < warehouse.UseGirdNum + units)
        {
            Game.OpenWindow(nameof(WarningWindow), s_fullWarning);
            return false;
        }
        foreach (var (id, amount) in products)
        {
            if (GameManager.IsSpecialItem(id)) Game.ManData.SetValue(id, amount * batches);
            else RecipeCatch.Store(id, amount * batches);
        }
        if (InHuntersHut) Game.PlayerData.IdlerNumber += NativesNeeded(CookTable);
        return true;
    }

    private void ToolBenchStep(string cookId, string taskId, string stepId, bool overOrNot = false)
    {
        if (Game.WindowType != WindowType.GJT || CookTable?.m_key != cookId) return;
        var guide = Game.GuideData;
        if (overOrNot ? GuideTask.StandsAt(guide, taskId, stepId, out var task) : GuideTask.IsAt(guide, taskId, stepId, out task))
            GuideTask.Step(guide, task);
    }
}
