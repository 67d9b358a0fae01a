namespace Game;

/// <summary>The arena fight screen, opened by tapping the arena.</summary>
public class FightWindow : UIWindowBase
{
}
