namespace Game;

/// <summary>One past death, as the death-record list shows it.</summary>
public sealed class DeathRecord
{
    public int DayNumber;
    public string? Death;
    public string? Model;
}
