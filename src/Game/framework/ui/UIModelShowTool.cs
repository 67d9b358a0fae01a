using Engine;

namespace Game;

/// <summary>
/// Shows a model in a window: the model stands far above the world in front of its own camera, which draws only
/// the "UI" layer into a texture that a raw image of the window shows.
/// </summary>
public static class UIModelShowTool
{
    private const int c_textureSize = 512;
    private const int c_textureDepth = 100;

    /// <summary>Makes the show for the named template and hands back its model; <paramref name="tex"/> receives the texture to show.</summary>
    public static SceneObject Create(string prefabName, ref RenderTexture? tex)
    {
        var show = new SceneObject("UIModelShow");
        var cameraObj = new SceneObject("Camera");
        cameraObj.transform.SetParent(show.transform, false);
        cameraObj.transform.localPosition = new Vector3(0f, 5000f, 0f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.backgroundColor = new Color(0f, 0f, 0f, 5f / 255f);
        camera.orthographic = true;
        camera.orthographicSize = 0.72f;
        camera.depth = 100f;
        camera.cullingMask = Layers.GetMask("UI");

        var root = new SceneObject("Root");
        root.transform.SetParent(cameraObj.transform, false);
        root.transform.localPosition = new Vector3(0f, 0f, 100f);
        root.transform.localEulerAngles = new Vector3(0f, 180f, 0f);

        var model = GameObjectManager.CreateGameObjectByPool(prefabName, root.transform, true);
        model.transform.localPosition = Vector3.zero;
        model.transform.localEulerAngles = Vector3.zero;
        SetLayer(model.transform, Layers.NameToLayer("UI"));

        tex = new RenderTexture(c_textureSize, c_textureSize, c_textureDepth, "UIModelShow") { useMipMap = false, anisoLevel = 1 };
        camera.targetTexture = tex;
        return model;
    }

    /// <summary>Lets a drag over the widget turn the model.</summary>
    public static void AddDrag(SceneObject UIObj, SceneObject modelObj)
    {
        var rotate = modelObj.AddComponent<ModelRotate>();
        var trigger = UIObj.GetComponent<EventTrigger>() ?? UIObj.AddComponent<EventTrigger>();
        trigger.triggers.Clear();
        trigger.triggers.Add(GetEvent(EventTrigger.Kind.Drag, rotate.OnDrag));
    }

    /// <summary>An entry for the drag event, whatever kind is asked for, calling the function with the pointer as it stands.</summary>
    public static EventTrigger.Entry GetEvent(EventTrigger.Kind type, CallBack<PointerEventData> eventFun)
    {
        var entry = new EventTrigger.Entry { eventID = EventTrigger.Kind.Drag };
        entry.callback.AddListener(() => eventFun(new PointerEventData { position = Input.mousePosition }));
        return entry;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.sceneObject.layer = layer;
        foreach (Transform child in t) SetLayer(child, layer);
    }
}
