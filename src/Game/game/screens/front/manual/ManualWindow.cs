/*
 * Switches the handbook between its three pages. OnOpen loads the button atlas, wires the clicks
 * and records the collectables tab as the current one. The three tab handlers go through ShowTab,
 * which turns the old button off, shows one page and turns the new button on. OldBtnType,
 * OldBtnImg and OldBtnNode describe the shown tab between them and must change together.
 */
using Engine;

namespace Game;

/// <summary>
/// The handbook: three pages of entries (collectables, monsters, equipment) behind three tabs. The shown tab's button
/// stands under "ON", the others under "OFF".
/// </summary>
public class ManualWindow : UIWindowBase
{
    private const string TabAtlas = "WarehouseBtnIcon";

    private static readonly Dictionary<ManualType, (string Button, string Page, string On, string Off)> s_tabs = new()
    {
        [ManualType.Collection] = ("BaseBtn", "Base", "Base_ON", "Base_OFF"),
        [ManualType.Monster] = ("MonsterBtn", "Monster", "IHmicon22", "IHmicon11"),
        [ManualType.Equip] = ("EquiplBtn", "Equip", "Equipl_ON", "Equipl_OFF"),
    };

    public ManualType OldBtnType = ManualType.Collection;
    public Image? OldBtnImg;
    public RectTransform? OldBtnNode;
    public SpriteAtlas? BtnAtlas;

    public override void OnOpen()
    {
        BtnAtlas = SpriteAtlas.Load(TabAtlas);
        InitEvent();
        // The tab is only recorded here; no page or sprite is set, so the window has to start out
        // with the collectables shown.
        OldBtnImg = GetImage("BaseBtn");
        OldBtnType = ManualType.Collection;
        OldBtnNode = GetRectTransform("BaseBtn");
    }

    public override void OnRefresh()
    {
    }

    public void InitEvent()
    {
        AddOnClickListener("BaseBtn", OnBaseBtnClick);
        AddOnClickListener("MonsterBtn", OnMonsterBtnClick);
        AddOnClickListener("EquiplBtn", OnEquiplBtnClick);
        AddOnClickListener("Close", OnCloseClick);
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public void OnBaseBtnClick(InputUIOnClickEvent e) => ShowTab(ManualType.Collection);

    public void OnMonsterBtnClick(InputUIOnClickEvent e) => ShowTab(ManualType.Monster);

    public void OnEquiplBtnClick(InputUIOnClickEvent e) => ShowTab(ManualType.Equip);

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.CloseWindowSFX();
        CloseGameUI();
    }

    public void CloseGameUI(params object[] args)
    {
        // The subscription is dropped before the check, so it ends even when GetIsExits returns
        // false and nothing is closed.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    private void ShowTab(ManualType type)
    {
        GameManager.Instance.ClickButtonSFX();
        if (OldBtnType == type) return;
        var (button, page, on, _) = s_tabs[type];
        // This needs OldBtnType to name the tab being left: from Collection to Monster, BaseBtn
        // gets "Base_OFF" before MonsterBtn gets "IHmicon22". The type is therefore updated last.
        if (OldBtnImg) OldBtnImg!.sprite = BtnAtlas?.GetSprite(s_tabs[OldBtnType].Off);
        OldBtnImg = GetImage(button);
        OldBtnImg.sprite = BtnAtlas?.GetSprite(on);
        foreach (var tab in s_tabs.Values) SetActive(tab.Page, tab.Page == page);
        OldBtnNode?.SetParent(GetGameObject("OFF").transform, false);
        OldBtnNode = GetRectTransform(button);
        OldBtnNode.SetParent(GetGameObject("ON").transform, false);
        OldBtnType = type;
    }
}
