using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The speech bubble of a tutorial step over a speaker in the world: it shows the step's line and, the step's
/// waiting time later, closes and moves the task on by one step.
/// </summary>
public class NativeDialogueWindow : UIWindowBase
{
    private const string NativesTask = "11";
    private const string NativesStep = "Task01106";
    private const string FleeStep = "A00006";
    private const string AirshipStep = "Task00501";
    private const string NativeAnchor = "Tips";

    /// <summary>The step's row: its line and waiting time.</summary>
    public ListGuildGenerate? ListGuide;

    /// <summary>The task moved on when the bubble closes; without one the bubble only closes.</summary>
    public FGuideData? fGuide;

    /// <summary>The speaker's bubble anchor in the world.</summary>
    public SceneObject? TipsObj;

    /// <summary>The line; its parent is the bubble.</summary>
    public Text? PaoPaoText;

    /// <summary>The bubble's frame, kept over the anchor.</summary>
    public RectTransform? TipsRect;

    private bool m_listening;

    private static GameManager Game => GameManager.Instance;

    private SceneObject? Bubble => PaoPaoText && PaoPaoText!.transform.parent is { } parent ? parent.sceneObject : null;

    /// <summary>
    /// Runs when the window opens and again once the opener has set the step. Each run starts the waiting time
    /// afresh, so the two runs of one opening close the bubble once.
    /// </summary>
    public override void OnOpen()
    {
        CancelInvoke(nameof(CloseNativeDialogue));
        if (TipsObj) ShowOverSpeaker();
        else ShowNativesStep();
        if (m_listening) return;
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
        m_listening = true;
    }

    private void ShowOverSpeaker()
    {
        if (ListGuide is null) return;
        SetLine(Line(ListGuide));
        Place();
        foreach (var other in Game.PlayerPaoPaos)
            if (other) other.SetActive(false);
        SetLine(Line(ListGuide));
        if (Bubble is { } bubble)
        {
            bubble.SetActive(true);
            if (!Game.PlayerPaoPaos.Contains(bubble)) Game.PlayerPaoPaos.Add(bubble);
        }
        Invoke(nameof(CloseNativeDialogue), ListGuide.m_WaitingTime);
        if (fGuide is null) return;
        if (fGuide.CurGuideID == FleeStep) Scatter();
        else if (fGuide.CurGuideID == AirshipStep) WalkToAirship();
    }

    private void Scatter()
    {
        if (TipsRect) TipsRect!.sceneObject.SetActive(false);
        foreach (var native in Game.EngonusDic.Values)
            if (native) native.Tao();
        Game.EngonusDic.Clear();
    }

    private static void WalkToAirship()
    {
        if (Game.Joystick is { } stick && stick)
        {
            stick.isTouching = false;
            stick.isDragging = false;
        }
        if (Game.player) Game.player!.MoveFeiChuan();
    }

    // Opened for the natives' step without a speaker, the bubble finds its line itself; the per-frame pass finds
    // the speaker.
    private void ShowNativesStep()
    {
        if (NativesTaskAtStep() is not { } task) return;
        fGuide = task;
        ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(NativesStep);
        SetLine(Line(ListGuide));
        if (Bubble is { } bubble) bubble.SetActive(true);
        Invoke(nameof(CloseNativeDialogue), ListGuide.m_WaitingTime);
    }

    private static FGuideData? NativesTaskAtStep()
        => Game.GuideData is { } guide && guide.Tasks.TryGetValue(NativesTask, out var task) && !task.IsOver
           && task.CurGuideID == NativesStep ? task : null;

    protected override void LateUpdate()
    {
        if (!TipsObj && NativesTaskAtStep() is not null && Game.aboriginalNativesParent is { } parent && parent
            && parent.transform.childCount > 0)
            TipsObj = parent.transform.GetChild(0).Find(NativeAnchor)?.sceneObject;
        if (TipsObj && !(m_bgMask && m_bgMask!.activeSelf)) Place();
    }

    /// <summary>The step's line in the player's language; the row's own text where the tables lack one.</summary>
    public static string Line(ListGuildGenerate row) => LanguageManager.GetContentOr($"Guide_{row.m_key}_Tip", row.m_TipContent ?? "");

    private void SetLine(string line)
    {
        if (PaoPaoText) PaoPaoText!.text = line;
    }

    // A speaker gone since the last frame leaves the bubble where it was.
    private void Place()
    {
        if (!TipsRect || !TipsObj) return;
        OverWorld.Place(TipsRect!, TipsObj!.transform.position);
        TipsRect!.sceneObject.SetActive(true);
    }

    /// <summary>Closes the bubble and moves its task on by one step; a bubble without a task only closes.</summary>
    public void CloseNativeDialogue()
    {
        CancelInvoke(nameof(CloseNativeDialogue));
        if (Bubble is { } bubble) Game.PlayerPaoPaos.Remove(bubble);
        var task = fGuide;
        if (task is not null) Advance(task);
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    private static void Advance(FGuideData task)
    {
        if (task.NextGuideID == "0")
        {
            task.IsOver = true;
        }
        else
        {
            var next = DataGenerateManager<ListGuildGenerate>.GetData(task.NextGuideID ?? "");
            task.CurGuideID = next.m_key;
            task.IsCoerce = next.m_Coerce;
            task.NextGuideID = next.m_NextID;
        }
        Game.GuideData.SetGuide(task);
    }

    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetUI(nameof(NativeDialogueWindow)) is not null && UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    /// <summary>A closed bubble forgets its step and its speaker, so a reused window shows nothing until told.</summary>
    public override void OnClose()
    {
        CancelInvoke(nameof(CloseNativeDialogue));
        if (Bubble is { } bubble) Game.PlayerPaoPaos.Remove(bubble);
        if (TipsRect) TipsRect!.sceneObject.SetActive(false);
        TipsObj = null;
        ListGuide = null;
        fGuide = null;
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        CancelInvoke(nameof(CloseNativeDialogue));
        StopListening();
        l_animComplete(this, l_callBack, objs);
        yield return WaitEndOfFrame.Instance;
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!m_listening) return;
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        m_listening = false;
    }
}
