/*
 * Swaps the current culture and UI culture for a modified invariant one, and restores both on
 * Dispose.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>Runs a block under a culture whose decimal separator is a comma, to prove texts are culture-invariant.</summary>
public sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the cultures from before
    /// the swap.
    /// </summary>
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo m_uiCulture = CultureInfo.CurrentUICulture;

    private CultureScope(CultureInfo culture)
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public static CultureScope DecimalComma()
    {
        // InvariantCulture is read-only, so a clone is changed. The group separator becomes a
        // point to stay distinct from the comma: 1234.5 formatted as N1 gives 1.234,5.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return new CultureScope(culture);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        CultureInfo.CurrentUICulture = m_uiCulture;
    }
}
