namespace Game;

/// <summary>The map of the planet over the game; its close brings the map button back.</summary>
public class MinMapWindow : UIWindowBase
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);

    public void OnCloseClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.CloseWindowSFX();
        GlobalEvent.DispatchEvent(UIEventType.CloseMapBtn);
        CloseAndDestroy();
    }
}
