/*
 * Covers what a window offers its own code: finding widgets by name, making item cells, listening
 * to clicks and global events, guide mode and simple setters. Each test works on a freshly opened
 * ProbeWindow, whose object list holds the Title, Button, Plain and Items widgets. Lookups go
 * through a table built from that list, so several tests alter a widget or the list first and then
 * check what the window returns, logs or throws.
 */
using Engine;

namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class UIBaseTests : IDisposable
{
    private readonly UiScope m_ui = new();
    private readonly UIWindowBase m_window;

    public UIBaseTests() => m_window = UIManager.OpenUIWindow("ProbeWindow");

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// Plain and Title exist but lack the requested component, while Nope is not in the window at
    /// all and fails earlier, in GetGameObject. Messages are compared whole, so a row must follow
    /// the thrown text and not the getter's name.
    /// </summary>
    public static TheoryData<string, Func<UIBase, string, object>, string> Getters() => new()
    {
        { "Plain", (w, n) => w.GetText(n), "ProbeWindow GetText ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetToggle(n), "ProbeWindow GetText ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetTextMesh(n), "ProbeWindow GetText ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetCanvas(n), "ProbeWindow GetSlider ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetSprite(n), "ProbeWindow GetImage ->Plain<- is Null !" },
        { "Title", (w, n) => w.GetImage(n), "ProbeWindow GetImage ->Title<- is Null !" },
        { "Title", (w, n) => w.GetButton(n), "ProbeWindow GetButton ->Title<- is Null !" },
        { "Plain", (w, n) => w.GetDragComp(n), "ProbeWindow GetDragComp ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetSlider(n), "ProbeWindow GetSlider ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetInputField(n), "ProbeWindow GetInputField ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetScrollRect(n), "ProbeWindow GetScrollRect ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetReusingScrollRect(n), "ProbeWindow GetReusingScrollRect ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetJoyStick(n), "ProbeWindow GetJoyStick ->Plain<- is Null !" },
        { "Plain", (w, n) => w.GetJoyStick_ro(n), "ProbeWindow GetJoyStick_ro ->Plain<- is Null !" },
        { "Nope", (w, n) => w.GetText(n), "UIWindowBase GetGameObject error: ProbeWindow dont find ->Nope<-" },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Failed_widget_lookups_name_the_window_and_the_widget(string widget, Func<UIBase, string, object> get, string message)
        => Assert.Equal(message, Assert.ThrowsAny<Exception>(() => get(m_window, widget)).Message);

    [Fact]
    public void Widgets_are_found_by_name_once_and_a_destroyed_one_is_reported()
    {
        var text = m_window.GetText("Title");
        Assert.Same(text, m_window.GetText("Title"));
        Assert.Same(m_window.GetGameObject("Button"), m_window.GetButton("Button").sceneObject);

        // The table keeps its entry for a destroyed object, so the message differs from the one
        // for a name that was never there.
        EngineObject.Destroy(m_window.GetGameObject("Plain"));
        var e = Assert.Throws<InvalidOperationException>(() => m_window.GetGameObject("Plain"));
        Assert.Equal("UIWindowBase GetGameObject error: ProbeWindow m_objects[Plain] is null !!", e.Message);
    }

    [Fact]
    public void A_repeated_widget_name_keeps_the_first_and_an_empty_entry_only_warns()
    {
        using var log = new LogRecorder();
        var title = m_window.GetGameObject("Title");
        var twin = new SceneObject("Title");
        // The window starts with four entries, so the twin becomes index 4 and the null index 5,
        // the index named in the warning.
        m_window.m_objectList.Add(twin);
        m_window.m_objectList.Add(null);

        m_window.CreateObjectTable();

        Assert.Same(title, m_window.GetGameObject("Title"));
        // One error, and not two, shows that the table is rebuilt from empty: only the twin
        // collides, not the original Title with its own earlier entry.
        Assert.Single(log.Of(LogType.Error), "CreateObjectTable ContainsKey ->Title<-");
        Assert.Contains("ProbeWindow m_objectList[5] is Null !", log.Of(LogType.Warning));
    }

    [Fact]
    public void Cells_carry_the_window_key_in_their_name_and_count_from_zero_again_after_a_clean()
    {
        var first = m_window.CreateItem("GoodsItem", "Items");
        var second = m_window.CreateItem("GoodsItem", "Items");

        // The name is the window's key plus the item name; the event key adds the cell's own
        // number, which keeps two cells of the same item apart.
        Assert.Equal((0, "ProbeWindow0_GoodsItem", "ProbeWindow0_GoodsItem0"), (first.UIID, first.UIName, first.UIEventKey));
        Assert.Equal(1, second.UIID);
        Assert.Same(m_window.GetGameObject("Items").transform, first.transform.parent);
        // GetItemByIndex counts from one, so 1 is the first cell and 0 throws, while the number in
        // brackets taken by GetItem is the zero-based UIID, so [1] is the second cell.
        Assert.Same(first, m_window.GetItemByIndex("GoodsItem", 1));
        Assert.Same(second.sceneObject, m_window.GetItem("GoodsItem[1]"));
        Assert.Throws<KeyNotFoundException>(() => m_window.GetItemByIndex("GoodsItem", 0));

        m_window.CleanItem();
        Assert.False(first.sceneObject.activeSelf);
        var again = m_window.CreateItem("GoodsItem", "Items");
        // Which cleaned cell comes back is left open; what matters is that one is reused and that
        // numbering restarts at 0.
        Assert.True(again == first || again == second);
        Assert.Equal((0, "ProbeWindow0_GoodsItem"), (again.UIID, again.UIName));
    }

    [Fact]
    public void Click_listeners_reach_their_handler_until_the_window_closes()
    {
        var clicks = new List<string>();
        m_window.AddOnClickListener("Button", e => clicks.Add(e.m_name + "." + e.m_compName + "." + e.m_pram), "p");
        // Held from before the close, so the second click below hits the same button without
        // asking the closed window for it.
        var button = m_window.GetButton("Button");

        button.onClick.Invoke();
        UIManager.CloseUIWindow(m_window, false);
        button.onClick.Invoke();

        Assert.Equal(new[] { "ProbeWindow0.Button.p" }, clicks);
        // Closing has already dropped the registration, so removing it by hand finds nothing and
        // throws.
        var e = Assert.Throws<KeyNotFoundException>(() => m_window.RemoveOnClickListener("Button", _ => { }, "p"));
        Assert.Equal("GetClickRegisterInfo Exception not find RegisterInfo by Button parm p", e.Message);
    }

    [Fact]
    public void Guide_mode_lifts_a_widget_onto_the_guide_layer_and_gives_back_what_it_had()
    {
        using var errors = new ErrorLog();
        var plain = m_window.GetGameObject("Plain");
        var title = m_window.GetGameObject("Title");
        var ownCanvas = title.AddComponent<Canvas>();
        ownCanvas.sortingOrder = 7;
        // Switched off to check that guide mode works on an inactive widget and leaves it
        // inactive.
        plain.SetActive(false);

        m_window.SetGuideMode("Plain", 3);
        m_window.SetGuideMode("Title", 4);
        // The repeated call must log one error and keep the values saved by the first. If it saved
        // again, clearing would bring back guide values in place of order 7.
        m_window.SetGuideMode("Title", 5);

        var added = plain.GetComponent<Canvas>()!;
        Assert.Equal((true, 3, "Guide"), (added.overrideSorting, added.sortingOrder, added.sortingLayerName));
        Assert.False(plain.activeSelf);
        Assert.Single(errors.Errors, e => e.StartsWith("m_CreateCanvasDict ", StringComparison.Ordinal));

        m_window.ClearGuideModel();
        // Plain had no canvas before, so the added one is removed, whereas Title keeps its own
        // canvas with the old values put back.
        Assert.Null(plain.GetComponent<Canvas>());
        Assert.Equal((false, 7, "Default"), (ownCanvas.overrideSorting, ownCanvas.sortingOrder, ownCanvas.sortingLayerName));
    }

    [Fact]
    public void Setters_write_through_the_named_widgets()
    {
        // The argument holds a backslash followed by the letter n, not a line break; SetText turns
        // the pair into a real one.
        m_window.SetText("Title", "a\\nb");
        m_window.SetRectWidth("Plain", 100f, 40f);
        m_window.GetGameObject("Items").AddComponent<TextMesh>();
        m_window.SetMeshText("Items", "sign");
        m_window.SetActive("Plain", false);

        Assert.Equal("a\nb", m_window.GetText("Title").text);
        Assert.Equal("sign", m_window.GetTextMesh("Items").text);
        // The width argument is applied as -2 * 100 = -200, and the 40 goes in unchanged.
        Assert.Equal(new Vector2(-200f, 40f), m_window.GetRectTransform("Plain").sizeDelta);
        Assert.False(m_window.GetGameObject("Plain").activeSelf);
    }

    [Fact]
    public void A_window_listening_to_a_global_event_refreshes_until_it_closes()
    {
        var refreshes = 0;
        UISystemEvent.RegisterEvent("ProbeWindow", UIEvent.OnRefresh, (_, _) => refreshes++);
        m_window.AddEventListener(LanguageEventEnum.LanguageChange);
        // Registered twice on purpose: one dispatch must still give one refresh. The dispatch
        // after the close must add none, which keeps the total at 1.
        m_window.AddEventListener(LanguageEventEnum.LanguageChange);

        GlobalEvent.DispatchEvent(LanguageEventEnum.LanguageChange);
        UIManager.CloseUIWindow(m_window, false);
        GlobalEvent.DispatchEvent(LanguageEventEnum.LanguageChange);

        Assert.Equal(1, refreshes);
    }
}
