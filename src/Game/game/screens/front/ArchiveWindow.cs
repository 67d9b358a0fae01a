namespace Game;

/// <summary>The list of the five save slots, one button each, named after the slot key.</summary>
public class ArchiveWindow : UIWindowBase
{
    private static readonly string[] s_slots = { "Archive1", "Archive2", "Archive3", "Archive4", "Archive5" };

    public override void OnOpen()
    {
        foreach (var slot in s_slots)
            AddOnClickListener(slot, OnArchiveButtonClick, slot);
    }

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

    private void OnArchiveButtonClick(InputUIOnClickEvent e) => OnArchiveClick(e.m_pram ?? "");
}
