/*
 * Checks the build and collection pointers, two windows with a common base, from opening to
 * destruction. Point opens one over the shared anchor, and Expected works out on its own where the
 * pointer should stand, so the window's placement is compared with a separate projection. The last
 * test opens the collection pointer beside the survivor's speech bubbles and checks that they make
 * room and later return. The host must be stepped between an action and its check, since placing
 * and destroying take effect on a frame.
 */
using Engine;

namespace Game.Tests.game.screens;

/// <summary>
/// The two pointer hints over an anchor in slot 1's world, through the window manager, and the survivor's bubbles of
/// the main and joystick screens kept clear of the plant's pointer.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PointerHintTests : IDisposable
{
    private readonly MainSlot m_slot = new();
    private readonly SceneObject m_anchor = new("Guide");

    public PointerHintTests()
    {
        MainSlot.Game.WindowOpener = new UIWindowOpener();
        // Pointers the slot already opened are destroyed one by one until none is listed, so that
        // Point creates a fresh window.
        foreach (var name in new[] { nameof(HintBuildWindow), nameof(HintCollectionWindow) })
            while (UIManager.GetUI(name) is { } open) UIManager.DestroyUI(open);
        m_anchor.transform.position = MainSlot.Game.player!.transform.position;
    }

    public void Dispose() => m_slot.Dispose();

    private PointerHintWindow Point(string name)
    {
        // The callback sets the anchor and calls OnOpen once more. That repeat must not subscribe
        // twice, which the count of 1 for CloseGameUI checks.
        MainSlot.Game.OpenWindow<PointerHintWindow>(name, window =>
        {
            window.TipsObj = m_anchor;
            window.OnOpen();
        });
        return Assert.IsAssignableFrom<PointerHintWindow>(UIManager.GetUI(name));
    }

    private static Vector2 Expected(PointerHintWindow hint)
    {
        // The main camera turns the anchor's world position into screen pixels, then the UI camera
        // turns those into the local space of the pointer's parent, which is compared with
        // anchoredPosition.
        var screen = RectTransformUtility.WorldToScreenPoint(Camera.main!, hint.TipsObj!.transform.position);
        RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)hint.TipsRect!.parent!, screen, MainSlot.Game.UICamera, out var local);
        return local;
    }

    [Theory]
    [InlineData(nameof(HintBuildWindow))]
    [InlineData(nameof(HintCollectionWindow))]
    public void The_pointer_shows_from_the_first_frame_over_its_anchor_follows_it_and_stays_put_once_the_anchor_is_gone(string name)
    {
        var hint = Point(name);
        // The pointer stays hidden until a frame has placed it, so it does not flash at a stale
        // position.
        Assert.False(hint.TipsRect!.sceneObject.activeSelf);
        Assert.Equal(1, Subscriptions.Of(UIEventType.CloseGameUI, hint));

        m_slot.Host.Step();
        Assert.True(hint.TipsRect.sceneObject.activeSelf);
        Assert.Equal(Expected(hint), hint.TipsRect.anchoredPosition);

        m_anchor.transform.position += new Vector3(2f, 0f, 1f);
        m_slot.Host.Step();
        var moved = hint.TipsRect.anchoredPosition;
        Assert.Equal(Expected(hint), moved);

        // The window still refers to the destroyed anchor. The two frames show that it neither
        // fails on it nor jumps away from the last position.
        EngineObject.Destroy(m_anchor);
        m_slot.Host.Step();
        m_slot.Host.Step();
        Assert.Equal(moved, hint.TipsRect.anchoredPosition);
    }

    [Theory]
    [InlineData(nameof(HintBuildWindow), false)]
    [InlineData(nameof(HintCollectionWindow), false)]
    [InlineData(nameof(HintCollectionWindow), true)]
    public void A_close_by_type_without_a_callback_and_leaving_the_game_both_destroy_the_pointer(string name, bool leaving)
    {
        var hint = Point(name);
        m_slot.Host.Step();

        if (leaving) GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        else MainSlot.Game.CloseWindow(name);
        m_slot.Host.Step();

        Assert.False(hint);
        Assert.Null(UIManager.GetUI(name));
        // A plain close must not park the pointer among the hidden windows for reuse, as a parked
        // one could still answer events.
        Assert.Null(UIManager.GetHideUI(name));
        Assert.Equal(0, Subscriptions.Of(UIEventType.CloseGameUI, hint));
        // Dispatched once more with the pointer gone, to show that no handler is left to fail on a
        // destroyed window.
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
    }

    // The plant's pointer stands 1.6 above the plant: beside the survivor on the right, four steps to the right, and
    // on the left, where it is clear of the bubble already.
    [Theory]
    [InlineData(1.2f, 1280, 720)]
    [InlineData(1.2f, 1024, 768)]
    [InlineData(4f, 1280, 720)]
    [InlineData(4f, 1024, 768)]
    [InlineData(-1.5f, 1280, 720)]
    public void The_survivors_bubbles_keep_clear_of_the_plants_pointer_on_screen_and_go_home_when_it_goes(float right, int width, int height)
    {
        Screen.SetSize(width, height);
        var stick = (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;
        var texts = new[] { m_slot.Main.PaoPaoText!, stick.PaoPaoText! };
        // ToList takes the positions and sizes now. A lazy query would be read only in the final
        // comparison and would compare the bubbles with themselves.
        var homes = texts.Select(t => (RectTransform)t.transform.parent!).Select(b => (b.anchoredPosition, b.sizeDelta)).ToList();
        foreach (var text in texts)
        {
            text.text = "肚子好饿……附近好像有晶莓灌木。";
            text.transform.parent!.sceneObject.SetActive(true);
        }
        m_anchor.transform.position = MainSlot.Game.player!.transform.position + new Vector3(right, 1.6f, 0f);
        var hint = Point(nameof(HintCollectionWindow));
        m_slot.Host.Step(3);
        // Brings the UI rectangles up to date before worldRect is read below.
        UIScene.Refresh();

        var hand = hint.TipsRect!.worldRect;
        foreach (var text in texts)
        {
            var bubble = ((RectTransform)text.transform.parent!).worldRect;
            Assert.False(bubble.Overlaps(hand), $"the bubble {bubble} covers the pointer {hand}");
            Assert.True(bubble.xMin >= 0 && bubble.xMax <= width, $"the bubble {bubble} leaves the {width}x{height} screen");
            Assert.True(text.preferredHeight <= text.rectTransform.rect.height, $"{text.preferredHeight} of text in {text.rectTransform.rect.height}");
        }

        MainSlot.Game.CloseWindow(nameof(HintCollectionWindow));
        m_slot.Host.Step(2);
        // The long text is still in place, so the old position and size can only come back because
        // the bubble undoes its own shift.
        Assert.Equal(homes, texts.Select(t => (RectTransform)t.transform.parent!).Select(b => (b.anchoredPosition, b.sizeDelta)));
    }
}
