using Engine;

namespace Game;

/// <summary>What a researched science changes: how many of a building may stand, the catalogue, goods settings.</summary>
public partial class ScienceDetail
{
    /// <summary>Applies the effect of the science shown.</summary>
    public void AddBuff()
    {
        var row = DataGenerateManager<ScienceTableGenerate>.GetData(ScienceData!.ScienceID);
        var allGiven = row.m_Type1.Length > 0 && row.m_Type2.Length > 0 && row.m_Type3.Length > 0 && row.m_Type4.Length > 0;
        switch (row.m_SType)
        {
            case "1" when row.m_Type1.Length == row.m_Type2.Length:
                for (var i = 0; i < row.m_Type1.Length; i++)
                {
                    var raise = ParseTool.ParseInt(row.m_Type2[i]);
                    Catalogue(row.m_Type1[i], kind => kind.MaxNumber += raise);
                }
                break;
            case "2":
                foreach (var id in row.m_Type1) Catalogue(id, _ => { });
                break;
            case "4" when allGiven:
                Catalogue(row.m_Type1[0], _ => { });
                break;
            case "5" when row.m_Type1.Length == row.m_Type2.Length:
                for (var i = 0; i < row.m_Type1.Length; i++)
                {
                    var multiple = ParseTool.ParseInt(row.m_Type2[i]);
                    Goods(row.m_Type1[i], "5", goods => goods.Multiple = multiple);
                }
                break;
            case "10" when allGiven:
                // Pairs beyond the shorter list have no value to set.
                for (var i = 0; i < Math.Min(row.m_Type1.Length, row.m_Type2.Length); i++)
                {
                    var number = ParseTool.ParseInt(row.m_Type2[i]);
                    Goods(row.m_Type1[i], "10", goods => goods.Number = number);
                }
                break;
        }
    }

    // A building the catalogue does not list has nothing to change; the rest of the effect still applies.
    private static void Catalogue(string buildId, Action<FBuildListData> change)
    {
        var list = Manager.BuildListData;
        if (!list.BuildList.TryGetValue(buildId, out var kind))
        {
            Debug.Log("Research effect skipped: the building catalogue has no " + buildId);
            return;
        }
        change(kind);
        list.SetValue(kind);
    }

    private static void Goods(string goodsId, string type, Action<FGoodsData> change)
    {
        var goods = Manager.GoodsData;
        if (!goods.GoodsDic.TryGetValue(goodsId, out var record)) record = new FGoodsData { GoodsID = goodsId, Type = type };
        change(record);
        goods.SetValue(record);
    }
}
