using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The research tree on four pages (survival, management, livelihood, technology): node k of a page shows the
/// science in slot k of its tab; a node's click fills the detail panel. The records are made at the slot's first
/// opening and evaluated again at every later one.
/// </summary>
public class ScienceWindow : UIWindowBase
{
    private static readonly string[] s_pages = ["SurvivalBody", "ManageBody", "LivelihoodBody", "TechnologyBody"];

    public List<ScienceInfo> SurvivalBodys = new();
    public List<ScienceInfo> ManageBodys = new();
    public List<ScienceInfo> LivelihoodBodys = new();
    public List<ScienceInfo> TechnologyBodys = new();
    public ScienceDetail? ScienceDetail;

    /// <summary>A tip any press hides.</summary>
    public SceneObject? Tips;

    [NonSerialized] public SpriteAtlas? ScienceAtlas;

    private static ScienceData Data => GameManager.Instance.ScienceData;

    public override void OnOpen()
    {
        ScienceAtlas = SpriteAtlas.Load("ScienceIcon");
        InitScience();
        AddOnClickListener("Close", OnCloseClick);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    /// <summary>Makes the slot's records on its first opening, else evaluates them again; then shows them on the nodes.</summary>
    public void InitScience()
    {
        var data = Data;
        if (data.Survivals.Count > 0)
        {
            foreach (var tab in Tabs(data))
            foreach (var record in tab.ToArray())
                data.SetFScienceValue(record.Value);
        }
        else
        {
            foreach (var row in DataGenerateManager<ScienceTableGenerate>.GetAllData().Values.ToArray())
            {
                switch (row.m_Classify)
                {
                    case 1: InitSurvival(row); break;
                    case 2: InitManage(row); break;
                    case 3: InitLivelihood(row); break;
                    case 4: InitTechnology(row); break;
                }
            }
        }
        Refresh(data.Survivals, SurvivalBodys, "生存分类科技有问题!!!!");
        Refresh(data.Manages, ManageBodys, "经营分类科技有问题!!!!");
        Refresh(data.Livelihoods, LivelihoodBodys, "民生分类科技有问题!!!!");
        Refresh(data.Technologys, TechnologyBodys, "科技分类科技有问题!!!!");
    }

    public void InitSurvival(ScienceTableGenerate row) => Create(Data.Survivals, row);

    public void InitManage(ScienceTableGenerate row) => Create(Data.Manages, row);

    public void InitLivelihood(ScienceTableGenerate row) => Create(Data.Livelihoods, row);

    public void InitTechnology(ScienceTableGenerate row) => Create(Data.Technologys, row);

    /// <summary>A new record of the science in its slot, in the state its conditions give.</summary>
    public static FScience NewRecord(ScienceTableGenerate row, int state) => new()
    {
        Classify = row.m_Classify,
        ID = row.m_Classify1,
        ScienceID = row.m_key,
        State = state,
        Upgrade = row.m_Upgrade,
        PreId = string.Concat(row.m_PreId.Select(cell => cell + "|")),
        PreType = row.m_PreType,
        Lifetime = row.m_Lifetime,
    };

    // The first row of a slot in table order takes the slot.
    private static void Create(OrderedDictionary<int, FScience> tab, ScienceTableGenerate row)
    {
        if (tab.ContainsKey(row.m_Classify1)) return;
        Data.SetFScienceValue(NewRecord(row, 0));
    }

    private static IEnumerable<OrderedDictionary<int, FScience>> Tabs(ScienceData data)
        => [data.Survivals, data.Manages, data.Livelihoods, data.Technologys];

    // A slot number the tab lacks leaves its node as it was, rather than failing the whole page.
    private void Refresh(OrderedDictionary<int, FScience> tab, List<ScienceInfo> nodes, string fault)
    {
        if (tab.Count != nodes.Count)
        {
            Debug.Log(fault);
            return;
        }
        for (var k = 1; k <= tab.Count; k++)
            if (tab.TryGetValue(k, out var record) && nodes[k - 1]) nodes[k - 1].InitInfo(record, ScienceAtlas, this);
    }

    public void OnSurvivalClick() => ShowPage("SurvivalBody");

    public void OnManageClick() => ShowPage("ManageBody");

    public void OnLivelihoodClick() => ShowPage("LivelihoodBody");

    public void OnTechnologyClick() => ShowPage("TechnologyBody");

    private void ShowPage(string shown)
    {
        foreach (var page in s_pages) GetGameObject(page).SetActive(page == shown);
    }

    public void ShowTips(float x, float y, float z, ItemTableGenerate itemTable)
    {
        SetText("TipsName", ItemTip.NameLine(itemTable));
        SetText("TipsMode", ItemTip.SourceLine(itemTable));
        var tips = GetGameObject("ItemTips");
        tips.transform.position = new Vector3(x, y, z);
        tips.SetActive(true);
    }

    public void HideTips() => GetGameObject("ItemTips").SetActive(false);

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && Tips) Tips!.SetActive(false);
    }

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.CloseWindowSFX();
        GlobalEvent.DispatchEvent(UIEventType.CloseTechnology);
        CloseAndDestroy();
    }

    public void CloseGameUI(object[] args) => CloseAndDestroy();

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    // A window that goes with its scene, without closing, must not leave its handler behind.
    protected override void OnDestroy() => GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
}
