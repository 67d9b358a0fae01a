using Engine;

namespace Game;

/// <summary>
/// The static front of the network layer. Transports and codecs report states and messages from any thread; they
/// are queued here under one lock and announced once per frame on the main thread as input events, messages first.
/// </summary>
public static class NetworkManager
{
    private static readonly object s_lock = new();

    public static INetworkInterface? s_network;
    public static HeartBeatBase? s_heatBeat;
    public static readonly List<NetWorkMessage> s_messageList = new();
    public static readonly List<NetworkState> s_statusList = new();

    public static bool IsConnect => s_network?.m_socketService is { isConnect: true };

    public static void Init<TProtocol, TSocket>(int protocolType)
        where TProtocol : INetworkInterface, new()
        where TSocket : SocketBase, new()
        => Install(new TProtocol(), new TSocket { m_protocolType = protocolType });

    /// <summary>The default transport is a TCP stream whatever <paramref name="protocolType"/> says.</summary>
    public static void Init<TProtocol>(int protocolType) where TProtocol : INetworkInterface, new()
        => Init<TProtocol, SocketService>(6);

    /// <summary>
    /// Both classes come from the program's class registry and must be of the right kind; a name that is not is an
    /// error raised before anything is replaced.
    /// </summary>
    public static void Init(string networkInterfaceName, string socketName)
    {
        var codec = ProgramClasses.Create<INetworkInterface>(networkInterfaceName);
        var socket = ProgramClasses.Create<SocketBase>(socketName);
        Install(codec, socket);
    }

    public static void Init(string networkInterfaceName) => Init(networkInterfaceName, nameof(SocketService));

    public static void InitHeartBeat<T>(int spaceTime) where T : HeartBeatBase, new()
    {
        s_heatBeat = new T();
        s_heatBeat.Init(spaceTime);
    }

    /// <summary>A codec already installed is disposed first, so the tick and the quit hook stay hooked once.</summary>
    private static void Install(INetworkInterface codec, SocketBase socket)
    {
        if (s_network != null) DisposeCodec();
        s_network = codec;
        codec.m_socketService = socket;
        NetInit();
    }

    private static void NetInit()
    {
        var codec = s_network!;
        var socket = codec.m_socketService!;
        InputManager.LoadDispatcher<InputNetworkConnectStatusEvent>();
        InputManager.LoadDispatcher<InputNetworkMessageEvent>();
        socket.m_byteCallBack = codec.SpiltMessage;
        socket.m_connectStatusCallback = ConnectStatusChange;
        socket.Init();
        codec.Init();
        codec.m_messageCallBack = ReceviceMeaasge;
        ApplicationManager.s_OnApplicationUpdate -= Update;
        ApplicationManager.s_OnApplicationUpdate += Update;
        ApplicationManager.s_OnApplicationQuit -= DisConnect;
        ApplicationManager.s_OnApplicationQuit += DisConnect;
    }

    public static void Dispose()
    {
        DisposeCodec();
        s_heatBeat?.Dispose();
        s_heatBeat = null;
    }

    private static void DisposeCodec()
    {
        InputManager.UnLoadDispatcher<InputNetworkConnectStatusEvent>();
        InputManager.UnLoadDispatcher<InputNetworkMessageEvent>();
        s_network?.Dispose();
        s_network = null;
        ApplicationManager.s_OnApplicationUpdate -= Update;
    }

    public static void SetServer(string IP, int port) => s_network?.SetIPAddress(IP, port);

    public static void Connect() => s_network?.Connect();

    public static void DisConnect()
    {
        Debug.Log("断开连接");
        s_network?.Close();
    }

    public static void SendMessage(byte[] msg) => s_network?.m_socketService?.Send(msg);

    public static void SendMessage(string messageType, Dictionary<string, object?> data)
    {
        if (!IsConnect)
        {
            Debug.LogError("socket 未连接！");
            return;
        }
        s_network!.SendMessage(messageType, data);
    }

    public static void SendMessage(Dictionary<string, object?> data)
    {
        if (!IsConnect)
        {
            Debug.LogError("socket 未连接！");
            return;
        }
        if (!data.TryGetValue("MT", out var type))
        {
            Debug.LogError("NetworkManager SendMessage Error ：消息没有加 MT 字段！");
            return;
        }
        try
        {
            s_network!.SendMessage(Convert.ToString(type, System.Globalization.CultureInfo.InvariantCulture) ?? "", data);
        }
        catch (Exception e)
        {
            Debug.LogError("SendMessage Error " + e);
        }
    }

    public static void ReceviceMeaasge(NetWorkMessage message)
    {
        if (message.m_MessageType == null)
        {
            Debug.LogError("ReceviceMeaasge m_MessageType is null !");
            return;
        }
        lock (s_lock) s_messageList.Add(message);
    }

    public static void ConnectStatusChange(NetworkState status)
    {
        lock (s_lock) s_statusList.Add(status);
    }

    public static void Dispatch(NetWorkMessage msg)
    {
        try
        {
            InputNetworkEventProxy.DispatchMessageEvent(msg.m_MessageType!, msg.m_data ?? new Dictionary<string, object?>());
        }
        catch (Exception e)
        {
            Debug.LogError("Message Error: MessageType is ->" + msg.m_MessageType + "<- MessageContent is ->"
                           + (msg.m_data == null ? "" : Json.Serialize(msg.m_data)) + "<-\n" + e);
        }
    }

    public static void Dispatch(NetworkState status) => InputNetworkEventProxy.DispatchStatusEvent(status);

    /// <summary>
    /// Announces only the messages that were queued when the tick began, so a peer that sends faster than the
    /// listeners handle cannot keep the main thread in one frame; later ones go out in the next frame.
    /// </summary>
    public static void Update()
    {
        NetWorkMessage[] messages;
        lock (s_lock)
        {
            messages = s_messageList.ToArray();
            s_messageList.Clear();
        }
        foreach (var msg in messages) Dispatch(msg);

        NetworkState[] states;
        lock (s_lock)
        {
            states = s_statusList.ToArray();
            s_statusList.Clear();
        }
        foreach (var status in states) Dispatch(status);

        s_network?.Update();
        if (s_heatBeat != null && IsConnect) s_heatBeat.Update();
    }
}
