/*
 * Creates, finds and releases the cells owned by this object. Both CreateItem overloads take a
 * copy from the pool and pass it to SetUpItem, which gives it an id and a prefixed name and adds
 * it to m_ChildList. Lookups by cell name, position or key search that list, while dotted paths
 * walk the active transforms below a widget. Release goes the other way: listeners are removed,
 * OnUIDestroy runs, and the object returns to the pool.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Game;

/// <summary>List cells made from templates under a widget; each cell's name carries this object's event key.</summary>
public partial class UIBase
{
    /// <summary>
    /// Splits "GoodsItem[1]" into "GoodsItem" and 1. The index is a single digit; text such as
    /// "GoodsItem[12]" does not match and is taken whole as a name.
    /// </summary>
    private static readonly Regex s_itemSegment = new(@"^(.*)\[(\d)\]$", RegexOptions.CultureInvariant);

    private readonly List<UIBase> m_ChildList = new();
    /// <summary>
    /// The id for the next cell. It keeps rising when single cells are destroyed, so the remaining
    /// cells' ids are not handed out again; CleanItem restarts it at 0 once the list is empty.
    /// </summary>
    private int m_childUIIndex;

    public UIBase CreateItem(string itemName, string prantName, bool isActive = true)
        => SetUpItem(GameObjectManager.CreateGameObjectByPool(itemName, GetGameObject(prantName).transform, isActive), itemName);

    public UIBase CreateItem(SceneObject itemObj, SceneObject parent, bool isActive)
        => SetUpItem(GameObjectManager.CreateGameObjectByPool(itemObj, parent.transform, isActive), itemObj.name);

    public void DestroyItem(UIBase item, bool isActive = true)
    {
        // A cell not in this object's list, such as one already destroyed, is ignored here, so it
        // is not returned to the pool twice.
        if (!ReleaseItem(item)) return;
        GameObjectManager.DestroyGameObjectByPool(item.sceneObject, isActive);
    }

    public void DestroyItem(UIBase item, float t)
    {
        if (!ReleaseItem(item)) return;
        GameObjectManager.DestroyGameObjectByPool(item.sceneObject, t);
    }

    /// <summary>
    /// Repeats the steps of ReleaseItem instead of calling it, because that removes from
    /// m_ChildList, which must not change during the loop.
    /// </summary>
    public void CleanItem(bool isActive = true)
    {
        foreach (var item in m_ChildList)
        {
            item.RemoveAllListener();
            item.OnUIDestroy();
            GameObjectManager.DestroyGameObjectByPool(item.sceneObject, isActive);
        }
        m_ChildList.Clear();
        m_childUIIndex = 0;
    }

    /// <summary>
    /// A cell by name and bracketed index ("GoodsItem[1]", index 0 when none), or a widget by a dotted path of
    /// name[index] segments below a named widget.
    /// </summary>
    public SceneObject GetItem(string itemName)
    {
        var found = itemName.Contains('.') ? FindByPath(itemName) : FindCell(itemName);
        return found ?? throw new KeyNotFoundException(UIName + " GetItem Exception Dont find Item: " + itemName);
    }

    /// <summary>The index-th cell named <paramref name="itemName"/>, counting from 1.</summary>
    public UIBase GetItemByIndex(string itemName, int index)
    {
        var count = 0;
        foreach (var item in m_ChildList)
            if (item.name == itemName && ++count == index) return item;
        throw new KeyNotFoundException(UIName + " GetItem Exception Dont find Item: " + itemName);
    }

    /// <summary>
    /// The key is the full one, prefix and id included, such as "Shop0_GoodsItem2", not the object
    /// name that GetItem takes.
    /// </summary>
    public UIBase GetItemByKey(string uiEvenyKey)
        => m_ChildList.FirstOrDefault(item => item.UIEventKey == uiEvenyKey)
           ?? throw new KeyNotFoundException(UIName + " GetItemByKey Exception Dont find Item: " + uiEvenyKey);

    public bool GetItemIsExist(string itemName) => m_ChildList.Any(item => item.name == itemName);

    private bool ReleaseItem(UIBase item)
    {
        if (!m_ChildList.Remove(item)) return false;
        item.RemoveAllListener();
        item.OnUIDestroy();
        return true;
    }

    private UIBase SetUpItem(SceneObject copy, string templateName)
    {
        copy.transform.localScale = Vector3.one;
        copy.transform.localPosition = Vector3.zero;
        var item = copy.GetComponent<UIBase>();
        if (item is null)
        {
            // The copy goes back to the pool before the throw; otherwise it would stay under the
            // parent with no entry in m_ChildList to clean it up.
            GameObjectManager.DestroyGameObjectByPool(copy);
            throw new InvalidOperationException("CreateItem Error : ->" + templateName + "<- don't have UIBase Component!");
        }
        // Init comes first because it clears the stored name, which would wipe the prefix set
        // next. In a window with key "Shop0", a "GoodsItem" given id 2 becomes "Shop0_GoodsItem",
        // with event key "Shop0_GoodsItem2".
        item.Init(m_childUIIndex++);
        item.UIName = UIEventKey + "_" + item.UIName;
        m_ChildList.Add(item);
        return item;
    }

    // The name is compared without its bracketed index, which counts among the cells of that name.
    private SceneObject? FindCell(string itemName)
    {
        var index = 0;
        var match = s_itemSegment.Match(itemName);
        if (match.Success)
        {
            itemName = match.Groups[1].Value;
            index = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        }
        // Rises only on cells whose name matches: for "GoodsItem[1]" the first GoodsItem is passed
        // over and the second returned, whatever other cells lie between.
        var seen = 0;
        foreach (var item in m_ChildList)
            if (item.name == itemName && seen++ == index) return item.sceneObject;
        return null;
    }

    // A segment that matches nothing ends the search, rather than quietly answering with a widget of an earlier level.
    private SceneObject? FindByPath(string path)
    {
        var segments = path.Split('.');
        var first = s_itemSegment.Match(segments[0]);
        // The first segment is looked up in the widget table, where names are unique, so its
        // bracketed index plays no part.
        var candidates = ActiveBelow(GetGameObject(first.Success ? first.Groups[1].Value : segments[0]).transform);
        for (var s = 1; s < segments.Length; s++)
        {
            var match = s_itemSegment.Match(segments[s]);
            var name = match.Success ? match.Groups[1].Value : segments[s];
            var index = match.Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 0;
            // Candidates run parent before children, so the index follows hierarchy order across
            // all depths. In "List.Cell[1].Icon", the second active Cell at or below List is
            // picked, then the first active Icon at or below that.
            var picked = candidates.Where(t => t.name == name).Skip(index).FirstOrDefault();
            if (picked is null) return null;
            if (s == segments.Length - 1) return picked.sceneObject;
            candidates = ActiveBelow(picked);
        }
        return null;
    }

    private static List<Transform> ActiveBelow(Transform root)
    {
        var result = new List<Transform>();
        Collect(root, result);
        return result;

        static void Collect(Transform t, List<Transform> into)
        {
            // An inactive object ends the descent, since nothing below it can be active in the
            // hierarchy.
            if (!t.sceneObject.activeInHierarchy) return;
            into.Add(t);
            foreach (Transform child in t) Collect(child, into);
        }
    }
}
