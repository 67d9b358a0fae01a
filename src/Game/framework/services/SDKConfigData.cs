namespace Game;

/// <summary>One scheme entry: a service class name and the JSON of its fields.</summary>
public class SDKConfigData
{
    public string? SDKName;
    public string? SDKContent;
}
