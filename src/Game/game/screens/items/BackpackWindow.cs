using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The survivor's backpack: one goods tab at a time as a scrolling grid of stacks, the units in use, the count
/// picker that moves goods to the warehouse or destroys them, the item tips, and the backpack steps of tutorial
/// tasks 4, 6 and 19.
/// </summary>
public partial class BackpackWindow : UIWindowBase
{
    public const string ItemAtlasName = "ItemIcon";
    public const string BtnAtlasName = "WarehouseBtnIcon";
    private const string CellTemplate = "GoodsInfo";
    private const string DestroySound = "Sou20307";

    private static readonly (GoodsType Type, string Button, string Sprite)[] s_tabs =
    [
        (GoodsType.Base, "BaseBtn", "Base"),
        (GoodsType.Food, "FoodBtn", "Food"),
        (GoodsType.Weapon, "EweaponlBtn", "Eweaponl"),
        (GoodsType.Equip, "EquiplBtn", "Equipl"),
    ];

    /// <summary>The tutorial bubble's text; its parent is the bubble.</summary>
    public Text? TipsText;

    /// <summary>The tutorial's dimming at the closing steps.</summary>
    public SceneObject? GuideBG;

    /// <summary>The tutorial marker shown with <see cref="GuideBG"/>.</summary>
    public SceneObject? Guide;

    [NonSerialized] public SpriteAtlas? GoodsAtlas;
    [NonSerialized] public SpriteAtlas? BtnAtlas;
    [NonSerialized] public readonly List<GoodsItem> ItemList = new();
    [NonSerialized] public GoodsItem? CurGoodsItem;
    [NonSerialized] public bool IsMoveToWareHouse;
    [NonSerialized] public GoodsType OldBtnType = GoodsType.Base;
    [NonSerialized] public Image? OldBtnImg;
    [NonSerialized] public PlayerData? playerData;
    [NonSerialized] public ListGuildGenerate? ListGuide;
    [NonSerialized] public FGuideData? fGuide;
    [NonSerialized] public GoodsItem? RefGuideItem;

    private CountPicker? m_picker;

    private static GameManager Game => GameManager.Instance;

    private CountPicker Picker => m_picker ??= new CountPicker(this, "NumTips", () => BtnAtlas);

    /// <summary>The count chosen in the picker.</summary>
    public int CurrNum => Picker.CurrNum;

    /// <summary>The picker's upper bound.</summary>
    public int NumMax => Picker.NumMax;

    /// <summary>This window's own item tips panel.</summary>
    public ItemTips? ItemTipsPanel => HaveObject("ItemTips") ? GetGameObject("ItemTips").GetComponent<ItemTips>() : null;

    /// <summary>The pooled cells shown now, in grid order.</summary>
    public IEnumerable<GoodsItem> ShownCells => ItemList.Where(c => c && c.sceneObject.activeSelf);

    /// <summary>
    /// Runs at every opening, also on a window the death or game-over screens closed and left for reuse: that one
    /// starts clean too, on the Base tab's look with its surplus cells hidden.
    /// </summary>
    public override void OnOpen()
    {
        GoodsAtlas = ResourceManager.Load<SpriteAtlas>(ItemAtlasName);
        BtnAtlas = ResourceManager.Load<SpriteAtlas>(BtnAtlasName);
        InitEvent();
        ResetLook();
        InitGoodsItem();
        playerData = Game.PlayerData;
        SetUpFigure();
        RefreshWeapon();
    }

    /// <summary>Binds the buttons and the window's announcements, once each however often the window opens.</summary>
    public void InitEvent()
    {
        RemoveAllListener();
        AddOnClickListener("Close", OnCloseClick);
        AddOnClickListener("BG", OnCloseClick);
        AddOnClickListener("Sub", OnClickSub);
        AddOnClickListener("Add", OnClickAdd);
        AddOnClickListener("Cancle", OnClickCancle);
        AddOnClickListener("Confirm", OnClickConfirm);
        AddOnClickListener("AddPeople1", OnClickAddPeople);
        AddOnClickListener("AddPeople2", OnClickAddPeople);
        AddOnClickListener("BaseBtn", OnBaseBtnClick);
        AddOnClickListener("FoodBtn", OnFoodBtnClick);
        AddOnClickListener("EweaponlBtn", OnEweaponlBtnClick);
        AddOnClickListener("EquiplBtn", OnEquiplBtnClick);
        AddEventListener(UIEventType.RefreshItemView, OnRefresh);
        AddEventListener(GuideWindowName.BackpackWindow, GuideBackpack);
        AddEventListener(UIEventType.CloseGameUI, CloseGameUI);
    }

    /// <summary>The grid of the current tab: pooled cells filled in order, the rest left as they are.</summary>
    public void InitGoodsItem()
    {
        var stacks = Game.BackpackData.GetItemListByType((int)OldBtnType);
        var scroll = GetScrollRect("ScrollView");
        for (var i = 0; i < stacks.Count; i++)
        {
            if (ItemList.Count < i + 1)
            {
                var made = (GoodsItem)CreateItem(GetGameObject(CellTemplate), GetGameObject("Content"), true);
                made.transform.localScale = Vector3.one;
                ItemList.Add(made);
            }
            var cell = ItemList[i];
            cell.BackpackWindow = this;
            cell.sceneObject.SetActive(true);
            cell.Init(stacks[i], scroll, false);
        }
        SetText("GridNum", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Game.BackpackData.SelfChequerCount,
            Game.BackpackData.AllChequerCount));
    }

    public void OnRefresh(params object[] args)
    {
        HideCells();
        InitGoodsItem();
    }

    /// <summary>Opens the count picker for the selected stack: from 0 to every unit of its good that is held.</summary>
    public void ShowTips()
    {
        if (Hook("19", "Task01903"))
        {
            GetScrollRect("ScrollView").vertical = true;
            SetMarker(ChildOf("ScrollView"), false);
            SetMarker(ChildOf(GetGameObject("Warehouse").transform.parent), false);
            NextGuide(fGuide);
        }
        var held = HeldRecord();
        if (held is null)
        {
            HideTips();
            return;
        }
        Picker.Open(ItemKey.IsUnit(held.goodsType) ? 1 : held.goodsCount);
    }

    public void HideTips() => Picker.Close();

    public void OnClickSub(InputUIOnClickEvent e) => Picker.Sub();

    public void OnClickAdd(InputUIOnClickEvent e)
    {
        if (Hook("19", "Task01904"))
        {
            SetMarker(ChildOf("Add"), false);
            NextGuide(fGuide);
        }
        Picker.Add();
    }

    public void OnClickCancle(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        HideTips();
    }

    /// <summary>
    /// Moves or destroys the chosen count of the selected good. A count above what is still held is cut to it, and
    /// a weapon or armour unit goes as one unit that keeps its durability.
    /// </summary>
    public void OnClickConfirm(InputUIOnClickEvent e)
    {
        if (IsMoveToWareHouse) Game.ClickButtonSFX();
        else GameManager.PlaySoundRow(DestroySound);
        var n = Picker.Shown;
        var held = HeldRecord();
        if (n >= 1 && held is not null)
        {
            var key = CurGoodsItem!.Item!.goodsId!;
            if (ItemKey.IsUnit(held.goodsType))
            {
                if (ItemRows.Equip(key)?.m_IsDiscard == 1) Game.BackpackData.RemoveItem(key, 1, IsMoveToWareHouse);
            }
            else
            {
                Game.BackpackData.RemoveItem(key, Math.Min(n, held.goodsCount), IsMoveToWareHouse);
            }
        }
        if (Hook("19", "Task01905")) SetMarker(ChildOf("Confirm"), false);
        HideTips();
    }

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        Game.CloseWindowSFX();
        Game.Begin = true;
        DialogueAtClose("4", "Task00407");
        DialogueAtClose("6", "Task00607");
        if (Hook("19", "Task01905")) NextGuide(fGuide);
        GlobalEvent.DispatchEvent(UIEventType.CloseBackpack);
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

    /// <summary>The record the selected stack belongs to, when its good is still held.</summary>
    private Item? HeldRecord()
    {
        var key = CurGoodsItem ? CurGoodsItem!.Item?.goodsId : null;
        return key is not null && Game.BackpackData.Items().TryGetValue(key, out var held) ? held : null;
    }

    private void HideCells()
    {
        foreach (var cell in ItemList)
            if (cell) cell.sceneObject.SetActive(false);
    }

    private void ResetLook()
    {
        HideCells();
        OldBtnType = GoodsType.Base;
        foreach (var (type, button, _) in s_tabs) PlaceTab(button, type == GoodsType.Base);
        OldBtnImg = GetImage("BaseBtn");
        CurGoodsItem = null;
        RefGuideItem = null;
        IsMoveToWareHouse = false;
        Picker.Reset();
        if (ItemTipsPanel is { } tips) tips.sceneObject.SetActive(false);
    }

    private void PlaceTab(string button, bool active)
    {
        var sprite = s_tabs.First(t => t.Button == button).Sprite + (active ? "_ON" : "_OFF");
        if (BtnAtlas is not null) GetImage(button).sprite = BtnAtlas.GetSprite(sprite);
        GetGameObject(button).transform.SetParent(GetGameObject(active ? "ON" : "OFF").transform, false);
    }
}
