using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The control overlay of a running game: the movement stick the player reads each frame, the collect and attack
/// buttons, an arrow that follows the stick while it is dragged and one that always points home to the camp.
/// </summary>
public class JoystickWindow : UIWindowBase
{
    private const string JoystickPreference = "Joystick";
    private const string DirectionArrow = "DirImg";
    private static readonly Color s_pressed = new(1, 1, 1, 1);
    private static readonly Color s_released = new(1, 1, 1, 0.2f);

    public VirtualJoystick? joystick;
    public Image? joystickBG;
    public Image? joystickThumb;
    public RectTransform? HomeDir;
    public SceneObject? JoystickObj;
    public SceneObject? MoveGuide;
    public SceneObject? CollectGuide;
    public SceneObject? CollectObj;
    public SceneObject? AttackGuide;
    public SceneObject? AttackObj;
    public Text? LeftText;
    public Text? PaoPaoText;

    [NonSerialized] public SceneObject? playerTransform;
    [NonSerialized] public ListGuildGenerate? ListGuide;
    [NonSerialized] public FGuideData? fGuide;

    private static readonly IReadOnlySet<string> s_holdKeys = new HashSet<string> { "A00010", "B00003", "Task00301", "Task00507", "Task00801" };

    private static readonly (string task, string step)[] s_closingSteps =
        [("1", "A00010"), ("2", "B00003"), ("3", "Task00301"), ("5", "Task00507"), ("8", "Task00801")];

    private BubblePlacement? m_bubblePlacement;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Draws under the other windows of its layer; hands the stick and its body to the game.</summary>
    public override void OnOpen()
    {
        transform.SetAsFirstSibling();
        playerTransform = Game.player ? Game.player!.sceneObject : null;
        Game.Joystick = joystick;
        if (Prefs.GetInt(JoystickPreference) == 0 && joystickBG) joystickBG!.sceneObject.SetActive(false);
        Game.JoystickObj = GetGameObject("Body");
        InitEvent();
    }

    public void InitEvent()
    {
        AddOnClickListener("AttackBtn", OnAttackClick);
        AddOnClickListener("CollectBtn", OnCollectClick);
        GlobalEvent.AddEvent(GuideWindowName.JoystickWindow, GuideJoystick);
    }

    public void OnCollectClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        Game.player?.PlayerCollect();
        if (AtStep("3", "Task00304"))
        {
            HideHighlight(CollectGuide);
            NextGuide(fGuide!);
        }
        if (AtStep("6", "Task00602"))
        {
            Game.Begin = true;
            HideHighlight(CollectGuide);
        }
        if (AtStep("7", "Task00704"))
        {
            fGuide!.NextGuideID = "0";
            HideHighlight(CollectGuide);
            NextGuide(fGuide);
        }
    }

    public void OnAttackClick(InputUIOnClickEvent e)
    {
        Game.ClickButtonSFX();
        Game.player?.PlayerAttack();
        if (!AtStep("7", "Task00703")) return;
        Game.Begin = true;
        HideHighlight(AttackGuide);
    }

    /// <summary>The stick's press: the thumb lights up and an open building bar slides away.</summary>
    public void OnDown()
    {
        if (joystickThumb) joystickThumb!.color = s_pressed;
        var main = Game.MainUiWindow;
        if (main && main!.IsBuildOpen) GlobalEvent.DispatchEvent(UIEventType.HideBuildScrollView);
    }

    /// <summary>The stick's release: the thumb dims, the arrow goes and the player stops.</summary>
    public void OnUp()
    {
        if (joystickThumb) joystickThumb!.color = s_released;
        GetGameObject(DirectionArrow).SetActive(false);
        Game.player?.PlayerIdle();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q) && joystick)
        {
            joystick!.isTouching = false;
            joystick.isDragging = false;
        }
        AAAAAAA();
        if (PaoPaoText) (m_bubblePlacement ??= new BubblePlacement(PaoPaoText!)).Place();
    }

    /// <summary>The direction arrow follows a dragged stick; the home arrow points from the player to the camp.</summary>
    public void AAAAAAA()
    {
        if (joystick && joystick!.isDragging)
        {
            var arrow = GetGameObject(DirectionArrow);
            arrow.transform.localEulerAngles = new Vector3(0, 0, -GetRotateAngle(joystick.thumbPosition));
            if (!arrow.activeSelf)
            {
                arrow.SetActive(true);
                // The stick's first drag completes the tutorial's movement step.
                if (AtStep("1", "A00009")) NextGuide(fGuide!);
            }
        }
        if (HomeDir && playerTransform)
            HomeDir!.localEulerAngles = new Vector3(0, 0, GetRotateAngle(playerTransform!.transform.position));
    }

    /// <summary>The signed angle from the direction to the right, (1, 0).</summary>
    public float GetRotateAngle(Vector2 vector2)
    {
        var u = vector2.normalized;
        if (u == Vector2.zero) return 0;
        var w = new Vector2(1, 0);
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(u, w), -1, 1)) * 180 / MathF.PI;
        return u.x * w.y - u.y * w.x < 0 ? -angle : angle;
    }

    /// <summary>The signed angle from the direction to the world's left, (-1, 0, 0), about the up axis.</summary>
    public float GetRotateAngle(Vector3 vector)
    {
        var u = vector.normalized;
        if (u == Vector3.zero) return 0;
        var w = new Vector3(-1, 0, 0);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(u, w), -1, 1)) * 180 / MathF.PI;
        return Vector3.Dot(Vector3.up, Vector3.Cross(u, w)) < 0 ? -angle : angle;
    }

    public void GuideJoystick(params object[] args)
    {
        if (args.Length != 2) return;
        ListGuide = args[0] as ListGuildGenerate;
        fGuide = args[1] as FGuideData;
        if (fGuide is null || !JoystickGuideSteps.Table.TryGetValue(fGuide.CurGuideID ?? "", out var step)) return;
        var blocker = Game.MainUiWindow ? Game.MainUiWindow!.UnClick : null;
        if (step.EndsMove) GuideScreens.Hide(blocker, LeftPanel, MoveGuide);
        if (step.Kind == GuideStepKind.Forced)
        {
            Game.Begin = false;
            if (step.Instruction && LeftText) LeftText!.text = ListGuide is null ? "" : GuideText.Tip(ListGuide);
            var marker = Widget(step.Marker);
            // The marker first, so the widget to use draws over it; the whole screen sits above the main screen's blocker.
            GuideScreens.BringToFront(marker, Widget(step.Target));
            GuideScreens.Show(blocker, marker);
            if (step.Instruction) GuideScreens.Show(LeftPanel);
        }
        if (step.Bubble != BubbleUse.None)
        {
            GuideScreens.HideAllBubbles();
            if (ListGuide is not null) GuideScreens.ShowBubble(PaoPaoText, ListGuide);
        }
        if (step.Bubble == BubbleUse.Closing || step.Kind == GuideStepKind.DelayedClose)
            Invoke(nameof(ClosePaoPao), ListGuide?.m_WaitingTime ?? 0);
    }

    /// <summary>The bubble's closing: every listed task standing at its listed step now moves on, whichever step scheduled it.</summary>
    public void ClosePaoPao()
    {
        GuideScreens.CloseBubble(PaoPaoText);
        foreach (var (id, step) in s_closingSteps)
        {
            if (GuideScreens.OpenTask(id) is not { } task) continue;
            fGuide = task;
            if (task.CurGuideID == step) NextGuide(task);
        }
    }

    public void NextGuide(FGuideData? fGuideData) => GuideScreens.Advance(fGuideData, s_holdKeys, row => ListGuide = row);

    private SceneObject? LeftPanel => GuideScreens.BubbleOf(LeftText);

    /// <summary>A tutorial widget by its field name in the step table.</summary>
    private SceneObject? Widget(string? name) => name switch
    {
        null => null,
        nameof(MoveGuide) => MoveGuide,
        nameof(JoystickObj) => JoystickObj,
        nameof(CollectGuide) => CollectGuide,
        nameof(CollectObj) => CollectObj,
        nameof(AttackGuide) => AttackGuide,
        nameof(AttackObj) => AttackObj,
        _ => throw new KeyNotFoundException("No tutorial widget ->" + name + "<-"),
    };

    /// <summary>The task is under way at that step; it becomes the one the hooks act on.</summary>
    private bool AtStep(string task, string step)
    {
        if (!Game.GuideData.Tasks.TryGetValue(task, out var guide)) return false;
        fGuide = guide;
        return !guide.IsOver && guide.CurGuideID == step;
    }

    /// <summary>A step done by a button: its bubble, the main screen's blocker and the button's marker go.</summary>
    private void HideHighlight(SceneObject? marker)
    {
        var main = Game.MainUiWindow;
        GuideScreens.Hide(GuideScreens.BubbleOf(PaoPaoText), main ? main!.UnClick : null, marker);
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    /// <summary>A window destroyed without its exit animation, with its scene, hears the tutorial no more.</summary>
    protected override void OnDestroy() => GlobalEvent.RemoveEvent(GuideWindowName.JoystickWindow, GuideJoystick);

    /// <summary>The stick goes with the window; each game opens a fresh one.</summary>
    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Game.Joystick = null;
        GlobalEvent.RemoveEvent(GuideWindowName.JoystickWindow, GuideJoystick);
        UIManager.DestroyUI(this);
        // The window is gone from here on, so the base step, which completes at once, runs in place.
        var exit = base.ExitAnim(l_animComplete, l_callBack, objs);
        while (exit.MoveNext())
        {
        }
        yield return WaitEndOfFrame.Instance;
    }
}
