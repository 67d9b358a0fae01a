namespace Game;

public sealed partial class GameManager
{
    private const string ClickSoundKey = "Sou20201";
    private const string CloseSoundKey = "Sou20202";

    /// <summary>The sound every button handler plays before it acts.</summary>
    public void ClickButtonSFX() => PlaySoundRow(ClickSoundKey);

    /// <summary>The sound a window's close button plays.</summary>
    public void CloseWindowSFX() => PlaySoundRow(CloseSoundKey);

    /// <summary>The sound of a sound-table row, two-dimensional at full volume.</summary>
    internal static void PlaySoundRow(string key) =>
        AudioPlayManager.PlaySFX2D(DataGenerateManager<SoundTableGenerate>.GetData(key).m_Resource ?? "");
}
