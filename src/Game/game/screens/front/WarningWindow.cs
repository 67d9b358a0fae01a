using Engine;

namespace Game;

/// <summary>The shared one-line notice; its "Ok" button closes it.</summary>
public class WarningWindow : UIWindowBase
{
    /// <summary>The line the opener writes.</summary>
    public Text? Content;

    public override void OnOpen() => AddOnClickListener("Ok", OnOkClick);

    private void OnOkClick(InputUIOnClickEvent e) => UIManager.CloseUIWindow(this);
}
