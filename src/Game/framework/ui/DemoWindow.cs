namespace Game;

/// <summary>A plain demo window: a panel with a title and a button that closes it.</summary>
public class DemoWindow : UIWindowBase
{
    public override void OnOpen() => AddOnClickListener("CloseButton", OnCloseButtonClick);

    private void OnCloseButtonClick(InputUIOnClickEvent e) => UIManager.CloseUIWindow(this);
}
