namespace Game;

/// <summary>The survivor's items; for now a titled panel whose close lets the backpack button come back.</summary>
public class BackpackWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnClose);

    private void OnClose(InputUIOnClickEvent e)
    {
        OnCloseClick(e);
        GlobalEvent.DispatchEvent(UIEventType.CloseBackpack);
    }
}
