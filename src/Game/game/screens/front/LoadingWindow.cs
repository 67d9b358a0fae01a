using Engine;

namespace Game;

/// <summary>The loading screen opened first by a game; the game waits while its bar runs.</summary>
public class LoadingWindow : Behaviour
{
    protected override void Awake() => GameManager.Instance.Begin = false;
}
