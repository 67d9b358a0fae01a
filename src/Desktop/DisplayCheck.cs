namespace Desktop;

/// <summary>Whether a window can be opened at all: raylib aborts the process when there is no display to open one on.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string reason)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "";
            return true;
        }
        reason = "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run under a desktop session or xvfb-run, or pass --headless";
        return false;
    }
}
