namespace Game;

/// <summary>The title's settings: the sound, music and joystick switches, and the way to the language list.</summary>
public class SettingWindow : PopWindow
{
    public override void OnOpen()
    {
        InitEvent();
        SoundSwitches.Show(this, SoundSwitches.Sound);
        SoundSwitches.Show(this, SoundSwitches.Music);
        SoundSwitches.Show(this, SoundSwitches.Joystick);
    }

    public void InitEvent()
    {
        AddOnClickListener("Close", OnCloseClick);
        AddOnClickListener("Language", OnLanguageClick);
    }

    /// <summary>Opens the language list over this window, which stays open beneath it.</summary>
    public void OnLanguageClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        UIManager.OpenUIWindow(nameof(LanguageWindow));
    }

    public void OnMusicClick()
    {
        GameManager.Instance.ClickButtonSFX();
        SoundSwitches.StoreMusic(GetToggle(SoundSwitches.Music).isOn);
    }

    // Only the shared effects volume: the game's special sources follow the pause screen's switch alone.
    public void OnSoundClick()
    {
        GameManager.Instance.ClickButtonSFX();
        SoundSwitches.StoreSound(GetToggle(SoundSwitches.Sound).isOn, []);
    }

    public void OnJoystickClick()
    {
        GameManager.Instance.ClickButtonSFX();
        SoundSwitches.StoreJoystick(GetToggle(SoundSwitches.Joystick).isOn);
    }
}
