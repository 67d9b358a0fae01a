/*
 * Base for login services: Login does nothing until a subclass overrides it.
 */
namespace Game;

public class LoginInterface : SDKInterfaceBase
{
    public LoginCallBack? m_callBack;

    public virtual void Login()
    {
    }
}
