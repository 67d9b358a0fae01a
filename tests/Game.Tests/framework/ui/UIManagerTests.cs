/*
 * Drives the window manager through opening, closing, hiding, showing, reuse and destruction on a
 * headless engine. The constructor journals every UI event, so a test can compare the exact order
 * of events (in brackets) and of the window's own calls (without) that UiScope.Of returns for a
 * window name. The journal and the manager's collections are static, so the scope resets them
 * before and after each test and the class joins the shared-state collection. Plain probe windows
 * finish within the call, while animated ones need frames stepped by hand.
 */
namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    private const string Probe = "ProbeWindow";
    /// <summary>
    /// Its enter and exit animations each yield for three frames before calling back, so the tests
    /// step four frames to get past one.
    /// </summary>
    private const string Slow = "ProbeSlowWindow";
    /// <summary>
    /// The field initializer runs before the constructor body, so the scope's reset, which also
    /// resets UISystemEvent, cannot wipe the handlers that RecordEvents adds.
    /// </summary>
    private readonly UiScope m_ui = new();

    public UIManagerTests() => m_ui.RecordEvents();

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// Builds a callback that writes an entry ending in ":" and the window name, the form
    /// UiScope.Of filters on. Note("opened") called with "a" and 1 is read back as "opened(a,1)".
    /// </summary>
    private static UICallBack Note(string what) => (ui, objs) => UiScope.Journal.Add(what + "(" + string.Join(",", objs) + "):" + ui.name);

    [Fact]
    public void Opening_runs_the_life_cycle_in_order_and_a_window_without_its_own_animation_is_open_on_return()
    {
        var window = UIManager.OpenUIWindow(Probe, Note("opened"), "a", 1);

        // Each event is raised before the matching method runs, except that the caller's callback
        // comes last, once the enter animation has completed.
        Assert.Equal(new[]
        {
            "[OnInit]", "OnInit", "[OnOpen]", "OnOpen", "[OnStartEnterAnim]", "[OnCompleteEnterAnim]", "OnCompleteEnterAnim",
            "opened(a,1)",
        }, UiScope.Of(Probe));
        Assert.Equal(UIWindowBase.WindowStatus.Open, window.windowStatus);
        Assert.True(window.sceneObject.activeSelf);
        Assert.Same(window, UIManager.GetUI(Probe));
        Assert.Equal("ProbeWindow0", window.UIEventKey);
    }

    [Fact]
    public void Closing_without_animation_calls_back_before_the_close_and_files_the_window_as_hidden()
    {
        var window = UIManager.OpenUIWindow(Probe);
        // Drops the entries made by opening, so the comparison below sees the close alone.
        UiScope.Journal.Clear();

        UIManager.CloseUIWindow(window, false, Note("closed"), "x");

        // The callback still finds the window before its OnClose, so it can read state that
        // closing would tear down.
        Assert.Equal(new[] { "closed(x)", "[OnClose]", "OnClose" }, UiScope.Of(Probe));
        Assert.Equal(UIWindowBase.WindowStatus.Close, window.windowStatus);
        Assert.False(window.sceneObject.activeSelf);
        Assert.Same(window, UIManager.GetHideUI(Probe));
        Assert.Null(UIManager.GetUI(Probe));
        Assert.Empty(UIManager.UIStackManager.m_normalStack);
    }

    [Fact]
    public void Closing_with_animation_completes_the_animation_then_calls_back_then_closes()
    {
        var window = UIManager.OpenUIWindow(Slow);
        // Lets the enter animation finish before the journal is cleared; otherwise its completion
        // entries would mix with those of the exit.
        m_ui.Host.Step(4);
        UiScope.Journal.Clear();

        UIManager.CloseUIWindow(window, true, Note("closed"));
        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, window.windowStatus);
        // While the exit animation runs, the window is in neither the open nor the hidden
        // collection, so lookups in both miss it.
        Assert.False(UIManager.GetIsExits(window) || UIManager.GetIsExitsHide(window));

        m_ui.Host.Step(4);
        Assert.Equal(new[] { "[OnStartExitAnim]", "[OnCompleteExitAnim]", "OnCompleteExitAnim", "closed()", "[OnClose]", "OnClose" },
            UiScope.Of(Slow));
        Assert.True(UIManager.GetIsExitsHide(window));
    }

    [Fact]
    public void Hiding_the_other_windows_goes_on_when_hiding_one_closes_another()
    {
        var keep = UIManager.OpenUIWindow(Probe);
        var first = UIManager.OpenUIWindow(Slow);
        var second = UIManager.OpenUIWindow(Slow);
        // Closes the second window from inside HideOtherUI's own pass, changing the open windows
        // while the manager works through them. The GetIsExits check matters because closing a
        // window that is not open throws.
        UICallBack closeSecond = (ui, _) =>
        {
            if (ui == first && UIManager.GetIsExits(second)) UIManager.CloseUIWindow(second, false);
        };
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnHide, closeSecond);
        try
        {
            UIManager.HideOtherUI(keep.UIName);
        }
        finally
        {
            UISystemEvent.RemoveAllUIEvent(UIEvent.OnHide, closeSecond);
        }

        // The first window is only hidden, the second ends up closed and filed for reuse, and the
        // one named in the call is left alone.
        Assert.Equal(UIWindowBase.WindowStatus.Hide, first.windowStatus);
        Assert.True(UIManager.GetIsExitsHide(second));
        Assert.Equal(UIWindowBase.WindowStatus.Open, keep.windowStatus);
    }

    [Fact]
    public void A_closed_window_is_reopened_as_the_same_instance_with_its_id_and_without_a_second_init()
    {
        var first = UIManager.OpenUIWindow(Probe);
        var second = UIManager.OpenUIWindow(Probe);
        UIManager.CloseUIWindow(first, false);
        UIManager.CloseUIWindow(second, false);
        UiScope.Journal.Clear();

        var reopened = UIManager.OpenUIWindow(Probe);

        // Of two closed windows the one closed last is reused, here the second with id 1, and it
        // keeps that id.
        Assert.Same(second, reopened);
        Assert.Equal(1, reopened.UIID);
        Assert.DoesNotContain("OnInit", UiScope.Of(Probe));
    }

    [Fact]
    public void Windows_of_one_name_open_at_once_get_ids_and_keys_of_their_own()
    {
        var first = UIManager.OpenUIWindow(Probe);
        var second = UIManager.OpenUIWindow(Probe);

        Assert.Equal((0, "ProbeWindow0"), (first.UIID, first.UIEventKey));
        Assert.Equal((1, "ProbeWindow1"), (second.UIID, second.UIEventKey));
        Assert.Same(second, UIManager.GetUI(Probe));

        // Four windows hold ids 0 to 3. With the first two closed, two are still open but the next
        // id is 4; counting open windows alone would give 2, which the third still uses.
        var third = UIManager.OpenUIWindow(Probe);
        UIManager.OpenUIWindow(Probe);
        UIManager.CloseUIWindow(first, false);
        UIManager.CloseUIWindow(second, false);
        Assert.Equal(2, UIManager.s_UIs[Probe].Count);
        Assert.Equal(4, UIManager.GetUIID(Probe));
        Assert.Equal(2, third.UIID);
    }

    [Fact]
    public void Opening_a_name_whose_only_window_is_closing_makes_a_window_with_another_id()
    {
        var closing = UIManager.OpenUIWindow(Slow);
        m_ui.Host.Step(4);
        UIManager.CloseUIWindow(closing, true);

        // The first window is still in its exit animation and cannot be reused, so this open
        // creates id 1. Stepping on files the first window as hidden, and the next open takes it
        // back.
        var other = UIManager.OpenUIWindow(Slow);
        m_ui.Host.Step(4);
        var reopened = UIManager.OpenUIWindow(Slow);

        Assert.NotSame(closing, other);
        Assert.Same(closing, reopened);
        Assert.Equal(new[] { "ProbeSlowWindow0", "ProbeSlowWindow1" }, new[] { closing.UIEventKey, other.UIEventKey });
    }

    [Fact]
    public void A_hidden_window_stays_open_so_opening_its_name_makes_another_and_showing_brings_it_back()
    {
        var window = UIManager.OpenUIWindow(Probe);
        UiScope.Journal.Clear();

        UIManager.HideUI(window);
        Assert.Equal((UIWindowBase.WindowStatus.Hide, false), (window.windowStatus, window.sceneObject.activeSelf));
        Assert.NotSame(window, UIManager.OpenUIWindow(Probe));

        UIManager.ShowUI(window);
        Assert.Equal((UIWindowBase.WindowStatus.Open, true), (window.windowStatus, window.sceneObject.activeSelf));
        // Both windows share one name, so their entries are mixed: two from hiding the first, four
        // from creating and opening the second. The last two come from showing the first again.
        Assert.Equal(new[] { "[OnHide]", "OnHide", "[OnInit]", "OnInit", "[OnOpen]", "OnOpen" },
            UiScope.Of(Probe).Take(6));
        Assert.Equal(new[] { "[OnShow]", "OnShow" }, UiScope.Of(Probe).TakeLast(2));
    }

    [Fact]
    public void Closing_a_window_that_is_not_open_throws_and_changes_nothing()
    {
        var window = UIManager.OpenUIWindow(Probe);
        UIManager.CloseUIWindow(window, false);

        // The exception must come before anything changes, since the window is expected to remain
        // filed as hidden.
        var e = Assert.Throws<KeyNotFoundException>(() => UIManager.CloseUIWindow(window, false));

        Assert.Equal("UIManager: RemoveUI error dont find UI: ->ProbeWindow<-  " + window, e.Message);
        Assert.Same(window, UIManager.GetHideUI(Probe));
    }

    [Fact]
    public void Closing_a_name_with_no_open_window_only_logs()
    {
        using var errors = new ErrorLog();

        // Closing by name differs from closing by instance: a name without an open window is
        // logged and does not throw.
        UIManager.CloseUIWindow("Nope", false);

        Assert.Contains("CloseUIWindow Error UI ->Nope<-  not Exist!", errors.Errors);
    }

    [Fact]
    public void A_window_destroyed_from_its_close_callback_is_closed_but_never_filed_as_hidden_nor_reused()
    {
        using var errors = new ErrorLog();
        var window = UIManager.OpenUIWindow(Slow);
        m_ui.Host.Step(4);
        UiScope.Journal.Clear();

        // The callback runs between the end of the exit animation and the close, so the
        // destruction lands in the middle and the close still has to finish on a destroyed window.
        UIManager.CloseUIWindow(window, true, (ui, _) => UIManager.DestroyUI(ui));
        m_ui.Host.Step(4);
        var opened = UIManager.OpenUIWindow(Slow);

        // Taking seven entries leaves out those of the window opened afterwards, which has the
        // same name.
        Assert.Equal(new[] { "[OnStartExitAnim]", "[OnCompleteExitAnim]", "OnCompleteExitAnim", "[OnDestroy]", "OnUIDestroy", "[OnClose]", "OnClose" },
            UiScope.Of(Slow).Take(7));
        Assert.False(UIManager.GetIsExitsHide(window));
        Assert.NotSame(window, opened);
        // The destroyed window is no longer counted, so id 0 is free again.
        Assert.Equal(0, opened.UIID);
        Assert.DoesNotContain(UIManager.UIStackManager.m_normalStack, w => w == window);
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void Failing_life_cycle_calls_are_logged_and_the_manager_goes_on()
    {
        using var errors = new ErrorLog();
        // Creating the window first leaves it where OpenUIWindow picks it up for reuse, so failIn
        // can be set before OnOpen runs.
        var window = (ProbeWindow)UIManager.CreateUIWindow(Probe);
        window.failIn = "OnOpen";
        var called = false;

        UIManager.OpenUIWindow(Probe, (_, _) => called = true);
        window.failIn = "OnClose";
        UIManager.CloseUIWindow(window, false);

        Assert.True(called);
        Assert.Contains(errors.Errors, e => e.StartsWith("ProbeWindow OnOpen Exception: ", StringComparison.Ordinal));
        Assert.Contains(errors.Errors, e => e.StartsWith("ProbeWindow OnClose Exception: ", StringComparison.Ordinal));
        Assert.True(UIManager.GetIsExitsHide(window));
    }

    [Fact]
    public void Freeing_memory_destroys_every_hidden_window()
    {
        var window = UIManager.OpenUIWindow(Probe);
        UIManager.CloseUIWindow(window, false);

        MemoryManager.FreeMemory();

        // The variable still holds a reference; the window itself converts to false once it is
        // destroyed.
        Assert.False(window);
        Assert.Empty(UIManager.s_hideUIs);
        Assert.Contains("[OnDestroy]", UiScope.Of(Probe));
    }

    [Fact]
    public void Event_keys_lead_back_to_windows_and_their_cells()
    {
        var window = UIManager.OpenUIWindow(Probe);
        var cell = window.CreateItem("GoodsItem", "Items");

        Assert.Same(window, UIManager.GetUIWindowByEventKey("ProbeWindow0"));
        // The part before the underscore leads to the window and "GoodsItem0" to its first cell of
        // that name; the ".Button" suffix does not prevent the match.
        Assert.Same(cell, UIManager.GetUIBaseByEventKey("ProbeWindow0_GoodsItem0.Button"));
        Assert.Equal("MainUiWindow1", UIManager.uiKey.Match("MainUiWindow12").Groups[1].Value);
        Assert.Throws<KeyNotFoundException>(() => UIManager.GetUIWindowByEventKey("ProbeWindow7"));
    }
}
