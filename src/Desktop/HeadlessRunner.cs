using Engine;

namespace Desktop;

/// <summary>Runs the same frames as the window (1000/30 ms each), with no window and no drawing, as fast as it can.</summary>
internal sealed class HeadlessRunner
{
    private readonly DesktopOptions m_options;

    public HeadlessRunner(DesktopOptions options) => m_options = options;

    public int Run()
    {
        var loop = new EngineLoop();
        using (new FrameRenderer(loop))
        {
            StartScene.Load(m_options.appMode);
            var frames = m_options.frames ?? int.MaxValue;
            for (var frame = 0; frame < frames && !Application.isQuitRequested; frame++)
                loop.Frame(HeadlessHost.FrameSeconds);
            loop.Quit();
        }
        return 0;
    }
}
