using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A wandering native: the visitor of the day, a recruitable native or one of the camp's resident figures. It walks
/// between buildings or to an oxygen range, rests, answers a press with a speech bubble, and a once-a-second task
/// counts its stay down, drops its gifts and sends it away.
/// </summary>
public class AboriginalNatives : TwoSidedActor
{
    private const string NpcTag = "NPC";
    private const string CampTag = "CampNPC";
    private const string O2RangeTag = "O2range";
    private const string CampGroup = "Camp-natives";
    private const string CampFront = "ANP100030";
    private const string OtherCampFront = "ANP100031";
    private const string SilentTrader = "ANP100019";
    private const string NativesKey = "Amg101001";
    private const string FullCamp = "人口达到最大!";
    private const string NoDrop = "0";
    private const int DropDraws = 10000;
    private const float ArriveDistance = 1f;
    private const float BubbleSeconds = 1f;
    private const int MinRest = 2;
    private const int MaxRest = 5;
    private const int LeaveTicks = 5;
    private static readonly Vector3 s_worldTilt = new(45, 0, 0);

    private NPCTableGenerate? m_npcTable;
    private bool m_setUp;
    private bool m_bubbleShown;

    [NonSerialized] public NavAgent? agent;
    public Vector3 InitPosition;
    public bool IsRecruit;
    public Vector3 target;
    public long UUID;
    [NonSerialized] public SceneObject? NativeToggle;

    /// <summary>The native's NPC table key, set for natives made from the table.</summary>
    public string? key;

    public int destoryTime;
    public int m_DropCD;
    public int wanderTime;
    public int radomTime;
    public bool isDestory;
    public float timer;
    public bool isclick;
    public string? dialogueKey;
    public float protolTime;
    public bool istarget;

    /// <summary>The native's NPC table row; none for the camp's resident natives.</summary>
    public NPCTableGenerate? npcTable => key is null ? null : m_npcTable ??= DataGenerateManager<NPCTableGenerate>.GetData(key);

    private static GameManager Game => GameManager.Instance;

    protected override void Start() => SetUp();

    /// <summary>
    /// Once, before the first frame; the creator sets <see cref="key"/> first. Callers that drive a native by hand
    /// may run it early; it never runs twice.
    /// </summary>
    public void SetUp()
    {
        if (m_setUp) return;
        m_setUp = true;
        FindSides(CompareTag(CampTag) ? (name == CampGroup ? CampFront : OtherCampFront) : name);
        NativeToggle = Utils.FindRecursively(sceneObject, "toggle");
        agent = GetComponent<NavAgent>();
        if (agent)
        {
            agent!.enabled = true;
            agent.speed = 1;
        }
        var at = transform.position;
        transform.position = new Vector3(at.x, 0, at.z);
        if (key is null)
        {
            radomTime = 1;
            GetTargrt();
        }
        else
        {
            var row = npcTable!;
            wanderTime = row.m_WanderTime;
            m_DropCD = row.m_DropCD;
            InitPosition = transform.position;
            UUID = IdGenerater.GenerateId();
            name = UUID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Resume();
            GetAnimaByType();
        }
        ShowSide(back: false);
        RefreshState();
    }

    protected override void Update()
    {
        transform.eulerAngles = s_worldTilt;
        RestAndArrive();
        Press();
        Bubble();
    }

    private void RestAndArrive()
    {
        if (istarget)
        {
            protolTime -= Time.deltaTime;
            if (protolTime > 0 || !(CompareTag(NpcTag) || CompareTag(CampTag))) return;
            istarget = false;
            RandomPosition();
            return;
        }
        if (Vector3.Distance(transform.position, target) >= ArriveDistance) return;
        istarget = true;
        protolTime = RandomService.GetRandReal(MinRest, MaxRest);
        if (agent) agent!.isStopped = true;
        ShowSide(back: false);
        PlayFront(Idle(normalObj), loop: true);
    }

    private void Press()
    {
        var row = npcTable;
        if (row is null || !Input.GetMouseButtonDown(0)) return;
        foreach (var hit in RaycastAll())
        {
            if (!hit.collider || !hit.collider!.sceneObject.CompareTag(NpcTag)) continue;
            isclick = true;
            timer = BubbleSeconds;
            dialogueKey = Pick(row.m_WanderDialogue);
        }
    }

    // The bubble is hidden once when its second runs out: hiding it every frame would take away the bubble of any
    // other native or monster that is speaking.
    private void Bubble()
    {
        if (!isclick) return;
        timer -= Time.deltaTime;
        if (timer > 0)
        {
            m_bubbleShown = true;
            var anchor = NativeToggle ? NativeToggle!.transform.position : transform.position;
            GlobalEvent.DispatchEvent(UIEventType.ShowNativeDialogue, anchor, dialogueKey ?? "");
        }
        else if (m_bubbleShown)
        {
            m_bubbleShown = false;
            GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);
        }
    }

    /// <summary>Starts the kind's behaviour: visitors tour the buildings, recruitable natives seek an oxygen range.</summary>
    public void GetAnimaByType()
    {
        switch ((NPCType)(npcTable?.m_NpcType ?? 0))
        {
            case NPCType.NPC or NPCType.SpecialNPC:
                Game.PlayerData.ReceiveGuest += 1;
                RandomPosition();
                break;
            case NPCType.Aboriginal:
                TowardsO2();
                InitToggle();
                break;
        }
    }

    /// <summary>A random placed building becomes the target; with none the target stays.</summary>
    public void GetTargrt()
    {
        if (Game.BuildData?.GetBuildPos() is { } build) target = build.Pos;
    }

    /// <summary>Sets off for a random building, the walk following the pass of whatever plays now.</summary>
    public void RandomPosition()
    {
        Resume();
        GetTargrt();
        if (agent) agent!.SetDestination(target);
        TrunDir((target - transform.position).normalized);
        var side = FrontShown ? NormalView : BackView;
        var shown = FrontShown ? normalObj : backObj;
        if (Valid(side)) side!.state.AddAnimation(0, Walk(shown), true, 0);
    }

    /// <summary>Walks to one of the oxygen ranges, drawn at random; stands where it is while there is none.</summary>
    public void TowardsO2()
    {
        var ranges = SceneObject.FindAllWithTag(O2RangeTag);
        if (ranges.Length == 0) return;
        var range = ranges[RandomService.Range(0, ranges.Length)];
        PlayShown(walk: true);
        target = range.transform.position;
        if (agent) agent!.SetDestination(target);
    }

    /// <summary>Asks the natives overlay for this native's card, and points the tutorial at it when it waits for one.</summary>
    public void InitToggle()
    {
        GlobalEvent.DispatchEvent(UIEventType.CreateNativeToggle, UUID, (NPCType)npcTable!.m_NpcType);
        if (Game.GuideData?.Tasks.TryGetValue("11", out var task) == true && !task.IsOver && task.CurGuideID == "Task01101")
            GlobalEvent.DispatchEvent(UIEventType.ShowNativeGuide);
    }

    /// <summary>Stops where it is, facing the camp, idle: a building's footprint holds it there.</summary>
    public void Stand()
    {
        ShowSide(back: false);
        PlayFront(Idle(normalObj), loop: true);
        if (!agent) return;
        agent!.isStopped = true;
        agent.ResetPath();
    }

    /// <summary>Driven away: walks back to where it came from and is gone on the sixth tick, wherever it got to.</summary>
    public void ResetPosition()
    {
        Resume();
        target = InitPosition;
        if (agent) agent!.SetDestination(target);
        TrunDir((target - transform.position).normalized);
        PlayShown(walk: true);
        wanderTime = 1;
        destoryTime = LeaveTicks;
    }

    /// <summary>The end of the stay: a visitor leaves at once and is no longer the camp's visitor; a recruitable one starts to go.</summary>
    public void SetStateByType()
    {
        switch ((NPCType)(npcTable?.m_NpcType ?? 0))
        {
            case NPCType.NPC or NPCType.SpecialNPC:
                var player = Game.PlayerData;
                player.NPCBuffID = "";
                player.NPCID = "";
                player.NPCTime = 0;
                GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);
                Destroy(sceneObject);
                break;
            case NPCType.Aboriginal:
                if (!IsRecruit) isDestory = true;
                break;
        }
    }

    /// <summary>
    /// Recruits the native into the camp when there is room, and says whether it did; a full camp is told so and
    /// the native stays, so its card must stay too.
    /// </summary>
    public bool DestoryObj()
    {
        var player = Game.PlayerData;
        if (player.Population < player.MaxPopulation)
        {
            player.Population += 1;
            player.IdlerNumber += 1;
            Game.SpecialResourceData.AddSpecialResource(NativesKey, 1);
            Destroy(sceneObject);
            return true;
        }
        Game.OpenWindow<WarningWindow>(nameof(WarningWindow), window =>
        {
            if (window.Content) window.Content!.text = FullCamp;
        });
        return false;
    }

    /// <summary>Starts the once-a-second task.</summary>
    public void RefreshState() => StartRoutine(Ticks());

    // The natives keep their own time: they count down, drop and leave while the game clock stands still too.
    private IEnumerator Ticks()
    {
        while (true)
        {
            yield return Game.delay;
            Tick();
            if (!sceneObject.activeInHierarchy || !this) yield break;
        }
    }

    /// <summary>One second of the native's life.</summary>
    public void Tick()
    {
        radomTime -= 1;
        if (radomTime == 0)
        {
            Resume();
            RandomPosition();
        }
        wanderTime -= 1;
        var row = npcTable;
        var kind = (NPCType)(row?.m_NpcType ?? 0);
        if (kind is NPCType.NPC or NPCType.SpecialNPC && Game.PlayerData.NPCTime > 0) Game.PlayerData.NPCTime -= 1;
        if (wanderTime == 0) SetStateByType();
        if (isDestory)
        {
            destoryTime -= 1;
            if (destoryTime < 0)
            {
                Destroy(sceneObject);
                GlobalEvent.DispatchEvent(UIEventType.DestoryNativeToggle, UUID);
            }
        }
        if (row is null || string.IsNullOrEmpty(row.m_DropID) || row.m_DropID == NoDrop) return;
        m_DropCD -= 1;
        if (m_DropCD < 0) Drop(row);
    }

    private void Drop(NPCTableGenerate row)
    {
        ShowSide(back: false);
        if (row.m_key != SilentTrader && Valid(NormalView))
        {
            NormalView!.state.SetAnimation(0, Skill(normalObj), true);
            NormalView.state.AddAnimation(0, Idle(normalObj), true, 0);
        }
        m_DropCD = row.m_DropCD;
        var drops = DataGenerateManager<DropTableGenerate>.GetData(row.m_DropID);
        var at = transform.position;
        for (var i = 0; i < drops.m_DropItem.Length; i++)
        {
            var draw = RandomService.Range(0, DropDraws);
            if (i >= drops.m_DropPro.Length || drops.m_DropPro[i] < draw) continue;
            var count = Count(i < drops.m_DropNum.Length ? drops.m_DropNum[i] : "");
            for (var n = 0; n < count; n++)
            {
                if (Game.GuideData is { } guide) GuideTask.Advance(guide, "14", "Task01401");
                Game.CreateItem(drops.m_DropItem[i], new Vector3(at.x, 0, at.z));
            }
        }
        dialogueKey = Pick(row.m_WorkDialogue);
        timer = BubbleSeconds;
    }

    /// <summary>A count drawn from "min_max", both included; a malformed range drops nothing.</summary>
    private static int Count(string range)
    {
        var parts = range.Split('_');
        if (parts.Length != 2 || !int.TryParse(parts[0], System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var min)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var max) || max < min) return 0;
        return RandomService.GetRandReal(min, max);
    }

    private static string? Pick(string[] keys) => keys.Length == 0 ? null : keys[RandomService.Range(0, keys.Length)];

    private void Resume()
    {
        if (agent && agent!.enabled) agent.isStopped = false;
    }

    private void PlayShown(bool walk)
    {
        var front = FrontShown;
        var view = front ? NormalView : BackView;
        var obj = front ? normalObj : backObj;
        if (Valid(view)) view!.state.SetAnimation(0, walk ? Walk(obj) : Idle(obj), true);
    }

    private void PlayFront(string animation, bool loop)
    {
        if (Valid(NormalView)) NormalView!.state.SetAnimation(0, animation, loop);
    }

    private static bool Valid(SkeletonView? view) => view && view!.isValid;

    private static string Walk(SceneObject? side) => (side?.name ?? "") + "_Walk";

    private static string Idle(SceneObject? side) => (side?.name ?? "") + "_Idle";

    private static string Skill(SceneObject? side) => (side?.name ?? "") + "_Skill";
}
