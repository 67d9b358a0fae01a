using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The five save slots with the day each has reached. Choosing one enters the game in it behind the fade, new and
/// continued games alike; the game status decides from the slot's records which it is.
/// </summary>
public class ArchiveWindow : PopWindow
{
    public const string NewSlotLabel = "新存档";

    private const string DayLabel = "生存 {0} 天";

    public static readonly string[] Slots = { "Archive1", "Archive2", "Archive3", "Archive4", "Archive5" };

    public override void OnOpen()
    {
        InitEvent();
        Init();
    }

    public void InitEvent()
    {
        AddOnClickListener("Cancel", OnCloseClick);
        foreach (var slot in Slots) AddOnClickListener(slot, EntryGameStatus);
        AddOnClickListener("DeathRecord", OnDeathRecordClick);
    }

    /// <summary>Writes the slot labels from the stored days and the list of slots holding a saved game.</summary>
    public void Init()
    {
        var saved = GameManager.Instance.ArchiveNameData.ArchiveNames;
        for (var i = 0; i < Slots.Length; i++)
            SetText("ArchiveName" + (i + 1).ToString(CultureInfo.InvariantCulture), SlotLabel(Prefs.GetInt(Slots[i]), saved.Contains(Slots[i])));
    }

    /// <summary>The label of a slot: its 1-based day when it holds a saved game, else the new-slot text.</summary>
    public static string SlotLabel(int day, bool saved)
        => day >= 0 && saved ? string.Format(CultureInfo.InvariantCulture, DayLabel, day + 1) : NewSlotLabel;

    public override void OnRefresh()
    {
    }

    /// <summary>Enters the game in the slot named by the pressed button; the slot list goes at once, the title when the fade has covered it.</summary>
    public void EntryGameStatus(InputUIOnClickEvent e)
    {
        var slot = e.m_compName;
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.ArchiveName = slot;
        game.GameModeName = slot + "Mode";
        game.GameMode = slot + "Mode";
        game.ArchiveNameData.SetValue(slot);
        ApplicationStatusManager.SetFadeTime(0.5f, 0.1f, 0.5f);
        ApplicationStatusManager.EnterStatus<GameStatus>(true);
        CloseAndDestroy();
    }

    public void OnDeathRecordClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        UIManager.OpenUIWindow(nameof(DeathRecordWindow));
        CloseAndDestroy();
    }
}
