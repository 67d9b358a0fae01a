/*
 * Fills one list row that DeathRecordWindow creates per record; the caller formats the texts, and
 * an unassigned label is skipped.
 */
using Engine;

namespace Game;

/// <summary>One row of the death records.</summary>
public class DeathRecordInfo : UIBase
{
    public Text? DayText;
    public Text? DeathText;
    public Text? ModeText;

    public void Init(string day, string death, string mode)
    {
        if (DayText) DayText!.text = day;
        if (DeathText) DeathText!.text = death;
        if (ModeText) ModeText!.text = mode;
    }
}
