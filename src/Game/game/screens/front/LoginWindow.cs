namespace Game;

/// <summary>The title screen.</summary>
public class LoginWindow : UIWindowBase
{
}
