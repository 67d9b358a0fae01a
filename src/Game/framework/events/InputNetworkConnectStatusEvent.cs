namespace Game;

/// <summary>A change of the network connection; keyed by its class name.</summary>
public class InputNetworkConnectStatusEvent : IInputEventBase
{
    public NetworkState m_status = NetworkState.ConnectBreak;
}
