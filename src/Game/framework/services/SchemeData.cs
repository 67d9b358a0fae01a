namespace Game;

/// <summary>
/// Which services exist, per kind, in entry order. The four Android signing fields belong to the build
/// environment: the shipped scheme keeps them empty and nothing reads them.
/// </summary>
public class SchemeData
{
    public string? SchemeName;
    public List<SDKConfigData> LogScheme = new();
    public List<SDKConfigData> LoginScheme = new();
    public List<SDKConfigData> ADScheme = new();
    public List<SDKConfigData> PayScheme = new();
    public List<SDKConfigData> OtherScheme = new();
    public string? AndroidkeystoreName;
    public string? AndroidkeystorePass;
    public string? AndroidkeyaliasName;
    public string? AndroidkeyaliasPass;
}
