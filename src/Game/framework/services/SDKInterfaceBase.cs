namespace Game;

/// <summary>
/// A platform service named in the SDK scheme. Services are plain objects filled from the JSON of their own
/// fields, so a real service adds its settings as public fields of its subclass.
/// </summary>
public class SDKInterfaceBase
{
    /// <summary>The service's name, set to its class name when it is initialised.</summary>
    public string? m_SDKName;

    public virtual void Init()
    {
    }
}
