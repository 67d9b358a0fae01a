namespace Engine;

public static partial class Application
{
    /// <summary>The frame rate the desktop loop caps at; -1 means uncapped. The game sets 30.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Always true: the game only ever runs as a running application.</summary>
    public static bool isPlaying => true;

    public static bool isFocused { get; private set; } = true;

    /// <summary>True once <see cref="Quit"/> was called; the host ends its loop and runs the quit steps.</summary>
    public static bool isQuitRequested { get; private set; }

    /// <summary>Raised once before the application exits.</summary>
    public static event Action? quitting;

    public static event Action<bool>? focusChanged;

    public static event Action<bool>? pauseChanged;

    public static void Quit() => isQuitRequested = true;

    internal static void RaiseQuitting() => Raise(quitting);

    internal static void RaiseFocus(bool focused)
    {
        isFocused = focused;
        Raise(focusChanged, focused);
    }

    internal static void RaisePause(bool paused) => Raise(pauseChanged, paused);

    private static void Raise(Action? e)
    {
        if (e is null) return;
        foreach (var d in e.GetInvocationList()) Guard.Run((Action)d);
    }

    private static void Raise(Action<bool>? e, bool value)
    {
        if (e is null) return;
        foreach (var d in e.GetInvocationList()) Guard.Run((Action<bool>)d, value);
    }

    /// <summary>Forgets listeners and requests; a new host starts from a clean application.</summary>
    internal static void ResetState()
    {
        quitting = null;
        focusChanged = null;
        pauseChanged = null;
        isQuitRequested = false;
        isFocused = true;
        targetFrameRate = -1;
    }
}
