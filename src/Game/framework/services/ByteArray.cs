using System.Text;

namespace Game;

/// <summary>
/// The byte buffer of the length-prefixed frames: writers append at the end, readers take from <see cref="Postion"/>.
/// Numbers are big-endian and texts UTF-8. A read past the end throws and leaves the cursor where it was.
/// </summary>
public class ByteArray
{
    private List<byte>? bytes;

    public List<byte> Bytes
    {
        get => bytes ??= new List<byte>();
        set => bytes = value;
    }

    public int Postion { get; set; }

    public int Length => Bytes.Count;

    public byte[] Buffer => Bytes.ToArray();

    public void Add(byte[] buffer) => Bytes.AddRange(buffer);

    public void WriteALLBytes(byte[] bs) => Bytes.AddRange(bs);

    public void clear()
    {
        Bytes.Clear();
        Postion = 0;
    }

    public void WriteByte(byte value) => Bytes.Add(value);

    public void WriteBoolean(bool value) => Bytes.Add(value ? (byte)1 : (byte)0);

    public void WriteInt8(int value) => Bytes.Add((byte)value);

    public void WriteShort(int value)
    {
        Bytes.Add((byte)(value >> 8));
        Bytes.Add((byte)value);
    }

    public void WriteInt(int value)
    {
        Bytes.Add((byte)(value >> 24));
        Bytes.Add((byte)(value >> 16));
        Bytes.Add((byte)(value >> 8));
        Bytes.Add((byte)value);
    }

    public void WriteDouble(double v)
    {
        var bits = BitConverter.DoubleToInt64Bits(v);
        WriteInt((int)(bits >> 32));
        WriteInt((int)bits);
    }

    /// <summary>
    /// The UTF-8 byte count as 16 bits, then the bytes. A text longer than the count can say throws instead of
    /// writing a count that would make the reader cut the frame in the wrong place.
    /// </summary>
    public void WriteString(string? content)
    {
        var utf8 = Encoding.UTF8.GetBytes(content ?? "");
        if (utf8.Length > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(content), utf8.Length,
                "WriteString: the text is " + utf8.Length + " UTF-8 bytes, more than the 65535 its length field holds");
        WriteShort(utf8.Length);
        Bytes.AddRange(utf8);
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public int ReadInt8() => ReadByte();

    public int ReadUShort()
    {
        var b = Take(2);
        return (b[0] << 8) | b[1];
    }

    public short ReadInt16() => (short)ReadUShort();

    public int ReadInt32()
    {
        var b = Take(4);
        return (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
    }

    public int ReadUInt() => ReadInt32();

    public double ReadDouble()
    {
        var b = Take(8);
        long bits = 0;
        foreach (var x in b) bits = (bits << 8) | x;
        return BitConverter.Int64BitsToDouble(bits);
    }

    public byte[] ReadBytes(int len) => Take(len);

    public string ReadUTFBytes(uint length)
        => length == 0 ? "" : Encoding.UTF8.GetString(Take(length > int.MaxValue ? -1 : (int)length));

    /// <summary>The next <paramref name="count"/> bytes; checked before anything is allocated, so a length read from the wire cannot ask for more than is there.</summary>
    private byte[] Take(int count)
    {
        if (count < 0 || Postion < 0 || count > Bytes.Count - Postion)
            throw new ArgumentOutOfRangeException(nameof(count), count,
                "ByteArray: reading " + count + " bytes at " + Postion + " passes the end (" + Bytes.Count + " bytes)");
        var result = new byte[count];
        Bytes.CopyTo(Postion, result, 0, count);
        Postion += count;
        return result;
    }
}
