namespace Game;

/// <summary>The window manager. For now it holds whether pointer input reaches windows, which a faded status switch turns off and on.</summary>
public static class UIManager
{
    public static bool IsEventSystemEnabled { get; private set; } = true;

    public static void Init() { }

    public static void SetEventSystemEnable(bool enable) => IsEventSystemEnabled = enable;
}
