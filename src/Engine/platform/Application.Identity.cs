namespace Engine;

public static partial class Application
{
    /// <summary>The application's package identifier, as a platform store knows it.</summary>
    public const string identifier = "org.strandfall.game";

    /// <summary>The application's version text; update servers keep one folder per version.</summary>
    public const string version = "1.0";
}
