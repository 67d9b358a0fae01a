namespace Game;

/// <summary>The airship repair screen, opened by tapping the airship.</summary>
public class FeiChuanWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
