namespace Game;

/// <summary>The overlay of a building being placed; the game knows a placement is under way once it opens.</summary>
public class PlaceWindow : UIWindowBase
{
    public override void OnOpen() => GameManager.Instance.IsPlace = true;
}
