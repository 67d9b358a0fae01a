using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the process when there is no display server to open one on,
/// also when DISPLAY or WAYLAND_DISPLAY names a server that is not running, so a connection is made first with the
/// same client libraries the window system uses. It is held for the run: a virtual X server with no other client
/// resets when the last one leaves, and the window's own connection would meet the server in the middle of it.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string Advice = "run under a desktop session or xvfb-run, or pass --headless";

    /// <summary>A connection to the display server; null, with the reason, when none can be made.</summary>
    public static IDisposable? Connect(out string reason)
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            reason = $"no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); {Advice}";
            return null;
        }
        var connection = (string.IsNullOrEmpty(x11) ? null : Open("libX11.so.6", "XOpenDisplay", "XCloseDisplay"))
                         ?? (WaylandSocketCanExist(wayland) ? Open("libwayland-client.so.0", "wl_display_connect", "wl_display_disconnect") : null);
        if (connection is not null)
        {
            reason = "";
            return connection;
        }
        var named = string.Join(" or ", new[] { ("DISPLAY", x11), ("WAYLAND_DISPLAY", wayland) }
            .Where(v => !string.IsNullOrEmpty(v.Item2)).Select(v => $"{v.Item1}={v.Item2}"));
        reason = $"no display to open a window on (no display server answers at {named}); {Advice}";
        return null;
    }

    /// <summary>A relative socket name lies in XDG_RUNTIME_DIR; without that the client library only prints an error.</summary>
    private static bool WaylandSocketCanExist(string? name)
        => !string.IsNullOrEmpty(name)
           && (Path.IsPathRooted(name) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")));

    /// <summary>A connection to the server the environment names (a null name means that one), or null.</summary>
    private static Connection? Open(string library, string connect, string disconnect)
    {
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, connect, out var open) || !NativeLibrary.TryGetExport(handle, disconnect, out var close))
            return null;
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        return display == IntPtr.Zero ? null : new Connection(display, close);
    }

    private sealed class Connection(IntPtr display, IntPtr close) : IDisposable
    {
        private IntPtr m_display = display;

        public void Dispose()
        {
            if (m_display == IntPtr.Zero) return;
            ((delegate* unmanaged<IntPtr, void>)close)(m_display);
            m_display = IntPtr.Zero;
        }
    }
}
