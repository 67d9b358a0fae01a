using Engine;

namespace Game;

/// <summary>
/// The base of every window and list cell: an id and a name that make its event key, and the widgets of its template
/// addressed by object name.
/// </summary>
public partial class UIBase : Behaviour
{
    /// <summary>The widgets the code may address by name, authored in the template.</summary>
    public List<SceneObject?> m_objectList = new();

    internal Canvas? m_canvas;
    internal int m_UIID = -1;
    private string? m_UIName;
    private Dictionary<string, SceneObject>? m_objects;

    // One cache for every widget type: a lookup after the first is one dictionary read.
    private readonly Dictionary<(Type type, string name), Component> m_components = new();
    private RectTransform? m_rectTransform;

    public int UIID => m_UIID;

    /// <summary>The object's name unless set otherwise (list cells carry their window's key in theirs).</summary>
    public string UIName
    {
        get => m_UIName ??= sceneObject.name;
        set => m_UIName = value;
    }

    /// <summary>The key the input system files this object's widget listeners under: its name followed by its id.</summary>
    public string UIEventKey => UIName + m_UIID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public RectTransform RectTransform
    {
        get => m_rectTransform ??= transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();
        set => m_rectTransform = value;
    }

    public void Init(int id)
    {
        m_UIID = id;
        m_canvas = GetComponent<Canvas>();
        m_UIName = null;
        CreateObjectTable();
        OnInit();
    }

    public virtual void OnInit()
    {
    }

    public virtual void OnUIDestroy()
    {
    }

    public void SetSizeDelta(float w, float h) => RectTransform.sizeDelta = new Vector2(w, h);

    /// <summary>Rebuilds the name table; empty entries and repeated names are logged and skipped.</summary>
    public void CreateObjectTable()
    {
        m_objects = new Dictionary<string, SceneObject>();
        m_components.Clear();
        for (var i = 0; i < m_objectList.Count; i++)
        {
            var widget = m_objectList[i];
            if (!widget)
            {
                Debug.LogWarning(sceneObject.name + " m_objectList[" + i + "] is Null !");
                continue;
            }
            if (!m_objects.TryAdd(widget!.name, widget)) Debug.LogError("CreateObjectTable ContainsKey ->" + widget.name + "<-");
        }
    }

    public bool HaveObject(string name)
    {
        if (m_objects is null) CreateObjectTable();
        return m_objects!.ContainsKey(name);
    }

    public SceneObject GetGameObject(string name)
    {
        if (m_objects is null) CreateObjectTable();
        if (!m_objects!.TryGetValue(name, out var widget))
            throw new KeyNotFoundException("UIWindowBase GetGameObject error: " + UIName + " dont find ->" + name + "<-");
        if (!widget) throw new InvalidOperationException("UIWindowBase GetGameObject error: " + UIName + " m_objects[" + name + "] is null !!");
        return widget;
    }

    public Vector3 GetPosition(string name, bool islocal)
    {
        var t = GetGameObject(name).transform;
        return islocal ? t.localPosition : t.position;
    }

    /// <summary>Leaves guide mode, removes every listener and cell, then lets the subclass clean up; the window manager calls it before destroying the object.</summary>
    public void DestroyUI()
    {
        ClearGuideModel();
        RemoveAllListener();
        CleanItem(true);
        OnUIDestroy();
    }

    /// <summary>Keeps the distinct, present widgets, sorted by name.</summary>
    public void ClearObject()
    {
        m_objectList = m_objectList.Where(o => o).Distinct().OrderBy(o => o!.name, StringComparer.Ordinal).ToList();
    }

    private T GetWidget<T>(string name, string word) where T : Component
    {
        if (m_components.TryGetValue((typeof(T), name), out var cached)) return (T)cached;
        var component = GetGameObject(name).GetComponent<T>()
            ?? throw new InvalidOperationException(UIName + word + name + "<- is Null !");
        m_components[(typeof(T), name)] = component;
        return component;
    }
}
