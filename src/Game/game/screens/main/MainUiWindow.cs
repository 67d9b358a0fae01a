namespace Game;

/// <summary>The in-game main screen; its opening lets the game run.</summary>
public class MainUiWindow : UIWindowBase
{
    public override void OnOpen()
    {
        var game = GameManager.Instance;
        game.MainUiWindow = this;
        game.Begin = true;
    }

    /// <summary>Rebuilds the building bar from the current stores.</summary>
    public virtual void InitBuildItem()
    {
    }
}
