/*
 * Runs one tutorial chain at a time over the rows of a table. Init has to load the table and the
 * saved key before Start can pick a row. StartGuide then opens the guide window, applies the first
 * step and subscribes to clicks, window events and the frame update. Clicks, the frame update and
 * Next all finish a step through EndCurrentGuide, which undoes the step, saves at an end point,
 * and applies the following row or closes the run. CloseGuide drops the subscriptions but keeps
 * the table, while Dispose also drops the table, so Init is needed again after it.
 */
using Engine;

namespace Game;

/// <summary>
/// The table-driven tutorial engine: rows of "GuideData" are steps; a run starts at a start step and walks from step
/// to step. A step may guide a window (its named widgets above the guide window's mask, a tip, the mask's opacity)
/// and ends on a filtered click, on <see cref="Next"/>, or on a condition polled every frame. Progress is kept in the
/// record "GuideRecord". A game supplies a subclass that overrides the hooks.
/// </summary>
public abstract class GuideSystemBase
{
    public const string GuideDataName = "GuideData";
    public const string GuideRecordName = "GuideRecord";
    public const string GuideSwitchKey = "GuideSwitch";
    public const string CurrentGuideKey = "CurrentGuide";
    public const string GuideWindowName = "GuideWindow";

    private const string StartPointColumn = "StartPoint";
    private const string EndPointColumn = "EndPoint";
    private const string ClosePointColumn = "ClosePoint";
    private const string NextGuideColumn = "NextGuide";
    private const string CallToNextColumn = "CallToNext";
    private const string ClickToNextColumn = "ClickToNext";
    private const string ConditionToNextKeyColumn = "ConditionToNextKey";
    private const string GuideWindowNameColumn = "GuideWindowName";
    private const string GuideObjectNameColumn = "GuideObjectName";
    private const string GuideItemNameColumn = "GuideItemName";
    private const string TipContentColumn = "TipContent";
    private const string TipContentPosColumn = "TipContentPos";
    private const string MaskAlphaColumn = "MaskAlpha";

    protected bool m_isInit;
    protected bool m_isStart;
    protected bool m_isRegister;
    /// <summary>
    /// True once the current step's window has been given its guide look. While it is false,
    /// OnWindowShown keeps waiting for that window to appear.
    /// </summary>
    protected bool m_isOperationUI;
    protected GuideWindowBase? m_guideWindowBase;
    protected UIWindowBase? m_currentOperationWindow;
    protected DataTable? m_guideData;
    protected SingleData? m_currentGuideData;
    /// <summary>
    /// Moves with each step in memory but is saved only at an end point. When it is empty, a Start
    /// without a key begins at the table's first row.
    /// </summary>
    protected string m_currentGuideKey = "";
    protected string m_startGuideKey = "";

    public bool IsStart => m_isStart;

    public void Init()
    {
        if (m_isInit) return;
        m_isInit = true;
        m_guideData = DataManager.GetData(GuideDataName);
        GetGuideRecord();
    }

    /// <summary>Starts a run at <paramref name="guideKey"/>, or with no key at the step after the one recorded last.</summary>
    public void Start(string? guideKey = null)
    {
        // The row is looked up before the other checks, so an unknown key throws even while a run
        // is active. A null row means there is no step left, and nothing starts.
        var row = guideKey is null ? FirstGuide() : GetGuideDataByName(guideKey);
        if (row is null || m_isStart || !GuideStartCondition(row)) return;
        // The switch defaults to true, so a player with no saved switch still gets the guide.
        if (!RecordManager.GetData(GuideRecordName).GetRecord(GuideSwitchKey, true)) return;
        StartGuide(row);
    }

    /// <summary>Ends the current step when it waits for a call.</summary>
    public void Next()
    {
        if (m_isStart && m_currentGuideData is not null && m_currentGuideData.GetBool(CallToNextColumn) && GuideCallFilter())
            EndCurrentGuide();
    }

    public void Dispose()
    {
        if (!m_isInit) return;
        m_isInit = false;
        m_guideData = null;
        // ClearGuide must come before CloseGuide, because it clears tips and effects through
        // m_guideWindowBase, which CloseGuide sets to null.
        ClearGuide();
        CloseGuide();
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnCloseGuide()
    {
    }

    protected virtual void OnEndGuide()
    {
    }

    protected virtual void GetGuideRecord()
        => m_currentGuideKey = RecordManager.GetData(GuideRecordName).GetRecord(CurrentGuideKey, "") ?? "";

    /// <summary>
    /// Writes two entries: the run's start key marked true, and the finished step's key, from which
    /// GetGuideRecord lets a later session continue.
    /// </summary>
    protected virtual void SaveGuideRecord(string startKey, string currentKey)
    {
        RecordManager.SaveRecord(GuideRecordName, startKey, true);
        RecordManager.SaveRecord(GuideRecordName, CurrentGuideKey, currentKey);
    }

    protected virtual bool GuideStartCondition(SingleData data) => data.GetBool(StartPointColumn);

    protected virtual bool GuideEndCondition() => m_currentGuideData?.GetBool(EndPointColumn) == true;

    protected virtual bool GuideCloseCondition() => m_currentGuideData is { } row && OptionalBool(row, ClosePointColumn);

    protected virtual bool GuideNextCondition() => true;

    protected virtual void GuideBehave()
    {
    }

    /// <summary>
    /// Called only through Operate, so the current row is set. Without a live guide window the
    /// widgets are still raised, but no tip or mask is drawn.
    /// </summary>
    protected virtual void GuideBehaveByUI(UIWindowBase ui)
    {
        var row = m_currentGuideData!;
        foreach (var name in Names(row, GuideObjectNameColumn)) ui.SetGuideMode(name, 1);
        foreach (var name in Names(row, GuideItemNameColumn)) ui.SetItemGuideMode(name, 1);
        if (m_guideWindowBase is not { } window || !window) return;
        window.ShowTips(Text(row, TipContentColumn), row.GetVector3(TipContentPosColumn));
        window.SetMaskAlpha(row.GetFloat(MaskAlphaColumn));
    }

    protected virtual void ClearGuideBehaveByUI(UIWindowBase ui)
    {
        ui.ClearGuideModel();
        if (m_guideWindowBase is not { } window || !window) return;
        window.ClearEffect();
        window.HideAllGuideUI();
        window.ClearTips();
    }

    protected virtual void ClearGuideBehave()
    {
    }

    protected virtual GuideWindowBase OpenGuideWindow() => (GuideWindowBase)UIManager.OpenUIWindow(GuideWindowName);

    /// <summary>
    /// A click passes when its event key holds the short form of one of the step's widgets ("a.b[2]" is "b"), and of
    /// one of its list items when it names any.
    /// </summary>
    protected virtual bool GuideClickFilter(InputUIOnClickEvent e)
    {
        var row = m_currentGuideData!;
        var key = e.EventKey;
        // A step that names no widgets accepts any click. Otherwise one matching name is enough,
        // and case must agree.
        var objects = Names(row, GuideObjectNameColumn);
        if (objects.Count > 0 && !objects.Any(n => key.Contains(ShortName(n), StringComparison.Ordinal))) return false;
        var items = Names(row, GuideItemNameColumn);
        return items.Count == 0 || items.Any(n => key.Contains(ShortName(n), StringComparison.Ordinal));
    }

    protected virtual bool GuideCallFilter() => true;

    protected virtual void CloseGuideWindow(GuideWindowBase? window)
    {
        // The window can be null here, as when Dispose runs with no guide started, or already
        // closed by other code.
        if (window && UIManager.GetIsExits(window!)) UIManager.CloseUIWindow(window!);
    }

    /// <summary>The short form a click is matched by: after the last ".", before the first "[".</summary>
    public static string ShortName(string name)
    {
        // The dot is cut first so that an index on a parent does not end the name early: "a[0].b"
        // gives "b", and "shop.list[2]" becomes "list[2]" and then "list".
        var dot = name.LastIndexOf('.');
        if (dot >= 0) name = name[(dot + 1)..];
        var bracket = name.IndexOf('[');
        return bracket >= 0 ? name[..bracket] : name;
    }

    private void StartGuide(SingleData row)
    {
        m_isStart = true;
        m_startGuideKey = row.m_SingleDataKey ?? "";
        SetCurrent(row);
        // The guide window must exist before ApplyCurrent, which draws the tip and the mask in it.
        // Subscribing comes last, and m_isRegister keeps the handlers from being added twice.
        m_guideWindowBase = OpenGuideWindow();
        OnStart();
        ApplyCurrent();
        if (m_isRegister) return;
        InputManager.AddAllEventListener<InputUIOnClickEvent>(OnClick);
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpen, OnWindowShown);
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnShow, OnWindowShown);
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnClose, OnWindowClosed);
        ApplicationManager.s_OnApplicationUpdate += Update;
        m_isRegister = true;
    }

    private void SetCurrent(SingleData row)
    {
        m_currentGuideData = row;
        m_currentGuideKey = row.m_SingleDataKey ?? "";
    }

    /// <summary>
    /// Decorates the step's window at once if UIManager already has it; otherwise clears the flag
    /// so that OnWindowShown does it later. A step that names no window only runs GuideBehave.
    /// </summary>
    private void ApplyCurrent()
    {
        GuideBehave();
        var name = Text(m_currentGuideData!, GuideWindowNameColumn);
        if (name is null) return;
        if (UIManager.GetUI(name) is { } ui) Operate(ui);
        else m_isOperationUI = false;
    }

    private void Operate(UIWindowBase ui)
    {
        m_isOperationUI = true;
        m_currentOperationWindow = ui;
        GuideBehaveByUI(ui);
    }

    private void OnWindowShown(UIWindowBase ui, params object[] objs)
    {
        // Both OnOpen and OnShow lead here, and the m_isOperationUI check keeps a window that
        // raises both from being decorated twice.
        if (!m_isStart || m_isOperationUI || m_currentGuideData is null) return;
        if (ui.UIName == Text(m_currentGuideData, GuideWindowNameColumn)) Operate(ui);
    }

    private void OnWindowClosed(UIWindowBase ui, params object[] objs)
    {
    }

    private void OnClick(InputUIOnClickEvent e)
    {
        if (m_isStart && m_currentGuideData is not null && m_currentGuideData.GetBool(ClickToNextColumn) && GuideClickFilter(e))
            EndCurrentGuide();
    }

    private void Update()
    {
        if (!m_isStart) return;
        if (Input.GetKeyDown(Key.F3) && !DevelopReplayManager.IsReplay && ApplicationManager.AppMode == AppMode.Developing)
        {
            Dispose();
            // Leaving here matters: the current row outlives Dispose, but the table that NextGuide
            // reads is gone.
            return;
        }
        // GuideNextCondition is true unless overridden, so a step with this column set then ends
        // on the first update that sees it.
        if (m_currentGuideData is { } row && OptionalBool(row, ConditionToNextKeyColumn) && GuideNextCondition())
            EndCurrentGuide();
    }

    /// <summary>
    /// The order counts: saving and the close check must both see the finished step, so SetCurrent
    /// comes after them. A step marked as a close point ends the run even when another row follows.
    /// </summary>
    private void EndCurrentGuide()
    {
        OnEndGuide();
        ClearGuide();
        if (GuideEndCondition()) SaveGuideRecord(m_startGuideKey, m_currentGuideKey);
        var next = NextGuide(m_currentGuideData!);
        if (next is null || GuideCloseCondition())
        {
            CloseGuide();
            return;
        }
        SetCurrent(next);
        ApplyCurrent();
    }

    /// <summary>
    /// ClearGuideBehave runs even for steps without a window. A window destroyed in the meantime is
    /// not touched, only forgotten, so the next step starts with no leftover reference.
    /// </summary>
    private void ClearGuide()
    {
        ClearGuideBehave();
        if (m_currentOperationWindow is not { } window) return;
        if (window) ClearGuideBehaveByUI(window);
        m_currentOperationWindow = null;
    }

    private void CloseGuide()
    {
        // The hook runs while m_isStart is still set, so a Start call made from it at the end of a
        // run starts nothing.
        OnCloseGuide();
        m_isOperationUI = false;
        m_isStart = false;
        CloseGuideWindow(m_guideWindowBase);
        m_guideWindowBase = null;
        if (!m_isRegister) return;
        InputManager.RemoveAllEventListener<InputUIOnClickEvent>(OnClick);
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnOpen, OnWindowShown);
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnShow, OnWindowShown);
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnClose, OnWindowClosed);
        ApplicationManager.s_OnApplicationUpdate -= Update;
        m_isRegister = false;
    }

    private SingleData? FirstGuide()
    {
        if (m_guideData is null || m_guideData.TableIDs.Count == 0)
        {
            Dispose();
            Debug.LogError("LoadFirstGuide :新手引导无记录！");
            return null;
        }
        // Continues after the saved step, not at it. The row found must still pass
        // GuideStartCondition in Start, or no run begins.
        return m_currentGuideKey.Length == 0 ? m_guideData[m_guideData.TableIDs[0]] : NextGuide(GetGuideDataByName(m_currentGuideKey));
    }

    /// <summary>
    /// A filled NextGuide cell wins over table order. With ids 1, 2, 3 and no such cell, row 2 is
    /// at index 1 and leads to 3, while row 3 is at index 2 and gives null, which ends the run.
    /// </summary>
    private SingleData? NextGuide(SingleData row)
    {
        if (Text(row, NextGuideColumn) is { } next) return GetGuideDataByName(next);
        var ids = m_guideData!.TableIDs;
        var at = ids.IndexOf(row.m_SingleDataKey ?? "");
        return at >= 0 && at + 1 < ids.Count ? m_guideData[ids[at + 1]] : null;
    }

    private SingleData GetGuideDataByName(string key)
        => m_guideData is not null && m_guideData.TryGetValue(key, out var row)
            ? row
            : throw new KeyNotFoundException("GetGuideDataByName Exception: 没有找到 ->" + key + "<- 记录 ，请检查 GuideData !");

    // A column a table may leave out reads as false.
    private static bool OptionalBool(SingleData row, string key)
        => (row.ContainsKey(key) || row.data.m_defaultValue.ContainsKey(key)) && row.GetBool(key);

    // Cells the table leaves empty or "0" name nothing.
    private static string? Text(SingleData row, string key)
        => row.GetString(key) is { Length: > 0 } text && text != "0" ? text : null;

    /// <summary>
    /// Drops empty and "0" entries, so "a", "0", "" gives only "a". The result may be empty but is
    /// not null.
    /// </summary>
    private static List<string> Names(SingleData row, string key)
        => row.GetStringArray(key).Where(n => n.Length > 0 && n != "0").ToList();
}
