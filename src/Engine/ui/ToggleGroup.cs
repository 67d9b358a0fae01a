namespace Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, a click cannot turn the last one off.</summary>
public sealed class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;

    private readonly List<Toggle> m_toggles = new();

    internal void Register(Toggle t)
    {
        if (!m_toggles.Contains(t)) m_toggles.Add(t);
    }

    internal void Unregister(Toggle t) => m_toggles.Remove(t);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var t in m_toggles.ToArray())
            if (t != on && t.isOn) t.Set(false, notify);
    }

    public bool AnyTogglesOn() => m_toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => m_toggles.Where(t => t.isOn).ToArray();

    /// <summary>Turns every toggle off without running their events.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var t in m_toggles.ToArray()) t.Set(false, notify: false);
    }
}
