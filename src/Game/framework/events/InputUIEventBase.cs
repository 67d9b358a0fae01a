namespace Game;

/// <summary>
/// A pointer input on a window widget, keyed by window key, widget name, parameter and kind joined with ".",
/// so that a window method can listen to exactly one widget.
/// </summary>
public abstract class InputUIEventBase : IInputEventBase
{
    public string m_name = "";
    public string m_compName = "";
    public InputUIEventType m_type;
    public string? m_pram;

    protected override string GetEventKey() => GetEventKey(m_name, m_compName, m_type, m_pram);

    /// <summary>A null and an empty parameter give the same key.</summary>
    public static string GetEventKey(string UIName, string ComponentName, InputUIEventType type, string? pram)
        => string.Concat(UIName, ".", ComponentName, ".", pram, ".", type.ToString());
}
