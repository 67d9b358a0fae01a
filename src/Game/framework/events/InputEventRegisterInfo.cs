namespace Game;

/// <summary>One listener registration that a window adds when it binds a widget and removes when it closes.</summary>
public class InputEventRegisterInfo : IHeapObjectInterface
{
    public string eventKey = "";

    public virtual void OnInit() { }

    public virtual void OnPop() { }

    public virtual void OnPush() { }

    public virtual void AddListener() { }

    public virtual void RemoveListener() { }
}
