namespace Game;

/// <summary>Stands for a scheme entry that is absent; it is of no kind, so no list accepts it.</summary>
public class NullSDKInterface : SDKInterfaceBase
{
    public string tips = "this is Null SDK interface";
}
