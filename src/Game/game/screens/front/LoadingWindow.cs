namespace Game;

/// <summary>The loading screen opened first by a game; the game waits while its bar runs.</summary>
public class LoadingWindow : UIWindowBase
{
    public override void OnOpen() => GameManager.Instance.Begin = false;
}
