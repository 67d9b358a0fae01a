using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Natives visiting the camp: which one a day brings, the current visitor's buff with its countdown, the idle camp
/// natives walking about the camp, and the pulse of the health bar when a native joins.
/// </summary>
public partial class MainUiWindow
{
    private const string CampTag = "CampNPC";
    private const int SpecialVisitor = 2;
    private const string VisitorBeacon = "Arc100020";
    private const int OxygenBuilding = 1;
    private const int ShortBuffTime = 120;
    private const string HpPulse = "HPTween";

    // One swing of the health bar's pulse.
    private static readonly WaitSeconds s_hpPulse = new(1f);

    /// <summary>The visiting native's row, while one visits.</summary>
    public NPCTableGenerate? npcTable;

    /// <summary>Camp natives this screen has placed.</summary>
    public int CampPeopleCount;

    /// <summary>
    /// The natives a day allows, each with its weight (more while the broadcast building is staffed; none for a
    /// special visitor while the camp lacks its beacon), lightest first.
    /// </summary>
    public List<NpcWeight> GetNPC(int day)
    {
        var broadcast = Data.BroadcastMan >= 1;
        var beacon = Game.BuildData.IsHaveBuild(VisitorBeacon);
        var list = new List<NpcWeight>();
        foreach (var row in DataGenerateManager<NPCTableGenerate>.GetAllData().Values)
        {
            if (row.m_LimitDay > day) continue;
            var weight = broadcast ? row.m_AppearPro + row.m_AddedPro : row.m_AppearPro;
            if (row.m_NpcType == SpecialVisitor && !beacon) weight = 0;
            list.Add(new NpcWeight { key = row.m_key, weight = weight });
        }
        return list.OrderBy(entry => entry.weight).ToList();
    }

    /// <summary>
    /// Draws the day's native by weight and brings it. A special visitor whose beacon is missing has no part in the
    /// draw: a draw of 0 would otherwise bring the lightest entry whatever its weight.
    /// </summary>
    public void BringNative(int day)
    {
        var beacon = Game.BuildData.IsHaveBuild(VisitorBeacon);
        var list = GetNPC(day)
            .Where(entry => beacon || DataGenerateManager<NPCTableGenerate>.GetData(entry.key).m_NpcType != SpecialVisitor)
            .ToList();
        var index = Utils.RandomByWeight(list);
        if (index < 0) return;
        Game.CreateNatives(list[index].key);
    }

    /// <summary>A regular visit comes on its due day, once the camp has an oxygen building.</summary>
    public void RefreshNpc(int day)
    {
        var due = Data.NpcRefreshDay;
        if (due == 0 || day != due || Game.BuildData is null || !Game.BuildData.IsHaveTypeBuild(OxygenBuilding)) return;
        BringNative(day);
    }

    /// <summary>The current visitor's buff icon and the time left of it, red in its last two minutes.</summary>
    public void RefreshNPCTime(params object[] args)
    {
        var time = Data.NPCTime;
        if (time <= 0)
        {
            SetActive("NPCBuffIcon", false);
            return;
        }
        SetActive("NPCBuffIcon", true);
        npcTable = DataGenerateManager<NPCTableGenerate>.GetData(Data.NPCID);
        GetImage("NPCBuffIcon").sprite = BuffAtlas?.GetSprite(npcTable.m_NPCIcon ?? "");
        SetText("NpcBuffTime", string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", time / 3600, time % 3600 / 60, time % 60));
        SetTextColor("NpcBuffTime", time < ShortBuffTime ? Color.red : Color.white);
    }

    /// <summary>The health bar pulses when a native joins the camp.</summary>
    public void RefreshCampNPCCount(params object[] args)
    {
        var animator = GetGameObject("HP").GetComponent<WidgetAnimator>();
        if (!animator) return;
        animator!.enabled = true;
        animator.Play(HpPulse);
        RestartTask(nameof(EndHPTween));
    }

    public IEnumerator EndHPTween()
    {
        yield return s_hpPulse;
        var animator = GetGameObject("HP").GetComponent<WidgetAnimator>();
        if (animator) animator!.enabled = false;
    }

    /// <summary>One camp native walks about the camp for every so many idle natives of the colony.</summary>
    public void RefreshPeople(params object[] args)
    {
        var per = ConstValue.Int("Con0017", 0);
        var target = per == 0 ? 0 : Data.IdlerNumber / per;
        if (target < CampPeopleCount)
        {
            foreach (var camp in SceneObject.FindAllWithTag(CampTag).Take(CampPeopleCount - target).ToList())
                Destroy(camp);
        }
        else
        {
            for (var i = CampPeopleCount; i < target; i++) Game.CreateAboriginal(Game.BuildData.GetO2BuildPos());
        }
        CampPeopleCount = target;
    }

    /// <summary>A new game's camp has only the camp natives standing in it, none left over from an earlier game of the run.</summary>
    private void CountCampNatives() => CampPeopleCount = SceneObject.FindAllWithTag(CampTag).Length;
}
