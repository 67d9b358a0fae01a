using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// A loopback exchange before the first frame: connect to port 6000 of this machine, log what the peer sends, answer
/// "你好" and close. It blocks the frame it runs in, so connecting and receiving each give up after 2 s: a peer that
/// accepts and stays silent cannot freeze the game.
/// </summary>
public sealed class NewBehaviourScript : Behaviour
{
    public const int Port = 6000;
    public const string Greeting = "你好";
    public const string ConnectedMessage = "连接服务器";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    public Socket? tcpSocket;

    /// <summary>The port it connects to; tests point it at a listener of their own.</summary>
    internal int port = Port;

    protected override void Start()
    {
        tcpSocket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)Timeout.TotalMilliseconds,
            SendTimeout = (int)Timeout.TotalMilliseconds,
        };
        try
        {
            var connect = tcpSocket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
            if (!connect.Wait(Timeout)) throw new TimeoutException($"no answer from 127.0.0.1:{port} within {Timeout.TotalSeconds} s");
            Debug.Log(ConnectedMessage);
            var buffer = new byte[1024];
            var received = tcpSocket.Receive(buffer);
            Debug.Log(Encoding.UTF8.GetString(buffer, 0, received));
            tcpSocket.Send(Encoding.UTF8.GetBytes(Greeting));
        }
        catch (Exception e) when (e is SocketException or TimeoutException or AggregateException)
        {
            Debug.LogWarning($"Loopback test to 127.0.0.1:{port} failed: {(e as AggregateException)?.InnerException?.Message ?? e.Message}");
        }
        finally
        {
            tcpSocket.Close();
        }
    }
}
