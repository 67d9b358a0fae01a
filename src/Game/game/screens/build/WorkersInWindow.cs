/*
 * Adds the building's description, a not-working mark and the idle count to the staffing window;
 * the confirm in StaffingWindow calls Staffed once the natives have moved.
 */
using Engine;

namespace Game;

/// <summary>Sets how many idle natives work in the selected building.</summary>
public class WorkersInWindow : StaffingWindow
{
    private const string NotWorking = "<color=#C35A57>未工作中</color>";

    public SpriteAtlas? EnterIcon;

    public WorkersInWindow() => NumMax = 6;

    public override void OnOpen() => SetState();

    public void SetState()
    {
        EnterIcon = SpriteAtlas.Load("EnterIcon");
        // Must come before the lines below, which read the buildTable and fBuildData it sets.
        ReadBuilding();
        if (buildTable is not null) SetText("Intro", LanguageManager.GetContentOr($"Build_{buildTable.m_key}_Des", buildTable.m_Des ?? ""));
        // With no building selected this compares null with 0, so the mark is not set.
        if (fBuildData?.Station == 0)
        {
            SetText("StateText", NotWorking);
            GetImage("DianState").sprite = EnterIcon.GetSprite("CR");
        }
        SetText("IdlerNum", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", Game.PlayerData.IdlerNumber));
        InitEvent();
    }

    protected override void Staffed(int old, int now)
    {
        MoveTutorialOn(now);
        CountWorking(old, now);
    }
}
