using Engine;

namespace Game;

/// <summary>The scene shown behind the title; hidden while a game runs, so the game's world is seen alone.</summary>
public sealed class TitleBackdrop : Behaviour
{
    private static TitleBackdrop? s_current;

    protected override void Awake() => s_current = this;

    public static void SetShown(bool shown)
    {
        if (s_current) s_current!.sceneObject.SetActive(shown);
    }
}
