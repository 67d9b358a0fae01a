using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A long list of equally sized rows of one cell template, in one direction, that keeps cells alive only for the
/// rows that meet the visible area. Cells that scroll out are parked and reused, first in first out, for rows
/// that scroll in; the list never destroys a cell, <see cref="Dispose"/> hands them back to the pool.
/// </summary>
public partial class ReusingScrollRect : ScrollRectInput
{
    private const string c_noContent = "SetItemDisplay Exception: content is null !";

    public enum ReusingStatus
    {
        Show = 0,
        Hide = 1,
    }

    public struct ReusingData
    {
        public int index;
        public ReusingStatus status;
    }

    public string m_ItemName = "";
    /// <summary>Rows run from the bottom (vertical) or the right (horizontal) instead.</summary>
    public bool m_isInversion;
    /// <summary>False while the list's own enter or exit animation runs.</summary>
    public bool m_isReceiveControl = true;

    public List<Dictionary<string, object>> m_datas = new();
    public List<ReusingScrollItemBase> m_items = new();
    public List<ReusingScrollItemBase> m_itemCaches = new();
    public Bounds m_viewBounds;
    public Template? m_itemPrefab;
    public Vector3 m_itemSize;
    public List<ReusingData> m_indexList = new();
    private bool m_rebuild;
    private Vector2 m_viewSize;

    public void Init(string UIEventKey, string itemName)
    {
        if (content is null) throw new InvalidOperationException(c_noContent);
        base.Init(UIEventKey);
        m_ItemName = itemName;
        Rebuild();
        UpdateBound();
        SetLayout();
        m_itemPrefab = ResourceManager.Load<Template>(itemName)
            ?? throw new KeyNotFoundException("ReusingScrollRect dont find item template ->" + itemName + "<-");
        m_itemSize = TemplateSize(m_itemPrefab);
    }

    public void SetData(List<Dictionary<string, object>> data)
    {
        m_datas = data;
        m_indexList.Clear();
        for (var i = 0; i < data.Count; i++) m_indexList.Add(new ReusingData { index = i, status = ReusingStatus.Hide });
        content!.sizeDelta = ContentSize(data.Count);
        SetItemDisplay(false);
    }

    public void Refresh()
    {
        foreach (var cell in m_items) cell.SetContent(cell.m_index, m_datas[cell.m_index]);
        SetItemDisplay(false);
    }

    /// <summary>Places the content directly, without an input event.</summary>
    public void SetPos(Vector3 pos)
    {
        if (content is null) throw new InvalidOperationException(c_noContent);
        content.anchoredPosition3D = pos;
        SetItemDisplay(false);
    }

    public ReusingScrollItemBase? GetItem(int index) => m_items.Find(c => c.m_index == index);

    /// <summary>The row's centre in the viewport's space.</summary>
    public Vector3 GetItemAnchorPos(int index)
    {
        if (content is null) throw new InvalidOperationException(c_noContent);
        return RowCentre(index);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var cell in m_items) GameObjectManager.DestroyGameObjectByPool(cell.sceneObject, true);
        foreach (var cell in m_itemCaches) GameObjectManager.DestroyGameObjectByPool(cell.sceneObject, true);
        m_items.Clear();
        m_itemCaches.Clear();
    }

    public void StartEnterAnim()
    {
        m_isReceiveControl = false;
        StartRoutine(EnterAnim());
    }

    public void EndEnterAnim() => m_isReceiveControl = true;

    public void StartExitAnim()
    {
        m_isReceiveControl = false;
        StartRoutine(ExitAnim());
    }

    public void EndExitAnim() => m_isReceiveControl = true;

    public virtual IEnumerator EnterAnim()
    {
        yield break;
    }

    public virtual IEnumerator ExitAnim()
    {
        yield break;
    }

    /// <summary>The view changed its size or layout: the visible area is measured again and the next frame shows what it holds.</summary>
    public void Rebuild()
    {
        UpdateBound();
        m_rebuild = true;
    }

    public override void OnSetContentAnchoredPosition(InputUIOnScrollEvent e)
    {
        base.OnSetContentAnchoredPosition(e);
        SetItemDisplay(false);
    }

    protected override void Start() => SetItemDisplay(false);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (viewRect.rect.size != m_viewSize) Rebuild();
        if (!m_rebuild) return;
        m_rebuild = false;
        SetItemDisplay(false);
    }

    /// <summary>Parks the cells whose rows left the view, then shows the rows that came into it.</summary>
    public void SetItemDisplay(bool isRebuild)
    {
        if (content is null) throw new InvalidOperationException(c_noContent);
        for (var i = 0; i < m_items.Count; i++)
        {
            var cell = m_items[i];
            cell.OnDrag();
            if (RowBounds(cell.m_index).Intersects(m_viewBounds)) continue;
            m_items.RemoveAt(i--);
            cell.OnHide();
            if (!isRebuild) cell.sceneObject.SetActive(false);
            m_itemCaches.Add(cell);
            SetStatus(cell.m_index, ReusingStatus.Hide);
        }

        var passedShown = false;
        for (var i = 0; i < m_indexList.Count; i++)
        {
            if (m_indexList[i].status == ReusingStatus.Show)
            {
                passedShown = true;
                continue;
            }
            if (RowBounds(i).Intersects(m_viewBounds))
            {
                ShowItem(i, isRebuild);
                SetStatus(i, ReusingStatus.Show);
                passedShown = true;
            }
            else if (passedShown)
            {
                // Rows are laid out in order, so past the visible run every row is out of view.
                break;
            }
        }
    }

    private void ShowItem(int index, bool isRebuild)
    {
        ReusingScrollItemBase cell;
        if (m_itemCaches.Count > 0)
        {
            cell = m_itemCaches[0];
            m_itemCaches.RemoveAt(0);
            cell.sceneObject.SetActive(true);
            cell.OnShow();
        }
        else
        {
            var obj = GameObjectManager.CreateGameObjectByPool(m_itemPrefab!, null, true);
            cell = obj.GetComponent<ReusingScrollItemBase>()
                ?? throw new InvalidOperationException("ReusingScrollRect item ->" + m_ItemName + "<- don't have ReusingScrollItemBase Component!");
            cell.Init(m_items.Count);
        }
        m_items.Add(cell);

        var rt = cell.RectTransform;
        rt.SetParent(content, false);
        rt.localScale = Vector3.one;
        if (!isRebuild) cell.SetContent(index, m_datas[index]);
        PlaceCell(rt, index);
        cell.m_index = index;
    }

    private void SetStatus(int index, ReusingStatus status)
    {
        if (index < 0 || index >= m_indexList.Count) return;
        m_indexList[index] = m_indexList[index] with { status = status };
    }

    private void UpdateBound()
    {
        var r = viewRect.rect;
        m_viewSize = r.size;
        m_viewBounds = new Bounds(new Vector3(r.center.x, r.center.y, 0f), new Vector3(r.width, r.height, 0f));
    }
}
