/*
 * Checks the conversion of bit arrays to integers, with index 0 as the lowest bit.
 */
using System.Collections;

namespace Game.Tests.framework.util;

public class ExtensionTests
{
    /// <summary>
    /// Bits 0 and 2 are set, giving 1 + 4 = 5; an empty array gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, 5)]
    [InlineData(new bool[0], 0)]
    public void BitsBecomeTheSameBitsOfTheNumber(bool[] bits, int expected)
        => Assert.Equal(expected, new BitArray(bits).ToNumeral());

    [Fact]
    public void ThirtyTwoBitsFillTheSignBit()
        => Assert.Equal(int.MinValue, new BitArray(32) { [31] = true }.ToNumeral());

    [Fact]
    public void AMissingOrTooLongArrayIsLoggedAndGivesZero()
    {
        using var log = new ErrorLog();

        Assert.Equal(0, ((BitArray?)null).ToNumeral());
        Assert.Equal(0, new BitArray(33, true).ToNumeral());

        Assert.Contains("array is nothing.", log.Errors);
        Assert.Contains("must be at most 32 bits long.", log.Errors);
    }

    /// <summary>
    /// From bit 1, two bits read 0 and 1, giving 2. From bit 2, four bits read 1 and then three
    /// zeros past the end, giving 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(0, 3, 5)]
    [InlineData(2, 4, 1)]
    public void ASliceReadsBitsPastTheEndAsZero(int start, int length, int expected)
        => Assert.Equal(expected, new BitArray(new[] { true, false, true }).GetNumeral(start, length));
}
