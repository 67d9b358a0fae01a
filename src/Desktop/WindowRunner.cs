using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>Runs the game in a raylib window at 30 frames a second until the window is closed or the frame budget ends.</summary>
internal sealed class WindowRunner
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const int TargetFps = 30;

    private readonly DesktopOptions m_options;

    public WindowRunner(DesktopOptions options) => m_options = options;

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
        Raylib.SetTargetFPS(TargetFps);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.InitAudioDevice();
        var sound = Raylib.IsAudioDeviceReady();
        if (!sound) Debug.Log("No sound device: running silent");

        var exit = 0;
        using (var renderer = new DrawListRenderer())
        {
            var scene = new StartScene();
            var list = new DrawList();
            var frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                scene.BuildFrame(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                renderer.Render(list);
                renderer.Present();
                frame++;
                if (m_options.frames is { } n && frame >= n) break;
            }
            if (m_options.screenshot is { } path && !renderer.SaveScreenshot(path))
            {
                Console.Error.WriteLine($"{Application.ProductName}: could not write the screenshot to {path}");
                exit = 1;
            }
        }
        if (sound) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return exit;
    }
}
