using Engine;

namespace Game;

/// <summary>
/// The UI of each camera: a root, placed 2000 units deeper per camera, and the five layer parents, back to front,
/// under which windows are put by their <see cref="UIType"/>.
/// </summary>
public class UILayerManager : Behaviour
{
    private const float CameraDepthStep = -2000f;

    [Serializable]
    public struct UICameraData
    {
        public string m_key;
        public SceneObject? m_root;
        public Camera? m_camera;
        public Transform? m_GameUILayerParent;
        public Transform? m_FixedLayerParent;
        public Transform? m_NormalLayerParent;
        public Transform? m_TopbarLayerParent;
        public Transform? m_PopUpLayerParent;
    }

    public List<UICameraData> UICameraList = new();

    protected override void Awake()
    {
        for (var i = 0; i < UICameraList.Count; i++)
        {
            var data = UICameraList[i];
            var where = data.m_key + " index : " + i;
            if (!data.m_root) Debug.LogError("UILayerManager :Root is null!  key : " + where);
            if (!data.m_camera) Debug.LogError("UILayerManager :Camera is null!  key : " + where);
            if (!data.m_GameUILayerParent) Debug.LogError("UILayerManager :GameUILayerParent is null! key : " + where);
            if (!data.m_FixedLayerParent) Debug.LogError("UILayerManager :FixedLayerParent is null! key : " + where);
            if (!data.m_NormalLayerParent) Debug.LogError("UILayerManager :NormalLayerParent is null! key : " + where);
            if (!data.m_TopbarLayerParent) Debug.LogError("UILayerManager :TopbarLayerParent is null! key : " + where);
            if (!data.m_PopUpLayerParent) Debug.LogError("UILayerManager :popUpLayerParent is null! key : " + where);
            if (data.m_root) data.m_root!.transform.localPosition = new Vector3(0f, 0f, CameraDepthStep * i);
        }
    }

    /// <summary>
    /// Puts the window under its layer of the camera <paramref name="cameraKey"/> (else its own camera key). Every
    /// window but a <see cref="UIType.GameUI"/> one is stretched over the layer and drawn in front of its siblings.
    /// </summary>
    public void SetLayer(UIWindowBase ui, string? cameraKey = null)
    {
        var data = GetUICameraDataByKey(string.IsNullOrEmpty(cameraKey) ? ui.cameraKey : cameraKey);
        var rect = ui.RectTransform;
        rect.SetParent(ParentOf(data, ui.m_UIType), true);
        rect.localScale = Vector3.one;
        rect.sizeDelta = Vector2.zero;
        if (ui.m_UIType == UIType.GameUI) return;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.localPosition = Vector3.zero;
        rect.anchoredPosition = Vector2.zero;
        rect.SetAsLastSibling();
    }

    /// <summary>The entry of <paramref name="key"/>; no key or an empty one is the first entry.</summary>
    public UICameraData GetUICameraDataByKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            if (UICameraList.Count == 0) throw new InvalidOperationException("UICameraList is null ! " + key);
            return UICameraList[0];
        }
        foreach (var data in UICameraList)
            if (data.m_key == key) return data;
        throw new KeyNotFoundException("Dont Find UILayerData by " + key);
    }

    private static Transform? ParentOf(UICameraData data, UIType type) => type switch
    {
        UIType.GameUI => data.m_GameUILayerParent,
        UIType.Fixed => data.m_FixedLayerParent,
        UIType.Normal => data.m_NormalLayerParent,
        UIType.TopBar => data.m_TopbarLayerParent,
        _ => data.m_PopUpLayerParent,
    };
}
