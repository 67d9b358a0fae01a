using Engine;

namespace Game;

/// <summary>
/// The main screen's tutorial steps: speech bubbles that close by themselves, forced steps that stop the clock
/// and single out the one widget to use, the list of open tasks and the reset of it all when the screen opens.
/// </summary>
public partial class MainUiWindow
{
    private const string GuideInfoTemplate = "GuideInfo";
    private const string Marker = "Guide";
    private const string SatietyGauge = "FullDegreesOutline";
    private const string ResourceTabSprite = "BQzy2";
    private const string FunctionTabSprite = "BQan2";

    /// <summary>Names of the button markers in the step tables: the "Guide" child of a button, or of the satiety gauge's parent.</summary>
    public const string WarehouseMarker = "Warehouse/" + Marker;
    public const string TopMarker = "Top/" + Marker;
    public const string SatietyMarker = SatietyGauge + "/../" + Marker;

    private static readonly IReadOnlySet<string> s_holdKeys = new HashSet<string> { "Task00303", "Task01901" };

    // A building icon dragged out of the bar ends these steps.
    private static readonly (string task, string step)[] s_iconSteps = [("8", "Task00803"), ("15", "Task01501")];

    private BubblePlacement? m_bubblePlacement;

    public void GuideMainUi(params object[] args)
    {
        if (args.Length != 2) return;
        ListGuide = args[0] as ListGuildGenerate;
        GuideScreens.Hide(UnClick);
        fGuide = args[1] as FGuideData;
        if (fGuide is null || !MainGuideSteps.Table.TryGetValue(fGuide.CurGuideID ?? "", out var step)) return;
        switch (step.Kind)
        {
            case GuideStepKind.Bubble:
                GuideScreens.HideAllBubbles();
                if (ListGuide is not null) GuideScreens.ShowBubble(PaoPaoText, ListGuide);
                ScheduleClose();
                break;
            case GuideStepKind.Text:
                SetTips(show: true);
                ScheduleClose();
                break;
            case GuideStepKind.Forced:
                Force(step);
                break;
        }
        foreach (var name in step.Shown) GuideScreens.Show(TutorialWidget(name));
    }

    protected override void Update()
    {
        if (PaoPaoText) (m_bubblePlacement ??= new BubblePlacement(PaoPaoText!)).Place();
    }

    private void Force(MainGuideStep step)
    {
        if (step.Tab == BarTab.Resource) OnZiYuanClick(new InputUIOnClickEvent { m_compName = "ZiYuan" });
        else if (step.Tab == BarTab.Function) OnGongNengClick(new InputUIOnClickEvent { m_compName = "GongNeng" });
        Game.Begin = false;
        if (step.Tips != TipsUse.None) SetTips(step.Tips == TipsUse.Shown);
        if (step.Target is null) return;
        // The overlay first, so the target draws over it; the instruction stays readable above both.
        GuideScreens.BringToFront(BuildGuideBG, GetGameObject(step.Target));
        if (step.Tips != TipsUse.None) GuideScreens.BringToFront(TipsText?.sceneObject);
    }

    private void SetTips(bool show)
    {
        if (!TipsText) return;
        TipsText!.text = ListGuide is null ? "" : GuideText.Tip(ListGuide);
        if (show) TipsText.sceneObject.SetActive(true);
    }

    private void ScheduleClose() => Invoke(nameof(CloseMainUIPaoPao), ListGuide?.m_WaitingTime ?? 0);

    /// <summary>The bubble's closing: it acts on the step each task stands at now, not on the one that scheduled it.</summary>
    public void CloseMainUIPaoPao()
    {
        GuideScreens.CloseBubble(PaoPaoText);
        if (GuideScreens.OpenTask("3") is { } hunger)
        {
            fGuide = hunger;
            switch (hunger.CurGuideID)
            {
                case "Task00301":
                    NextGuide(hunger);
                    break;
                case "Task00303":
                    GuideScreens.Hide(TipsText?.sceneObject);
                    NextGuide(hunger);
                    break;
                default:
                    GuideScreens.Hide(TipsText?.sceneObject);
                    break;
            }
        }
        if (GuideScreens.OpenTask("19") is { CurGuideID: "Task01901" } full && CanReachWarehouse())
        {
            fGuide = full;
            NextGuide(full);
        }
    }

    /// <summary>Moves the task on from its current step and performs the new one.</summary>
    public void NextGuide(FGuideData? fGuideData) => GuideScreens.Advance(fGuideData, s_holdKeys, row => ListGuide = row);

    /// <summary>The list of open tasks, made afresh: one entry per unfinished task, task 1 only at steps with a sketch.</summary>
    public void RefreshGuideScrollView(params object[] args)
    {
        if (!GuideContent) return;
        var parent = GuideContent!.transform;
        foreach (var old in parent.Cast<Transform>().ToList())
        {
            old.SetParent(null, false);
            EngineObject.Destroy(old.sceneObject);
        }
        SceneObject? first = null;
        foreach (var task in Game.GuideData.Tasks.Values)
        {
            if (task.IsOver || GuideScreens.RowOf(task.CurGuideID) is not { } row) continue;
            if (row.m_Sketch == "0" && row.m_CompelGuideID == "1") continue;
            var entry = first is null
                ? GameObjectManager.CreateGameObject(GuideInfoTemplate, parent)
                : GameObjectManager.CreateGameObject(first, parent);
            first ??= entry;
            entry.transform.localScale = Vector3.one;
            entry.GetComponent<GuideInfo>()?.InitIconInfo(row);
        }
    }

    /// <summary>A new game's screen starts with every tutorial widget put away and the bar closed on its resource tab.</summary>
    public void RestoreGuideState()
    {
        SetBarScrolling(true);
        GuideScreens.Hide(BuildIconGuideBG, GuideScreens.BubbleOf(PaoPaoText), TipsText?.sceneObject, BackpackGuide, LightGuide,
            BuildGuide, BuildGuideBG, UnClick, TutorialWidget(WarehouseMarker), TutorialWidget(TopMarker), TutorialWidget(SatietyMarker));
        HideBuildScrollView();
        CloseBackpackBtn();
        fDblclick = true;
        BuildType = ResourceTab;
        ShowTabs(ResourceTabSprite, FunctionTabSprite);
    }

    /// <summary>A building icon leaves the bar: its highlight ends, and the steps waiting for that drag move on.</summary>
    public void HideGuideBG()
    {
        GuideScreens.Hide(BuildIconGuideBG);
        SetBarScrolling(true);
        foreach (var (id, step) in s_iconSteps)
        {
            if (GuideScreens.OpenTask(id) is not { } task || task.CurGuideID != step) continue;
            fGuide = task;
            Game.Begin = true;
            SetBarScrolling(true);
            GuideScreens.Hide(BuildIconGuideBG);
            NextGuide(task);
        }
    }

    /// <summary>A tutorial widget by the name the step tables use: a field of this screen or a button's marker.</summary>
    public SceneObject? TutorialWidget(string name) => name switch
    {
        nameof(TipsText) => TipsText?.sceneObject,
        nameof(BuildGuideBG) => BuildGuideBG,
        nameof(BuildGuide) => BuildGuide,
        nameof(LightGuide) => LightGuide,
        nameof(BackpackGuide) => BackpackGuide,
        WarehouseMarker => ChildOf("Warehouse", Marker),
        TopMarker => ChildOf("Top", Marker),
        SatietyMarker => GetGameObject(SatietyGauge).transform.parent?.Find(Marker)?.sceneObject,
        _ => throw new KeyNotFoundException("No tutorial widget ->" + name + "<-"),
    };

    private void SetBarScrolling(bool on) => GetScrollRect("ScrollView").horizontal = on;

    /// <summary>
    /// The bar scrolls to a highlighted icon: its scrolling is off while the highlight stands, so an icon left outside
    /// the bar's view could never be dragged out.
    /// </summary>
    private void ScrollIntoView(BuildIconDrag icon)
    {
        var scroll = GetScrollRect("ScrollView");
        if (scroll.content is not { } content) return;
        var view = scroll.viewRect.worldRect;
        var box = ((RectTransform)icon.transform).worldRect;
        var shift = box.xMax > view.xMax ? view.xMax - box.xMax : box.xMin < view.xMin ? view.xMin - box.xMin : 0f;
        if (shift != 0f) content.anchoredPosition += new Vector2(shift / content.lossyScale.x, 0);
    }
}
