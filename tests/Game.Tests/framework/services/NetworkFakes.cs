namespace Game.Tests.framework.services;

/// <summary>An in-memory transport: remembers what was sent and connects at once.</summary>
public sealed class FakeSocket : SocketBase
{
    public readonly List<byte[]> Sent = new();
    public int Updates;
    public int Disposals;
    public bool FailSends;

    public override void Send(byte[] sendbytes)
    {
        if (FailSends) throw new InvalidOperationException("fake send failed");
        Sent.Add(sendbytes);
    }

    public override void Connect()
    {
        isConnect = true;
        m_connectStatusCallback?.Invoke(NetworkState.Connected);
    }

    public override void Close()
    {
        isConnect = false;
        m_connectStatusCallback?.Invoke(NetworkState.ConnectBreak);
    }

    public override void Update() => Updates++;

    public override void Dispose() => Disposals++;

    /// <summary>Hands bytes to the codec as a receive would.</summary>
    public void Receive(byte[] bytes)
    {
        Array.Copy(bytes, m_readData, bytes.Length);
        var offset = 0;
        m_byteCallBack?.Invoke(m_readData, ref offset, bytes.Length);
    }
}

/// <summary>A codec that records what it was asked to send and can be made to emit messages.</summary>
public sealed class FakeCodec : INetworkInterface
{
    public readonly List<string> SentTypes = new();
    public bool Throw;

    public override void SendMessage(string MessageType, Dictionary<string, object?> data)
    {
        if (Throw) throw new InvalidOperationException("codec broke");
        SentTypes.Add(MessageType);
    }

    public override void SpiltMessage(byte[] data, ref int offset, int length) => offset = 0;

    public void Emit(string? type, Dictionary<string, object?>? data = null)
        => m_messageCallBack?.Invoke(new NetWorkMessage { m_MessageType = type, m_data = data ?? new Dictionary<string, object?>() });
}

/// <summary>A class with a codec-like name that is no codec.</summary>
public sealed class NotACodec { }

/// <summary>Network front state is process-wide: every test starts and ends with none.</summary>
public abstract class NetworkFrontTest : IDisposable
{
    protected readonly LogRecorder Log = new();

    protected NetworkFrontTest()
    {
        ProgramClasses.RegisterAssembly(typeof(NetworkFrontTest).Assembly);
        Reset();
    }

    protected static FakeCodec Codec => (FakeCodec)NetworkManager.s_network!;

    protected static FakeSocket Socket => (FakeSocket)NetworkManager.s_network!.m_socketService!;

    protected static FakeCodec InitFakes()
    {
        NetworkManager.Init<FakeCodec, FakeSocket>(6);
        return Codec;
    }

    public virtual void Dispose()
    {
        Reset();
        Log.Dispose();
    }

    private static void Reset()
    {
        NetworkManager.Dispose();
        NetworkManager.s_messageList.Clear();
        NetworkManager.s_statusList.Clear();
        ApplicationManager.s_OnApplicationUpdate -= NetworkManager.Update;
        ApplicationManager.s_OnApplicationQuit -= NetworkManager.DisConnect;
        IInputProxyBase.IsActive = true;
    }
}
