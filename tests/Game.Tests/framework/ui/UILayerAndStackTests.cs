/*
 * Checks where opened windows are placed, how open windows are tracked per layer and how
 * life-cycle events reach listeners. A window's type picks the layer it hangs under and its camera
 * key picks the camera root, which Layer looks up by path. Opening and closing through UIManager
 * also updates the normal and popup stacks, which game UI windows stay out of. Closed windows are
 * kept hidden and handed out again, so several tests close a window, open the same name and
 * inspect the first instance.
 */
using Engine;

namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class UILayerAndStackTests : IDisposable
{
    private readonly UiScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    private static Transform Layer(string camera, string layer) => UIManager.UIManagerGo.transform.Find(camera + "/" + layer)!;

    [Fact]
    public void Camera_roots_sit_2000_deeper_each_and_a_missing_root_is_reported_with_its_key_and_index()
    {
        Assert.Equal(0f, UIManager.UIManagerGo.transform.Find("UICamera")!.localPosition.z);
        Assert.Equal(-2000f, UIManager.UIManagerGo.transform.Find("Second")!.localPosition.z);

        using var errors = new ErrorLog();
        // Entry b has no root, and A has none of the layer parents, so each gives its own error.
        var template = Template.Parse("""
            {"template": {"name": "Three", "components": [{"type": "UILayerManager", "fields": {"UICameraList": [
              {"m_key": "a", "m_root": {"ref": "A"}}, {"m_key": "b"}, {"m_key": "c", "m_root": {"ref": "C"}}]}}],
              "children": [{"name": "A"}, {"name": "C"}]}}
            """, "Three");
        var three = template.Instantiate();

        // Depth follows the position in the list, not the number of valid roots: C is at index 2,
        // so it sits at 2 * -2000 even though b was skipped.
        Assert.Equal(-4000f, three.transform.Find("C")!.localPosition.z);
        Assert.Contains("UILayerManager :Root is null!  key : b index : 1", errors.Errors);
        Assert.Contains("UILayerManager :popUpLayerParent is null! key : a index : 0", errors.Errors);
    }

    [Fact]
    public void Windows_go_under_the_layer_of_their_type_stretched_and_in_front_each_time_they_open()
    {
        var first = UIManager.OpenUIWindow("ProbeWindow");
        var second = UIManager.OpenUIWindow("ProbeWindow");
        var popUp = UIManager.OpenUIWindow("ProbePopWindow");
        var normal = Layer("UICamera", "Normal");

        Assert.Same(normal, first.transform.parent);
        Assert.Same(Layer("UICamera", "PopUp"), popUp.transform.parent);
        Assert.Equal((Vector2.zero, Vector2.one, Vector2.zero), (first.RectTransform.anchorMin, first.RectTransform.anchorMax, first.RectTransform.sizeDelta));
        Assert.Equal(Vector2.zero, first.RectTransform.anchoredPosition);
        // Siblings further down the list are drawn later, so the highest index is in front.
        Assert.Equal(1, second.transform.GetSiblingIndex());

        UIManager.CloseUIWindow(first, false);
        // The returned window is ignored because the hidden first instance is the one reused; it
        // must move from index 0 to the end.
        UIManager.OpenUIWindow("ProbeWindow");
        Assert.Equal(1, first.transform.GetSiblingIndex());
    }

    [Fact]
    public void A_game_ui_window_keeps_its_anchors_position_and_place()
    {
        var game = UIManager.OpenUIWindow("ProbeGameWindow");
        var other = UIManager.OpenUIWindow("ProbeGameWindow");
        UIManager.CloseUIWindow(game, false);
        UIManager.OpenUIWindow("ProbeGameWindow");

        Assert.Same(Layer("UICamera", "GameUI"), game.transform.parent);
        Assert.Equal(new Vector2(0.5f, 0.5f), game.RectTransform.anchorMin);
        Assert.Equal(new Vector2(40f, 30f), game.RectTransform.anchoredPosition);
        // The same close and reopen leaves this window at index 0, so its place among its siblings
        // is not touched.
        Assert.Equal(0, game.transform.GetSiblingIndex());
        Assert.Equal(1, other.transform.GetSiblingIndex());
        Assert.Empty(UIManager.UIStackManager.m_normalStack);
    }

    [Fact]
    public void A_camera_key_picks_the_camera_and_an_unknown_one_fails_to_open()
    {
        var second = UIManager.OpenUIWindow("ProbeSecondWindow");
        Assert.Same(Layer("Second", "Normal"), second.transform.parent);
        Assert.Same(UIManager.UIManagerGo.transform.Find("Second/Camera")!.GetComponent<Camera>(), UIManager.GetCamera("Second"));
        Assert.Equal(new[] { "UICamera", "Second" }, UIManager.GetCameraNames());

        // The window's camera key matches no camera entry, and the message names that key.
        var e = Assert.Throws<KeyNotFoundException>(() => UIManager.OpenUIWindow("ProbeLostWindow"));
        Assert.Equal("Dont Find UILayerData by Nowhere", e.Message);
    }

    [Fact]
    public void Stacks_follow_opening_and_closing_per_layer()
    {
        var stacks = UIManager.UIStackManager;
        // Game UI windows have no stack, so asking for the last one throws, whereas closing the
        // last window of an empty stack does nothing.
        Assert.Throws<InvalidOperationException>(() => stacks.GetLastUI(UIType.GameUI));
        UIManager.CloseLastUI(UIType.Normal);

        var a = UIManager.OpenUIWindow("ProbeWindow");
        var b = UIManager.OpenUIWindow("ProbeWindow");
        var pop = UIManager.OpenUIWindow("ProbePopWindow");
        Assert.Equal(new[] { a, b }, stacks.m_normalStack);
        Assert.Equal(new[] { pop }, stacks.m_popupStack);
        Assert.Equal(2, UIManager.GetNormalUICount());

        // Takes the most recently opened window, b, and leaves a in place.
        UIManager.CloseLastUI(UIType.Normal);
        Assert.Equal(new[] { a }, stacks.m_normalStack);
        Assert.True(UIManager.GetIsExitsHide(b));

        // Destroying windows must also take them off the stacks; otherwise the next call would try
        // to close one that is gone.
        UIManager.DestroyAllActiveUI();
        UIManager.CloseLastUI(UIType.Normal);
        Assert.Null(stacks.GetLastUI(UIType.Normal));
    }

    [Fact]
    public void Life_cycle_listeners_are_guarded_and_those_of_one_name_hear_every_instance()
    {
        using var errors = new ErrorLog();
        var heard = new List<int>();
        UICallBack listener = (_, _) => { };
        // This listener was never registered, so removing it must log an error and not throw.
        UISystemEvent.RemoveAllUIEvent(UIEvent.OnShow, listener);
        // Throws on each open, yet the listener registered by name below must still hear both
        // windows.
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpen, (_, _) => throw new InvalidOperationException("listener failed"));
        UISystemEvent.RegisterEvent("ProbeWindow", UIEvent.OnOpen, (ui, _) => heard.Add(ui.UIID));

        UIManager.OpenUIWindow("ProbeWindow");
        UIManager.OpenUIWindow("ProbeWindow");
        UISystemEvent.Dispatch(null, UIEvent.OnOpen);

        Assert.Equal(new[] { 0, 1 }, heard);
        Assert.Contains("RemoveAllUIEvent don't exits: OnShow", errors.Errors);
        // Two errors for two opens: the dispatch with a null window is reported separately and
        // never reaches the throwing listener.
        Assert.Equal(2, errors.Errors.Count(e => e.StartsWith("UISystemEvent Dispatch error:", StringComparison.Ordinal)));
        Assert.Contains("Dispatch l_UI is null!", errors.Errors);
    }

    [Fact]
    public void Switching_the_event_system_stops_and_restores_pointer_input()
    {
        UIManager.SetEventSystemEnable(false);
        // The event system must remain reachable while disabled, or it could not be switched on
        // again.
        Assert.False(UIManager.EventSystem!.enabled);
        UIManager.SetEventSystemEnable(true);
        Assert.True(UIManager.EventSystem!.enabled);
    }
}
