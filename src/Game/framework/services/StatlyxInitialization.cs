using Engine;

namespace Game;

/// <summary>
/// Starts the game-analytics client once when its scene object starts, and registers the player as an anonymous
/// account under the client's own device id. The app id is a setting of "AnalyticsConfig"; a build without that
/// configuration does not start analytics.
/// </summary>
public sealed class StatlyxInitialization : Behaviour
{
    public const string c_configName = "AnalyticsConfig";
    public const string c_appIdKey = "AppId";
    public const string c_channel = "QuilloTest";

    /// <summary>The client the start-up talks to; tests put a recording one here.</summary>
    public static IAnalyticsClient client = new SilentAnalyticsClient();

    protected override void Start()
    {
        if (!ConfigManager.GetIsExistConfig(c_configName))
        {
            Debug.Log("Analytics not started: no " + c_configName);
            return;
        }
        var appId = ConfigManager.GetData(c_configName)[c_appIdKey].GetString();
        Debug.Log("Vantor Statlyx SDK  init begin ");
        client.Launch(appId, c_channel);
        Debug.Log("Vantor Statlyx SDK  init completed ");
        var account = client.SetAccount(client.GetDeviceId());
        account.SetAccountType(IAnalyticsAccount.Anonymous);
    }
}
