using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.framework.util;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MainThreadCollection
{
    public const string Name = "MainThread";
}

[Collection(MainThreadCollection.Name)]
public sealed class HTTPToolTests : IDisposable
{
    private readonly string m_dir = Directory.CreateTempSubdirectory("upload-").FullName;

    public HTTPToolTests()
    {
        HTTPTool.AllowLoopbackHttp = true;
    }

    public void Dispose()
    {
        HTTPTool.AllowLoopbackHttp = false;
        Directory.Delete(m_dir, true);
    }

    private string WriteFile(string name, byte[] content)
    {
        var path = Path.Combine(m_dir, name);
        File.WriteAllBytes(path, content);
        return path;
    }

    /// <summary>Starts an upload and drains the main-thread queue, as the frame loop does, until its result arrives.</summary>
    private static (string result, int thread) Upload(string url, string path)
    {
        string? result = null;
        var thread = 0;
        HTTPTool.Upload_Request_Thread(url, path, text =>
        {
            result = text;
            thread = Environment.CurrentManagedThreadId;
        });
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (result == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            MainThreadQueue.Drain();
        }
        Assert.NotNull(result);
        return (result, thread);
    }

    [Fact]
    public void AFileGoesOutAsOneMultipartPartWithoutCredentialsAndTheAnswerComesBackOnTheMainThread()
    {
        var content = Enumerable.Range(0, 10000).Select(i => (byte)('a' + i % 26)).ToArray();
        var path = WriteFile("replay.txt", content);
        using var server = new LoopbackHttpServer(200, "ok");

        var (result, thread) = Upload(server.Url, path);
        server.WaitServed();

        Assert.Equal(path + "上传完成 ok", result);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.StartsWith("POST /upload ", server.RequestLine);
        Assert.DoesNotContain("Expect", server.Headers.Keys);
        Assert.DoesNotContain("Authorization", server.Headers.Keys);
        Assert.DoesNotContain("Cookie", server.Headers.Keys);

        var contentType = server.Headers["Content-Type"];
        Assert.Matches("^multipart/form-data; boundary=-{27}[0-9a-f]+$", contentType);
        var boundary = contentType[(contentType.IndexOf('=') + 1)..];
        var expected = Encoding.ASCII.GetBytes("\r\n--" + boundary + "\r\n")
            .Concat(Encoding.UTF8.GetBytes(
                "Content-Disposition: form-data; name=\"file\"; filename=\"replay.txt\"\r\nContent-Type: text/plain\r\n\r\n"))
            .Concat(content)
            .Concat(Encoding.ASCII.GetBytes("\r\n--" + boundary + "--\r\n"));
        Assert.Equal(expected, server.Body);
    }

    [Theory]
    [InlineData(200, "ok\n", "上传失败 ok\n")]
    [InlineData(200, "disk full", "上传失败 disk full")]
    [InlineData(500, "ok", "上传失败 \nThe server answered 500")]
    public void AnythingButAnExactOkIsReportedAsAFailure(int status, string reply, string expected)
    {
        var path = WriteFile("log.txt", "line"u8.ToArray());
        using var server = new LoopbackHttpServer(status, reply);

        var (result, _) = Upload(server.Url, path);

        Assert.StartsWith(path + expected, result);
    }

    [Fact]
    public void AnUnreachableServerOrAMissingFileStillCallsBack()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var closedUrl = "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/upload";
        listener.Stop();
        var path = WriteFile("log.txt", "line"u8.ToArray());

        Assert.StartsWith(path + "上传失败 \n", Upload(closedUrl, path).result);

        var missing = Path.Combine(m_dir, "missing.txt");
        using var server = new LoopbackHttpServer(200, "ok");
        Assert.StartsWith(missing + "上传失败 \n", Upload(server.Url, missing).result);
    }

    [Theory]
    [InlineData("http://10.20.30.40/upload", true)]
    [InlineData("http://uploads.example/upload", true)]
    [InlineData("http://127.0.0.1:9/upload", false)]
    [InlineData("ftp://127.0.0.1/upload", true)]
    public void PlainHttpIsRefusedBeforeAnythingIsSent(string url, bool loopbackAllowed)
    {
        HTTPTool.AllowLoopbackHttp = loopbackAllowed;
        var path = WriteFile("log.txt", "line"u8.ToArray());

        var (result, _) = Upload(url, path);

        Assert.StartsWith(path + "上传失败 \nUpload refused: only https addresses may receive files", result);
    }

    [Fact]
    public void SecretsInTheAddressStayOutOfTheLog()
    {
        var uri = HTTPTool.CheckAddress("https://user:secret@uploads.example/logs?token=abc");
        Assert.Equal("https://uploads.example/logs", HTTPTool.ForLog(uri));
    }
}
