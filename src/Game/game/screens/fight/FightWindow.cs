namespace Game;

/// <summary>The arena's fight screen, opened when an arena fight ends.</summary>
public class FightWindow : UIWindowBase
{
}
