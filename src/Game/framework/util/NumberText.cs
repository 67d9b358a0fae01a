using System.Globalization;

namespace Game;

/// <summary>
/// The culture-invariant number texts of saves and JSON. <see cref="Float"/> is the short form records
/// store (7 significant digits); <see cref="RoundTrip(float)"/> is the serializer's form, which reads back exactly.
/// </summary>
public static class NumberText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Float(float value) => value.ToString("G7", Invariant);

    public static string Int(long value) => value.ToString(Invariant);

    // The short form is checked on the stack: only the text that is kept becomes a string. Past seven digits the
    // shortest text that reads back to the same float is written (recorded event times rely on it).
    public static string RoundTrip(float value)
    {
        Span<char> text = stackalloc char[32];
        return value.TryFormat(text, out var length, "G7", Invariant)
               && float.TryParse(text[..length], NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out var back) && back == value
            ? new string(text[..length])
            : value.ToString("R", Invariant);
    }

    public static string RoundTrip(double value)
    {
        Span<char> text = stackalloc char[32];
        return value.TryFormat(text, out var length, "G15", Invariant)
               && double.TryParse(text[..length], NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out var back) && back == value
            ? new string(text[..length])
            : value.ToString("G17", Invariant);
    }
}
