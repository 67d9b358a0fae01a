using Engine;

namespace Game;

/// <summary>
/// The production tick: every placed building takes its inputs once and delivers eight rounds of its outputs,
/// the camp's people breathe, and the screens learn whether a vital supply has run out.
/// </summary>
public sealed partial class GameManager
{
    public const string PeopleKey = "Amg101001";
    public const string O2Key = "Amg101002";
    public const string ElectricKey = "Amg101003";
    public const string WaterKey = "Amg101004";
    public const string FurtherResourceKey = "Amg101010";

    // A building row lists it among its outputs, but it is not something the warehouse can hold.
    private const string IgnoredOutput = "Arc100042";
    private const string BreathBuff = "Buff20004";
    private const int WaterCollectorType = 3;
    private const int OutputRounds = 8;

    /// <summary>
    /// Whether the camp holds enough of an input: strictly more than num of a special resource, at least num of
    /// any other key in the warehouse's base goods.
    /// </summary>
    public bool IsConsume(string key, int num)
    {
        if (IsSpecial(key)) return SpecialResourceData.IsSatisfy(key, num);
        return WarehouseData.BaseItems.TryGetValue(key, out var held) ? held >= num : 0 >= num;
    }

    /// <summary>
    /// Takes an input. The camp's people are a requirement only: a building needs them but does not use them up.
    /// </summary>
    public void Consume(string key, int num)
    {
        switch (key)
        {
            case PeopleKey:
                return;
            case O2Key:
                O2Add(key, num, false);
                return;
            case ElectricKey:
                ElectricAdd(key, num, false);
                return;
            case WaterKey:
                WaterAdd(key, num, false);
                return;
            case FurtherResourceKey:
                SpecialResourceData.AddSpecialResource(key, -num);
                return;
            default:
                WarehouseData.SubItem(key, num);
                return;
        }
    }

    /// <summary>Delivers an output: the vital supplies through their buffs, goods into the warehouse.</summary>
    public void Output(string key, int num)
    {
        switch (key)
        {
            case IgnoredOutput:
                return;
            case O2Key:
                O2Add(key, num, true);
                return;
            case ElectricKey:
                ElectricAdd(key, num, true);
                return;
            case WaterKey:
                WaterAdd(key, num, true);
                return;
            case FurtherResourceKey:
                SpecialResourceData.AddSpecialResource(key, num);
                return;
            default:
                WarehouseData.AddItem(key, DataGenerateManager<ItemTableGenerate>.GetData(key).m_Type, num);
                return;
        }
    }

    public bool O2Add(string key, int num, bool isOutput) => AddVital(key, num, isOutput, "Buff20002", "Buff20011");

    public bool ElectricAdd(string key, int num, bool isOutPut) => AddVital(key, num, isOutPut, "Buff20003", "Buff20011");

    public bool WaterAdd(string key, int num, bool isOutPut) => AddVital(key, num, isOutPut, "Buff20011", "Buff20007");

    partial void ProductionTick()
    {
        if (Begin)
        {
            // A snapshot: a dried-up collector may be removed while the pass runs, and the rest must still work.
            foreach (var uuid in BuildData.BuidDatas.Keys.ToArray())
            {
                if (!BuildData.BuidDatas.TryGetValue(uuid, out var record)) continue;
                try
                {
                    WorkBuilding(uuid, record);
                }
                catch (Exception e)
                {
                    Debug.LogError($"Production skipped building {uuid} ({record.BuildID}): {e.Message}");
                }
            }
            Breathe();
        }

        var isShort = SpecialResourceData.GetValue(O2Key) <= 0
                     || SpecialResourceData.GetValue(ElectricKey) <= 0
                     || SpecialResourceData.GetValue(WaterKey) <= 0;
        GlobalEvent.DispatchEvent(isShort ? UIEventType.ShowHPWarning : UIEventType.HideHPWarning);
    }

    private void WorkBuilding(string uuid, FBuildData record)
    {
        var row = DataGenerateManager<BuildTableGenerate>.GetData(record.BuildID);
        var inputs = CellList.Parse(row.m_Consume);
        foreach (var (key, count) in inputs)
            if (!IsConsume(key, count)) return;
        foreach (var (key, count) in inputs)
            Consume(key, count);

        foreach (var (key, count) in CellList.Parse(row.m_Output))
        {
            if (key != WaterKey)
            {
                Output(key, count * OutputRounds);
                continue;
            }
            if (row.m_Type == WaterCollectorType) Output(key, BuildData.DrawWater(uuid, record, count * OutputRounds));
        }
    }

    private void Breathe()
    {
        var people = SpecialResourceData.GetValue(PeopleKey);
        var drain = -people;
        if (Instance.PlayerData.NPCBuffID == BreathBuff)
            drain = -(people * FirstParam(DataGenerateManager<BuffTableGenerate>.GetData(BreathBuff))) / 10000;
        // A camp without people breathes nothing; it must not gain an oxygen entry for it.
        if (drain != 0) SpecialResourceData.AddSpecialResource(O2Key, drain);
    }

    /// <summary>The visiting native's buff changes a vital amount when it is one of the two buffs that act on it.</summary>
    private bool AddVital(string key, int num, bool isOutput, string buffA, string buffB)
    {
        var buffId = PlayerData.NPCBuffID;
        if (!string.IsNullOrEmpty(buffId) && (buffId == buffA || buffId == buffB))
        {
            var row = DataGenerateManager<BuffTableGenerate>.GetData(buffId);
            var change = (int)(num * (FirstParam(row) / 10000f));
            num = row.m_IsNative != 0 ? num - change : num + change;
        }
        SpecialResourceData.AddSpecialResource(key, isOutput ? num : -num);
        return true;
    }

    private static int FirstParam(BuffTableGenerate row) => row.m_effectParam1.Length > 0 ? row.m_effectParam1[0] : 0;

    private static bool IsSpecial(string key)
        => key is PeopleKey or O2Key or ElectricKey or WaterKey or FurtherResourceKey;
}
