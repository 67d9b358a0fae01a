namespace Game;

/// <summary>The production window of the workshop kind in <see cref="GameManager.WindowType"/>.</summary>
public class CookingWindow : PopWindow
{
    /// <summary>The workshop kind whose recipes it shows.</summary>
    public WindowType Kind { get; private set; }

    public override void OnOpen()
    {
        Kind = GameManager.Instance.WindowType;
        AddOnClickListener("Close", OnCloseClick);
    }
}
