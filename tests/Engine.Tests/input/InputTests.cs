/*
 * Checks how raw input fed between frames turns into per-frame state for mouse buttons, keys, text
 * and touches. Fed events take effect at the host's next step, and the queries then describe that
 * one frame. The left mouse button also appears as touch zero, with its own sequence of phases.
 */
namespace Engine.Tests.input;

public class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A dash stands for no touch, since asking for touch 0 is only done when the count allows it.
    /// </summary>
    private static string Touch0() => Input.touchCount == 0 ? "-" : Input.GetTouch(0).phase.ToString();

    [Fact]
    public void TheLeftButtonIsTouchZeroThroughItsPhases()
    {
        var seen = new List<string>();
        void Frame(Action feed)
        {
            feed();
            _host.Step();
            seen.Add(Touch0());
        }

        Frame(() => InputFeed.SetMousePosition(new Vector2(10, 10)));
        Frame(() => InputFeed.SetMouseButton(0, true));
        Frame(() => { });
        Frame(() => InputFeed.SetMousePosition(new Vector2(15, 12)));
        // The delta is the movement since the previous frame: (15, 12) - (10, 10).
        Assert.Equal(new Vector2(5, 2), Input.GetTouch(0).deltaPosition);
        Frame(() => InputFeed.SetMouseButton(0, false));
        Frame(() => { });
        Assert.Equal(new[] { "-", "Began", "Stationary", "Moved", "Ended", "-" }, seen);
    }

    [Fact]
    public void AClickBetweenTwoFramesIsStillSeen()
    {
        InputFeed.SetMouseButton(0, true);
        InputFeed.SetMouseButton(0, false);
        _host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        // The button reports down and up in one frame, but a touch has a single phase per frame,
        // so its end is put off to the next one.
        Assert.Equal("Began", Touch0());
        _host.Step();
        Assert.Equal("Ended", Touch0());
        Assert.False(Input.GetMouseButtonDown(0));
        _host.Step();
        Assert.Equal("-", Touch0());
    }

    [Fact]
    public void KeysReportDownHeldAndUpOnTheirFrames()
    {
        InputFeed.SetKey(Key.F3, true);
        InputFeed.AddText("a");
        _host.Step();
        Assert.Equal((true, true, false, "a"), (Input.GetKeyDown(Key.F3), Input.GetKey(Key.F3), Input.GetKeyUp(Key.F3), Input.inputString));
        _host.Step();
        Assert.Equal((false, true, ""), (Input.GetKeyDown(Key.F3), Input.GetKey(Key.F3), Input.inputString));
        // Releasing everything counts as a normal key up, so the next frame reports it.
        InputFeed.ReleaseAll();
        _host.Step();
        Assert.Equal((false, true), (Input.GetKey(Key.F3), Input.GetKeyUp(Key.F3)));
    }
}
