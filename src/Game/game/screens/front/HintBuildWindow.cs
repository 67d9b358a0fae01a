namespace Game;

/// <summary>The pointer over a building or the airship the tutorial wants touched.</summary>
public class HintBuildWindow : PointerHintWindow
{
}
