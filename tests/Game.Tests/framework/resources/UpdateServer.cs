/*
 * Starts a Kestrel host inside its constructor, so the address works as soon as the object exists,
 * then answers each request by recording its path and sending the matching file under the root or
 * a 404. The constructor also sets the static Engine.WebDownload.serverCertificateCheck and
 * disposal sets it to null, so two live instances share one check and the later one replaces the
 * earlier. Dispose it only after the last download has finished.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Game.Tests.framework.resources;

/// <summary>
/// An update server on 127.0.0.1 over HTTPS, in process, serving the files of a folder. Its certificate is made
/// at run time and trusted by the checked downloads only through its pinned key while the server lives.
/// </summary>
public sealed class UpdateServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication m_app;
    private readonly X509Certificate2 m_certificate;

    public UpdateServer(string root)
    {
        Root = root;
        m_certificate = MakeCertificate();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the real number is known only once the host
        // has started.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, o => o.UseHttps(m_certificate)));
        m_app = builder.Build();
        m_app.Run(Serve);
        m_app.StartAsync().GetAwaiter().GetResult();
        // Must follow StartAsync, since only then does the feature hold the bound port instead of
        // 0.
        var address = m_app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Address = address.TrimEnd('/');
        var pinned = m_certificate.GetPublicKey();
        Engine.WebDownload.serverCertificateCheck = c => c.GetPublicKey().AsSpan().SequenceEqual(pinned);
    }

    public string Root { get; }

    /// <summary>"https://127.0.0.1:port".</summary>
    public string Address { get; }

    /// <summary>
    /// Paths without their leading slash, recorded before the file lookup, so requests that end in
    /// 404 appear too. Handlers run on pool threads while a test reads, hence the concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    private async Task Serve(HttpContext context)
    {
        var path = context.Request.Path.Value!.TrimStart('/');
        Requests.Enqueue(path);
        var file = Path.GetFullPath(Path.Combine(Root, path));
        if (!file.StartsWith(Path.GetFullPath(Root), StringComparison.Ordinal) || !File.Exists(file))
        {
            context.Response.StatusCode = 404;
            return;
        }
        await context.Response.SendFileAsync(file);
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
        // The PFX round trip gives a certificate holding its own private key, which stays usable
        // after key and made are disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    public async ValueTask DisposeAsync()
    {
        // Cleared first, so the pin is gone even if stopping the host throws.
        Engine.WebDownload.serverCertificateCheck = null;
        await m_app.StopAsync();
        await m_app.DisposeAsync();
        m_certificate.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
