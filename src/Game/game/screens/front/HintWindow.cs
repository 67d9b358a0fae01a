namespace Game;

/// <summary>A one-shot hint line of a tutorial row.</summary>
public class HintWindow : UIWindowBase
{
    /// <summary>Set by the opener once the row is in place.</summary>
    public bool IsOK;

    public ListGuildGenerate? ListGuide;
}
