using Engine;

namespace Game;

/// <summary>The list of the five save slots.</summary>
public class ArchiveWindow : Behaviour
{
    /// <summary>Enters the game of the slot button pressed ("Archive1" to "Archive5") behind the fade.</summary>
    public void OnArchiveClick(string slot)
    {
        var game = GameManager.Instance;
        game.ArchiveName = slot;
        game.GameModeName = slot + "Mode";
        game.GameMode = slot + "Mode";
        game.ArchiveNameData.SetValue(slot);
        ApplicationStatusManager.SetFadeTime(0.5f, 0.1f, 0.5f);
        ApplicationStatusManager.EnterStatus<GameStatus>();
    }
}
