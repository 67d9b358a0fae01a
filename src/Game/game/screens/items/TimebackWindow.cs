/*
 * Feeds chosen ore to the altar for revive energy. OnOpen fills the cells from the altar row's
 * output and copies the player's energy into curEnergy. A tapped cell puts itself into
 * curTimebackItem, which AddStoneClick reads; a successful press takes one unit, adds its energy,
 * redraws the cell and stores the total through RefreshSilder. OnOpen has to run before any press,
 * because buildTable and maxEnergy are set there.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The time-back screen: each press of "AddStoneBtn" turns one unit of the chosen ore into revive energy, until
/// the maximum is reached and the screen closes.
/// </summary>
public class TimebackWindow : UIWindowBase
{
    private const string Altar = "Arc100042";
    private const string MaxEnergyRow = "Con0018";
    private const string NothingChosen = "您没有选中矿石";
    private const float FadeSeconds = 0.5f;

    public List<TimebackItem> ItemList = new();
    public BuildTableGenerate? buildTable;
    public int curEnergy;
    public int maxEnergy;
    [NonSerialized] public TimebackItem? curTimebackItem;

    private static GameManager Game => GameManager.Instance;

    protected override void OnEnable() => curTimebackItem = null;

    public override void OnOpen()
    {
        buildTable = DataGenerateManager<BuildTableGenerate>.GetData(Altar);
        var ores = Ores(buildTable);
        // Stops at the shorter list: surplus cells are left uninitialised and surplus ores are not
        // shown.
        for (var i = 0; i < ItemList.Count && i < ores.Count; i++)
            if (ItemList[i]) ItemList[i].Init(ores[i].Key, this, false);
        maxEnergy = int.Parse(DataGenerateManager<ConstTableGenerate>.GetData(MaxEnergyRow).m_Key ?? "0", CultureInfo.InvariantCulture);
        curEnergy = Game.PlayerData.curReviveEnergy;
        AddOnClickListener("AddStoneBtn", AddStoneClick);
        AddOnClickListener("CloseBtn", CloseClick);
        RefreshSilder();
        // Taken off before it is added, so that opening again does not register the handler twice.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public override void OnRefresh()
    {
    }

    /// <summary>The ores the altar takes, in its output's order: item key and the energy one unit gives.</summary>
    public static List<(string Key, int Energy)> Ores(BuildTableGenerate row)
    {
        var ores = new List<(string, int)>();
        foreach (var entry in row.m_Output)
        {
            var parts = entry.Replace("\"", "", StringComparison.Ordinal).Split(',');
            // An entry "key,20" gives (key, 20); with no number, or an unreadable one, the ore is
            // still listed but gives 0.
            var energy = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var e) ? e : 0;
            ores.Add((parts[0], energy));
        }
        return ores;
    }

    /// <summary>
    /// Also writes curEnergy back to the player, so call it after each change. 30 of 120 fills a
    /// quarter of the bar; a maximum of 0 leaves it empty instead of dividing by zero.
    /// </summary>
    public void RefreshSilder()
    {
        Game.PlayerData.curReviveEnergy = curEnergy;
        GetImage("silder").fillAmount = maxEnergy > 0 ? (float)curEnergy / maxEnergy : 0f;
        SetText("Bartext", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", curEnergy, maxEnergy));
    }

    public void AddStoneClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        if (curTimebackItem is not { } chosen || !chosen)
        {
            MessageBoxWindow.Show(NothingChosen);
        }
        else if (TakeOne(chosen.itemId))
        {
            foreach (var (key, energy) in Ores(buildTable!))
                if (key == chosen.itemId) curEnergy += energy;
            // Init counts the held units afresh, so it must follow TakeOne; true keeps the cell
            // highlighted even at 0.
            chosen.Init(chosen.itemId, this, true);
            RefreshSilder();
        }
        // Runs after every press, even one that took nothing, so a screen already at the maximum
        // closes.
        if (curEnergy >= maxEnergy) UIManager.CloseUIWindow(this);
    }

    // The backpack's units go first, then the warehouse's.
    private static bool TakeOne(string key)
    {
        // RemoveItem's result is returned as it is; a failed removal does not fall through to the
        // warehouse.
        if ((Game.BackpackData.GetItem(key)?.goodsCount ?? 0) >= 1) return Game.BackpackData.RemoveItem(key, 1, false);
        if (Game.WarehouseData.BaseItems.GetValueOrDefault(key) < 1) return false;
        Game.WarehouseData.SubItem(key, 1);
        return true;
    }

    public void CloseClick(InputUIOnClickEvent e)
    {
        Game.CloseWindowSFX();
        UIManager.CloseUIWindow(this);
    }

    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        // The base animation, which receives l_animComplete, starts from the fade's callback
        // rather than beside it.
        AnimSystem.UguiAlpha(sceneObject, 0f, 1f, FadeSeconds, callBack: _ => StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs)));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        // Unregistered before the fade, so the event cannot reach a window that is already
        // closing.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        AnimSystem.UguiAlpha(sceneObject, null, 0f, FadeSeconds, callBack: _ => StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs)));
        yield return WaitEndOfFrame.Instance;
    }

    protected override void OnDestroy() => GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
}
