/*
 * Pins the byte layout and cursor rules of ByteArray through tables of hex strings and delegates.
 * Write cases start from an empty array and compare the whole buffer, while read cases load the
 * bytes with Add and check both the value and how far Postion moved. The remaining tests cover
 * refused reads and writes, which must leave the cursor or the contents as they were.
 */
namespace Game.Tests.framework.services;

public class ByteArrayTests
{
    private static string Hex(ByteArray ba) => Convert.ToHexString(ba.Buffer);

    /// <summary>
    /// Numbers are big-endian and text has a two-byte length in front. 70000 is 0x11170, so
    /// WriteShort keeps 1170; "é" is one character but the two UTF-8 bytes C3A9, so its length is
    /// 0002; null is written as length 0.
    /// </summary>
    public static TheoryData<string, Action<ByteArray>, string> Writes => new()
    {
        { "short, int, text", ba => { ba.WriteShort(11); ba.WriteInt(7); ba.WriteString("ab"); }, "000B0000000700026162" },
        { "double", ba => ba.WriteDouble(1.5), "3FF8000000000000" },
        { "short cut to 16 bits", ba => ba.WriteShort(70000), "1170" },
        { "byte count, not characters", ba => ba.WriteString("é"), "0002C3A9" },
        { "missing text", ba => ba.WriteString(null), "0000" },
        { "int8, bool, byte", ba => { ba.WriteInt8(-1); ba.WriteBoolean(true); ba.WriteBoolean(false); ba.WriteByte(0x7F); }, "FF01007F" },
        { "negative int", ba => ba.WriteInt(-2), "FFFFFFFE" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void WritersAppendBigEndianAndLeaveTheCursor(string _, Action<ByteArray> write, string hex)
    {
        var ba = new ByteArray();
        write(ba);
        Assert.Equal(hex, Hex(ba));
        // Two hex digits make one byte. Writing grows Length but leaves Postion at 0, so the data
        // can be read back without a rewind.
        Assert.Equal(hex.Length / 2, ba.Length);
        Assert.Equal(0, ba.Postion);
    }

    /// <summary>
    /// The same bytes show each reader's signedness: FFFE is -2 for ReadInt16 and 65534 for
    /// ReadUShort. Despite their names, ReadInt8 gives 255 for FF and ReadUInt gives a negative int
    /// for 80000000.
    /// </summary>
    public static TheoryData<string, Func<ByteArray, object>, object> Reads => new()
    {
        { "FFFE", ba => ba.ReadInt16(), (short)-2 },
        { "FFFE", ba => ba.ReadUShort(), 65534 },
        { "FF", ba => ba.ReadInt8(), 255 },
        { "FF", ba => ba.ReadByte(), (byte)255 },
        { "02", ba => ba.ReadBoolean(), true },
        { "80000000", ba => ba.ReadUInt(), int.MinValue },
        { "FFFFFFF9", ba => ba.ReadInt32(), -7 },
        { "3FF8000000000000", ba => ba.ReadDouble(), 1.5 },
        { "C3A9", ba => ba.ReadUTFBytes(2), "é" },
        { "", ba => ba.ReadUTFBytes(0), "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadersTakeFromTheCursor(string hex, Func<ByteArray, object> read, object expected)
    {
        var ba = new ByteArray();
        ba.Add(Convert.FromHexString(hex));
        Assert.Equal(expected, read(ba));
        Assert.Equal(hex.Length / 2, ba.Postion);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AReadPastTheEndThrowsAndLeavesPostion(int readFirst)
    {
        var ba = new ByteArray();
        ba.WriteALLBytes(new byte[] { 1, 2, 3 });
        // Leaves 3, 2 or 0 bytes, always fewer than the four ReadInt32 needs. uint.MaxValue would
        // turn into -1 if it were narrowed to int before the range check.
        ba.ReadBytes(readFirst);
        Assert.Throws<ArgumentOutOfRangeException>(() => ba.ReadInt32());
        Assert.Throws<ArgumentOutOfRangeException>(() => ba.ReadUTFBytes(uint.MaxValue));
        Assert.Throws<ArgumentOutOfRangeException>(() => ba.ReadBytes(-1));
        Assert.Equal(readFirst, ba.Postion);
    }

    [Fact]
    public void ReadingKeepsTheBytesAndClearEmptiesBoth()
    {
        var ba = new ByteArray();
        ba.Add(new byte[] { 1, 2, 3, 4, 5 });
        Assert.Equal(new byte[] { 1, 2, 3 }, ba.ReadBytes(3));
        Assert.Equal((5, 3), (ba.Length, ba.Postion));
        ba.clear();
        Assert.Equal((0, 0), (ba.Length, ba.Postion));
    }

    [Fact]
    public void ATextPastItsLengthFieldThrowsAndWritesNothing()
    {
        var ba = new ByteArray();
        // 65535 is the largest length two bytes can hold, so this text just fits.
        ba.WriteString(new string('x', ushort.MaxValue));
        Assert.Equal(2 + ushort.MaxValue, ba.Length);
        ba.clear();
        // 32768 characters of two bytes each make 65536, one too many, so the limit counts bytes.
        // Length 0 afterwards shows the length field is not written before the check.
        Assert.Throws<ArgumentOutOfRangeException>(() => ba.WriteString(new string('é', 32768)));
        Assert.Equal(0, ba.Length);
    }
}
