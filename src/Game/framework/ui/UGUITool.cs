using Engine;

namespace Game;

/// <summary>Pointer and sprite helpers for UI code.</summary>
public static class UGUITool
{
    private static readonly PointerEventData eventDatas = new();
    private static readonly List<RaycastResult> hit = new();

    /// <summary>Whether the mouse is over any UI element.</summary>
    public static bool IsHitUI()
    {
        var eventSystem = EventSystem.current;
        if (eventSystem is null) return false;
        eventDatas.position = (Vector2)Input.mousePosition;
        eventDatas.pressPosition = eventDatas.position;
        eventSystem.RaycastAll(eventDatas, hit);
        return hit.Count > 0 || eventSystem.IsPointerOverUI();
    }

    /// <summary>Shows the named sprite on the image, at its own size when <paramref name="is_nativesize"/>.</summary>
    public static void set_icon(Image? image, string? name, bool is_nativesize = false)
    {
        if (name is null)
        {
            Debug.LogError("set_icon Image name 不能为 null !");
            return;
        }
        if (image is null)
        {
            Debug.LogError("set_icon Image 不能为 null !");
            return;
        }
        try
        {
            var sprite = ResourceManager.Load<Sprite>(name);
            image.overrideSprite = sprite;
            image.sprite = sprite;
            if (is_nativesize) image.SetNativeSize();
        }
        catch (Exception e)
        {
            Debug.LogError("set_icon Exception:" + e);
        }
    }

    /// <summary>Shows the whole named texture on the object's sprite renderer; a failure leaves it as it was.</summary>
    public static void set_SpriteRender(SceneObject go, string name)
    {
        try
        {
            var texture = ResourceManager.Load<Texture>(name);
            var renderer = go.GetComponent<SpriteRenderer>();
            if (texture is null || renderer is null) return;
            renderer.sprite = CreateSprite(texture);
        }
        catch (Exception)
        {
            // A missing texture leaves the old sprite; the renderer shows it on.
        }
    }

    public static Sprite CreateSprite(Texture texture)
        => new(texture.name, texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
