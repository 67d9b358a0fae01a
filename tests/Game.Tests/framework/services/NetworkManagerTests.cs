/*
 * Checks how NetworkManager queues, announces and sends, with an in-memory codec and socket in
 * place of real ones. Messages and connection states are queued when raised, from whatever thread,
 * and reach InputManager listeners when Update runs. The base class clears the static network,
 * queues and hooks around a test. Its Codec and Socket properties cast the current network, so
 * they work only after an Init with the fakes.
 */
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class NetworkManagerTests : NetworkFrontTest
{
    private readonly List<string> m_heard = new();

    /// <summary>
    /// Messages and states append to one list, so their relative order can be checked.
    /// </summary>
    private void ListenToAll()
    {
        InputManager.AddAllEventListener<InputNetworkMessageEvent>(e => m_heard.Add("msg " + e.m_MessgaeType));
        InputManager.AddListener<InputNetworkConnectStatusEvent>(e => m_heard.Add("state " + e.m_status));
    }

    [Fact]
    public void MessagesFromAWorkerThreadGoOutInTheNextTickBeforeTheStates()
    {
        var codec = InitFakes();
        ListenToAll();
        Wait.For(Task.Run(() =>
        {
            codec.Emit("a");
            codec.Emit("b");
            NetworkManager.ConnectStatusChange(NetworkState.Connected);
            codec.Emit("c");
        }));
        // The worker has finished, yet nothing was heard: raising only queues, and listeners run
        // on the thread that calls Update.
        Assert.Empty(m_heard);

        NetworkManager.Update();

        // The state was raised between b and c but comes after c, because the tick empties the
        // message queue before the state queue.
        Assert.Equal(new[] { "msg a", "msg b", "msg c", "state Connected" }, m_heard);
        Assert.Equal(1, Socket.Updates);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheNextMessageStillGoesOut()
    {
        var codec = InitFakes();
        InputManager.AddListener<InputNetworkMessageEvent>("bad", _ => throw new InvalidOperationException("listener broke"));
        ListenToAll();
        codec.Emit("bad");
        codec.Emit("good");

        NetworkManager.Update();

        Assert.Contains(Log.Of(LogType.Error), m => m.Contains("listener broke"));
        // "msg bad" is heard too: the throwing listener is bound to that one type, and its
        // exception does not keep the all-types listener from running.
        Assert.Equal(new[] { "msg bad", "msg good" }, m_heard);
    }

    [Fact]
    public void AMessageWithoutATypeIsDropped()
    {
        var codec = InitFakes();
        ListenToAll();
        codec.Emit(null);
        NetworkManager.Update();
        Assert.Empty(m_heard);
        Assert.Contains("ReceviceMeaasge m_MessageType is null !", Log.Of(LogType.Error));
    }

    [Fact]
    public void SendingNeedsAConnectionAndATypeButRawBytesAlwaysGo()
    {
        var codec = InitFakes();
        // The two overloads that go through the codec check the connection and log one error
        // apiece; the raw byte overload passes straight to the socket, hence one entry in Sent.
        NetworkManager.SendMessage("Login", new Dictionary<string, object?>());
        NetworkManager.SendMessage(new Dictionary<string, object?> { ["MT"] = "Login" });
        NetworkManager.SendMessage(new byte[] { 1, 2 });
        Assert.Equal(2, Log.Of(LogType.Error).Count(m => m == "socket 未连接！"));
        Assert.Empty(codec.SentTypes);
        Assert.Single(Socket.Sent);

        NetworkManager.Connect();
        Assert.True(NetworkManager.IsConnect);
        NetworkManager.SendMessage(new Dictionary<string, object?> { ["id"] = 1 });
        Assert.Contains("NetworkManager SendMessage Error ：消息没有加 MT 字段！", Log.Of(LogType.Error));
        NetworkManager.SendMessage(new Dictionary<string, object?> { ["MT"] = "Login" });
        NetworkManager.SendMessage("Move", new Dictionary<string, object?>());
        Assert.Equal(new[] { "Login", "Move" }, codec.SentTypes);

        // The overloads differ when the codec throws: the one taking MT from the dictionary logs
        // the exception, while the one with a separate type lets it reach the caller.
        codec.Throw = true;
        NetworkManager.SendMessage(new Dictionary<string, object?> { ["MT"] = "Login" });
        Assert.Contains(Log.Of(LogType.Error), m => m.StartsWith("SendMessage Error ") && m.Contains("codec broke"));
        Assert.Throws<InvalidOperationException>(() => NetworkManager.SendMessage("Move", new Dictionary<string, object?>()));
    }

    [Fact]
    public void DisconnectLogsAndClosesTheTransport()
    {
        InitFakes();
        NetworkManager.Connect();
        NetworkManager.DisConnect();
        Assert.False(NetworkManager.IsConnect);
        Assert.Contains("断开连接", Log.Of(LogType.Log));
        NetworkManager.Dispose();
        // After Dispose there is no network left; disconnecting and reading IsConnect must still
        // work.
        NetworkManager.DisConnect();
        Assert.False(NetworkManager.IsConnect);
    }

    [Fact]
    public void InitByNameTakesOnlyRegisteredClassesOfTheRightKind()
    {
        NetworkManager.Init(nameof(FakeCodec), nameof(FakeSocket));
        Assert.IsType<FakeSocket>(NetworkManager.s_network!.m_socketService);
        // Init by name takes no protocol argument, and the socket's protocol type stays 0.
        Assert.Equal(0, Socket.m_protocolType);
        var first = Codec;

        // Three refusals: a registered class that is no codec fails the cast, a real .NET type
        // that was not registered is not found by name, and a codec does not pass as a socket.
        Assert.Throws<InvalidCastException>(() => NetworkManager.Init(nameof(NotACodec), nameof(FakeSocket)));
        Assert.Throws<ArgumentException>(() => NetworkManager.Init("System.IO.FileInfo", nameof(FakeSocket)));
        Assert.Throws<InvalidCastException>(() => NetworkManager.Init(nameof(FakeCodec), nameof(FakeCodec)));
        // The classes are checked before the old network is replaced, so a failed Init leaves the
        // earlier one in use.
        Assert.Same(first, NetworkManager.s_network);

        NetworkManager.Init(nameof(FakeCodec));
        Assert.IsType<SocketService>(NetworkManager.s_network!.m_socketService);
    }

    [Fact]
    public void TheOneClassInitAlwaysOpensTcp()
    {
        NetworkManager.Init<FakeCodec>(17);
        // The 17 passed in is not used; this overload sets 6, the IP protocol number of TCP.
        Assert.Equal(6, NetworkManager.s_network!.m_socketService!.m_protocolType);
    }

    [Fact]
    public void ASecondInitDisposesTheFirstSoTheTickIsHookedOnce()
    {
        var first = InitFakes();
        var firstSocket = Socket;
        InitFakes();
        // Delegates are immutable, so these keep the hook lists as they stand now, whatever
        // Dispose removes later.
        var hooks = ApplicationManager.s_OnApplicationUpdate;
        var quit = ApplicationManager.s_OnApplicationQuit;

        Assert.Equal(1, firstSocket.Disposals);
        // With its callback cleared, the first codec can no longer put messages into the queue.
        Assert.Null(first.m_messageCallBack);
        Assert.Single(hooks!.GetInvocationList(), d => d.Method.Name == nameof(NetworkManager.Update) && d.Method.DeclaringType == typeof(NetworkManager));
        Assert.Single(quit!.GetInvocationList(), d => d.Method.Name == nameof(NetworkManager.DisConnect));

        NetworkManager.Dispose();
        Assert.Null(NetworkManager.s_network);
        // The event is null once its last subscriber is gone, hence the empty fallback.
        Assert.DoesNotContain(ApplicationManager.s_OnApplicationUpdate?.GetInvocationList() ?? [], d => d.Method.DeclaringType == typeof(NetworkManager));
    }

    [Fact]
    public void AFloodGoesOutOnlyAsQueuedWhenTheTickBegan()
    {
        var codec = InitFakes();
        var seen = 0;
        // The listener queues a new message for each one it hears. The tick takes only the count
        // present at its start: two are heard and two queued, then those two in the next tick,
        // giving 4. A loop until empty would not end.
        InputManager.AddAllEventListener<InputNetworkMessageEvent>(_ =>
        {
            seen++;
            codec.Emit("more");
        });
        codec.Emit("first");
        codec.Emit("second");

        NetworkManager.Update();
        Assert.Equal(2, seen);
        NetworkManager.Update();
        Assert.Equal(4, seen);
    }

    [Fact]
    public void WhileTheProxiesAreInactiveNothingIsAnnounced()
    {
        var codec = InitFakes();
        ListenToAll();
        // This flag is static; the base class sets it back to true on Dispose, so later tests are
        // not silenced.
        IInputProxyBase.IsActive = false;
        codec.Emit("a");
        NetworkManager.ConnectStatusChange(NetworkState.Connecting);
        NetworkManager.Update();
        Assert.Empty(m_heard);
    }
}
