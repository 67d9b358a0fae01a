namespace Game;

/// <summary>The developer console. Started once by the boot object outside release mode; it shows nothing yet.</summary>
public static class GUIConsole
{
    public static void Init() { }
}
