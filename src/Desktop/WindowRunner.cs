using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Runs the game in a raylib window until the window is closed, the game asks to quit or the frame budget ends.</summary>
internal sealed class WindowRunner
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const int DefaultFps = 30;

    /// <summary>Names a file for the last frame as read back from the window itself, so a check can hold the
    /// screenshot's off-screen replay against what the window showed.</summary>
    public const string WindowPictureVariable = "STRANDFALL_WINDOW_PICTURE";

    private readonly DesktopOptions m_options;

    public WindowRunner(DesktopOptions options) => m_options = options;

    /// <summary>Called with the frame number (from 1) once each frame is on its way to the screen; the start-up
    /// benchmark times the first frame and counts what the later ones allocate.</summary>
    internal static Action<int>? frameShown { get; set; }

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{Application.ProductName}: could not open a window on display '{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}'");
            return Program.ExitNoDisplay;
        }
        // Escape belongs to the game (it closes windows); only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var fps = DefaultFps;
        Raylib.SetTargetFPS(fps);
        AlsaErrors.Silence();
        Clipboard.UseBackend(new RaylibClipboard());

        var exit = 0;
        var loop = new EngineLoop();
        using var audio = new RaylibAudio(loop);
        var script = ScriptRun.Load(m_options);
        loop.InputStep += script is null ? RaylibInput.Feed : script.Feed;
        using (var frames = new FrameRenderer(loop))
        using (var renderer = new DrawListRenderer())
        {
            // The quit steps (preferences, log file) run however the loop ends, a failing frame included.
            try
            {
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                StartScene.Load(m_options.appMode);
                StartSceneSounds.Attach();
                var count = 0;
                var delta = 1f / fps;
                Func<string, bool> saveScreenshot = path => renderer.SaveScreenshot(frames.drawList, path);
                var windowPicture = Environment.GetEnvironmentVariable(WindowPictureVariable);
                while (!Raylib.WindowShouldClose() && !Application.isQuitRequested)
                {
                    Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    loop.Frame(delta);
                    var last = m_options.frames is { } limit && count + 1 >= limit;
                    renderer.Render(frames.drawList, last && !string.IsNullOrEmpty(windowPicture) ? () => DrawListRenderer.SaveWindowPicture(windowPicture) : null);
                    frameShown?.Invoke(count + 1);
                    if (script is not null && !ScriptRun.AfterFrame(script, saveScreenshot, Raylib.SetWindowSize))
                    {
                        exit = Program.ExitFailure;
                        break;
                    }
                    // A script names frames, so its run steps game time by whole frames however slowly they draw.
                    delta = script is null ? Raylib.GetFrameTime() : 1f / fps;
                    var wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFps;
                    if (wanted != fps) Raylib.SetTargetFPS(fps = wanted);
                    if (m_options.frames is { } n && ++count >= n) break;
                    if (script is { isDone: true } && m_options.frames is null) break;
                }
                if (m_options.screenshot is { } path && !saveScreenshot(path))
                {
                    Console.Error.WriteLine($"{Application.ProductName}: could not write the screenshot to {path}");
                    exit = Program.ExitFailure;
                }
            }
            finally
            {
                loop.Quit();
            }
        }
        Raylib.CloseWindow();
        return exit;
    }
}
