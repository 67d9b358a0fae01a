using System.Globalization;
using Engine;

namespace Game;

/// <summary>The whole-number settings of the constant table that the stores start from.</summary>
public static class ConstValue
{
    /// <summary>The constant's value; the fallback, with an error logged, when its cell is not a whole number.</summary>
    public static int Int(string key, int fallback)
    {
        var text = DataGenerateManager<ConstTableGenerate>.GetData(key).m_Key;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Debug.LogDataLoss($"Constant {key} ->{text}<- is not a whole number; {fallback} is used");
        return fallback;
    }
}
