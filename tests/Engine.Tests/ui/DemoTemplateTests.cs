/*
 * Drives the packaged demo window from end to end: input is fed in as a mouse and keyboard would
 * give it, the host is stepped, and the widgets' state is read back. Centre turns an object's path
 * into a screen point and Click presses there, so layout, raycasting and event delivery all have
 * to work for a check to pass.
 */
namespace Engine.Tests.ui;

/// <summary>The demo window template loads with every widget wired, and its controls work with real clicks.</summary>
public class DemoTemplateTests
{
    /// <summary>
    /// The refresh comes first, so that the rectangle is read after pending layout changes.
    /// </summary>
    private static Vector2 Centre(string path)
    {
        UIScene.Refresh();
        return ((RectTransform)SceneObject.Find(path)!.transform).worldRect.center;
    }

    /// <summary>
    /// Press and release are fed in separate frames, so the event system sees the button go down
    /// and then up.
    /// </summary>
    private static void Click(HeadlessHost host, Vector2 at)
    {
        InputFeed.SetMousePosition(at);
        InputFeed.SetMouseButton(0, true);
        host.Step();
        InputFeed.SetMouseButton(0, false);
        host.Step();
    }

    [Fact]
    public void TheDemoWindowsControlsAnswerClicksAndItsListHoldsFiftyLaidOutCells()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Screen.SetSize(1280, 720);
        var demo = Assets.Load<Template>("UI/UIDemo")!.Instantiate();
        host.Step();
        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Warning)));

        var content = (RectTransform)demo.transform.Find("Window/List/Content")!;
        Assert.Equal(50, content.childCount);
        // Padding of 14 at both ends, 50 cells of 64 and 49 gaps of 8 give 28 + 3200 + 392 = 3620.
        Assert.Equal(14 * 2 + 50 * 64 + 49 * 8, content.rect.height, 1);
        var list = (RectTransform)demo.transform.Find("Window/List")!;
        Assert.True(list.worldRect.Contains(Centre("UIDemo/Window/List/Content/Cell00")));
        // Cell 20 starts 14 + 20 x 72 = 1454 units down the content, beyond the list's visible
        // area.
        Assert.False(list.worldRect.Contains(Centre("UIDemo/Window/List/Content/Cell20")));

        var done = demo.transform.Find("Window/Details/Done")!.sceneObject;
        Assert.False(done.activeSelf);
        Click(host, Centre("UIDemo/Window/Details/Buttons/Ok"));
        Assert.True(done.activeSelf);
        Assert.False(demo.transform.Find("Window/Details/Pending")!.sceneObject.activeSelf);

        var toggle = demo.transform.Find("Window/Details/Sound")!.sceneObject.GetComponent<Toggle>()!;
        // The click lands on the label, a child, and still has to switch the toggle above it.
        Click(host, Centre("UIDemo/Window/Details/Sound/Label"));
        Assert.True(toggle.isOn);

        var field = demo.transform.Find("Window/Details/Name")!.sceneObject.GetComponent<InputField>()!;
        // The click gives the field the focus; without it the typed text would have nowhere to go.
        Click(host, Centre("UIDemo/Window/Details/Name"));
        InputFeed.AddText("Haven 港湾");
        host.Step();
        Assert.Equal("Haven 港湾", field.text);
        Assert.False(demo.transform.Find("Window/Details/Name/Placeholder")!.sceneObject.GetComponent<Text>()!.enabled);

        var slider = demo.transform.Find("Window/Details/Volume")!.sceneObject.GetComponent<Slider>()!;
        Assert.Equal(0.6f, slider.value, 4);

        var frames = new FrameRenderer(host.Loop);
        host.Step();
        Assert.Contains(frames.drawList.commands, c => c.kind == DrawCommandKind.SetScissor);
        Assert.True(frames.drawList.Count(DrawCommandKind.Text) > 10);
        frames.Dispose();
    }
}
