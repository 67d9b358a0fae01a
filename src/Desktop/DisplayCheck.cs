using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the process when there is no display server to open one on,
/// also when DISPLAY or WAYLAND_DISPLAY names a server that is not running, so a connection is tried first with the
/// same client libraries the window system uses.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string Advice = "run under a desktop session or xvfb-run, or pass --headless";

    public static bool HasDisplay(out string reason)
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            reason = $"no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); {Advice}";
            return false;
        }
        if ((!string.IsNullOrEmpty(x11) && Connects("libX11.so.6", "XOpenDisplay", "XCloseDisplay"))
            || (!string.IsNullOrEmpty(wayland) && Connects("libwayland-client.so.0", "wl_display_connect", "wl_display_disconnect")))
        {
            reason = "";
            return true;
        }
        var named = string.Join(" or ", new[] { ("DISPLAY", x11), ("WAYLAND_DISPLAY", wayland) }
            .Where(v => !string.IsNullOrEmpty(v.Item2)).Select(v => $"{v.Item1}={v.Item2}"));
        reason = $"no display to open a window on (no display server answers at {named}); {Advice}";
        return false;
    }

    /// <summary>Opens and closes one connection to the server the environment names (a null name means that one).</summary>
    private static bool Connects(string library, string connect, string disconnect)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, connect, out var open) || !NativeLibrary.TryGetExport(handle, disconnect, out var close))
            return false;
        var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, void>)close)(connection);
        return true;
    }
}
