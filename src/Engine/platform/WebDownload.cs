using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Engine;

/// <summary>
/// A download of one address as bytes, running in the background; poll <see cref="isDone"/> from the main thread
/// (it is an <see cref="IWait"/>, so a task can yield it).
/// </summary>
public sealed class WebDownload : IWait
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { UseCookies = false, Credentials = null });

    private static readonly HttpClient s_strictClient = new(new SocketsHttpHandler
    {
        UseCookies = false,
        Credentials = null,
        AllowAutoRedirect = false,
        SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = CheckServer },
    });

    private readonly Task<byte[]> m_task;
    private long m_received;
    private long m_expected;

    public WebDownload(string url)
    {
        this.url = url;
        m_task = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            ? s_client.GetByteArrayAsync(uri)
            : Task.FromException<byte[]>(new ArgumentException("not an http or https address ->" + url + "<-"));
    }

    /// <summary>
    /// A download for files that are checked before use: https only, no redirects, and a body longer than
    /// <paramref name="maxBytes"/> is an error, found before it is all read. Progress follows the bytes received.
    /// </summary>
    public WebDownload(string url, long maxBytes)
    {
        this.url = url;
        m_expected = maxBytes;
        m_task = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
            ? ReadBounded(uri, maxBytes)
            : Task.FromException<byte[]>(new ArgumentException("not an https address ->" + url + "<-"));
    }

    /// <summary>
    /// Decides which server certificates the checked downloads trust; none means the system's trust store. A
    /// deployment or test that pins its server's key sets it.
    /// </summary>
    public static Func<X509Certificate2, bool>? serverCertificateCheck { get; set; }

    public string url { get; }

    public bool isDone => m_task.IsCompleted;

    public bool IsDone => isDone;

    public float progress => isDone ? 1f : m_expected > 0 ? Math.Min(1f, (float)Interlocked.Read(ref m_received) / m_expected) : 0f;

    /// <summary>The body once done without error; empty otherwise.</summary>
    public byte[] bytes => m_task.IsCompletedSuccessfully ? m_task.Result : [];

    public string text => System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>Why the download failed, or null.</summary>
    public string? error => m_task.IsFaulted ? m_task.Exception!.GetBaseException().Message : m_task.IsCanceled ? "cancelled" : null;

    private async Task<byte[]> ReadBounded(Uri uri, long maxBytes)
    {
        using var response = await s_strictClient.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if ((int)response.StatusCode is >= 300 and < 400) throw new HttpRequestException("redirect refused: " + (int)response.StatusCode);
        response.EnsureSuccessStatusCode();
        var length = response.Content.Headers.ContentLength;
        if (length > maxBytes) throw new InvalidDataException("body of " + length + " bytes is over the limit of " + maxBytes);
        if (length is > 0) m_expected = length.Value;
        await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes) throw new InvalidDataException("body is over the limit of " + maxBytes + " bytes");
            body.Write(buffer, 0, read);
            Interlocked.Add(ref m_received, read);
        }
        return body.ToArray();
    }

    private static bool CheckServer(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        var check = serverCertificateCheck;
        if (check is null) return errors == SslPolicyErrors.None;
        return certificate is not null && check(certificate as X509Certificate2 ?? X509CertificateLoader.LoadCertificate(certificate.GetRawCertData()));
    }
}
