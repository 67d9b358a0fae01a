namespace Engine;

/// <summary>
/// A download of one address as bytes, running in the background; poll <see cref="isDone"/> from the main thread
/// (it is an <see cref="IWait"/>, so a task can yield it).
/// </summary>
public sealed class WebDownload : IWait
{
    private static readonly HttpClient s_client = new(new SocketsHttpHandler { UseCookies = false, Credentials = null });

    private readonly Task<byte[]> m_task;

    public WebDownload(string url)
    {
        this.url = url;
        m_task = Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            ? s_client.GetByteArrayAsync(uri)
            : Task.FromException<byte[]>(new ArgumentException("not an http or https address ->" + url + "<-"));
    }

    public string url { get; }

    public bool isDone => m_task.IsCompleted;

    public bool IsDone => isDone;

    public float progress => isDone ? 1f : 0f;

    /// <summary>The body once done without error; empty otherwise.</summary>
    public byte[] bytes => m_task.IsCompletedSuccessfully ? m_task.Result : [];

    public string text => System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>Why the download failed, or null.</summary>
    public string? error => m_task.IsFaulted ? m_task.Exception!.GetBaseException().Message : m_task.IsCanceled ? "cancelled" : null;
}
