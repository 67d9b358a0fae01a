using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The broken airship, one overlay over each part still broken. A part of the first four opens the repair panel
/// with its materials; repairing takes them. Once every part is repaired the start button lights and launches the
/// ending. The tutorial's task 2 walks through the first repair here.
/// </summary>
public partial class FeiChuanWindow : GameUiWindow
{
    private const string AirshipTask = "2";
    private const string FirstPart = "AirShip01";
    private const int LastRepairablePart = 4;
    private const float FadeTime = 0.5f;
    private const string EndingClosed = "结局未开启！！！";

    [NonSerialized] public ListGuildGenerate? ListGuide;
    [NonSerialized] public FGuideData? fGuide;

    /// <summary>The material slots, in slot order.</summary>
    public List<SceneObject?> goodsList = new();

    /// <summary>The part overlays, each named by its part key, part NN at index NN - 1.</summary>
    public List<SceneObject?> repairList = new();

    [NonSerialized] public List<RepairItem> RepairList = new();
    [NonSerialized] public RepairItem? repairItem;
    [NonSerialized] public bool isRepair;
    [NonSerialized] public string clickKey = "";
    [NonSerialized] public SpriteAtlas? spriteAtlas;
    [NonSerialized] public AirshipGenerate? airship;

    private static GameManager Game => GameManager.Instance;

    public override void OnInit()
    {
        foreach (var slot in goodsList)
        {
            if (!slot) continue;
            repairItem = new RepairItem(slot!);
            RepairList.Add(repairItem);
        }
    }

    public override void OnOpen()
    {
        var game = Game;
        // A finished task has no step left to show here.
        if (game.GuideData.Tasks.TryGetValue(AirshipTask, out var task) && !task.IsOver)
        {
            fGuide = task;
            ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(task.CurGuideID ?? "");
            if (ListGuide.m_Step == 1)
            {
                game.Begin = false;
                GuideTask.Step(game.GuideData, task);
                ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(task.CurGuideID ?? "");
            }
            if (AtRepairStep()) Child(FirstPart, "Guide").SetActive(true);
        }
        spriteAtlas = ResourceManager.Load<SpriteAtlas>("FightIcon");
        var parts = game.AirShipData.AirShipDic;
        foreach (var overlay in repairList)
            if (overlay) overlay!.SetActive(parts.TryGetValue(overlay.name, out var repaired) && !repaired);
        InitEvent();
        SetActive("Tips", false);
        SetActive("Repair", false);
        RefreshStart();
    }

    public void InitEvent()
    {
        AddOnClickListener("Close", _ => OnCloseClick());
        AddOnClickListener("StartBtn", _ => OnStartBtnClick());
        AddOnClickListener("CloseBtn", _ => OnCloseRepairClick());
        AddOnClickListener("RepairBtn", _ => OnRepairBtnClick());
        AddOnClickListener("Tips", _ => OnCloseTipsClick());
        foreach (var overlay in repairList)
            if (overlay) AddOnClickListener(overlay!.name, OnBtnClick);
        ListenCloseGameUI();
    }

    public override void OnRefresh()
    {
    }

    /// <summary>A part chosen: the first four open the repair panel, the later ones are not open yet.</summary>
    public void OnBtnClick(InputUIOnClickEvent e)
    {
        var key = e.m_compName ?? "";
        if (AtRepairStep())
        {
            if (key != FirstPart) return;
            Child(FirstPart, "Guide").SetActive(false);
            Spotlight("RepairBtn");
        }
        clickKey = key;
        if (PartNumber(key) <= LastRepairablePart)
        {
            SetActive("Repair", true);
            airship = DataGenerateManager<AirshipGenerate>.GetData(key);
            SetText("NameText", TableText.Of("Airship_" + key + "_Name", airship.m_Name));
            InitItem(key);
        }
        else
        {
            ShowEndingClosed();
        }
    }

    /// <summary>Fills the slots of the part's materials and hides the rest, and whether the camp holds them all.</summary>
    public void InitItem(string key)
    {
        airship = DataGenerateManager<AirshipGenerate>.GetData(key);
        var costs = CostCells.Parse(airship.m_Condition);
        for (var i = 0; i < RepairList.Count; i++)
        {
            RepairList[i].gameobject.SetActive(i < costs.Count);
            if (i < costs.Count) RepairList[i].InitData(costs[i].Id, costs[i].Count);
        }
        isRepair = CostCells.Building.AllMet(costs);
    }

    /// <summary>Repairs the chosen part when its materials are held at this moment, and takes them.</summary>
    public void OnRepairBtnClick()
    {
        if (AtRepairStep())
        {
            Child("RepairBtn", "Guide").SetActive(false);
            Spotlight("CloseBtn");
        }
        var costs = airship is null ? null : CostCells.Parse(airship.m_Condition);
        if (!isRepair || costs is null || !CostCells.Building.TryPay(costs))
        {
            SetActive("Tips", true);
            return;
        }
        Game.AirShipData.SetValue(clickKey, true);
        SetActive("Repair", false);
        var index = PartNumber(clickKey) - 1;
        if (index >= 0 && index < repairList.Count && repairList[index]) repairList[index]!.SetActive(false);
        RefreshStart();
    }

    public void OnCloseRepairClick()
    {
        SetActive("Repair", false);
        foreach (var slot in RepairList) slot.gameobject.SetActive(false);
        if (!AtRepairStep()) return;
        Child("CloseBtn", "Guide").SetActive(false);
        Child("Close", "Guide").SetActive(true);
        SetActive("RepairBG", false);
        SetActive("MainBG", true);
    }

    public void OnCloseTipsClick() => SetActive("Tips", false);

    /// <summary>Leaves the airship, except while the tutorial's first repair is still to be done.</summary>
    public void OnCloseClick()
    {
        if (Child(FirstPart, "Guide").activeInHierarchy) return;
        if (AtRepairStep())
        {
            Child("Close", "Guide").SetActive(false);
            SetActive("MainBG", false);
        }
        var game = Game;
        game.CloseWindowSFX();
        game.Begin = true;
        CloseAndDestroy();
    }

    /// <summary>Every part repaired: the ending.</summary>
    public void OnStartBtnClick()
    {
        if (!Game.AirShipData.GetIsStart()) return;
        Game.OpenWindow("GameOverWindow");
        CloseAndDestroy();
    }

    /// <summary>Shows the name of the chosen part's material held down.</summary>
    public void OnGoodItemDown(int index)
    {
        if (airship is null || index < 0 || index >= airship.m_Condition.Length || index >= goodsList.Count || !goodsList[index]) return;
        var costs = CostCells.Parse([airship.m_Condition[index]]);
        if (costs.Count == 0) return;
        var item = DataGenerateManager<ItemTableGenerate>.GetData(costs[0].Id);
        Child("goodsTips", "TipsName").GetComponent<Text>()!.text = TableText.Of(item.m_Tid, item.m_Name);
        var tips = GetGameObject("goodsTips");
        tips.transform.position = goodsList[index]!.transform.position;
        tips.SetActive(true);
    }

    public void OnGoodItemUp(int index) => SetActive("goodsTips", false);

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        AnimSystem.UguiAlpha(Faded, 0, 1, FadeTime, callBack: _ => StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs)));
        yield break;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        var game = Game;
        if (game.GuideData.Tasks.TryGetValue(AirshipTask, out var task) && !task.IsOver)
        {
            fGuide = task;
            ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(task.CurGuideID ?? "");
            if (AtRepairStep()) GuideTask.Step(game.GuideData, task);
        }
        game.Begin = true;
        StopListeningCloseGameUI();
        AnimSystem.UguiAlpha(Faded, null, 0, FadeTime, callBack: _ => StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs)));
        yield break;
    }

    // The screen fades as a whole but for its dimming, which keeps its own shade.
    private SceneObject Faded => m_uiRoot ? m_uiRoot! : sceneObject;

    // The start button lights, and takes clicks, once every part is repaired.
    private void RefreshStart()
    {
        var ready = Game.AirShipData.GetIsStart();
        var start = GetImage("StartBtn");
        start.sprite = spriteAtlas?.GetSprite(ready ? "ovbug2" : "ovbgg5");
        GetButton("StartBtn").interactable = ready;
    }

    private bool AtRepairStep() => ListGuide?.m_Step == 2 && fGuide is { IsOver: false };

    // The tutorial's shade over the panel with the next button to press in front of it.
    private void Spotlight(string button)
    {
        Child(button, "Guide").SetActive(true);
        var shade = GetGameObject("RepairBG");
        shade.SetActive(true);
        shade.transform.SetAsLastSibling();
        GetGameObject(button).transform.SetAsLastSibling();
    }

    private static int PartNumber(string key)
        => key.Length >= 9 && int.TryParse(key.AsSpan(7, 2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static void ShowEndingClosed() => Game.ShowMessageBox(EndingClosed);
}
