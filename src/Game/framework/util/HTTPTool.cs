using System.Collections.Specialized;
using System.Globalization;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Posts one text file as a multipart form on a thread of its own. Results, failures included, reach the
/// callback on the main thread through <see cref="MainThreadQueue"/>. Only https addresses are accepted, and
/// no credentials of the user are ever sent.
/// </summary>
public static class HTTPTool
{
    public static readonly Encoding DEFAULTENCODE = Encoding.UTF8;

    /// <summary>Lets tests post plain http to a listener on this machine; nothing else may lift the https rule.</summary>
    internal static bool AllowLoopbackHttp { get; set; }

    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        Credentials = null,
        PreAuthenticate = false,
        UseCookies = false,
        AllowAutoRedirect = false,
    });

    public static void Upload_Request_Thread(string url, string file, CallBack<string>? callBack)
    {
        var upload = new UpLoadThread(url, new[] { file }, new NameValueCollection(), DEFAULTENCODE, callBack);
        new Thread(upload.Upload_Request) { IsBackground = true, Name = "Upload" }.Start();
    }

    /// <summary>The address as a https (or allowed loopback http) URI, or a clear refusal.</summary>
    internal static Uri CheckAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            throw new ArgumentException("Upload address is not an absolute URL: ->" + url + "<-");
        if (uri.Scheme == Uri.UriSchemeHttps)
            return uri;
        if (uri.Scheme == Uri.UriSchemeHttp && AllowLoopbackHttp && uri.IsLoopback)
            return uri;
        throw new ArgumentException("Upload refused: only https addresses may receive files ->" + ForLog(uri) + "<-");
    }

    /// <summary>The address without user information, query or fragment, which may carry secrets.</summary>
    internal static string ForLog(Uri uri)
        => uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    public sealed class UpLoadThread
    {
        public readonly string url;
        public readonly string[] files;
        public readonly NameValueCollection data;
        public readonly Encoding encoding;
        public readonly CallBack<string>? callBack;

        public UpLoadThread(string url, string[] files, NameValueCollection data, Encoding encoding, CallBack<string>? callBack)
        {
            this.url = url;
            this.files = files;
            this.data = data;
            this.encoding = encoding;
            this.callBack = callBack;
        }

        public void Upload_Request()
        {
            var path = files.Length > 0 ? files[0] : "";
            string result;
            try
            {
                var uri = CheckAddress(url);
                Debug.Log("Upload_Request " + ForLog(uri));
                var text = Send(uri);
                if (text == "ok")
                {
                    Debug.Log(path + " 上传完成 " + text);
                    result = path + "上传完成 " + text;
                }
                else
                {
                    result = path + "上传失败 " + text;
                    Debug.Log(result);
                }
            }
            catch (Exception e)
            {
                result = path + "上传失败 \n" + e.Message;
                Debug.LogError(path + "上传失败 \n" + e);
            }

            var report = callBack;
            if (report != null)
                MainThreadQueue.Post(() => report(result));
        }

        private string Send(Uri uri)
        {
            var boundary = "---------------------------" + DateTime.Now.Ticks.ToString("x", CultureInfo.InvariantCulture);
            using var request = new HttpRequestMessage(HttpMethod.Post, uri);
            request.Headers.ExpectContinue = false;
            request.Content = new MultipartFileContent(boundary, data, files, encoding);
            using var response = s_client.Send(request, HttpCompletionOption.ResponseContentRead);
            using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
            var text = reader.ReadToEnd();
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException(
                    "The server answered " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase + ": " + text,
                    null, response.StatusCode);
            return text;
        }
    }
}
