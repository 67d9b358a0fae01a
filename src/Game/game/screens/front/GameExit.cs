using Engine;

namespace Game;

/// <summary>Leaving a running game for the title: the fade into the title status, and the end of a slot by death or by the ending.</summary>
public static class GameExit
{
    private const int EmptySlot = -1;

    /// <summary>Sets the fade times every leaving sets and enters the title behind the fade.</summary>
    public static void FadeToTitle()
    {
        ApplicationStatusManager.SetFadeTime(0.5f, 0.1f, 0.5f);
        ApplicationStatusManager.EnterStatus<LoginStatus>(true);
    }

    /// <summary>
    /// The end of the slot: the game's screens close (the joystick screen when it is there, the main screen, the
    /// natives overlay, an open backpack), the clock stops and the slot is wiped.
    /// </summary>
    public static void CloseScreensAndWipe()
    {
        var game = GameManager.Instance;
        if (game.Joystick) UIManager.CloseUIWindow(nameof(JoystickWindow));
        UIManager.CloseUIWindow(nameof(MainUiWindow));
        UIManager.CloseUIWindow(nameof(AboriginalNativesWindow));
        if (UIManager.s_UIs.TryGetValue(nameof(BackpackWindow), out var open) && open.Count > 0)
            UIManager.CloseUIWindow(nameof(BackpackWindow));
        game.Begin = false;
        game.CleanRecord();
        Prefs.SetInt(game.ArchiveName, EmptySlot);
    }
}
