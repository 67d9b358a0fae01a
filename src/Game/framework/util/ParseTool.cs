/*
 * Splits stored text into pieces and parses each one as a number, boolean, vector or colour. The
 * array readers, apart from the integer one, first pass through String2StringArray, which decides
 * what counts as an empty list, and then hand each piece to a parser through Each. Malformed text
 * raises an exception instead of yielding a default, and one bad piece fails the whole array.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Reads the text forms that records and configuration tables store: lists joined by '|',
/// vectors and colours joined by ','. Numbers are always read culture-invariant so that a
/// decimal comma in the user's locale cannot collide with the component separator.
/// </summary>
public static class ParseTool
{
    public static readonly string[] c_NullStringArray = [];

    /// <summary>
    /// AllowThousands makes a comma inside a single float a group separator that is skipped: "1,5"
    /// reads as 15, not 1.5.
    /// </summary>
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static float ParseFloat(string text) => float.Parse(text, FloatStyle, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool ParseBool(string text) => bool.Parse(text);

    /// <summary>An enumeration value by its exact name; numbers and other letter cases are refused.</summary>
    public static T ParseEnumName<T>(string name) where T : struct, Enum
    {
        // The name check comes first because Enum.Parse alone would also accept numeric text such
        // as "1".
        if (Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)) return Enum.Parse<T>(name);
        throw new FormatException("->" + name + "<- is not a " + typeof(T).Name);
    }

    public static string[] String2StringArray(string? value)
    {
        // The match is exact, so "none" becomes a one-element array. Empty pieces survive the
        // split: "a||b" gives three elements, the middle one empty.
        if (value is null or "" or "null" or "Null" or "NULL" or "None") return c_NullStringArray;
        return value.Split('|');
    }

    /// <summary>
    /// Only null and "" mean an empty list here; "null" or "None" reaches ParseInt and throws a
    /// FormatException.
    /// </summary>
    public static int[] String2IntArray(string? value) => string.IsNullOrEmpty(value) ? [] : Each(value.Split('|'), ParseInt);

    public static float[] String2FloatArray(string? value) => Each(String2StringArray(value), ParseFloat);

    public static bool[] String2BoolArray(string? value) => Each(String2StringArray(value), ParseBool);

    public static Vector2 String2Vector2(string? value)
    {
        try
        {
            // A null value fails inside the try, so callers get a FormatException for it as for
            // any other bad text.
            return ParseVector2(value!);
        }
        catch (Exception e)
        {
            throw new FormatException("ParseVector2: Don't convert value to Vector2 value:" + value + "\n" + e, e);
        }
    }

    public static Vector3 String2Vector3(string? value)
    {
        try
        {
            return ParseVector3(value!);
        }
        catch (Exception e)
        {
            throw new FormatException("ParseVector3: Don't convert value to Vector3 value:" + value + "\n" + e, e);
        }
    }

    public static Color String2Color(string? value)
    {
        try
        {
            // Accepts both "RGBA(1,0.5,0,1)" and bare "1,0.5,0". With three components alpha
            // becomes 1; fewer than three fail on the index and surface as FormatException.
            var pieces = value!.Replace("RGBA(", "").Replace(")", "").Split(',');
            var a = pieces.Length >= 4 ? ParseFloat(pieces[3]) : 1f;
            return new Color(ParseFloat(pieces[0]), ParseFloat(pieces[1]), ParseFloat(pieces[2]), a);
        }
        catch (Exception e)
        {
            throw new FormatException("ParseColor: Don't convert value to Color value:" + value + "\n" + e, e);
        }
    }

    public static Vector2[] String2Vector2Array(string? value) => Each(String2StringArray(value), ParseVector2);

    public static Vector3[] String2Vector3Array(string? value) => Each(String2StringArray(value), ParseVector3);

    private static T[] Each<T>(string[] pieces, Func<string, T> parse)
    {
        var result = new T[pieces.Length];
        for (var i = 0; i < pieces.Length; i++) result[i] = parse(pieces[i]);
        return result;
    }

    private static Vector2 ParseVector2(string value)
    {
        var pieces = value.Split(',');
        // Only a shortage is refused; further components are ignored, so "1,2,3" gives (1, 2).
        if (pieces.Length < 2) throw new FormatException("expected 2 components, found " + pieces.Length);
        return new Vector2(ParseFloat(pieces[0]), ParseFloat(pieces[1]));
    }

    private static Vector3 ParseVector3(string value)
    {
        var pieces = value.Split(',');
        if (pieces.Length < 3) throw new FormatException("expected 3 components, found " + pieces.Length);
        return new Vector3(ParseFloat(pieces[0]), ParseFloat(pieces[1]), ParseFloat(pieces[2]));
    }
}
