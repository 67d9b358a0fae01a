using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// What the two staffing windows share: the building the player last selected, a count of its staff between 0
/// and what its capacity and the idle natives allow, and the confirm that moves natives between the building and
/// the idle pool.
/// </summary>
public abstract class StaffingWindow : UIWindowBase
{
    private const string TutorialTask = "13";
    private const string TutorialStep = "Task01301";

    public SpriteAtlas? BtnAtlas;
    public SpriteAtlas? BuildIconAtlas;
    public FBuildData? fBuildData;
    public BuildTableGenerate? buildTable;
    public int CurrNum;
    public int NumMax;

    private BuildInfo? m_building;

    protected static GameManager Game => GameManager.Instance;

    /// <summary>Reads the selected building and shows its name, picture and staff count.</summary>
    protected void ReadBuilding()
    {
        BtnAtlas = SpriteAtlas.Load("WarehouseBtnIcon");
        BuildIconAtlas = SpriteAtlas.Load("BuildIcon");
        m_building = Game.Buildinfo;
        fBuildData = m_building ? m_building!.BuildData : null;
        buildTable = m_building ? m_building!.BuildTable : null;
        var station = fBuildData?.Station ?? 0;
        var capacity = buildTable?.m_InPeople ?? 0;
        var reachable = station + Game.PlayerData.IdlerNumber;
        NumMax = reachable < capacity ? reachable : capacity;
        CurrNum = station;
        SetText("Num", Count(CurrNum));
        if (buildTable is not null)
        {
            SetText("Title", LanguageManager.GetContentOr($"Build_{buildTable.m_key}_Name", buildTable.m_Name ?? ""));
            GetImage("Icon").sprite = BuildIconAtlas.GetSprite(buildTable.m_IconImg ?? "");
        }
        if (CurrNum == NumMax) SetButtons("Add_OFF", "Sub_ON");
        else if (CurrNum > 0 && CurrNum < NumMax) SetButtons("Add_ON", "Sub_ON");
    }

    protected static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetButtons(string add, string? sub)
    {
        SetSprite("Add", add);
        if (sub is not null) SetSprite("Sub", sub);
    }

    private void SetSprite(string widget, string sprite)
    {
        if (BtnAtlas is not null) GetImage(widget).sprite = BtnAtlas.GetSprite(sprite);
    }

    protected void InitEvent()
    {
        AddOnClickListener("Cancle", OnClickCancle);
        AddOnClickListener("Sub", OnClickSub);
        AddOnClickListener("Add", OnClickAdd);
        AddOnClickListener("Confirm", OnClickConfirm);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public override void OnRefresh()
    {
    }

    public void OnClickSub(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        if (CurrNum == 0) return;
        CurrNum--;
        SetText("Num", Count(CurrNum));
        if (CurrNum == 0) SetSprite("Sub", "Sub_OFF");
        if (NumMax == CurrNum + 1) SetSprite("Add", "Add_ON");
    }

    public void OnClickAdd(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        if (CurrNum == NumMax) return;
        CurrNum++;
        SetText("Num", Count(CurrNum));
        if (CurrNum == NumMax) SetSprite("Add", "Add_OFF");
        if (CurrNum == 1) SetSprite("Sub", "Sub_ON");
    }

    public void OnClickConfirm(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        if (fBuildData is null)
        {
            CloseAndDestroy();
            return;
        }
        var old = fBuildData.Station;
        var now = CurrNum;
        // The building's own copy of its staff follows the record, so the two never tell different stories.
        fBuildData.Station = now;
        if (m_building) m_building!.Station = now;
        Game.PlayerData.IdlerNumber = old + Game.PlayerData.IdlerNumber - now;
        Game.BuildData.UpDataValue(fBuildData);
        Staffed(old, now);
        CloseAndDestroy();
    }

    /// <summary>What the window does once the staff has moved, in its own order.</summary>
    protected abstract void Staffed(int old, int now);

    /// <summary>A building that works only while staffed starts or stops working with its first or last worker.</summary>
    protected void CountWorking(int old, int now)
    {
        if (buildTable?.m_IsStay == 1 && fBuildData?.BuildID is { } id) Game.BuildListData.CountStationed(id, old, now);
    }

    protected static void MoveTutorialOn(int now)
    {
        if (now <= 0) return;
        GuideTask.Advance(Game.GuideData, TutorialTask, TutorialStep);
    }

    public void OnClickCancle(InputUIOnClickEvent e)
        => UIManager.CloseUIWindow(this, true, (closed, _) =>
        {
            UIManager.DestroyUI(closed);
            Game.CloseWindowSFX();
        });

    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    protected override void OnDestroy() => GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
}
