namespace Game;

/// <summary>One segment of the reliable-UDP protocol: the 24-byte header fields, the data and the sender's resend bookkeeping.</summary>
internal sealed class KcpSegment
{
    public uint conv;
    public byte cmd;
    public byte frg;
    public ushort wnd;
    public uint ts;
    public uint sn;
    public uint una;
    public uint resendts;
    public uint rto;
    public uint fastack;
    public uint xmit;
    public byte[] data = Array.Empty<byte>();

    /// <summary>Writes the header little-endian at <paramref name="offset"/>; returns the offset past it.</summary>
    public int EncodeHeader(byte[] buffer, int offset)
    {
        Kcp.WriteU32(buffer, offset, conv);
        buffer[offset + 4] = cmd;
        buffer[offset + 5] = frg;
        buffer[offset + 6] = (byte)wnd;
        buffer[offset + 7] = (byte)(wnd >> 8);
        Kcp.WriteU32(buffer, offset + 8, ts);
        Kcp.WriteU32(buffer, offset + 12, sn);
        Kcp.WriteU32(buffer, offset + 16, una);
        Kcp.WriteU32(buffer, offset + 20, (uint)data.Length);
        return offset + Kcp.OVERHEAD;
    }
}
