/*
 * Runs the protocol codec over a real KCP link on loopback, then checks the codec's set-up from
 * text assets. In the transport test the codec and KCPService call each other: SendMessage goes
 * out through m_socketService, and arriving bytes come back through m_byteCallBack into
 * SpiltMessage. Nothing moves by itself, so a polling loop advances a fake clock and pumps both
 * ends.
 */
using System.Net;

namespace Game.Tests.framework.services;

public sealed class ProtocolTransportTests : IDisposable
{
    private readonly KCPService m_client = new();
    private readonly KcpPeer m_server = new();
    private readonly List<NetWorkMessage> m_messages = new();
    private uint m_now = 500;

    public void Dispose()
    {
        m_client.Close();
        m_server.Dispose();
    }

    [Fact]
    public void FramesTravelOverReliableUdpBothWays()
    {
        var codec = new ProtocolNetworkService { m_socketService = m_client, m_messageCallBack = m => m_messages.Add(m) };
        codec.Load(ProtocolNetworkServiceTests.ProtocolInfo, ProtocolNetworkServiceTests.MethodInfo);
        m_client.m_byteCallBack = codec.SpiltMessage;
        m_client.m_clock = () => m_now;
        m_client.SetIPAddress("127.0.0.1", m_server.Port);
        m_client.Connect();
        // The client's local endpoint exists once Connect has run, so the server learns where to
        // answer here.
        m_server.Remote = (IPEndPoint)m_client.mUdpClient!.Client.LocalEndPoint!;

        codec.SendMessage("Login", new Dictionary<string, object?> { ["id"] = 7, ["name"] = "ab" });
        // Worked layout: 000B is 11, the bytes after the length field; 04B3 is 1203, Login's
        // index; 00000007 is the id; 0002 6162 is "ab" with its length.
        var frame = Convert.FromHexString("000B0C04B30000000700026162");
        // The same frame goes out cut after byte 4 and then whole, so SpiltMessage must join two
        // pieces and still yield two messages.
        m_server.Kcp.Send(frame[..4]);
        m_server.Kcp.Send(frame[4..]);
        m_server.Kcp.Send(frame);
        Assert.True(Wait.Until(() =>
        {
            m_now += 10;
            m_client.Update();
            m_server.Pump(m_now);
            return m_messages.Count == 2 && m_server.Received.Count == 1;
        }));
        Assert.Equal(frame, m_server.Received[0]);
        Assert.All(m_messages, m => Assert.Equal(7, m.m_data!["id"]));
    }
}

[Collection(SharedStateCollection.Name)]
public sealed class ProtocolAssetTests
{
    [Fact]
    public void InitReadsTheDescriptionsAndIndexesFromTheTextAssets()
    {
        using var resources = new FixtureResources();
        var codec = new ProtocolService();
        codec.Init();
        Assert.Equal(new[] { "m_Login_s", "m_HB_s", "m_HB_c" }, codec.m_protocolInfo.Keys);
        Assert.Equal(1203, codec.m_methodIndexInfo["Login"]);
        Assert.Equal("HB", codec.m_methodNameInfo[1]);
        Assert.Equal(ProtocolNetworkService.RingSize, codec.m_messageBuffer.Length);
        Assert.Equal("0003000001", Convert.ToHexString(codec.GetSendByte("HB", new Dictionary<string, object?>())));
    }
}
