namespace Game;

/// <summary>Asks before leaving the game: save and go back to the title, or carry on.</summary>
public class QuitWindow : PopWindow
{
    public override void OnOpen()
    {
        AddOnClickListener("Close", OnCloseClick);
        AddOnClickListener("SaveQuit", OnSaveQuitClick);
    }

    public void OnSaveQuitClick(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.player?.SetPos();
        game.SaveData();
        CloseAndDestroy();
        GameExit.ToTitle();
    }
}
