namespace Engine;

/// <summary>
/// Keeps UI rectangles for the length of a pass that reads them many times (a UI refresh and its drawing): a rect's
/// size follows every rect above it, so each read otherwise climbs to the canvas root. A change to any rect's anchors,
/// pivot or size, or to any parent, while a pass is open drops every kept rect. The UI runs on the main thread only.
/// </summary>
internal static class RectCache
{
    private static int s_depth;
    private static long s_next;

    /// <summary>The open pass's current reading, 0 outside a pass: a rect kept at this reading still holds.</summary>
    public static long stamp { get; private set; }

    /// <summary>Opens a pass (nested passes share the outermost one) until the returned scope is disposed.</summary>
    public static Scope Open()
    {
        if (s_depth++ == 0) stamp = ++s_next;
        return default;
    }

    /// <summary>Drops every rect kept in the open pass.</summary>
    public static void Invalidate()
    {
        if (stamp != 0) stamp = ++s_next;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            if (--s_depth == 0) stamp = 0;
        }
    }
}
