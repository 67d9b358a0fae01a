using Engine;

namespace Game;

/// <summary>A recruitable native's card on the natives overlay: drive it away, or recruit it into a camp with a row house.</summary>
public class NativesItem : Behaviour
{
    private const string DriveSound = "Sou20305";
    private const string RecruitSound = "Sou20304";
    private const string RowHouse = "Arc100016";
    private const string NoRowHouse = "你没有小排屋，不可招募";
    private const string NativesTask = "11";

    [NonSerialized] public AboriginalNatives? native;
    public Button? Recruit;
    public Button? Drive;
    public SceneObject? Panel;
    public SceneObject? Guide;

    private static GameManager Game => GameManager.Instance;

    protected override void Awake()
    {
        Recruit?.onClick.AddListener(OnRecruit);
        Drive?.onClick.AddListener(OnDrive);
    }

    public void OnDrive()
    {
        GameManager.PlaySoundRow(DriveSound);
        if (Panel) Panel!.SetActive(false);
        if (Guide) Guide!.SetActive(false);
        if (native) native!.ResetPosition();
    }

    // The card goes, and the tutorial moves on, only when the native really joined: a full camp keeps both.
    public void OnRecruit()
    {
        if (!native) return;
        if (Game.BuildData?.IsHaveBuild(RowHouse) != true)
        {
            Game.OpenWindow<WarningWindow>(nameof(WarningWindow), window =>
            {
                if (window.Content) window.Content!.text = NoRowHouse;
            });
            return;
        }
        var front = native!.normalObj ? native.normalObj!.name : null;
        GameManager.PlaySoundRow(RecruitSound);
        if (!native.DestoryObj()) return;
        Game.PlayerData.native = front;
        GlobalEvent.DispatchEvent(UIEventType.RefreshCampNPCCount);
        StartRoutine(RemoveAtEndOfFrame(name));
        if (Game.GuideData is { } guide && guide.Tasks.TryGetValue(NativesTask, out var task) && task.CurGuideID is { } step)
            GuideTask.Advance(guide, NativesTask, step);
    }

    private static System.Collections.IEnumerator RemoveAtEndOfFrame(string uuid)
    {
        yield return WaitEndOfFrame.Instance;
        GlobalEvent.DispatchEvent(UIEventType.DestoryNativeToggle, uuid);
    }
}
