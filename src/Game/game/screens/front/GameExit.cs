namespace Game;

/// <summary>Leaving a running game for the title: the joystick screen goes, then the main screen.</summary>
public static class GameExit
{
    public static void ToTitle()
    {
        if (GameManager.Instance.Joystick) UIManager.CloseUIWindow(nameof(JoystickWindow));
        UIManager.CloseUIWindow(nameof(MainUiWindow));
        ApplicationStatusManager.EnterStatus<LoginStatus>();
    }
}
