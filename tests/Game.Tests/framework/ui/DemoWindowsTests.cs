/*
 * Takes the shipped demo windows through opening, hiding, reopening, closing and destruction, and
 * compares the events they raise. The constructor turns on event recording, and UiScope.Of returns
 * the recorded events of one window by name. Animated steps need frames, which StepUntil supplies
 * by stepping the host up to 60 times until a condition holds.
 */
using Game.Tests.data;

namespace Game.Tests.framework.ui;

/// <summary>The shipped "UIManager" template and demo windows, driven the way a screen drives its windows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DemoWindowsTests : IDisposable
{
    private const string Popup = "DemoPopupWindow";
    private readonly UiScope m_ui = new(ShippedData.AssetsRoot);

    public DemoWindowsTests() => m_ui.RecordEvents();

    public void Dispose() => m_ui.Dispose();

    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 60 && !done(); i++) m_ui.Host.Step();
        Assert.True(done());
    }

    [Theory]
    [InlineData(UIType.GameUI)]
    [InlineData(UIType.Fixed)]
    [InlineData(UIType.Normal)]
    [InlineData(UIType.TopBar)]
    [InlineData(UIType.PopUp)]
    public void A_demo_window_opens_on_its_layer_hides_comes_back_as_itself_animates_out_and_is_destroyed(UIType layer)
    {
        using var errors = new ErrorLog();
        // The layer is set on a window that is created but not yet open, because opening is what
        // must place it under that layer.
        UIManager.CreateUIWindow(Popup).m_UIType = layer;

        var window = UIManager.OpenUIWindow(Popup);
        Assert.Equal(UIWindowBase.WindowStatus.OpenAnim, window.windowStatus);
        StepUntil(() => window.windowStatus == UIWindowBase.WindowStatus.Open);
        Assert.Same(UIManager.UIManagerGo.transform.Find("UICamera/" + layer), window.transform.parent);
        Assert.Equal(1f, window.GetImage("Panel").color.a, 3);

        UIManager.HideUI(window);
        Assert.False(window.sceneObject.activeSelf);
        Assert.Same(window, UIManager.ShowUI(window));
        // Closing without a destroy callback keeps the window, so the next open has to return this
        // same instance.
        UIManager.CloseUIWindow(window, false);
        Assert.Same(window, UIManager.OpenUIWindow(Popup));
        StepUntil(() => window.windowStatus == UIWindowBase.WindowStatus.Open);

        // The journal is static and already holds the earlier steps; clearing it leaves just the
        // final close to compare.
        UiScope.Journal.Clear();
        UIManager.CloseUIWindow(window, true, (ui, _) => UIManager.DestroyUI(ui));
        m_ui.Host.Step();
        // One frame into the exit the panel must be partly transparent, which tells a real fade
        // from a jump.
        Assert.InRange(window.GetImage("Panel").color.a, 0.01f, 0.99f);
        StepUntil(() => !window);

        // Destroying happens in the callback at the end of the exit, so "[OnDestroy]" comes before
        // "[OnClose]".
        Assert.Equal(new[] { "[OnStartExitAnim]", "[OnCompleteExitAnim]", "[OnDestroy]", "[OnClose]" }, UiScope.Of(Popup));
        Assert.Null(UIManager.GetHideUI(Popup));
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void The_close_button_of_the_demo_window_closes_it()
    {
        var window = UIManager.OpenUIWindow("DemoWindow");

        window.GetButton("CloseButton").onClick.Invoke();

        // A closed window moves to the hidden ones. No frame is stepped in this test, so the whole
        // event list arises within the open call and the click.
        Assert.Same(window, UIManager.GetHideUI("DemoWindow"));
        Assert.Equal(new[] { "[OnInit]", "[OnOpen]", "[OnStartEnterAnim]", "[OnCompleteEnterAnim]", "[OnStartExitAnim]", "[OnCompleteExitAnim]", "[OnClose]" },
            UiScope.Of("DemoWindow"));
    }
}
