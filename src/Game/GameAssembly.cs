namespace Game;

/// <summary>Marker for the game's own assembly, used where classes are looked up by name.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
