using Engine;

namespace Game;

/// <summary>The title screen: the title music and the way into the slot list, the settings, or out of the game.</summary>
public class LoginWindow : UIWindowBase
{
    private const string TitleMusic = "Sou10002";

    public override void OnOpen()
    {
        InitEvent();
        var row = DataGenerateManager<SoundTableGenerate>.GetData(TitleMusic);
        AudioPlayManager.PlayMusic2D(row.m_Resource ?? "", row.m_Type, 1f, true, 0.5f, 0f);
    }

    public void InitEvent()
    {
        AddOnClickListener("Start", OnStartClick);
        AddOnClickListener("Setting", OnSettingClick);
        AddOnClickListener("Quit", OnQuitClick);
        AddOnClickListener("Help", OnQuitClick);
        AddOnClickListener("Support", OnQuitClick);
    }

    public void OnStartClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        OpenOnce(nameof(ArchiveWindow));
    }

    public void OnSettingClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        OpenOnce(nameof(SettingWindow));
    }

    // The title's buttons stay live while a dialog pops in; a second click then must not stack a second dialog,
    // which would be left open over the game once the first one enters it.
    private static void OpenOnce(string windowName)
    {
        if (UIManager.GetUI(windowName) is null) UIManager.OpenUIWindow(windowName);
    }

    /// <summary>Asks the application to end; the quit steps run as the frame loop stops, as when the window is closed.</summary>
    public void OnQuitClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        Application.Quit();
    }
}
