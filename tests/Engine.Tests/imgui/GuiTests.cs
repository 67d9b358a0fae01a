/*
 * Drives the immediate-mode GUI through a headless host: small behaviours draw controls in OnGUI,
 * and the tests feed pointer, text and scroll input and step frames. The behaviours keep the
 * results in public fields, which the tests read after the step. Input set between steps is seen
 * by the next one, so a press and its release normally go in separate frames. One test attaches a
 * frame renderer and inspects the order of the recorded quads instead.
 */
namespace Engine.Tests.imgui;

public class GuiTests
{
    private sealed class Panel : Behaviour
    {
        public int Clicks;
        public int BehindClicks;
        public string Field = "";
        public Vector2 Scroll;

        protected override void OnGUI()
        {
            // This button covers x 100 to 300 and y 100 to 160, wholly inside the window drawn
            // after it, so a click there must be settled by which is in front.
            if (Gui.Button(new Rect(100, 100, 200, 60), "Behind")) BehindClicks++;
            Gui.Window(7, new Rect(50, 50, 400, 300), _ =>
            {
                if (GuiLayout.Button("Save", GuiLayout.Height(50))) Clicks++;
                // The text and the scroll position live in the behaviour: each call takes the
                // current value and returns the new one, so dropping the result would lose the
                // input.
                Field = GuiLayout.TextField(Field);
                Scroll = GuiLayout.BeginScrollView(Scroll, GuiLayout.Height(100));
                for (var i = 0; i < 20; i++) GuiLayout.Label("line " + i);
                GuiLayout.EndScrollView();
            }, "Tools");
        }
    }

    private sealed class Switch : Behaviour
    {
        public bool On;

        protected override void OnGUI() => On = GuiLayout.Toggle(On, "Show colliders");
    }

    /// <summary>Three buttons sharing an area of 300 pixels under each other, with 60 pixels kept free below them.</summary>
    private sealed class Shared : Behaviour
    {
        public readonly int[] Clicks = new int[3];

        protected override void OnGUI()
        {
            GuiLayout.BeginArea(new Rect(0, 0, 200, 360));
            // The share count falls 3, 2, 1, counting the buttons still to be placed including
            // this one. With 60 of the 360 pixels kept free, each gets about (360 - 60) / 3 = 100.
            for (var i = 0; i < 3; i++)
                if (GuiLayout.Button("B" + i, GuiLayout.SharedHeight(3 - i, 60f))) Clicks[i]++;
            GuiLayout.EndArea();
        }
    }

    private sealed class Fade : Behaviour
    {
        public readonly Texture White = new(1, 1, [255, 255, 255, 255], "white");

        protected override void OnGUI()
        {
            Gui.color = new Color(0, 0, 0, 0.5f);
            // A greater depth is drawn further back, so the fade lies under GUI that keeps a lower
            // depth.
            Gui.depth = 100;
            Gui.DrawTexture(new Rect(0, 0, Screen.width, Screen.height), White);
        }
    }

    /// <summary>
    /// Clicks at a point measured from the top left, as the GUI does, while mouse input is measured
    /// from the bottom left, hence the flipped y. Moving, pressing and releasing each get a frame,
    /// so the control sees the pointer before the press and the press before the release.
    /// </summary>
    private static void Click(HeadlessHost host, Vector2 guiPoint)
    {
        var p = new Vector2(guiPoint.x, Screen.height - guiPoint.y);
        InputFeed.SetMousePosition(p);
        host.Step();
        InputFeed.SetMouseButton(0, true);
        host.Step();
        InputFeed.SetMouseButton(0, false);
        host.Step();
    }

    [Fact]
    public void AButtonReportsItsClickAndAWindowInFrontTakesThePointer()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        host.Step();
        // The window's first control sits under its title strip.
        Click(host, new Vector2(120, 100));
        Assert.Equal(1, panel.Clicks);
        // The clicked point also falls on the button behind, whose rectangle starts at y 100, so
        // zero shows that the window kept the click from it.
        Assert.Equal(0, panel.BehindClicks);

        // This point lies outside the window, so no control in it may react.
        Click(host, new Vector2(500, 500));
        Assert.Equal(1, panel.Clicks);

        // Pressing on the Save button and letting go elsewhere is not a click.
        InputFeed.SetMousePosition(new Vector2(120, Screen.height - 100));
        InputFeed.SetMouseButton(0, true);
        host.Step();
        InputFeed.SetMousePosition(new Vector2(600, 10));
        InputFeed.SetMouseButton(0, false);
        host.Step();
        Assert.Equal(1, panel.Clicks);
    }

    [Fact]
    public void SharedHeightsSplitTheRestOfTheAreaAndKeepTheAskedRoomFree()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("Panel").AddComponent<Shared>();
        host.Step();
        // The first three points fall in the middle of the three buttons. The last, at 330, is in
        // the free 60 pixels at the bottom and must add no click.
        foreach (var y in new[] { 50f, 150f, 250f, 330f }) Click(host, new Vector2(100, y));
        Assert.Equal(new[] { 1, 1, 1 }, panel.Clicks);
    }

    [Fact]
    public void TextFieldsTakeTypingAfterAPressAndScrollViewsClipAndScroll()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        host.Step();
        // The click lands on the text field below the 50 pixel button and gives it the focus; text
        // fed without that would not reach it.
        Click(host, new Vector2(120, 160));
        InputFeed.AddText("seed 42");
        host.Step();
        Assert.Equal("seed 42", panel.Field);

        host.Step();
        // The pointer has to be over the scroll view for the wheel to act on it. Twenty labels are
        // taller than its 100 pixels, and a negative wheel step moves down, raising the scroll
        // position.
        InputFeed.SetMousePosition(new Vector2(200, Screen.height - 230));
        InputFeed.AddScroll(new Vector2(0, -1));
        host.Step();
        Assert.True(panel.Scroll.y > 0f);
    }

    [Fact]
    public void TheFullScreenFadeDrawsBehindLowerDepthsAndAboveTheCanvases()
    {
        using var host = new HeadlessHost();
        using var frames = new FrameRenderer(host.Loop);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var cell = new SceneObject("Cell");
        cell.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        cell.AddComponent<Image>();
        var fade = new SceneObject("Fade").AddComponent<Fade>();
        new SceneObject("Panel").AddComponent<Panel>();
        host.Step();
        var quads = frames.drawList.quads.ToArray();
        // Quads carry no names, so the fade is recognised by its half alpha and its reach to the
        // screen's right edge, and the canvas image by being the first pure white quad.
        var fadeIndex = Array.FindIndex(quads, q => q.color.a == 0.5f && q.p2.x == Screen.width);
        var imageIndex = Array.FindIndex(quads, q => q.color == Color.white);
        Assert.True(imageIndex >= 0 && fadeIndex > imageIndex, $"image {imageIndex}, fade {fadeIndex}");
        // The last nearly opaque quad within x 50 to 450, the window's width, stands for the
        // window.
        var lastWindowQuad = Array.FindLastIndex(quads, q => q.color.a > 0.9f && q.p0.x >= 50 && q.p1.x <= 450);
        Assert.True(lastWindowQuad > fadeIndex, "the tools' window draws over the fade");
        Assert.Equal(new Color(0, 0, 0, 0.5f), quads[fadeIndex].color);
        // A command covers the quads from its first up to, but not including, first plus count.
        // The one holding the fade must use the fade's own texture.
        Assert.Same(fade.White, frames.drawList.commands.First(c => c.firstQuad <= fadeIndex && fadeIndex < c.firstQuad + c.quadCount && c.isQuads).texture);
    }

    [Fact]
    public void AToggleFlipsOnEachClick()
    {
        using var host = new HeadlessHost();
        var toggle = new SceneObject("Switch").AddComponent<Switch>();
        host.Step();
        Click(host, new Vector2(20, 12));
        Assert.True(toggle.On);
        Click(host, new Vector2(20, 12));
        Assert.False(toggle.On);
    }
}
