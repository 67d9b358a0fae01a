/*
 * Raises chosen widgets above the tutorial mask and can put them back. The SetGuideMode overloads
 * resolve a widget, cell or this object and end in the one taking a SceneObject, which saves the
 * canvas settings before overwriting them. CancelGuideModel restores one object from that record;
 * ClearGuideModel does so for the whole list and for the cells, then forgets the records.
 * DestroyUI calls it before the cells are released, while m_ChildList still holds them.
 */
using Engine;

namespace Game;

/// <summary>
/// Guide mode: a highlighted widget gets its own canvas on the "Guide" sorting layer, drawn above the tutorial's
/// dimming mask, and gets its old settings back afterwards.
/// </summary>
public partial class UIBase
{
    public const string GuideSortingLayer = "Guide";

    /// <summary>What guide mode changed on an object.</summary>
    public struct GuideChangeData
    {
        /// <summary>
        /// Decides the way back: true removes the added canvas, false writes the three old values
        /// below into the existing one.
        /// </summary>
        public bool isCreateCanvas;
        public bool isCreateGraphic;
        public string oldSortingLayerName;
        public int OldSortingOrder;
        public bool OldOverrideSorting;
    }

    private readonly List<SceneObject> m_GuideList = new();
    private readonly Dictionary<SceneObject, GuideChangeData> m_CreateCanvasDict = new();

    public void SetGuideMode(string objName, int order) => SetGuideMode(GetGameObject(objName), order);

    public void SetItemGuideMode(string itemName, int order) => SetGuideMode(GetItem(itemName), order);

    /// <summary>
    /// The index counts from 1 here, whereas a bracketed index given to SetItemGuideMode counts
    /// from 0.
    /// </summary>
    public void SetItemGuideModeByIndex(string itemName, int index, int order) => SetGuideMode(GetItemByIndex(itemName, index).sceneObject, order);

    public void SetSelfGuideMode(int order) => SetGuideMode(sceneObject, order);

    public void SetGuideMode(SceneObject go, int order)
    {
        // The toolkit hit-tests every graphic without a per-canvas ray-caster, so guide mode only adds the canvas.
        var canvas = go.GetComponent<Canvas>();
        var isCreateCanvas = canvas is null;
        canvas ??= go.AddComponent<Canvas>();
        // Has to be filled before the assignments below, or it would record the guide values as
        // the old ones.
        var change = new GuideChangeData
        {
            isCreateCanvas = isCreateCanvas,
            oldSortingLayerName = canvas.sortingLayerName,
            OldSortingOrder = canvas.sortingOrder,
            OldOverrideSorting = canvas.overrideSorting,
        };
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
        canvas.sortingLayerName = GuideSortingLayer;

        // A repeated call still applies its new order, but the first record is kept: the second
        // would hold guide settings, and restoring those would leave the widget raised.
        if (m_CreateCanvasDict.TryAdd(go, change)) m_GuideList.Add(go);
        else Debug.LogError("m_CreateCanvasDict " + go);
    }

    /// <summary>
    /// Leaves the record and list entry in place, because ClearGuideModel calls this while looping
    /// over m_GuideList, and removing an entry there would break the loop.
    /// </summary>
    public void CancelGuideModel(SceneObject? go)
    {
        if (!go)
        {
            Debug.LogError("go is null");
            return;
        }
        if (!m_CreateCanvasDict.TryGetValue(go!, out var change))
        {
            Debug.LogError("m_CreateCanvasDict.ContainsKey(go) is error");
            return;
        }
        var canvas = go!.GetComponent<Canvas>();
        if (canvas is null) return;
        if (change.isCreateCanvas)
        {
            EngineObject.DestroyImmediate(canvas);
            return;
        }
        canvas.overrideSorting = change.OldOverrideSorting;
        canvas.sortingOrder = change.OldSortingOrder;
        canvas.sortingLayerName = change.oldSortingLayerName;
    }

    public void ClearGuideModel()
    {
        foreach (var go in m_GuideList) CancelGuideModel(go);
        foreach (var item in m_ChildList) item.ClearGuideModel();
        m_GuideList.Clear();
        m_CreateCanvasDict.Clear();
    }
}
