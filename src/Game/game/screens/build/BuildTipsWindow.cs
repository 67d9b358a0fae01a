using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The small popup over a tapped building, kept over it by the building input. An upgradable building offers its
/// upgrade; any other its work and its one native: station an idle native, or relieve it after asking.
/// </summary>
public class BuildTipsWindow : GameUiWindow
{
    private const int UpgradableType2 = 1;
    private const int WorkshopType = 15;
    private const string UpgradeTask = "21";

    /// <summary>"Work" while nobody works.</summary>
    public Sprite? WeiGongZuo;

    /// <summary>"Work" while a native works.</summary>
    public Sprite? GongZuoZhong;

    /// <summary>The native slot while empty.</summary>
    public Sprite? JiaHao;

    /// <summary>The native slot while taken.</summary>
    public Sprite? TuZhu;

    public Image? NativeIcon;

    [NonSerialized] public FBuildData? fBuildData;
    [NonSerialized] public BuildTableGenerate? buildTable;

    private bool m_leaving;

    private static GameManager Game => GameManager.Instance;

    public override void OnOpen()
    {
        var game = Game;
        game.ClickButtonSFX();
        game.BuildTipsParent = GetGameObject("TipsParent");
        fBuildData = game.Buildinfo?.BuildData;
        buildTable = game.Buildinfo?.BuildTable;
        if (buildTable?.m_Type2 == UpgradableType2)
        {
            SetActive("Work", false);
            SetActive("Native", false);
            SetActive("Upgrade", true);
            UpgradeGuide();
        }
        else
        {
            SetActive("Work", true);
            SetActive("Native", true);
            SetActive("Upgrade", false);
            ShowWorking(fBuildData is { Station: not 0 });
        }
        InitEvent();
    }

    public void InitEvent()
    {
        AddOnClickListener("Upgrade", _ => OnUpgradeClick());
        AddOnClickListener("Work", _ => OnWorkClick());
        AddOnClickListener("Native", _ => OnNativeClick());
        AddOnClickListener("AddNative", _ => OnAddNativeClick());
        AddOnClickListener("Ok", _ => OnOkClick());
        AddOnClickListener("No", _ => OnNoClick());
        ListenCloseGameUI();
    }

    public void OnNativeClick()
    {
        HideTips();
        var idle = Game.PlayerData.IdlerNumber;
        var station = fBuildData?.Station ?? 0;
        if (station == 0 && idle <= 0)
        {
            SetActive("LTips", true);
        }
        else if (station > 0)
        {
            SetActive("Relieve", true);
        }
        else
        {
            Child("AddNative", "Text").GetComponent<Text>()!.text = idle.ToString(CultureInfo.InvariantCulture);
            SetActive("AddNative", true);
        }
    }

    /// <summary>Stations one idle native; the idle count is asked again, the clock having run since the offer.</summary>
    public void OnAddNativeClick()
    {
        HideTips();
        var game = Game;
        if (fBuildData is null || fBuildData.Station > 0) return;
        if (game.PlayerData.IdlerNumber <= 0)
        {
            SetActive("AddNative", false);
            SetActive("LTips", true);
            return;
        }
        fBuildData.Station = 1;
        game.BuildData.UpDataValue(fBuildData);
        game.PlayerData.IdlerNumber -= 1;
        if (game.BuildListData.KindOf(fBuildData.BuildID) is { } kind) kind.WorkNum += 1;
        GuideTask.Advance(game.GuideData, "13", "Task01301");
        ShowWorking(true);
        SetActive("AddNative", false);
    }

    /// <summary>Relieves the stationed native, who becomes idle again.</summary>
    public void OnOkClick()
    {
        var game = Game;
        if (fBuildData is { Station: > 0 })
        {
            fBuildData.Station = 0;
            game.BuildData.UpDataValue(fBuildData);
            game.PlayerData.IdlerNumber += 1;
            if (game.BuildListData.KindOf(fBuildData.BuildID) is { } kind) kind.WorkNum -= 1;
        }
        ShowWorking(false);
        SetActive("Relieve", false);
    }

    public void OnNoClick() => SetActive("Relieve", false);

    public void OnWorkClick()
    {
        HideTips();
        if (fBuildData is not { Station: not 0 })
        {
            SetActive("RTips", true);
            return;
        }
        var game = Game;
        if (buildTable is { m_Type: WorkshopType, m_Type1: not 0 })
        {
            game.WindowType = (WindowType)buildTable.m_Type1;
            game.OpenWindow(nameof(CookingWindow));
        }
        UIManager.CloseUIWindow(this);
    }

    public void OnUpgradeClick()
    {
        Game.OpenWindow(nameof(BuildUpgradeWindow));
        UIManager.CloseUIWindow(this);
    }

    /// <summary>
    /// However the popup closes, it leaves once: the close sound, the anchor freed for the next tap, and the
    /// window destroyed after its exit.
    /// </summary>
    // The exit destroys the popup, so the title's call only closes it.
    public override void CloseGameUI(params object[] args)
    {
        if (IsOpen) UIManager.CloseUIWindow(this);
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        if (!m_leaving)
        {
            m_leaving = true;
            Game.CloseWindowSFX();
            StopListeningCloseGameUI();
            Game.BuildTipsParent = null;
            l_callBack += (window, _) => UIManager.DestroyUI(window);
        }
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    // Task 21 shows where the upgrade is; its first step also puts away the pointer that led here.
    private void UpgradeGuide()
    {
        var guide = Game.GuideData;
        if (GuideTask.IsAt(guide, UpgradeTask, "Task02101", out var task))
        {
            Game.CloseWindow(nameof(HintBuildWindow));
            Child("Upgrade", "Guide").SetActive(true);
            GuideTask.Step(guide, task);
        }
        else if (GuideTask.IsAt(guide, UpgradeTask, "Task02102", out _))
        {
            Child("Upgrade", "Guide").SetActive(true);
        }
    }

    private void ShowWorking(bool working)
    {
        var work = GetImage("Work");
        work.sprite = working ? GongZuoZhong : WeiGongZuo;
        Child("Work", "Icon").SetActive(working);
        if (!NativeIcon) return;
        NativeIcon!.sprite = working ? TuZhu : JiaHao;
        NativeIcon.SetNativeSize();
    }

    private void HideTips()
    {
        SetActive("LTips", false);
        SetActive("RTips", false);
    }
}
