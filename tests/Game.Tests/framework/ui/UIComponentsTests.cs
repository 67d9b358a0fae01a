/*
 * Checks small UI components that work without a window: language labels, sorting order, drag
 * forwarding, loose items and the model preview. Each test builds its own scene objects, sets the
 * component's fields and then steps a frame or calls a handler directly. Fields are set after
 * AddComponent, so components that act on them by themselves are given a frame before the result
 * is read.
 */
using Engine;

namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class UIComponentsTests : IDisposable
{
    private readonly UiScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    private static Text Label(string key)
    {
        var go = new SceneObject("Label");
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        text.text = "authored";
        // The key arrives once the component is already attached, so the label has to read it
        // later; until then the text stays as authored.
        go.AddComponent<LanguageComponent>().languageKey = key;
        return text;
    }

    [Fact]
    public void A_language_label_follows_language_changes_until_it_is_destroyed()
    {
        // Fixes the language so the result does not depend on the machine. The flag is cleared
        // because the manager is static and may have been initialised by an earlier test.
        LanguageManager.SystemLanguageSource = () => SystemLanguage.English;
        LanguageManager.isInit = false;
        LanguageManager.Init();
        var label = Label("default/hello");
        var unkeyed = Label("");
        using var errors = new ErrorLog();

        m_ui.Host.Step();
        Assert.Equal("Hello {0} and {1}", label.text);
        Assert.Equal("authored", unkeyed.text);

        LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        // No frame is stepped here, so the label must follow the change at once. The placeholders
        // stay in the text because no values are supplied.
        Assert.Equal("你好 {0} 和 {1}", label.text);

        EngineObject.Destroy(label.sceneObject);
        // Gives the destroyed label a frame to finish its teardown before the language changes
        // again; a listener left behind would alter the text or log an error.
        m_ui.Host.Step();
        LanguageManager.SetLanguage(SystemLanguage.English);
        Assert.Equal("你好 {0} 和 {1}", label.text);
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void Layer_sort_orders_its_canvas_or_else_the_sprites_below_it()
    {
        var withCanvas = new SceneObject("WithCanvas");
        var canvas = withCanvas.AddComponent<Canvas>();
        withCanvas.AddComponent<LayerSort>().order = 5;
        var sprites = new SceneObject("Sprites");
        var child = new SceneObject("Child");
        child.transform.SetParent(sprites.transform);
        var sprite = child.AddComponent<SpriteRenderer>();
        sprites.AddComponent<LayerSort>().order = 9;

        m_ui.Host.Step();

        Assert.Equal((true, 5), (canvas.overrideSorting, canvas.sortingOrder));
        // The parent has no canvas, so the order goes to the renderer on its child.
        Assert.Equal(9, sprite.sortingOrder);
    }

    [Fact]
    public void A_drag_acceptor_without_callbacks_ignores_drags_and_forwards_to_those_set()
    {
        var acceptor = new SceneObject("Drag").AddComponent<DragAcceptor>();
        var data = new PointerEventData { position = new Vector2(3f, 4f), delta = new Vector2(1f, 0f) };
        // Passes simply by not throwing, since no callback is set yet.
        acceptor.OnDrag(data);

        PointerEventData? seen = null;
        acceptor.m_OnEndDrag = d => seen = d;
        acceptor.OnEndDrag(data);

        Assert.Same(data, seen);
    }

    [Fact]
    public void A_loose_ui_item_is_made_by_template_name_and_a_missing_name_is_logged()
    {
        using var errors = new ErrorLog();
        var parent = new SceneObject("Parent");

        var item = UITools.CreateUiItem("GoodsItem", parent);

        Assert.Equal("GoodsItem", item!.name);
        Assert.Same(parent.transform, item.transform.parent);
        Assert.Null(UITools.CreateUiItem("Nope", parent));
        Assert.Contains("CreateItem error dont find :Nope", errors.Errors);
    }

    [Fact]
    public void A_model_show_puts_the_model_before_its_own_camera_on_the_ui_layer_and_a_drag_turns_it()
    {
        RenderTexture? texture = null;
        var model = UIModelShowTool.Create("GoodsItem", ref texture);

        var root = model.transform.parent!;
        var cameraObj = root.parent!;
        Assert.Equal(("Root", "Camera", "UIModelShow"), (root.name, cameraObj.name, cameraObj.parent!.name));
        // The camera and model stand 5000 units up, apart from anything placed near the origin.
        Assert.Equal(new Vector3(0f, 5000f, 0f), cameraObj.localPosition);
        // The model's root is 100 in front of the camera and turned by 180 degrees.
        Assert.Equal((new Vector3(0f, 0f, 100f), 180f), (root.localPosition, root.localEulerAngles.y));
        Assert.Equal(Layers.UI, model.layer);
        var camera = cameraObj.GetComponent<Camera>()!;
        Assert.Same(texture, camera.targetTexture);
        Assert.Equal((512, 512, 100, false), (texture!.width, texture.height, texture.depth, texture.useMipMap));
        // The culling mask lets through the UI layer alone, so a model left on another layer would
        // not be drawn.
        Assert.Equal((true, 0.72f, 100f, Layers.GetMask("UI")), (camera.orthographic, camera.orthographicSize, camera.depth, camera.cullingMask));
        Assert.Equal(new Color(0f, 0f, 0f, 5f / 255f), camera.backgroundColor);

        var widget = new SceneObject("Preview");
        widget.AddComponent<RectTransform>();
        widget.AddComponent<RawImage>().texture = texture;
        // An existing click entry is added first to show that AddDrag replaces the trigger list:
        // just the drag entry is left afterwards.
        widget.AddComponent<EventTrigger>().On(EventTrigger.Kind.PointerClick);
        UIModelShowTool.AddDrag(widget, model);
        var entry = widget.GetComponent<EventTrigger>()!.triggers.Single();
        Assert.Equal(EventTrigger.Kind.Drag, entry.eventID);
        InputFeed.SetMousePosition(new Vector2(100f, 100f));
        m_ui.Host.Step();
        entry.callback.Invoke();
        InputFeed.SetMousePosition(new Vector2(130f, 100f));
        m_ui.Host.Step();
        entry.callback.Invoke();
        // Moving the pointer 30 pixels to the right turns the model by -30 degrees, which reads as
        // 360 - 30 = 330.
        Assert.Equal(330f, model.transform.localEulerAngles.y, 2);
    }
}
