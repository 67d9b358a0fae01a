using System.Collections;
using Engine;

namespace Game;

/// <summary>Bit arrays read as integers.</summary>
public static class Extension
{
    /// <summary>Bit i of the array becomes bit i of the result; an absent or too long array logs an error and gives 0.</summary>
    public static int ToNumeral(this BitArray? array)
    {
        if (array == null)
        {
            Debug.LogError("array is nothing.");
            return 0;
        }
        if (array.Length > 32)
        {
            Debug.LogError("must be at most 32 bits long.");
            return 0;
        }
        var result = 0;
        for (var i = 0; i < array.Length; i++)
            if (array[i])
                result |= 1 << i;
        return result;
    }

    /// <summary>The bitLength bits from startIndex as an integer; bits outside the array read as 0.</summary>
    public static int GetNumeral(this BitArray? array, int startIndex, int bitLength)
    {
        if (array == null) return ToNumeral(null);
        var bits = new BitArray(bitLength);
        for (var i = 0; i < bitLength; i++)
        {
            var source = startIndex + i;
            bits[i] = source >= 0 && source < array.Length && array[source];
        }
        return bits.ToNumeral();
    }
}
