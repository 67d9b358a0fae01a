namespace Game;

/// <summary>Small helpers of the game: weighted picks and time texts.</summary>
public static class Utils
{
    public static string ChageSecondsbyMinutes(int Scened)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}时{1}分{2}秒",
            Scened / 3600, Scened % 3600 / 60, Scened % 60);
}
