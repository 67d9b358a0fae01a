using Engine;

namespace Game;

/// <summary>
/// A warehouse cell: one stack of stored goods. Released while still pressed it is the tap that selects it and
/// shows its goods; lifted by a long press, released over "Backpack" or "Delete" it opens the window's count picker.
/// </summary>
public class WarehouseIconDrag : LongPressDragCell
{
    private const string BackpackTarget = "Backpack";

    public SceneObject? BG;
    public Text? Num;

    [NonSerialized] public ItemTableGenerate? ItemInfo;
    [NonSerialized] public string id = "";
    [NonSerialized] public int Index;
    [NonSerialized] public WarehouseWindow? WarehouseWindow;

    /// <summary>The widget last seen under the pointer during this cell's drag.</summary>
    [NonSerialized] public SceneObject? obj;

    protected override float PressFactor => 0.9f;

    protected override string IconName => "icon";

    protected override string MoveTarget => BackpackTarget;

    public void Init(WarehouseWindow window, Sprite? sprite, string num, ItemTableGenerate row, ScrollRect? scrollView)
    {
        ItemInfo = row;
        WarehouseWindow = window;
        if (Icon) Icon!.sprite = sprite;
        SetScrollView(scrollView);
        if (Num) Num!.text = ItemKey.IsUnit(row.m_Type) ? "1" : num;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (OptState == OptState.Drag && WarehouseWindow)
        {
            if (obj?.name == BackpackTarget)
            {
                WarehouseWindow!.ShowTips();
                WarehouseWindow.IsToBackpack = true;
            }
            else if (obj?.name == DeleteTarget)
            {
                WarehouseWindow!.ShowTips();
                WarehouseWindow.IsToBackpack = false;
            }
        }
        else if (OptState == OptState.Down)
        {
            Select();
            if (WarehouseWindow) WarehouseWindow!.OnClickItem();
        }
        EndGesture();
        WhitenTargets();
        obj = null;
    }

    public override void OnEndDrag(PointerEventData eventData) => ScrollView?.OnEndDrag(eventData);

    /// <summary>Shows or hides the selection highlight.</summary>
    public void SetSelected(bool selected)
    {
        if (BG) BG!.SetActive(selected);
    }

    protected override SceneObject? Hover(PointerEventData eventData) => obj = base.Hover(eventData);

    protected override void Select()
    {
        if (!WarehouseWindow) return;
        var previous = WarehouseWindow!.CurrIconDrag;
        if (previous && previous != this) previous!.SetSelected(false);
        SetSelected(true);
        WarehouseWindow.CurrIconDrag = this;
        WarehouseWindow.Index = Index;
        WarehouseWindow.itemID = id;
    }

    protected override void OnIconMade()
    {
        Select();
        if (WarehouseWindow) WarehouseWindow!.UpdateInfo();
    }
}
