/*
 * Turns press, hold and drag on a cost cell into either a name tip or a scroll. The window calls
 * Info once it has created the cell, handing over the references the pointer handlers use later.
 * Those handlers record the gesture in OptState, which the delayed routine reads after its wait to
 * decide whether the tip is still wanted.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One cost cell of the upgrade window: the item's icon and held over needed, the held amount in red while short.
/// Held down a moment it names the item; dragged, it scrolls the row.
/// </summary>
public class BuildUpgradeItem : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float HoldTime = 0.25f;

    public Image? Icon;
    public Text? Text;

    [NonSerialized] public ItemTableGenerate? ItemTable;
    [NonSerialized] public BuildUpgradeWindow? BuildUpgradeWindow;
    [NonSerialized] public ScrollRect? ParentScroll;
    [NonSerialized] public OptState OptState = OptState.None;

    /// <summary>Shows the cost and answers whether the camp holds enough.</summary>
    public bool Info(ScrollRect? parentScroll, ItemTableGenerate itemTable, BuildUpgradeWindow window, Sprite? icon, int haveNum, int needNum)
    {
        ParentScroll = parentScroll;
        ItemTable = itemTable;
        BuildUpgradeWindow = window;
        if (Icon) Icon!.sprite = icon;
        // Only a real shortage is red: 3 of 5 is coloured and returns false, 5 of 5 is plain and
        // returns true.
        var format = haveNum < needNum ? "<color=#711A1F>{0}</color>/{1}" : "{0}/{1}";
        if (Text) Text!.text = string.Format(CultureInfo.InvariantCulture, format, haveNum, needNum);
        return haveNum >= needNum;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        OptState = OptState.Down;
        // Without this stop, a tap followed by a new press 0.2 s later would show the name after
        // only 0.05 s, because the first wait would find Down again.
        StopRoutine(nameof(ShowNameLater));
        StartRoutine(nameof(ShowNameLater), eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A wait still running is not stopped here; it finds None when it ends and shows nothing.
        OptState = OptState.None;
        if (BuildUpgradeWindow) BuildUpgradeWindow!.HideTips();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (BuildUpgradeWindow) BuildUpgradeWindow!.HideTips();
        // The cell receives the drag itself, so the row scrolls only if begin, drag and end are
        // all passed on.
        if (ParentScroll) ParentScroll!.OnBeginDrag(eventData);
        OptState = OptState.Drag;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (ParentScroll) ParentScroll!.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (ParentScroll) ParentScroll!.OnEndDrag(eventData);
    }

    private IEnumerator ShowNameLater(Vector2 pointer)
    {
        yield return new WaitSeconds(HoldTime);
        if (OptState != OptState.Down || !BuildUpgradeWindow || ItemTable is null) yield break;
        // Uses the position of the initial press, projected onto the cell's plane, since the
        // window places its tip in world space.
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle((RectTransform)transform, pointer, GameManager.Instance.UICamera, out var point))
            BuildUpgradeWindow!.ShowTips(point, ItemTable);
    }
}
