namespace Game;

/// <summary>The list of past deaths; for now a titled panel that closes.</summary>
public class DeathRecordWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
