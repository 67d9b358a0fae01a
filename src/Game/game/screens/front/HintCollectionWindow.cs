namespace Game;

/// <summary>The pointer over the tutorial's plant, until it is gathered.</summary>
public class HintCollectionWindow : PointerHintWindow
{
}
