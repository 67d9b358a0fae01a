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

    public static string RoundTrip(float value)
    {
        var text = value.ToString("G7", Invariant);
        return float.Parse(text, Invariant) == value ? text : value.ToString("G9", Invariant);
    }

    public static string RoundTrip(double value)
    {
        var text = value.ToString("G15", Invariant);
        return double.Parse(text, Invariant) == value ? text : value.ToString("G17", Invariant);
    }
}
