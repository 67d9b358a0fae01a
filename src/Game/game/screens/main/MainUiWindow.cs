/*
 * Sets up the main screen, connects it to the game's events and takes it down again. OnOpen
 * registers the window with the GameManager, loads its art, resets what an earlier game left,
 * starts the Timekeeping task and calls InitEvent last. InitEvent attaches the buttons and bus
 * listeners, then calls the refresh handlers once to paint the current values. Listen records each
 * bus listener in m_listeners, from which RemoveEvent detaches them. ExitAnim and OnDisable both
 * stop the tasks and remove the listeners, so either way of hiding the window ends its work.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The head-up display of a running game, open for the whole game. Besides the survivor's bars and the buttons to
/// every other screen it runs the rules clock: hunger, immunity, oxygen, buffs, counter-attacks, days, nights and seasons.
/// </summary>
public partial class MainUiWindow : UIWindowBase
{
    private const string BuildAtlasName = "BuildIcon";
    private const string BuffAtlasName = "BuffIcon";
    private const string GrayMaterialName = "Gray";

    public SpriteAtlas? BuildAtlas;
    public SpriteAtlas? BuffAtlas;
    public UIMaterial? GrayMat;
    public bool isLightOpen;
    public SceneObject? UnClick;
    public int buildNum;
    public int landShowTime;
    public int BuildType = 1;
    public float backpackTime;
    public bool playerdie;
    public float BuildViewAnimTime = 0.35f;
    public float LDBtnAnimTime = 0.25f;
    public bool fDblclick = true;
    public bool IsBuildOpen;
    public string NoBuildId = "";
    public bool IsBlink = true;
    /// <summary>
    /// AnimTime and Scale are shared by the bar presses: a pressed bar shrinks to 0.8 of its size
    /// and returns to 1 on release, each over AnimTime.
    /// </summary>
    public float AnimTime = 0.15f;
    public float Scale = 0.8f;
    /// <summary>
    /// Whether the character panel is open; a press of the health bar flips it and ShowProperty
    /// clears it.
    /// </summary>
    public bool isCanOpen;
    public readonly WaitSeconds delay = new(1.8f);
    public Text? TipsText;
    public Text? PaoPaoText;
    public SceneObject? BuildGuideBG;
    public SceneObject? BuildGuide;
    public SceneObject? LightGuide;
    public SceneObject? BackpackGuide;
    public SceneObject? BuildIconGuideBG;
    public SceneObject? GuideContent;
    [NonSerialized] public FGuideData? fGuide;

    /// <summary>
    /// The exact key and handler pairs given to the bus, kept because removal needs both. The key
    /// is a plain Enum since GuideWindowName and UIEventType values are both used.
    /// </summary>
    private readonly List<(Enum key, EventHandle handle)> m_listeners = new();

    private static GameManager Game => GameManager.Instance;

    /// <summary>
    /// Read through the manager at each use, so a replaced PlayerData is picked up without any
    /// reference here to renew.
    /// </summary>
    private static PlayerData Data => Game.PlayerData;

    public override void OnOpen()
    {
        playerdie = true;
        // The layer keeps a game-layer window where it was made; the main screen covers the whole layer.
        RectTransform.anchoredPosition = Vector2.zero;
        var game = Game;
        game.MainUiWindow = this;
        game.Begin = true;
        // An attack under way when the last game ended belongs to that game.
        game.IsResidentStation = false;
        // The building atlas and the gray material are loaded only while their fields are null, so
        // reopening this window reuses them; the buff atlas is requested at every opening.
        BuildAtlas ??= ResourceManager.Load<SpriteAtlas>(BuildAtlasName);
        GrayMat ??= UIMaterial.Find(GrayMaterialName);
        BuffAtlas = ResourceManager.Load<SpriteAtlas>(BuffAtlasName);
        ReadClockSettings();
        // Must come before InitEvent, whose RefreshPeople adds or removes only the difference from
        // this count: with 3 natives standing and 5 wanted it creates 2. A stale count would leave
        // too many or too few.
        CountCampNatives();
        RestoreGuideState();
        InitBuildItem();
        // A clock still running from an earlier opening is stopped first, so that two do not
        // advance the game side by side.
        StopRoutine(nameof(Timekeeping));
        StartRoutine(nameof(Timekeeping));
        // Follows from the light time left in the player's data: zero means the light starts off.
        isLightOpen = Data.LightTime > 0;
        ReadSoundIntervals();
        // The cheat panel is a developer's tool.
        SetActive("GM", ApplicationManager.AppMode != AppMode.Release);
        // Comes last because its first refreshes use what was prepared above, such as BuffAtlas
        // for the visitor's icon and the count of camp natives.
        InitEvent();
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        // The base animation runs as a routine of its own while this one ends after a single
        // frame, so a caller waiting on this method does not wait for the animation.
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        // Tasks and listeners go before the exit animation starts, so neither the clock nor a bus
        // event works on the screen while it leaves.
        StopTasks();
        RemoveEvent();
        // Another main window may have registered itself meanwhile; only this window's own entry
        // is cleared.
        if (ReferenceEquals(Game.MainUiWindow, this)) Game.MainUiWindow = null;
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    protected override void OnDisable()
    {
        // Covers a window disabled without ExitAnim; after ExitAnim the listener list is already
        // empty and this removes nothing more.
        RemoveEvent();
        StopTasks();
    }

    /// <summary>A hidden main screen keeps nothing running: the next game starts every task afresh.</summary>
    private void StopTasks()
    {
        // Tasks are stopped by method name, so a new long-running task needs its own line here to
        // end with the screen.
        StopRoutine(nameof(Timekeeping));
        StopRoutine(nameof(ShowTips));
        StopRoutine(nameof(ShowTopTips));
        StopRoutine(nameof(ReducePerproty));
        StopRoutine(nameof(RefreshLight));
        StopRoutine(nameof(RefreshCollection));
        StopDaylight();
    }

    public void InitEvent()
    {
        // Button clicks are attached through the window itself and are not recorded in
        // m_listeners, so RemoveEvent does not touch them.
        AddOnClickListener("GM", OnGMClick);
        AddOnClickListener("ZiYuan", OnZiYuanClick);
        AddOnClickListener("GongNeng", OnGongNengClick);
        AddOnClickListener("MapBtn", OnMapClick);
        AddOnClickListener("ManualBtn", OnManualClick);
        AddOnClickListener("NPCBuffIcon", OnNPCBuffIconClick);
        AddOnClickListener("LightBtn", OnLightClick);
        AddOnClickListener("TechnologyBtn", OnTechnologyClick);
        AddOnClickListener("BackpackBtn", OnBackpackClick);
        AddOnClickListener("BuildBtn", OnBuildClick);
        AddOnClickListener("Warehouse", OnWarehouseClick);
        AddOnClickListener("Quit", OnQuitClick);
        AddOnClickListener("Top", OnTopClick);

        Listen(GuideWindowName.MainUiWindow, GuideMainUi);
        Listen(UIEventType.ShowHPWarning, ShowHPWarning);
        Listen(UIEventType.HideHPWarning, HideHPWarning);
        Listen(UIEventType.BlinkWarehous, BlinkWarehous);
        Listen(UIEventType.CloseMapBtn, CloseMapBtn);
        Listen(UIEventType.RefreshLand, RefreshLand);
        Listen(UIEventType.CloseTechnology, CloseTechnologyBtn);
        Listen(UIEventType.CloseBackpack, CloseBackpackBtn);
        Listen(UIEventType.HideBuildScrollView, HideBuildScrollView);
        Listen(UIEventType.RefreshHP, RefreshHp);
        Listen(UIEventType.RefreshATK, RefreshATK);
        Listen(UIEventType.RefreshDEF, RefreshDEF);
        Listen(UIEventType.RefreshImmunity, RefreshImmunity);
        Listen(UIEventType.RefreshHungerValue, RefreshHunger);
        Listen(UIEventType.RefreshCommandValue, RefreshCommand);
        Listen(UIEventType.RefreshDay, RefreshDay);
        Listen(UIEventType.RefreshDayState, RefreshDayState);
        Listen(UIEventType.RefreshO2, RefreshO2);
        Listen(UIEventType.RefreshCurO2, RefreshCurO2);
        Listen(UIEventType.RefreshPlayerPerproty, RefreshPlayerPerproty);
        Listen(UIEventType.RefreshPlayerLight, RefreshPlayerLight);
        Listen(UIEventType.RefreshBackpackDot, ShowBackpackDot);
        Listen(UIEventType.RefreshPeople, RefreshPeople);
        Listen(UIEventType.RefreshCampNPCCount, RefreshCampNPCCount);
        Listen(UIEventType.RefreshCollectionTips, RefreshCollectionTips);
        Listen(UIEventType.RefreshNPCTime, RefreshNPCTime);
        Listen(UIEventType.RefreshGuideScrollView, RefreshGuideScrollView);

        object[] none = [];
        // Bus events sent before the listeners were attached never reached this screen, so the
        // handlers are called directly to show the present values. RefreshDayState is the one
        // given an argument.
        RefreshHp(none);
        RefreshATK(none);
        RefreshDEF(none);
        RefreshImmunity(none);
        RefreshHunger(none);
        RefreshCommand(none);
        RefreshDay(none);
        RefreshDayState([true]);
        RefreshPlayerLight(none);
        RefreshO2(none);
        RefreshPlayerPerproty(none);
        RefreshCurO2(none);
        RefreshNPCTime(none);
        RefreshPeople(none);
        RefreshGuideScrollView(none);
    }

    /// <summary>Takes every bus listener of this window off again; a second call finds none.</summary>
    public void RemoveEvent()
    {
        // Each handler is removed under the key it was added with; clearing the list afterwards
        // lets InitEvent fill it anew at the next opening.
        foreach (var (key, handle) in m_listeners) GlobalEvent.RemoveEvent(key, handle);
        m_listeners.Clear();
    }

    /// <summary>
    /// Bus listeners of this window belong here rather than in a direct AddEvent call, which
    /// RemoveEvent would not know of, leaving a closed screen to receive events.
    /// </summary>
    private void Listen(Enum key, EventHandle handle)
    {
        m_listeners.Add((key, handle));
        GlobalEvent.AddEvent(key, handle);
    }
}
