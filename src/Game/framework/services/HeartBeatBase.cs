using Engine;

namespace Game;

/// <summary>
/// Keeps a connection alive: while connected it sends "HB" every interval and closes the connection when no "HB"
/// has come back for two intervals and a second. Times are real seconds, unaffected by the game's time scale.
/// </summary>
public class HeartBeatBase
{
    public const string HeartBeatType = "HB";

    public float m_heatBeatSendSpaceTime = 15;
    public float m_sendHeatBeatTimer;
    public float m_receviceHeatBeatTimer;

    public float HeatBeatSendSpaceTime
    {
        get => m_heatBeatSendSpaceTime;
        set
        {
            m_heatBeatSendSpaceTime = Math.Clamp(value, 2, 100);
            m_sendHeatBeatTimer = m_heatBeatSendSpaceTime;
        }
    }

    public virtual void Init(int spaceTime)
    {
        HeatBeatSendSpaceTime = spaceTime;
        InputManager.AddListener<InputNetworkMessageEvent>(HeartBeatType, ReceviceMessage);
        InputManager.AddListener<InputNetworkConnectStatusEvent>(ReceviceConnectStatus);
    }

    public virtual void Dispose()
    {
        InputManager.RemoveListener<InputNetworkMessageEvent>(HeartBeatType, ReceviceMessage);
        InputManager.RemoveListener<InputNetworkConnectStatusEvent>(ReceviceConnectStatus);
    }

    public virtual void SendHeartBeatMessage() => NetworkManager.SendMessage(HeartBeatType, new Dictionary<string, object?>());

    public virtual void ReceviceMessage(InputNetworkMessageEvent e)
    {
        if (e.m_MessgaeType == HeartBeatType) ResetReceviceTimer();
    }

    public virtual void ReceviceConnectStatus(InputNetworkConnectStatusEvent e)
    {
        if (e.m_status != NetworkState.Connected) return;
        ResetSendTimer();
        ResetReceviceTimer();
    }

    public void ResetSendTimer() => m_sendHeatBeatTimer = m_heatBeatSendSpaceTime;

    public void ResetReceviceTimer() => m_receviceHeatBeatTimer = m_heatBeatSendSpaceTime * 2 + 1;

    public void Update() => Update(Time.unscaledDeltaTime);

    /// <summary>The tick with the real seconds that passed since the last one.</summary>
    public void Update(float elapsed)
    {
        m_sendHeatBeatTimer -= elapsed;
        m_receviceHeatBeatTimer -= elapsed;
        if (m_sendHeatBeatTimer <= 0)
        {
            ResetSendTimer();
            SendHeartBeatMessage();
        }
        if (m_receviceHeatBeatTimer <= 0)
            NetworkManager.DisConnect();
    }
}
