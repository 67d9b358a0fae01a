namespace Game;

/// <summary>The page the "Develop Menu" shows.</summary>
public enum DevMenuEnum
{
    MainMenu = 0,
    Replay = 1,
    Log = 2,
    PersistentFile = 3,
}
