namespace Game;

/// <summary>The developer's cheat panel; for now a titled panel that closes.</summary>
public class GMWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
