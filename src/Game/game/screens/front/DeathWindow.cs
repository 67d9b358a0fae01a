using System.Globalization;

namespace Game;

/// <summary>The survivor has died: the days survived and the cause, the death goes into the records and the slot is wiped.</summary>
public class DeathWindow : PopWindow
{
    private const int DefaultDaySecond = 480;

    /// <summary>Whole days the survivor lived through.</summary>
    private static int DaysSurvived
    {
        get
        {
            var game = GameManager.Instance;
            var main = game.MainUiWindow;
            return game.PlayerData.GameTime / (main ? Math.Max(1, main!.DaySecond) : DefaultDaySecond);
        }
    }

    public override void OnOpen()
    {
        var game = GameManager.Instance;
        game.Begin = false;
        SetText("Days", (DaysSurvived + 1).ToString(CultureInfo.InvariantCulture));
        SetText("Cause", LanguageManager.GetContent("default", "UI_Death_" + game.PlayerData.DiedCause));
        AddOnClickListener("Leave", OnLeaveClick);
    }

    public void OnLeaveClick(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.ClickButtonSFX();
        game.DeathRecordData.SetValue(new DeathRecord
        {
            DayNumber = DaysSurvived,
            Death = game.PlayerData.DiedCause.ToString(),
            Model = DeathRecordData.SurvivalModel,
        });
        game.CleanRecord();
        CloseAndDestroy();
        GameExit.ToTitle();
    }
}
