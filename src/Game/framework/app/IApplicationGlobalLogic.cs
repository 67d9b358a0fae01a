namespace Game;

/// <summary>Base of the global logics: objects named on the boot object that live for the whole run and get a call every frame.</summary>
public abstract class IApplicationGlobalLogic
{
    public virtual void Init() { }

    public virtual void Update() { }
}
