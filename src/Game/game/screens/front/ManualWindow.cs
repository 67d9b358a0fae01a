namespace Game;

/// <summary>The handbook; for now a titled panel that closes.</summary>
public class ManualWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
