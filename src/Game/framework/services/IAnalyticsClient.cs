namespace Game;

/// <summary>The game-analytics client, as the start-up uses it.</summary>
public interface IAnalyticsClient
{
    void Launch(string appId, string channel);

    string GetDeviceId();

    IAnalyticsAccount SetAccount(string accountId);
}
