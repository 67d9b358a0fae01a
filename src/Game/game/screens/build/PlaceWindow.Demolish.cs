using Engine;

namespace Game;

/// <summary>Demolition from the placement overlay: the refusals, the records and counts, and the refund.</summary>
public partial class PlaceWindow
{
    private const int HousingType = 12;
    private const string NoTool = "0";
    private const string StationedText = "建筑内有驻扎人员不可拆除!";
    private const string PeopleText = "不能拆除,现有人口大于人口容量!";
    private const string NoToolText = "没有拆除工具!!";
    private const string MembersLog = "建筑范围内有建筑不可操作";

    /// <summary>
    /// Demolishes the building unless natives are stationed in it, its beds are needed, the demolition tool is in
    /// neither store, or it is an oxygen building other buildings stand in; a refusal changes nothing.
    /// </summary>
    public void OnQueDingClick()
    {
        var game = Game;
        if (!curBuildInfo)
        {
            if (game.CurrBuild) Destroy(game.CurrBuild!);
            End(true);
            return;
        }
        var info = curBuildInfo!;
        var row = info.BuildTable ?? DataGenerateManager<BuildTableGenerate>.GetData(info.BuildID ?? "");
        if (Refusal(info, row)) return;

        var builds = game.BuildData;
        var uuid = Key(info.UUID);
        if (info.IsOxygen) builds.HaveBuilds.Remove(uuid);
        else ForgetRegistrations(uuid);
        game.BuildListData.CountDemolished(row.m_key, uuid);
        ShowCount(row);
        info.DeleteBuildBuff();
        builds.BuildInfos.Remove(uuid);
        Refund(row);
        info.Hide();
        if (info.ObstacleObj) info.ObstacleObj!.SetActive(true);
        if (game.Buildinfo == info) game.Buildinfo = null;
        Destroy(info.sceneObject);
        End(true);
    }

    private bool Refusal(BuildInfo info, BuildTableGenerate row)
    {
        var game = Game;
        var station = info.BuildData?.Station ?? info.Station;
        if (station > 0)
        {
            game.ShowWarning(StationedText);
            return true;
        }
        var player = game.PlayerData;
        if (row.m_Type == HousingType && player.BuildMaxPopulation - row.m_Population < player.Population)
        {
            game.ShowWarning(PeopleText);
            return true;
        }
        var tool = row.m_WreckItem;
        if (!string.IsNullOrEmpty(tool) && tool != NoTool && game.BackpackData.GetItem(tool) is null && !game.WarehouseData.IsHaveItem(tool))
        {
            ShowHint(NoToolText);
            return true;
        }
        if (info.IsOxygen && game.BuildData.HaveBuilds.TryGetValue(Key(info.UUID), out var members) && members.Count > 0)
        {
            Debug.Log(MembersLog);
            return true;
        }
        return false;
    }

    // What the backpack has no room for goes to the warehouse; what neither takes, the backpack refuses with its message.
    private static void Refund(BuildTableGenerate row)
    {
        var game = Game;
        var backpack = game.BackpackData;
        foreach (var (id, count) in CostCells.Parse(row.m_Wreck))
        {
            if (count <= 0) continue;
            var type = (GoodsType)DataGenerateManager<ItemTableGenerate>.GetData(id).m_Type;
            var full = backpack.SelfChequerCount + count > backpack.AllChequerCount;
            if (full && type is GoodsType.Base or GoodsType.Food && game.WarehouseData.AddItem(id, (int)type, count)) continue;
            backpack.AddItem(id, count);
        }
    }
}
