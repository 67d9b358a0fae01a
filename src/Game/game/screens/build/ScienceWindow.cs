namespace Game;

/// <summary>The science tree; for now a titled panel whose close lets the science button come back.</summary>
public class ScienceWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnClose);

    private void OnClose(InputUIOnClickEvent e)
    {
        OnCloseClick(e);
        GlobalEvent.DispatchEvent(UIEventType.CloseTechnology);
    }
}
