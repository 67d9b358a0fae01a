using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The production window of the workshop kind in <see cref="GameManager.WindowType"/>: one recipe row per recipe
/// of that kind, the workshop's title and icon, the item tip of the material cells and the tool bench's tutorial.
/// </summary>
public partial class CookingWindow : UIWindowBase
{
    private const string RowTemplate = "CookingInfo";
    private const string ToolTipsText = "TiShiText";

    /// <summary>The atlas of the workshop icons and the production buttons.</summary>
    [NonSerialized] public SpriteAtlas? CookAtlas;

    /// <summary>The recipe rows, in creation order.</summary>
    [NonSerialized] public List<CookingInfo> CookingInfos = new();

    /// <summary>The tutorial step row the hooks hold.</summary>
    [NonSerialized] public ListGuildGenerate? ListGuide;

    /// <summary>The tutorial task the hooks hold.</summary>
    [NonSerialized] public FGuideData? fGuide;

    private bool m_refreshPending;
    private int m_lateRefreshAt = -1;

    private static GameManager Game => GameManager.Instance;

    public override void OnOpen()
    {
        Game.ClickButtonSFX();
        CookAtlas = SpriteAtlas.Load("CookIcon");
        AddOnClickListener("Close", OnCloseClick);
        // An opening that runs twice still holds one subscription per event.
        GlobalEvent.RemoveEvent(GuideWindowName.CookingWindow, GuideCooking);
        GlobalEvent.AddEvent(GuideWindowName.CookingWindow, GuideCooking);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
        BuildRows();
        SetTitleAndIcon();
        if (Game.WindowType == WindowType.GJT) ToolBenchTutorial();
    }

    /// <summary>Builds every row again from its recipe's record; no row is made or removed.</summary>
    public void RefreshCookingInfo()
    {
        foreach (var row in CookingInfos.ToArray())
            row.Init(this, row.CookTable!.m_key, Game.CookData.Cooks[row.CookTable.m_key].Unlock);
    }

    /// <summary>
    /// Builds the rows again on the next frame, at most once per game second: a row that sees its batch's time
    /// passed before the model's tick has credited it asks again a second later instead of rebuilding at once.
    /// </summary>
    public void RefreshCookingInfoLater()
    {
        var now = Game.PlayerData.GameTime;
        if (m_refreshPending || m_lateRefreshAt == now) return;
        m_refreshPending = true;
        m_lateRefreshAt = now;
        StartRoutine(RefreshNextFrame());
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return WaitNextFrame.Instance;
        m_refreshPending = false;
        RefreshCookingInfo();
    }

    private void BuildRows()
    {
        foreach (var old in CookingInfos)
            if (old) Destroy(old.sceneObject);
        CookingInfos.Clear();
        var content = GetGameObject("Content").transform;
        foreach (var (cookId, cook) in Game.CookData.GetDataByType((int)Game.WindowType))
        {
            var row = GameObjectManager.CreateGameObject(RowTemplate, content).GetComponent<CookingInfo>()
                      ?? throw new InvalidOperationException(RowTemplate + " has no " + nameof(CookingInfo));
            row.transform.localScale = Vector3.one;
            row.Init(this, cookId, cook.Unlock);
            CookingInfos.Add(row);
        }
    }

    private void SetTitleAndIcon()
    {
        if (!WorkshopLooks.TryGet(Game.WindowType, out var look)) return;
        GetText("Title").text = look.Title;
        if (look.Icon is null) return;
        var icon = GetImage("Icon");
        icon.sprite = CookAtlas?.GetSprite(look.Icon);
        icon.SetNativeSize();
    }

    /// <summary>The tip of a material or product cell, at the pointer's world point.</summary>
    public void ShowTips(float x, float y, float z, ItemTableGenerate itemTable)
    {
        SetText("TipsName", ItemTip.NameLine(itemTable));
        SetText("TipsMode", ItemTip.SourceLine(itemTable));
        var tips = GetGameObject("Tips");
        tips.transform.position = new Vector3(x, y, z);
        tips.SetActive(true);
    }

    public void HideTips() => GetGameObject("Tips").SetActive(false);

    public void CloseCookingTips() => GetText(ToolTipsText).transform.parent!.sceneObject.SetActive(false);

    public void CloseGameUI(object[] args) => CloseAndDestroy();

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        Game.CloseWindowSFX();
        Game.Begin = true;
        LeaveCookingTask();
        CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        foreach (var row in CookingInfos)
        {
            if (!row) continue;
            row.CloseCooking();
            row.CloseSelfCooking();
        }
        CookingInfos.Clear();
        RemoveHandlers();
        Game.Begin = true;
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    // A window that goes with its scene, without closing, must not leave its handlers behind.
    protected override void OnDestroy() => RemoveHandlers();

    private void RemoveHandlers()
    {
        GlobalEvent.RemoveEvent(GuideWindowName.CookingWindow, GuideCooking);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
    }
}
