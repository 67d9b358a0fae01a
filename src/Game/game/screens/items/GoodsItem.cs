/*
 * Shows one stack in the backpack grid and turns taps, long presses and drops into actions on the
 * owning window. The window pools these cells and calls Init again for each stack, after setting
 * BackpackWindow. A tap or long press selects the cell through the window's CurGoodsItem, and the
 * count picker later reads its good from there. A drop only sets the direction and opens the
 * picker; goods move or go when the player confirms.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A backpack cell: one stack of goods. A tap selects it and opens the item tips; a long press lifts its icon,
/// and dropping that on "Warehouse" or "Delete" opens the window's count picker (the tips, for a worn unit).
/// </summary>
public class GoodsItem : LongPressDragCell, IPointerClickHandler
{
    private const string WarehouseTarget = "Warehouse";
    private const string NumFormat = "<color=#fffffe>{0}</color>";

    public BackpackWindow? BackpackWindow;
    public SceneObject? EquipIcon;
    public SceneObject? Choose;
    public Text? Num;
    public SceneObject? Guide;

    [NonSerialized] public Item? Item;
    [NonSerialized] public ItemTableGenerate? ItemTable;

    /// <summary>
    /// Loaded on first use and then kept by the cell across later Init calls.
    /// </summary>
    private SpriteAtlas? m_goodsAtlas;

    protected override float PressFactor => 1.1f;

    protected override string IconName => "GoodsInfo";

    protected override string MoveTarget => WarehouseTarget;

    private SpriteAtlas? GoodsAtlas => m_goodsAtlas ??= ResourceManager.Load<SpriteAtlas>(BackpackWindow.ItemAtlasName);

    public void Init(Item item, ScrollRect? scrollView, bool isChoose)
    {
        Item = item;
        ItemTable = ItemRows.Item(item.goodsId);
        // A good without a table row clears the sprite, so a reused cell does not keep the icon of
        // its previous stack.
        if (Icon) Icon!.sprite = ItemTable is null ? null : GoodsAtlas?.GetSprite(ItemTable.m_Icon ?? "");
        if (Choose) Choose!.SetActive(isChoose);
        if (Num) Num!.text = string.Format(CultureInfo.InvariantCulture, NumFormat, item.goodsCount);
        if (EquipIcon) EquipIcon!.SetActive(item.useType);
        SetScrollView(scrollView);
    }

    public override void OnPointerUp(PointerEventData eventData) => EndGesture();

    public override void OnEndDrag(PointerEventData eventData)
    {
        GameManager.Instance.ClickButtonSFX();
        var under = Under(eventData);
        if (under is null) return;
        if (ReachedDrag && (under.name == WarehouseTarget || under.name == DeleteTarget) && BackpackWindow && Item is not null)
        {
            // A worn unit gets its tips instead of the picker, so a drop neither moves nor
            // destroys it.
            if (Item.useType)
            {
                ShowTips();
            }
            else
            {
                // OnClickConfirm reads this flag later: a drop on the warehouse target sets it
                // true and confirming moves the goods, while a drop on the delete target sets it
                // false and confirming destroys them.
                BackpackWindow!.IsMoveToWareHouse = under.name == WarehouseTarget;
                BackpackWindow.ShowTips();
                DestroyIcon();
                OptState = OptState.None;
            }
        }
        WhitenTargets();
        ScrollView?.OnEndDrag(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        Debug.Log(ItemTable?.m_key ?? Item?.goodsId ?? "");
        if (Icon)
        {
            Utils.DownAnim(Icon!.sceneObject);
            Utils.UpAnim(Icon.sceneObject);
        }
        Select();
        // The tips open before the tutorial is told of the tap, because its next step can mark the
        // use button on that panel.
        ShowTips();
        if (BackpackWindow) BackpackWindow!.OnCellTapped();
    }

    /// <summary>Shows the window's item tips, filled with this stack.</summary>
    public void ShowTips()
    {
        GameManager.Instance.ClickButtonSFX();
        if (!BackpackWindow || Item is null) return;
        var tips = BackpackWindow!.ItemTipsPanel;
        if (tips is null) return;
        tips.sceneObject.SetActive(true);
        tips.InitGoods(Item, BackpackWindow);
    }

    protected override void Select()
    {
        if (!BackpackWindow) return;
        var previous = BackpackWindow!.CurGoodsItem;
        // Only the previously selected cell is switched off, which keeps one highlight at a time
        // without a pass over the grid; tapping the same cell again leaves it lit.
        if (previous && previous != this && previous!.Choose) previous.Choose!.SetActive(false);
        BackpackWindow.CurGoodsItem = this;
        if (Choose) Choose!.SetActive(true);
    }

    /// <summary>
    /// Selecting at the press means CurGoodsItem already names this stack when the icon is dropped.
    /// </summary>
    protected override void OnLongPress() => Select();

    protected override void OnIconMade()
    {
        if (BackpackWindow) BackpackWindow!.OnIconLifted();
    }
}
