using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The building bar: the strip of building icons that slides up over the bottom of the screen, its two tabs, the
/// dot counting what can be built now, and the requirement popup of a held icon.
/// </summary>
public partial class MainUiWindow
{
    private const int ResourceTab = 1;
    private const int FunctionTab = 2;
    private const string IconTemplate = "BuildIconInfo";
    private const float ClosedDrop = -370f;
    private const float PopupWidth = 350f;
    private const float PopupRowHeight = 60f;
    private const float PopupFrame = 160f;
    private const string SlideTutorial = "17";

    /// <summary>The icon made last; the next one is a copy of it.</summary>
    [NonSerialized] public SceneObject? BuildOriginal;

    /// <summary>The popup's viewport, found on first use.</summary>
    [NonSerialized] public RectTransform? UpGradeScrollRect;

    /// <summary>The popup's rows, in the order they were made; rows are reused from one popup to the next.</summary>
    public readonly List<UpGradeInfo> upGradeInfos = new();

    [NonSerialized] public UpGradeInfo? info;

    /// <summary>Rebuilds the bar for the selected tab: seeds a new slot's catalogue, makes the icons once, and shows the tab's icons in catalogue order.</summary>
    public virtual void InitBuildItem()
    {
        buildNum = 0;
        SetActive("BuildDian", false);
        var content = GetGameObject("Content").transform;
        foreach (var child in content.Cast<Transform>()) child.sceneObject.SetActive(false);

        var catalogue = Game.BuildListData;
        catalogue.SeedFromTable();
        var icons = Game.BuildList;
        if (icons.Count == 0) MakeIcons(content, catalogue);

        var scroll = GetScrollRect("ScrollView");
        var shown = 0;
        foreach (var (id, kind) in catalogue.BuildList)
        {
            var row = DataGenerateManager<BuildTableGenerate>.GetData(kind.BuildID ?? id);
            if (kind.IsUpgrade != BuildType) continue;
            if (!icons.TryGetValue(id, out var icon) || !icon)
            {
                Debug.LogError("Building bar has no icon for ->" + id + "<-");
                continue;
            }
            icon.InitIconInfo(row, BuildAtlas?.GetSprite(row.m_IconImg ?? id), scroll, GrayMat, this);
            icon.SetCurBuildNumber(kind.CurNumber);
            icon.transform.SetSiblingIndex(shown++);
            icon.sceneObject.SetActive(true);
        }
    }

    private void MakeIcons(Transform content, BuildListData catalogue)
    {
        foreach (var id in catalogue.BuildList.Keys)
        {
            var icon = BuildOriginal
                ? GameObjectManager.CreateGameObject(BuildOriginal, content)
                : GameObjectManager.CreateGameObject(IconTemplate, content);
            icon.name = id;
            icon.transform.localScale = Vector3.one;
            icon.SetActive(false);
            BuildOriginal = icon;
            Game.BuildList[id] = icon.GetComponent<BuildIconDrag>() ?? icon.AddComponent<BuildIconDrag>();
        }
    }

    /// <summary>Shows the dot of the building button with the number of buildings that can be built now.</summary>
    public void ShowBuildDian()
    {
        SetActive("BuildDian", true);
        ChildOf("BuildDian", "Text").GetComponent<Text>()!.text = string.Format(CultureInfo.InvariantCulture, "{0}", buildNum);
    }

    public void OnBuildClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        if (Placing || !fDblclick) return;
        fDblclick = false;
        if (IsBuildOpen)
        {
            HideBuildScrollView();
            return;
        }
        InitBuildItem();
        ShowBuildScrollView();
        ReleaseButton("MapBtn");
        ReleaseButton("TechnologyBtn");
        ReleaseButton("BackpackBtn");
    }

    /// <summary>Slides the bar in from below, back at its first icons.</summary>
    public void ShowBuildScrollView()
    {
        IsBuildOpen = true;
        GetRectTransform("Content").anchoredPosition = Vector2.zero;
        PressButton("BuildBtn");
        SetActive("BuildListBG", true);
        Slide(Vector3.zero, _ => SlidIn());
        foreach (var (task, step, resume) in s_slideStartSteps)
        {
            if (!AtStep(task, step)) continue;
            if (resume) Game.Begin = true;
            ClearBuildPointer();
        }
    }

    // The steps that point at the building button: the pointer goes once the bar opens; some set the clock going again.
    private static readonly (string task, string step, bool resume)[] s_slideStartSteps =
    [
        ("5", "Task00503", true), ("5", "Task00505", true), ("8", "Task00803", false), ("11", "Task01102", false),
        ("12", "Task01203", true), ("15", "Task01501", false), ("17", "Task01701", true),
    ];

    // The steps that highlight one icon once the bar is in.
    private static readonly (string task, string step, string icon)[] s_highlightSteps =
    [
        ("5", "Task00503", "Arc100001"), ("5", "Task00504", "Arc100005"), ("8", "Task00803", "Arc100028"),
        ("11", "Task01102", "Arc100016"), ("15", "Task01501", "Arc100025"),
    ];

    private void SlidIn()
    {
        fDblclick = true;
        foreach (var (task, step, icon) in s_highlightSteps)
            if (AtStep(task, step)) HighlightIcon(icon);
        if (AtStep(SlideTutorial, "Task01701"))
        {
            Game.Begin = false;
            GetScrollRect("ScrollView").horizontal = false;
            if (UnClick) UnClick!.SetActive(true);
            ShowLongPressHint(true);
            if (BuildIconGuideBG) BuildIconGuideBG!.SetActive(true);
        }
    }

    private void HighlightIcon(string buildId)
    {
        Game.Begin = false;
        GetScrollRect("ScrollView").horizontal = false;
        if (Game.BuildList.TryGetValue(buildId, out var icon) && icon && icon.GuideObj)
        {
            icon.GuideObj!.SetActive(true);
            ScrollIntoView(icon);
        }
        if (BuildIconGuideBG) BuildIconGuideBG!.SetActive(true);
    }

    private void ShowLongPressHint(bool shown)
    {
        var content = GetGameObject("Content").transform;
        if (content.childCount == 0) return;
        var first = content.GetChild(0).GetComponent<BuildIconDrag>();
        if (first && first!.ChangAnObj) first.ChangAnObj!.SetActive(shown);
    }

    private void ClearBuildPointer() => Hide(BuildGuide, BuildGuideBG);

    /// <summary>Slides the bar out of sight; its background goes when the slide ends, unless the bar was opened again meanwhile.</summary>
    public void HideBuildScrollView(params object[] args)
    {
        ReleaseButton("BuildBtn");
        IsBuildOpen = false;
        Slide(new Vector3(0, ClosedDrop, 0), _ =>
        {
            fDblclick = true;
            if (!IsBuildOpen) SetActive("BuildListBG", false);
        });
    }

    private void Slide(Vector3 to, AnimCallBack done)
    {
        var bar = GetGameObject("ScrollViewPos");
        Vector3 from = ((RectTransform)bar.transform).anchoredPosition;
        AnimSystem.Move(bar, from, to, 0f, BuildViewAnimTime, isLocal: true, interp: InterpType.Default, callBack: done);
    }

    public void OnZiYuanClick(InputUIOnClickEvent e) => SelectTab(ResourceTab, "BQzy2", "BQan2");

    public void OnGongNengClick(InputUIOnClickEvent e) => SelectTab(FunctionTab, "BQzy1", "BQan1");

    private void SelectTab(int tab, string resourceSprite, string functionSprite)
    {
        if (BuildType == tab || Game.GuideData.Tasks.TryGetValue(SlideTutorial, out var task) && !task.IsOver) return;
        BuildType = tab;
        ShowTabs(resourceSprite, functionSprite);
        InitBuildItem();
    }

    private void ShowTabs(string resourceSprite, string functionSprite)
    {
        GetImage("ZiYuan").sprite = BuildAtlas?.GetSprite(resourceSprite);
        GetImage("GongNeng").sprite = BuildAtlas?.GetSprite(functionSprite);
    }

    /// <summary>The requirement popup of a building, at a point of the interface: its description and one row per item it needs.</summary>
    public void InitUpGrade(BuildTableGenerate buildTable, Vector3 ver)
    {
        var popup = GetGameObject("UpGradeScroll");
        UpGradeScrollRect ??= (RectTransform)popup.transform.GetChild(0);
        if (AtStep(SlideTutorial, "Task01701"))
        {
            Game.Begin = true;
            GetScrollRect("ScrollView").horizontal = true;
            if (UnClick) UnClick!.SetActive(false);
            ShowLongPressHint(false);
            if (BuildIconGuideBG) BuildIconGuideBG!.SetActive(false);
            NextGuide(fGuide!);
        }
        popup.SetActive(true);
        popup.transform.position = ver;
        SetText("BuildExplain", TableText.Of(buildTable.m_TDID, buildTable.m_Des));
        var cells = buildTable.m_Requirement;
        UpGradeScrollRect.sizeDelta = new Vector2(PopupWidth, cells.Length * PopupRowHeight + PopupFrame);
        foreach (var row in upGradeInfos) row.gameObject.SetActive(false);
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] == UpGradeInfo.NoEntry) continue;
            if (!CellList.TryParseEntry(cells[i], out var item, out var count))
            {
                Debug.LogError("Building " + buildTable.m_key + " has a requirement that is not an item and a count: ->" + cells[i] + "<-");
                continue;
            }
            (i < upGradeInfos.Count ? upGradeInfos[i] : NewPopupRow()).InitData(item, count);
        }
    }

    private UpGradeInfo NewPopupRow()
    {
        var row = GameObjectManager.CreateGameObject(GetGameObject("UpGradeItem"), GetGameObject("UpGradeContent").transform);
        row.transform.localScale = Vector3.one;
        info = new UpGradeInfo(row);
        upGradeInfos.Add(info);
        return info;
    }

    public void HideUpGrade() => SetActive("UpGradeScroll", false);

    /// <summary>The icons live under this window: a later main screen makes its own instead of reaching for these.</summary>
    public override void OnUIDestroy()
    {
        ForgetIcons();
        base.OnUIDestroy();
    }

    private void ForgetIcons()
    {
        var game = Scene.FindObjectOfType<GameManager>(includeInactive: true);
        if (!game) return;
        foreach (var (id, icon) in game!.BuildList.ToList())
            if (!icon || icon.transform.IsChildOf(transform)) game.BuildList.Remove(id);
        BuildOriginal = null;
    }
}
