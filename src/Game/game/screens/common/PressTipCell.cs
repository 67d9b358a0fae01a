using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// An item cell whose press, held for a quarter of a second, shows the item's tip at the pointer; the release
/// hides it. A press released or turned into a drag before then shows nothing.
/// </summary>
public abstract class PressTipCell : UIBase, IPointerDownHandler, IPointerUpHandler
{
    private const float TipDelay = 0.25f;
    private static readonly WaitSeconds s_tipDelay = new(TipDelay);

    /// <summary>The item the cell shows.</summary>
    [NonSerialized] public ItemTableGenerate? ItemTable;

    /// <summary>Down while the pointer is on the cell and has neither let go nor dragged.</summary>
    [NonSerialized] public OptState OptState = OptState.None;

    private Routine? m_tipTask;

    protected abstract void ShowTip(Vector3 worldPoint, ItemTableGenerate item);

    protected abstract void HideTip();

    public virtual void OnPointerDown(PointerEventData? eventData)
    {
        OptState = OptState.Down;
        StopRoutine(m_tipTask);
        m_tipTask = StartRoutine(TipLater());
    }

    public virtual void OnPointerUp(PointerEventData? eventData)
    {
        OptState = OptState.None;
        HideTip();
    }

    private IEnumerator TipLater()
    {
        yield return s_tipDelay;
        if (OptState != OptState.Down || ItemTable is null) yield break;
        var camera = SceneObject.Find("UICamera")?.GetComponent<Camera>();
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(RectTransform, Input.mousePosition, camera, out var world))
            ShowTip(world, ItemTable);
    }
}
