/*
 * Tests the path from a typed message object to JSON bytes on the wire and back to an object that
 * dispatches itself. Most tests run the real JSON codec over a fake socket: StartJson connects,
 * Receive injects bytes, and NetworkManager.Update hands the decoded messages to the controller.
 * The last test uses a real TCP connection instead. The probe classes record their results in
 * static members, because the controller builds the received instances itself and a test holds no
 * reference to them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Game.Tests.framework.services;

public sealed class ProbeTypedMessage : MessageClassInterface
{
    public static readonly List<ProbeTypedMessage> Dispatched = new();
    public int x;
    public string? s;

    public void DispatchMessage() => Dispatched.Add(this);
}

/// <summary>
/// Counts dispatches only; the instance itself reaches the test as the argument of the
/// ErrorCodeMessage event.
/// </summary>
public sealed class ProbeCodeMessage : CodeMessageBase
{
    public static int Dispatched;

    public override void DispatchMessage() => Dispatched++;
}

/// <summary>Counts its constructions, so a test can tell that a refused name built nothing.</summary>
public sealed class ProbeNotAMessage
{
    public static int Built;

    public ProbeNotAMessage() => Built++;
}

[Collection(SharedStateCollection.Name)]
public sealed class JsonMessageProcessingControllerTests : NetworkFrontTest
{
    /// <summary>
    /// One entry per raised event, holding that event's whole argument array.
    /// </summary>
    private readonly List<object[]> m_codeEvents = new();

    public JsonMessageProcessingControllerTests()
    {
        // Statics outlive the test instance, and xUnit makes a new instance for each test, so the
        // counts must start from zero here.
        ProbeTypedMessage.Dispatched.Clear();
        ProbeCodeMessage.Dispatched = 0;
        ProbeNotAMessage.Built = 0;
        GlobalEvent.AddEvent(JsonMessageProcessingController.ErrorCodeMessage, OnCode);
    }

    public override void Dispose()
    {
        // Both registries are static, so listeners left behind would still be called during later
        // tests.
        GlobalEvent.RemoveEvent(JsonMessageProcessingController.ErrorCodeMessage, OnCode);
        InputManager.RemoveAllEventListener<InputNetworkMessageEvent>(JsonMessageProcessingController.MessageReceiveCallBack);
        base.Dispose();
    }

    private void OnCode(params object[] args) => m_codeEvents.Add(args);

    private static FakeSocket StartJson()
    {
        NetworkManager.Init<JsonNetworkService, FakeSocket>(6);
        JsonMessageProcessingController.Init();
        NetworkManager.Connect();
        // Connect alone is not enough: this update lets the front process the new connection state
        // before a test sends or receives.
        NetworkManager.Update();
        return Socket;
    }

    [Fact]
    public void ATypedSendCarriesTheFieldsAsTextUnderContent()
    {
        var socket = StartJson();
        JsonMessageProcessingController.SendMessage(new ProbeTypedMessage { x = 3, s = "a&b" });
        // The fields are serialised twice, first to JSON and then as a string under Content, which
        // is why the inner quotes are escaped. The & inside the value becomes <QLV:AND>, since a
        // bare & ends a message; the log line still shows the plain &.
        Assert.Equal("{\"Content\":\"{\\\"x\\\":3,\\\"s\\\":\\\"a<QLV:AND>b\\\"}\",\"MT\":\"ProbeTypedMessage\"}&",
            Encoding.UTF8.GetString(Assert.Single(socket.Sent)));
        Assert.Contains(Log.Of(LogType.Log), m => m == "SendMessage : MT:ProbeTypedMessage msg :{\"x\":3,\"s\":\"a&b\"}");
    }

    [Fact]
    public void ATypedSendWhileNotConnectedSendsNothing()
    {
        // Init without Connect leaves the socket not connected, so the send must end in a logged
        // error rather than bytes.
        NetworkManager.Init<JsonNetworkService, FakeSocket>(6);
        JsonMessageProcessingController.SendMessage(new ProbeTypedMessage());
        Assert.Empty(Socket.Sent);
        Assert.Contains("socket 未连接！", Log.Of(LogType.Error));
    }

    [Fact]
    public void AReceivedTypedMessageIsRebuiltAndDispatchesItself()
    {
        var socket = StartJson();
        // Two messages arrive in one block and a single Update must dispatch both.
        socket.Receive(Encoding.UTF8.GetBytes(
            "{\"Content\":\"{\\\"x\\\":5,\\\"s\\\":\\\"q\\\"}\",\"MT\":\"ProbeTypedMessage\"}&"
            + "{\"Content\":\"{\\\"code\\\":7,\\\"e\\\":\\\"bad\\\"}\",\"MT\":\"ProbeCodeMessage\"}&"));
        NetworkManager.Update();

        var typed = Assert.Single(ProbeTypedMessage.Dispatched);
        Assert.Equal((5, "q"), (typed.x, typed.s));
        Assert.Equal(1, ProbeCodeMessage.Dispatched);
        // The inner Single proves the event was raised once, the outer one that it carried one
        // argument.
        var code = Assert.IsType<ProbeCodeMessage>(Assert.Single(Assert.Single(m_codeEvents)));
        Assert.Equal((7, "bad"), (code.code, code.e));
        Assert.Contains(Log.Of(LogType.Log), m => m.StartsWith("MessageReceiveCallBack ;"));
    }

    /// <summary>
    /// Covers an unknown name, a plain class, a test class that is no message, and a framework type
    /// given by its full name.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMessage")]
    [InlineData(nameof(ProbeNotAMessage))]
    [InlineData(nameof(FakeCodec))]
    [InlineData("System.IO.FileInfo")]
    public void ATypeThatIsNoRegisteredMessageIsRefusedBeforeAnythingIsBuilt(string type)
    {
        var socket = StartJson();
        socket.Receive(Encoding.UTF8.GetBytes("{\"Content\":\"{}\",\"MT\":\"" + type + "\"}&"));
        NetworkManager.Update();
        Assert.Contains("No MessgaeType :" + type, Log.Of(LogType.Error));
        // The counter would rise if the type were checked only after construction, which the row
        // naming ProbeNotAMessage would reveal.
        Assert.Equal(0, ProbeNotAMessage.Built);
    }

    [Fact]
    public void TheHeartBeatIsIgnored()
    {
        var socket = StartJson();
        socket.Receive(Encoding.UTF8.GetBytes("{\"MT\":\"HB\"}&"));
        NetworkManager.Update();
        // Neither the refusal nor the normal receive log may appear, so the heartbeat has to be
        // dropped before type lookup.
        Assert.DoesNotContain(Log.Messages, m => m.message.StartsWith("No MessgaeType") || m.message.StartsWith("MessageReceiveCallBack"));
    }

    [Fact]
    public void MessagesWrittenToTcpAByteAtATimeArriveOnceInOrder()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        NetworkManager.Init<JsonNetworkService, SocketService>(6);
        var values = new List<object?>();
        InputManager.AddAllEventListener<InputNetworkMessageEvent>(e => values.Add(e.Data["v"]));
        // The listener was bound to port 0, so the actual port is read back after Start.
        NetworkManager.SetServer("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        NetworkManager.Connect();
        using var peer = Wait.For(listener.AcceptSocketAsync());
        // Turns off Nagle's algorithm, which would otherwise hold back single bytes and merge them
        // into larger segments.
        peer.NoDelay = true;

        var expected = new[] { "é", "a&b", "中文", "" };
        // Multi-byte characters get cut between sends, & travels as its token, and the last value
        // is an empty string.
        var wire = Encoding.UTF8.GetBytes(string.Concat(expected.Select((v, i) =>
            "{\"MT\":\"m" + i + "\",\"v\":\"" + v.Replace("&", "<QLV:AND>") + "\"}&")));
        foreach (var b in wire) peer.Send(new[] { b });

        // Received messages are handed over by Update on this thread, so the wait has to keep
        // calling it.
        Assert.True(Wait.Until(() =>
        {
            NetworkManager.Update();
            return values.Count >= expected.Length;
        }));
        // A further pause and update give a duplicated message the chance to show up before the
        // list is compared.
        Thread.Sleep(20);
        NetworkManager.Update();
        Assert.Equal(expected, values);
        Assert.True(NetworkManager.IsConnect);
        NetworkManager.DisConnect();
    }
}
