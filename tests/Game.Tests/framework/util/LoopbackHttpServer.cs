using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.framework.util;

/// <summary>A one-request HTTP server on 127.0.0.1 that records what it received and answers with a fixed reply.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly Task m_serving;

    public LoopbackHttpServer(int status, string reply)
    {
        m_listener.Start();
        m_serving = ServeOneAsync(status, reply);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)m_listener.LocalEndpoint).Port + "/upload";

    public string RequestLine { get; private set; } = "";
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[] Body { get; private set; } = Array.Empty<byte>();

    /// <summary>Waits until the request was read and answered.</summary>
    public void WaitServed() => Assert.True(m_serving.Wait(TimeSpan.FromSeconds(10)), "no request reached the listener");

    private async Task ServeOneAsync(int status, string reply)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var client = await m_listener.AcceptTcpClientAsync(timeout.Token);
        var stream = client.GetStream();
        var head = await ReadHeadAsync(stream, timeout.Token);
        var lines = head.Split("\r\n");
        RequestLine = lines[0];
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0))
        {
            var colon = line.IndexOf(':');
            Headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        Body = new byte[int.Parse(Headers["Content-Length"])];
        await stream.ReadExactlyAsync(Body, timeout.Token);

        var replyBytes = Encoding.UTF8.GetBytes(reply);
        var answer = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} Status\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {replyBytes.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(answer.Concat(replyBytes).ToArray(), timeout.Token);
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || !(head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            await stream.ReadExactlyAsync(one, token);
            head.Add(one[0]);
        }
        return Encoding.ASCII.GetString(head.ToArray(), 0, head.Count - 4);
    }

    public void Dispose() => m_listener.Stop();
}
