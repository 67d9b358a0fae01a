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

    [NonSerialized] public SceneObject? playerTransform;

    /// <summary>Draws under the other windows of its layer; hands the stick and its body to the game.</summary>
    public override void OnOpen()
    {
        transform.SetAsFirstSibling();
        playerTransform = GameManager.Instance.player ? GameManager.Instance.player!.sceneObject : null;
        GameManager.Instance.Joystick = joystick;
        if (Prefs.GetInt(JoystickPreference) == 0 && joystickBG) joystickBG!.sceneObject.SetActive(false);
        GameManager.Instance.JoystickObj = GetGameObject("Body");
        InitEvent();
    }

    public void InitEvent()
    {
        AddOnClickListener("AttackBtn", OnAttackClick);
        AddOnClickListener("CollectBtn", OnCollectClick);
    }

    public void OnCollectClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        GameManager.Instance.player?.PlayerCollect();
    }

    public void OnAttackClick(InputUIOnClickEvent e)
    {
        GameManager.Instance.ClickButtonSFX();
        GameManager.Instance.player?.PlayerAttack();
    }

    /// <summary>The stick's press: the thumb lights up.</summary>
    public void OnDown()
    {
        if (joystickThumb) joystickThumb!.color = s_pressed;
    }

    /// <summary>The stick's release: the thumb dims, the arrow goes and the player stops.</summary>
    public void OnUp()
    {
        if (joystickThumb) joystickThumb!.color = s_released;
        GetGameObject(DirectionArrow).SetActive(false);
        GameManager.Instance.player?.PlayerIdle();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q) && joystick)
        {
            joystick!.isTouching = false;
            joystick.isDragging = false;
        }
        AAAAAAA();
    }

    /// <summary>The direction arrow follows a dragged stick; the home arrow points from the player to the camp.</summary>
    public void AAAAAAA()
    {
        if (joystick && joystick!.isDragging)
        {
            var arrow = GetGameObject(DirectionArrow);
            arrow.transform.localEulerAngles = new Vector3(0, 0, -GetRotateAngle(joystick.thumbPosition));
            if (!arrow.activeSelf) arrow.SetActive(true);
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

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    /// <summary>The stick goes with the window; each game opens a fresh one.</summary>
    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GameManager.Instance.Joystick = null;
        UIManager.DestroyUI(this);
        // The window is gone from here on, so the base step, which completes at once, runs in place.
        var exit = base.ExitAnim(l_animComplete, l_callBack, objs);
        while (exit.MoveNext())
        {
        }
        yield return WaitEndOfFrame.Instance;
    }
}
