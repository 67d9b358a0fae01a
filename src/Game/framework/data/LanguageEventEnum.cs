namespace Game;

/// <summary>Global-event keys of the language texts.</summary>
public enum LanguageEventEnum
{
    LanguageChange = 0,
}
