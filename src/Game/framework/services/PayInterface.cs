/*
 * Base for payment services: Pay does nothing unless overridden, as NullPaySDKClass shows.
 */
namespace Game;

public class PayInterface : SDKInterfaceBase
{
    public PayCallBack? m_callBack;

    public virtual void Pay(string goodsID)
    {
    }
}
