using Engine;

namespace Desktop;

/// <summary>What the window and headless runners do with an input script: load it, and after every frame write the
/// screenshot it asked for, apply the size it asked for and stop on its failure.</summary>
internal static class ScriptRun
{
    /// <summary>A headless scripted run with no --frames stops here even if the script never ends.</summary>
    public const int HeadlessLimit = 30 * 60 * 10;

    private static (string path, InputScript script)? s_checked;

    /// <summary>Reads the script before any window opens, so a mistake in it is reported at once.</summary>
    public static bool TryCheck(string path, out string? error)
    {
        try
        {
            s_checked = (path, InputScript.Load(path));
            error = null;
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>The script of the options (the one checked at start-up), or none.</summary>
    public static InputScript? Load(DesktopOptions options)
    {
        if (options.script is not { } path) return null;
        return s_checked is { } c && c.path == path ? c.script : InputScript.Load(path);
    }

    /// <summary>False when the run must end with a failure (already reported on stderr).</summary>
    public static bool AfterFrame(InputScript script, Func<string, bool>? saveScreenshot, Action<int, int> resize)
    {
        if (script.pendingResize is { } size)
        {
            script.pendingResize = null;
            resize(size.width, size.height);
        }
        if (script.pendingScreenshot is { } shot)
        {
            script.pendingScreenshot = null;
            if (saveScreenshot is null)
            {
                Console.Error.WriteLine($"{Application.ProductName}: the script asks for a screenshot ({shot}), which needs a window");
                return false;
            }
            if (!saveScreenshot(shot))
            {
                Console.Error.WriteLine($"{Application.ProductName}: could not write the screenshot to {shot}");
                return false;
            }
        }
        if (script.failure is { } failure)
        {
            Console.Error.WriteLine($"{Application.ProductName}: script stopped: {failure}");
            return false;
        }
        return true;
    }
}
