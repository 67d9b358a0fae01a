namespace Game;

/// <summary>
/// The analytics client of this desktop build: the service is an outside party the game does not reach, so the
/// client keeps nothing and sends nothing.
/// </summary>
public sealed class SilentAnalyticsClient : IAnalyticsClient, IAnalyticsAccount
{
    public void Launch(string appId, string channel)
    {
    }

    public string GetDeviceId() => "";

    public IAnalyticsAccount SetAccount(string accountId) => this;

    public void SetAccountType(int accountType)
    {
    }
}
