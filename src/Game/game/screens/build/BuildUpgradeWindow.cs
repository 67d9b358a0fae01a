using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One placed building and the costs of its next level. "Upgrade" pays them, turns the building's record into the
/// next level and puts the building up again where it stood; a building above level 1 is not upgraded yet.
/// </summary>
public class BuildUpgradeWindow : GameUiWindow
{
    private const string NoNext = "0";
    private const int HousingType = 12;
    private const string CellTemplate = "BuildUpgradeItem";
    private const string UpgradeTask = "21";
    private const string UpgradeStep = "Task02102";
    private const string MaxLevelText = "已满级";
    private const string ComingSoonText = "<color=#FFFFFF>敬请期待</color>";

    [NonSerialized] public FBuildData? fBuildData;
    [NonSerialized] public BuildTableGenerate? buildTable;
    [NonSerialized] public BuildTableGenerate? NextbuildTable;
    [NonSerialized] public SpriteAtlas? BuildAtlas;
    [NonSerialized] public SpriteAtlas? ItemAtlas;

    /// <summary>Every cost of the next level was met when the window was built.</summary>
    [NonSerialized] public bool IsOk = true;

    private static GameManager Game => GameManager.Instance;

    public override void OnOpen()
    {
        var game = Game;
        game.ClickButtonSFX();
        BuildAtlas = ResourceManager.Load<SpriteAtlas>("BuildIcon");
        ItemAtlas = ResourceManager.Load<SpriteAtlas>("ItemIcon");
        fBuildData = game.Buildinfo?.BuildData;
        buildTable = game.Buildinfo?.BuildTable;
        var next = buildTable?.m_NextID;
        NextbuildTable = string.IsNullOrEmpty(next) || next == NoNext ? null : DataGenerateManager<BuildTableGenerate>.GetData(next);
        if (AtUpgradeStep()) Child("ScrollView", "Guide").SetActive(true);
        Init();
        InitEvent();
    }

    public void Init()
    {
        if (buildTable is null || fBuildData is null) return;
        var icon = GetImage("Icon");
        icon.sprite = BuildAtlas?.GetSprite(buildTable.m_IconImg ?? "");
        icon.SetNativeSize();
        SetText("Name", TableText.Of(buildTable.m_TID, buildTable.m_Name));
        var kind = Game.BuildListData.BuildList.GetValueOrDefault(buildTable.m_MainID ?? buildTable.m_key);
        SetText("NumberText", "已拥有该类型建筑: " + (kind?.CurNumber ?? 0).ToString(CultureInfo.InvariantCulture));
        SetText("LVText", "该建筑当前状态: " + fBuildData.LV.ToString(CultureInfo.InvariantCulture) + "级");
        SetText("DesText", TableText.Of(buildTable.m_TDID, buildTable.m_Des));
        if (NextbuildTable is not null)
        {
            FillCosts(NextbuildTable);
        }
        else
        {
            IsOk = false;
            DisableUpgrade(MaxLevelText);
            SetActive("ScrollView", false);
        }
        if (fBuildData.LV > 1) DisableUpgrade(ComingSoonText);
    }

    public void InitEvent()
    {
        AddOnClickListener("Close", _ => OnCloseClick());
        AddOnClickListener("CloseTips", _ => OnCloseTipsClick());
        AddOnClickListener("Upgrade", _ => OnUpgradeClick());
        ListenCloseGameUI();
    }

    /// <summary>
    /// Pays the next level's costs, checked again now (the clock ran while the window was open), and puts the
    /// building up again as the next level, where it stood and with whoever was stationed in it.
    /// </summary>
    public void OnUpgradeClick()
    {
        var game = Game;
        if (fBuildData is null || buildTable is null) return;
        if (fBuildData.LV > 1)
        {
            game.Expectation();
            return;
        }
        if (AtUpgradeStep()) Child("ScrollView", "Guide").SetActive(false);
        var costs = NextbuildTable is null ? null : CostCells.Parse(NextbuildTable.m_Requirement);
        if (!IsOk || costs is null || !CostCells.Building.TryPay(costs))
        {
            SetActive("Tips", true);
            return;
        }
        var next = NextbuildTable!;
        fBuildData.BuildID = next.m_key;
        fBuildData.LV += 1;
        game.BuildData.UpDataValue(fBuildData);
        if (next.m_Type == HousingType) game.PlayerData.BuildMaxPopulation += next.m_Population - buildTable.m_Population;
        if (game.Buildinfo) Destroy(game.Buildinfo!.sceneObject);
        game.CreateBuildFromShop(next.m_key, true, fBuildData);
        CloseAndDestroy();
    }

    /// <summary>Closing teaches where the upgrade was: task 21 moves on, or starts already done when it never ran.</summary>
    public void OnCloseClick()
    {
        var guide = Game.GuideData;
        if (!guide.HasTask(UpgradeTask))
        {
            guide.SetGuide(new FGuideData
            {
                CurGuideID = UpgradeStep, IsOver = true, NextGuideID = NoNext, CompelGuideID = UpgradeTask, IsCoerce = false,
            });
            Child("ScrollView", "Guide").SetActive(true);
        }
        else if (GuideTask.IsAt(guide, UpgradeTask, UpgradeStep, out var task))
        {
            GuideTask.Step(guide, task);
        }
        CloseAndDestroy();
    }

    public void OnCloseTipsClick() => SetActive("Tips", false);

    /// <summary>The item's name over the cell held down.</summary>
    public void ShowTips(Vector3 point, ItemTableGenerate itemTable)
    {
        Child("ItemTips", "Text").GetComponent<Text>()!.text = TableText.Of(itemTable.m_Tid, itemTable.m_Name);
        var tips = GetGameObject("ItemTips");
        tips.transform.position = point;
        tips.SetActive(true);
    }

    public void HideTips() => SetActive("ItemTips", false);

    public override System.Collections.IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Game.CloseWindowSFX();
        StopListeningCloseGameUI();
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    // One cell per cost of the next level: the first from the cell template, each later one a copy of the last.
    private void FillCosts(BuildTableGenerate next)
    {
        var content = GetGameObject("Content").transform;
        var scroll = GetScrollRect("ScrollView");
        SceneObject? last = null;
        foreach (var cost in CostCells.Parse(next.m_Requirement))
        {
            var cell = last is null ? GameObjectManager.CreateGameObject(CellTemplate, content) : GameObjectManager.CreateGameObject(last, content);
            cell.name = cost.Id;
            cell.transform.localScale = Vector3.one;
            var item = DataGenerateManager<ItemTableGenerate>.GetData(cost.Id);
            var sprite = ItemAtlas?.GetSprite(item.m_Icon ?? cost.Id);
            var upgradeItem = cell.GetComponent<BuildUpgradeItem>()!;
            if (!upgradeItem.Info(scroll, item, this, sprite, CostCells.Building.Held(cost.Id), cost.Count)) IsOk = false;
            last = cell;
        }
    }

    private void DisableUpgrade(string label)
    {
        GetButton("Upgrade").interactable = false;
        var text = Child("Upgrade", "Text");
        // The label says why instead of its language's "upgrade" from now on.
        if (text.GetComponent<LanguageComponent>() is { } language) language.languageKey = "";
        text.GetComponent<Text>()!.text = label;
    }

    private static bool AtUpgradeStep()
    {
        var guide = Game.GuideData;
        return !guide.HasTask(UpgradeTask) || GuideTask.IsAt(guide, UpgradeTask, UpgradeStep, out _);
    }
}
