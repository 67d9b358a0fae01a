/*
 * Drives the engine loop without a window until the frame limit, a quit request, the end of the
 * script or a script failure, and turns the outcome into the process exit code.
 */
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
        var script = ScriptRun.Load(m_options);
        // Subscribed before the first frame so the script can feed input from the start.
        if (script is not null) loop.InputStep += script.Feed;
        var exit = 0;
        using (new FrameRenderer(loop))
        {
            StartScene.Load(m_options.appMode);
            // An explicit --frames wins; otherwise a script is capped at HeadlessLimit and a plain
            // run goes on until quit is requested.
            var frames = m_options.frames ?? (script is null ? int.MaxValue : ScriptRun.HeadlessLimit);
            for (var frame = 0; frame < frames && !Application.isQuitRequested; frame++)
            {
                loop.Frame(HeadlessHost.FrameSeconds);
                if (script is null) continue;
                if (!ScriptRun.AfterFrame(script, null, Screen.SetSize))
                {
                    exit = Program.ExitFailure;
                    break;
                }
                // With --frames given, a finished script does not end the run; the remaining
                // frames still play.
                if (script.isDone && m_options.frames is null) break;
            }
            loop.Quit();
        }
        return exit;
    }
}
