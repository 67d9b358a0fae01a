namespace Game;

/// <summary>The saved progress of one tutorial task.</summary>
public sealed class FGuideData
{
    public string? CompelGuideID;
    public bool IsOver;
    public string? CurGuideID;
    public bool IsCoerce;
    /// <summary>Key of the next step's row; "0" when the current step is the last.</summary>
    public string? NextGuideID;
}
