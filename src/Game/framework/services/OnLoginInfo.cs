namespace Game.SDKInterface;

/// <summary>A login result as the device reports it; hosts verify it with their own server before trusting it.</summary>
public struct OnLoginInfo
{
    public bool isSuccess;
    public string? accountId;
}
