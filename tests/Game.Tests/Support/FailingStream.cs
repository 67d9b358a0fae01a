/*
 * Wraps a write-only stream around another and throws an IOException once more than failAfter
 * bytes are written in total, leaving the bytes that fitted in the inner stream.
 */
namespace Game.Tests;

/// <summary>A stream that passes the first bytes through and then fails, like a disk that fills up mid-write.</summary>
public sealed class FailingStream(Stream inner, int failAfter) : Stream
{
    private int m_written;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With failAfter 10, a write of 8 passes whole; a following write of 5 passes 2 bytes and
        // then throws. Reaching the limit exactly does not throw, but the next write that is not
        // empty does.
        var allowed = Math.Max(0, Math.Min(buffer.Length, failAfter - m_written));
        inner.Write(buffer[..allowed]);
        m_written += allowed;
        if (allowed < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
