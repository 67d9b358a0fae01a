using Engine;

namespace Game;

/// <summary>
/// A scripted native of the opening story: it runs in to its end point, and the second of the pair to stop moves
/// the story on; told to flee, it runs back and vanishes at its start point.
/// </summary>
public class Engonus : TwoSidedActor
{
    private const string Side = "ANP100031";
    private const string FrontWalk = Side + "_Walk";
    private const string BackWalk = Side + "_Back_Walk";
    private const string FrontIdle = Side + "_Idle";
    private const string NativeA = "土著A";
    private const string NativeB = "土著B";
    private const float StillSpeed = 1e-10f;
    private const float VanishDistance = 1f;
    private const int RunSpeed = 2;

    [NonSerialized] public NavAgent? navMeshAgent;

    /// <summary>The anchor its speech bubbles are placed over.</summary>
    public SceneObject? TipsObj;

    public bool IsRun;
    public ListGuildGenerate? ListGuide;
    public FGuideData? fGuide;
    public Vector3 StartPos;
    public Vector3 EndPos;
    public bool IsDelete;

    private static GameManager Game => GameManager.Instance;

    protected override void Awake() => SetUp();

    private void SetUp()
    {
        FindSides(Side);
        navMeshAgent = GetComponent<NavAgent>();
    }

    /// <summary>Runs in to the end point.</summary>
    public void Lai()
    {
        if (!normalObj || !backObj) SetUp();
        IsDelete = false;
        Run();
        if (navMeshAgent) navMeshAgent!.SetDestination(EndPos);
    }

    /// <summary>Runs back to the start point, to vanish there.</summary>
    public void Tao()
    {
        IsDelete = true;
        Run();
        if (navMeshAgent) navMeshAgent!.SetDestination(StartPos);
    }

    public void Run()
    {
        IsRun = true;
        if (FrontShown) Play(NormalView, FrontWalk);
        else Play(BackView, BackWalk);
        if (Valid(NormalView)) NormalView!.state.timeScale = RunSpeed;
    }

    public void Idle()
    {
        IsRun = false;
        if (FrontShown) Play(NormalView, FrontIdle);
        if (Valid(NormalView)) NormalView!.state.timeScale = 1;
        if (navMeshAgent && navMeshAgent!.hasPath) navMeshAgent.ResetPath();
    }

    protected override void Update()
    {
        Tilt();
        var velocity = navMeshAgent ? navMeshAgent!.desiredVelocity : Vector3.zero;
        if (IsRun) TrunDir(velocity);
        // The agent's velocity is that of its own last update: zero on a path's first frame when this one updates
        // first, which would stop the native where it was made.
        var pathLeft = navMeshAgent && navMeshAgent!.hasPath;
        if (velocity.sqrMagnitude < StillSpeed && !pathLeft)
        {
            if (IsRun) Stopped();
        }
        else if (!IsRun)
        {
            Run();
        }
    }

    private void Stopped()
    {
        Idle();
        if (IsDelete)
        {
            if (Vector3.Distance(transform.position, StartPos) < VanishDistance) Destroy(sceneObject);
            return;
        }
        var natives = Game.EngonusDic;
        if (!natives.TryGetValue(NativeA, out var a) || !natives.TryGetValue(NativeB, out var b) || !a || !b) return;
        if (a.IsRun || b.IsRun) return;
        Game.CloseWindow(nameof(NativeDialogueWindow));
        AdvanceStory();
    }

    private void AdvanceStory()
    {
        if (fGuide is null) return;
        if (fGuide.NextGuideID == "0")
        {
            fGuide.IsOver = true;
        }
        else
        {
            ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(fGuide.NextGuideID ?? "");
            fGuide.CurGuideID = ListGuide.m_key;
            fGuide.IsCoerce = ListGuide.m_Coerce;
            fGuide.NextGuideID = ListGuide.m_NextID;
        }
        Game.GuideData?.SetGuide(fGuide);
    }

    private static void Play(SkeletonView? view, string animation)
    {
        if (Valid(view)) view!.state.SetAnimation(0, animation, true);
    }

    private static bool Valid(SkeletonView? view) => view && view!.isValid;
}
