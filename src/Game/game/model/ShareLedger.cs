using System.Globalization;

namespace Game;

/// <summary>
/// The exact amounts that the percentage property codes added to attack and defence, so that the opposite
/// change (unequipping, a buff ending) takes off what was added rather than a share of the changed value.
/// Entries are keyed by code and signed amount; an opposite change consumes the latest matching entry.
/// </summary>
public sealed class ShareLedger
{
    private readonly Dictionary<string, List<float>> m_applied;

    public ShareLedger() : this(new Dictionary<string, List<float>>())
    {
    }

    private ShareLedger(Dictionary<string, List<float>> applied)
    {
        m_applied = applied;
    }

    /// <summary>The saved form: "code:amount" to the added values, oldest first.</summary>
    public Dictionary<string, List<float>> Entries => m_applied;

    public static ShareLedger From(Dictionary<string, List<float>> entries)
        => new(entries.ToDictionary(e => e.Key, e => new List<float>(e.Value)));

    public ShareLedger Copy() => From(m_applied);

    /// <summary>
    /// The change that code (a share of <paramref name="current"/> in 1/10000) makes: the exact opposite of the
    /// latest opposite change still on record, otherwise the share itself, computed in single precision and
    /// rounded to 2 decimals with halves to even.
    /// </summary>
    public float Take(string code, int value, float current)
    {
        var opposite = Key(code, -value);
        if (m_applied.TryGetValue(opposite, out var added) && added.Count > 0)
        {
            var last = added[^1];
            added.RemoveAt(added.Count - 1);
            if (added.Count == 0) m_applied.Remove(opposite);
            return -last;
        }
        var delta = (float)Math.Round((double)(value / 10000f * current), 2, MidpointRounding.ToEven);
        var key = Key(code, value);
        if (!m_applied.TryGetValue(key, out var list)) m_applied[key] = list = new List<float>();
        list.Add(delta);
        return delta;
    }

    private static string Key(string code, int value) => code + ":" + value.ToString(CultureInfo.InvariantCulture);
}
