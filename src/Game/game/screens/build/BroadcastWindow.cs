using Engine;

namespace Game;

/// <summary>
/// Sets how many idle natives broadcast from the station; while anyone does, visitors come more often and the
/// station's picture plays its on-air animation.
/// </summary>
public class BroadcastWindow : StaffingWindow
{
    public ImageAnimation? animator;

    /// <summary>The station's picture at rest, shown again when the last broadcaster leaves.</summary>
    public Sprite? StopSprite;

    public BroadcastWindow() => NumMax = 2;

    public override void OnOpen()
    {
        animator = GetGameObject("Animator").GetComponent<ImageAnimation>();
        StopSprite = GetImage("Animator").sprite;
        ReadBuilding();
        if (fBuildData?.Station > 0) animator?.Play();
        InitEvent();
    }

    // Several stations may broadcast at once, so each confirm moves the count by its own change only.
    protected override void Staffed(int old, int now)
    {
        Game.PlayerData.BroadcastMan += now - old;
        if (fBuildData!.Station <= 0)
        {
            animator?.Stop();
            GetImage("Animator").sprite = StopSprite;
        }
        else
        {
            animator?.Play();
        }
        CountWorking(old, now);
        MoveTutorialOn(now);
    }
}
