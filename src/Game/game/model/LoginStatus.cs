using Engine;

namespace Game;

/// <summary>
/// The title status: no game runs. Entering it ends the last game's world and ticks, writes the default
/// preferences and opens the title (and the slot list when asked).
/// </summary>
public class LoginStatus : IApplicationStatus
{
    private const string LoginWindowName = "LoginWindow";
    private const string ArchiveWindowName = "ArchiveWindow";
    private const string PlaceWindowName = "PlaceWindow";

    private static readonly string[] s_slots = { "Archive1", "Archive2", "Archive3", "Archive4", "Archive5" };

    public override void OnEnterStatus()
    {
        AudioPlayManager.Init();
        var game = GameManager.Ensure();
        game.StartClear();
        game.Begin = false;
        MapManager.Clear();
        TitleBackdrop.SetShown(true);
        if (game.IsPlace)
        {
            game.IsPlace = false;
            game.CloseWindow(PlaceWindowName);
        }
        LoadPlayerPrefs();
        OpenTitle();
        if (game.IsOpenArchiveWindow)
        {
            game.IsOpenArchiveWindow = false;
            game.OpenWindow(ArchiveWindowName);
        }
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
    }

    /// <summary>Writes every missing preference with its default and applies the stored sound settings.</summary>
    public void LoadPlayerPrefs()
    {
        foreach (var slot in s_slots)
            if (!Prefs.HasKey(slot)) Prefs.SetInt(slot, -1);
        if (!Prefs.HasKey("LanguageType")) Prefs.SetInt("LanguageType", 0);

        if (IsSwitchedOff("Sound"))
        {
            Debug.Log("音效关闭");
            AudioPlayManager.SFXVolume = 0f;
        }
        else
        {
            Prefs.SetInt("Sound", 1);
            AudioPlayManager.SFXVolume = 1f;
        }
        if (IsSwitchedOff("Music"))
        {
            Debug.Log("背景音乐关闭");
            AudioPlayManager.MusicVolume = 0f;
        }
        else
        {
            Prefs.SetInt("Music", 1);
            AudioPlayManager.MusicVolume = 0.6f;
        }
        if (IsSwitchedOff("Joystick")) Debug.Log("摇杆关闭");
        else Prefs.SetInt("Joystick", 1);
        Prefs.Save();
    }

    // A build without the title window still reaches the title, with its name on screen and the failure logged.
    private void OpenTitle()
    {
        try
        {
            OpenUI(LoginWindowName);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Debug.LogError($"The title window could not be opened: {e.Message}");
        }
    }

    // A switch is on unless it was stored with any value other than 1.
    private static bool IsSwitchedOff(string key) => Prefs.HasKey(key) && Prefs.GetInt(key) != 1;
}
