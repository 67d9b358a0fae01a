namespace Game;

/// <summary>The settings dialog; for now a titled panel that closes.</summary>
public class SettingWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
