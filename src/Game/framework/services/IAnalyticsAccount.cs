namespace Game;

/// <summary>The analytics client's account object.</summary>
public interface IAnalyticsAccount
{
    /// <summary>Anonymous accounts are type <see cref="Anonymous"/>.</summary>
    const int Anonymous = 0;

    void SetAccountType(int accountType);
}
