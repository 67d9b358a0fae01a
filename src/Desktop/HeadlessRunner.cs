using Engine;

namespace Desktop;

/// <summary>Runs the same frames as the window, with no window, no drawing and no waiting between frames.</summary>
internal sealed class HeadlessRunner
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DesktopOptions m_options;

    public HeadlessRunner(DesktopOptions options) => m_options = options;

    public int Run()
    {
        var scene = new StartScene();
        var list = new DrawList();
        var frames = m_options.frames ?? int.MaxValue;
        for (var frame = 0; frame < frames; frame++)
            scene.BuildFrame(list, Width, Height);
        return 0;
    }
}
