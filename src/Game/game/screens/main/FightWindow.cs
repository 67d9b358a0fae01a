namespace Game;

/// <summary>The arena fight screen, opened by tapping the arena.</summary>
public class FightWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
