/*
 * Measures how fast each codec turns messages into bytes and back, with no network in between.
 * Setup gives both codecs the same byte-counting socket and a callback that counts messages, then
 * prebuilds one contiguous block per codec. The encode benchmarks go through SendMessage; the
 * decode benchmarks feed the prebuilt block to SpiltMessage.
 */
using BenchmarkDotNet.Attributes;
using Game;

namespace NetBench;

/// <summary>Encoding and decoding one block of 100 messages with each codec, transport left out.</summary>
[MemoryDiagnoser]
public class CodecBenchmark
{
    private const int Messages = 100;
    private readonly JsonNetworkService m_json = new();
    private readonly ProtocolNetworkService m_protocol = Samples.Protocol();
    private readonly NullSocket m_socket = new();
    private byte[] m_jsonBlock = [];
    private byte[] m_protocolBlock = [];
    /// <summary>
    /// Running total that both callbacks raise and nothing resets, so the value returned by a
    /// decode benchmark grows from call to call and is not a count per block.
    /// </summary>
    private int m_decoded;

    private sealed class NullSocket : SocketBase
    {
        public long Bytes;

        public override void Send(byte[] sendbytes) => Bytes += sendbytes.Length;
        public override void Connect() { }
        public override void Close() { }
        public override void Update() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        m_json.m_socketService = m_socket;
        m_protocol.m_socketService = m_socket;
        m_json.m_messageCallBack = _ => m_decoded++;
        m_protocol.m_messageCallBack = _ => m_decoded++;
        m_jsonBlock = Enumerable.Range(0, Messages).SelectMany(Samples.JsonWire).ToArray();
        m_protocolBlock = Enumerable.Range(0, Messages).SelectMany(i => m_protocol.GetSendByte("Move", Samples.Move(i))).ToArray();
    }

    [Benchmark]
    public void JsonEncode()
    {
        // The dictionary is built inside the loop, so its time and allocations are part of the
        // figures of both encoders.
        for (var i = 0; i < Messages; i++) m_json.SendMessage("Move", Samples.Move(i));
    }

    [Benchmark]
    public void ProtocolEncode()
    {
        for (var i = 0; i < Messages; i++) m_protocol.SendMessage("Move", Samples.Move(i));
    }

    [Benchmark]
    public int JsonDecode()
    {
        var offset = 0;
        m_json.SpiltMessage(m_jsonBlock, ref offset, m_jsonBlock.Length);
        return m_decoded;
    }

    [Benchmark]
    public int ProtocolDecode()
    {
        var offset = 0;
        m_protocol.SpiltMessage(m_protocolBlock, ref offset, m_protocolBlock.Length);
        return m_decoded;
    }
}
