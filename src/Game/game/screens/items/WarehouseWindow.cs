using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The camp's warehouse: one goods tab at a time as a scrolling grid of stacks, tabs marked when new goods came,
/// the capacity in use, and the count picker that moves the selected goods to the backpack or destroys them;
/// with three steps of tutorial task 9 and one of task 19.
/// </summary>
public partial class WarehouseWindow : UIWindowBase
{
    public enum BtnType
    {
        BaseBtn = 0,
        FoodBtn = 1,
        EweaponlBtn = 2,
        EquiplBtn = 3,
    }

    private const string CellTemplate = "WarehouseInfo";
    private const string DestroySound = "Sou20307";

    /// <summary>The tutorial bubble's text; its parent is the bubble.</summary>
    public Text? TipContent;

    [NonSerialized] public SpriteAtlas? BtnAtlas;
    [NonSerialized] public SpriteAtlas? ItemAtlas;
    [NonSerialized] public WarehouseIconDrag? CurrIconDrag;
    [NonSerialized] public int Index = -1;
    [NonSerialized] public string itemID = "";
    [NonSerialized] public bool IsToBackpack;
    [NonSerialized] public OrderedDictionary<string, int> tempDic = new();
    [NonSerialized] public SceneObject? ItemOriginal;
    [NonSerialized] public BtnType OldBtnType = BtnType.BaseBtn;
    [NonSerialized] public Image? OldBtnImg;
    [NonSerialized] public ListGuildGenerate? ListGuide;
    [NonSerialized] public FGuideData? fGuide;

    private CountPicker? m_picker;

    private static GameManager Game => GameManager.Instance;

    private static WarehouseData Store => Game.WarehouseData;

    private CountPicker Picker => m_picker ??= new CountPicker(this, "Tips", () => BtnAtlas);

    public int CurrNum => Picker.CurrNum;

    public int NumMax => Picker.NumMax;

    /// <summary>The cells of the grid, in order.</summary>
    public IEnumerable<WarehouseIconDrag> Cells
        => GetGameObject("Content").GetComponentsInChildren<WarehouseIconDrag>().Where(c => c && c.transform.parent == GetGameObject("Content").transform);

    public override void OnOpen()
    {
        BtnAtlas = ResourceManager.Load<SpriteAtlas>(BackpackWindow.BtnAtlasName);
        ItemAtlas = ResourceManager.Load<SpriteAtlas>(BackpackWindow.ItemAtlasName);
        OldBtnImg = GetImage("BaseBtn");
        InitEvent();
        InitItem();
        UpdataVolume();
    }

    /// <summary>Binds the buttons and the window's announcements, once each however often the window opens.</summary>
    public void InitEvent()
    {
        RemoveAllListener();
        AddEventListener(UIEventType.RefreshItemView, OnRefresh);
        AddOnClickListener("Close", OnCloseClick);
        AddOnClickListener("BaseBtn", OnBaseBtnClick);
        AddOnClickListener("FoodBtn", OnFoodBtnClick);
        AddOnClickListener("EweaponlBtn", OnEweaponlBtnClick);
        AddOnClickListener("EquiplBtn", OnEquiplBtnClick);
        AddOnClickListener("Sub", OnClickSub);
        AddOnClickListener("Add", OnClickAdd);
        AddOnClickListener("Cancle", OnClickCancle);
        AddOnClickListener("Confirm", OnClickConfirm);
        AddOnClickListener("Backpack", OnClickBackpack);
        AddOnClickListener("Delete", OnClickDelete);
        AddEventListener(GuideWindowName.WarehouseWindow, GuideWarehouse);
        AddEventListener(UIEventType.CloseGameUI, CloseGameUI);
    }

    /// <summary>The grid of the current tab: a cell per stack, the selected stack selected again.</summary>
    public void InitItem()
    {
        foreach (var tab in s_tabs)
            if (tab.Flag(Store)) SetActive(tab.Dot, true);
        tempDic = s_tabs[(int)OldBtnType].Items(Store);
        foreach (var (key, count) in tempDic)
        {
            var parts = key.Split('_');
            var row = ItemRows.Item(parts[0]);
            if (row is null) continue;
            if (parts.Length >= 2)
            {
                CreateItem(row, count, key, 0);
                continue;
            }
            var stackMax = row.m_StackMax;
            var full = stackMax > 0 ? count / stackMax : 0;
            for (var i = 0; i < full; i++) CreateItem(row, stackMax, key, i);
            var rest = count - full * stackMax;
            if (rest >= 1) CreateItem(row, rest, key, full);
        }
    }

    public void OnRefresh(params object[] args)
    {
        ItemOriginal = null;
        foreach (Transform child in GetGameObject("Content").transform) EngineObject.Destroy(child.sceneObject);
        InitItem();
        UpdataVolume();
    }

    /// <summary>The capacity in use, as a text and as the bar's fill.</summary>
    public void UpdataVolume()
    {
        SetText("Volume", string.Format(CultureInfo.InvariantCulture, "{0} / {1}", Store.UseGirdNum, Store.GirdNum));
        GetImage("BarAmount").fillAmount = Store.GirdNum > 0 ? (float)Store.UseGirdNum / Store.GirdNum : 0f;
    }

    /// <summary>A tapped cell's goods: its name and description.</summary>
    public void OnClickItem()
    {
        var row = CurrIconDrag ? CurrIconDrag!.ItemInfo : null;
        SetText("IconName", row is null ? "" : ItemRows.Name(row));
        SetText("Des", row is null ? "" : ItemRows.Des(row));
        SetText("MiaoSu", "");
    }

    /// <summary>The selected goods' texts while the tab still holds them, else empty ones.</summary>
    public void UpdateInfo()
    {
        var row = tempDic.ContainsKey(itemID) && CurrIconDrag ? CurrIconDrag!.ItemInfo : null;
        SetText("IconName", row is null ? "" : ItemRows.Name(row));
        SetText("Des", row is null ? "" : ItemRows.Des(row));
        SetText("MiaoSu", "");
    }

    public void OnClickBackpack(InputUIOnClickEvent e) => PickFor(true);

    public void OnClickDelete(InputUIOnClickEvent e) => PickFor(false);

    /// <summary>Opens the count picker for the selected goods: every unit of a good, one of a weapon or armour.</summary>
    public void ShowTips()
    {
        var held = Held();
        if (held is null)
        {
            HideTips();
            return;
        }
        Picker.Open(IsUnitTab ? 1 : held.Value);
        if (Hook("9", "Task00907"))
        {
            GetScrollRect("ScrollView").vertical = true;
            SetMarker(ChildOf("ScrollView"), false);
            SetMarker(ChildOf(GetGameObject("Backpack").transform.parent), false);
            NextGuide(fGuide);
        }
    }

    public void HideTips() => Picker.Close();

    public void OnClickSub(InputUIOnClickEvent e) => Picker.Sub();

    public void OnClickAdd(InputUIOnClickEvent e) => Picker.Add();

    public void OnClickCancle(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        HideTips();
    }

    /// <summary>Moves or destroys the chosen count of the selected goods, cut to what is still stored.</summary>
    public void OnClickConfirm(InputUIOnClickEvent e)
    {
        if (IsToBackpack) Game.ClickButtonSFX();
        else GameManager.PlaySoundRow(DestroySound);
        var n = Picker.Shown;
        if (n <= 0) return;
        var held = Held();
        var row = CurrIconDrag ? CurrIconDrag!.ItemInfo : ItemRows.Item(itemID);
        if (held is not null && row is not null)
            Store.RemoveItem(itemID, row.m_Type, ItemKey.IsUnit(row.m_Type) ? 1 : Math.Min(n, held.Value), IsToBackpack, false);
        UpdateInfo();
        HideTips();
        if (Hook("9", "Task00908")) NextGuide(fGuide);
    }

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        Game.CloseWindowSFX();
        Game.Begin = true;
        if (Hook("19", "Task01907"))
        {
            SetMarker(Bubble, false);
            NextGuide(fGuide);
        }
        CloseAndDestroy();
    }

    public void CloseGameUI(params object[] args) => CloseAndDestroy();

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        RemoveAllListener();
        Game.Begin = true;
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    // A window that goes with the scene, not through its close, leaves no handler behind on the event bus.
    protected override void OnDestroy() => RemoveAllListener();

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    private bool IsUnitTab => OldBtnType is BtnType.EweaponlBtn or BtnType.EquiplBtn;

    /// <summary>What the store still holds of the selected key on the current tab; none when it is gone.</summary>
    private int? Held() => tempDic.TryGetValue(itemID, out var held) ? held : null;

    private void PickFor(bool toBackpack)
    {
        Game.ClickButtonSFX();
        if (!CurrIconDrag) return;
        IsToBackpack = toBackpack;
        ShowTips();
    }

    private void CreateItem(ItemTableGenerate row, int count, string key, int index)
    {
        var content = GetGameObject("Content").transform;
        var made = ItemOriginal ? GameObjectManager.CreateGameObject(ItemOriginal, content) : GameObjectManager.CreateGameObject(CellTemplate, content);
        ItemOriginal = made;
        made.transform.localScale = Vector3.one;
        made.SetActive(true);
        var cell = made.GetComponent<WarehouseIconDrag>()!;
        cell.id = key;
        cell.Index = index;
        cell.OptState = OptState.None;
        var selected = key == itemID && index == Index;
        if (selected) CurrIconDrag = cell;
        cell.SetSelected(selected);
        cell.Init(this, ItemAtlas?.GetSprite(row.m_Icon ?? ""), count.ToString(CultureInfo.InvariantCulture), row, GetScrollRect("ScrollView"));
    }
}
