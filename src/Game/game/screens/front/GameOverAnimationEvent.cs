using Engine;

namespace Game;

/// <summary>Sits on the launch's animated part; the launch animation's end calls <see cref="AnimationEventEnd"/>.</summary>
public class GameOverAnimationEvent : Behaviour
{
    public GameOverWindow? gameOverWindow;

    public void AnimationEventEnd()
    {
        if (gameOverWindow) gameOverWindow!.Close();
    }
}
