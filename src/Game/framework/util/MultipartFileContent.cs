using System.Collections.Specialized;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Game;

/// <summary>
/// A multipart/form-data body of text fields and text files, laid out byte for byte as the upload servers
/// expect; each file is streamed from disk through a small buffer rather than loaded whole.
/// </summary>
internal sealed class MultipartFileContent : HttpContent
{
    private const int c_bufferSize = 4096;

    private readonly byte[] m_boundaryBytes;
    private readonly byte[] m_endBytes;
    private readonly List<byte[]> m_fieldParts = new();
    private readonly List<(string path, byte[] header, long length)> m_files = new();

    public MultipartFileContent(string boundary, NameValueCollection data, IEnumerable<string> files, Encoding encoding)
    {
        m_boundaryBytes = Encoding.ASCII.GetBytes("\r\n--" + boundary + "\r\n");
        m_endBytes = Encoding.ASCII.GetBytes("\r\n--" + boundary + "--\r\n");
        foreach (string? key in data.Keys)
            m_fieldParts.Add(encoding.GetBytes(
                "Content-Disposition: form-data; name=\"" + key + "\"\r\n\r\n" + data[key]));
        foreach (var path in files)
        {
            var header = encoding.GetBytes("Content-Disposition: form-data; name=\"file\"; filename=\""
                                           + Path.GetFileName(path) + "\"\r\nContent-Type: text/plain\r\n\r\n");
            m_files.Add((path, header, new FileInfo(path).Length));
        }
        Headers.ContentType = new MediaTypeHeaderValue("multipart/form-data")
        {
            Parameters = { new NameValueHeaderValue("boundary", boundary) },
        };
    }

    protected override bool TryComputeLength(out long length)
    {
        length = m_endBytes.Length;
        foreach (var part in m_fieldParts)
            length += m_boundaryBytes.Length + part.Length;
        foreach (var (_, header, fileLength) in m_files)
            length += m_boundaryBytes.Length + header.Length + fileLength;
        return true;
    }

    protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        foreach (var part in m_fieldParts)
        {
            stream.Write(m_boundaryBytes);
            stream.Write(part);
        }
        var buffer = new byte[c_bufferSize];
        foreach (var (path, header, length) in m_files)
        {
            stream.Write(m_boundaryBytes);
            stream.Write(header);
            CopyFile(path, length, stream, buffer, cancellationToken);
        }
        stream.Write(m_endBytes);
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        SerializeToStream(stream, context, CancellationToken.None);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Sends the file as long as it was when the body was measured: a log that grows meanwhile goes out as
    /// that snapshot, and one that shrank fails the upload instead of breaking the announced length.
    /// </summary>
    private static void CopyFile(string path, long length, Stream stream, byte[] buffer, CancellationToken cancellationToken)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, c_bufferSize);
        for (var remaining = length; remaining > 0;)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var read = file.Read(buffer, 0, (int)Math.Min(buffer.Length, remaining));
            if (read == 0)
                throw new IOException("File got shorter while uploading: ->" + path + "<-");
            stream.Write(buffer, 0, read);
            remaining -= read;
        }
    }
}
