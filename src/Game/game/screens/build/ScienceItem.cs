using System.Globalization;
using Engine;

namespace Game;

/// <summary>A cost cell of the science detail: the item and the stored amount against the cost; drags scroll the list.</summary>
public class ScienceItem : PressTipCell, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const string DiscountBuff = "Buff20001";
    private const float ParamUnit = 10000f;

    public Image? Icon;

    /// <summary>The stored amount against the cost.</summary>
    public Text? Num;

    [NonSerialized] public ScienceWindow? ScienceWindow;
    [NonSerialized] public ScrollRect? ParentScroll;

    /// <summary>Fills the cell; the visiting native's discount lowers the cost shown.</summary>
    public void Info(ScrollRect? parentScroll, ItemTableGenerate itemTable, ScienceWindow? scienceWindow, Sprite? sprite, string key, int num)
    {
        ScienceWindow = scienceWindow;
        ParentScroll = parentScroll;
        ItemTable = itemTable;
        if (Icon) Icon!.sprite = sprite;
        num = ShownCost(num);
        var stored = GameManager.Instance.WarehouseData.BaseItems.TryGetValue(key, out var held);
        if (Num)
            Num!.text = !stored || held < num
                ? "<color=#711A1F>" + Number(held) + "</color>/" + Number(num)
                : Number(held) + "/" + Number(num);
    }

    /// <summary>The cost after the visiting native's discount, cut to whole units.</summary>
    public static int ShownCost(int num)
    {
        if (GameManager.Instance.PlayerData.NPCBuffID != DiscountBuff) return num;
        var param = DataGenerateManager<BuffTableGenerate>.GetData(DiscountBuff).m_effectParam1;
        return param.Length == 0 ? num : num - (int)(num * param[0] / ParamUnit);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    protected override void ShowTip(Vector3 worldPoint, ItemTableGenerate item)
    {
        if (ScienceWindow) ScienceWindow!.ShowTips(worldPoint.x, worldPoint.y, worldPoint.z, item);
    }

    protected override void HideTip()
    {
        if (ScienceWindow) ScienceWindow!.HideTips();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        HideTip();
        ParentScroll?.OnBeginDrag(eventData);
        OptState = OptState.Drag;
    }

    public void OnDrag(PointerEventData eventData) => ParentScroll?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => ParentScroll?.OnEndDrag(eventData);
}
