namespace Game;

/// <summary>The connection state that the network layer reports.</summary>
public enum NetworkState
{
    Connected = 0,
    Connecting = 1,
    ConnectBreak = 2,
    FaildToConnect = 3,
}
