/*
 * Ad hooks that do nothing unless a subclass overrides them for its platform.
 */
namespace Game;

public class ADInterface : SDKInterfaceBase
{
    public CallBack? m_ADLoadFinish;

    public virtual void LoadAD(ADType adType, string tag)
    {
    }

    public virtual void PlayAD(ADType adType, string tag)
    {
    }

    public virtual void CloseAD(ADType adType, string tag)
    {
    }
}
