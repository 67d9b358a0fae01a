namespace Game;

/// <summary>The arena's fight screen, opened when an arena fight ends or the arena is tapped.</summary>
public class FightWindow : PopWindow
{
    public override void OnOpen() => AddOnClickListener("Close", OnCloseClick);
}
