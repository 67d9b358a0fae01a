using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The pause menu of a running game: the clock stops while it is open; its sound and music switches, "Continue"
/// back to play, and "SaveQuit" to save the slot and go back to the title.
/// </summary>
public class QuitWindow : UIWindowBase
{
    public override void OnOpen()
    {
        GameManager.Instance.Begin = false;
        InitEvent();
        SoundSwitches.Show(this, SoundSwitches.Sound);
        SoundSwitches.Show(this, SoundSwitches.Music);
    }

    public void InitEvent()
    {
        AddOnClickListener("SaveQuit", OnSaveQuitClick);
        AddOnClickListener("Continue", OnContinueClick);
        // One subscription however often the window opens.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    /// <summary>The title announces this on entry: a pause menu still open then goes.</summary>
    public void CloseGameUI(params object[] args)
    {
        // A menu destroyed without its exit (with the scene it was in) must not stop the other windows hearing this.
        if (!this)
        {
            GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
            return;
        }
        CloseAndDestroy();
    }

    public void OnMusicClick()
    {
        GameManager.Instance.ClickButtonSFX();
        SoundSwitches.StoreMusic(GetToggle(SoundSwitches.Music).isOn);
    }

    /// <summary>The effects switch; here it also sets the game's special sound sources to the new volume.</summary>
    public void OnSoundClick()
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        SoundSwitches.StoreSound(GetToggle(SoundSwitches.Sound).isOn, game.SpecialAudioSource);
    }

    /// <summary>
    /// Stores where the survivor stands and saves the slot; only a save that was written leaves the game. A failed
    /// one says so and stays in the game, the clock held until the notice is confirmed.
    /// </summary>
    public void OnSaveQuitClick(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.player?.SetPos();
        if (!game.SaveData())
        {
            CloseAndDestroy();
            SaveFailureNotice.Show(() => game.Begin = true);
            return;
        }
        if (game.Joystick) UIManager.CloseUIWindow(nameof(JoystickWindow));
        UIManager.CloseUIWindow(nameof(AboriginalNativesWindow));
        UIManager.CloseUIWindow(nameof(MainUiWindow));
        game.Begin = false;
        GameExit.FadeToTitle();
        CloseAndDestroy();
    }

    public void OnContinueClick(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.Begin = true;
        CloseAndDestroy();
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }
}
