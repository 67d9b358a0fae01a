using Engine;

namespace Game;

/// <summary>
/// The shared message box: a text, an optional confirm and cancel button with their own captions and actions, and a
/// close button. At most one is shown; openers reach it through <see cref="Instance"/>.
/// </summary>
public class MessageBoxWindow : UIWindowBase
{
    public delegate void ButtonDelegate(object[] objs);

    private const string TutorialTask = "11";
    private const string TutorialStep = "Task01101";

    /// <summary>The box made last; it stays set after that box is gone.</summary>
    public static MessageBoxWindow? Instance;

    public ButtonDelegate? onClickSureBtn;
    public object[] sureMethodParam = Array.Empty<object>();
    public ButtonDelegate? onClickCancleBtn;
    public object[] CancleMethodParam = Array.Empty<object>();
    public SceneObject? blackBg;

    /// <summary>Whether a box is up, so a second message waits its turn instead of replacing it.</summary>
    public static bool IsShown => Instance && Instance!.sceneObject.activeInHierarchy;

    /// <summary>Fills the box made last; an action left out keeps the one it had.</summary>
    public static void ShowMessagePage(string messageInfo, ButtonDelegate? sureMethod, string sureText, ButtonDelegate? refuseMethod,
        string cancleText, bool sureIsActive, bool cancleIsActive, object[]? sureParam, object[]? refuseParam)
    {
        if (!Instance) return;
        var box = Instance!;
        box.GetText("Infotext").text = messageInfo;
        box.SetActive("SureBtn", sureIsActive);
        box.SetActive("CancleBtn", cancleIsActive);
        box.GetText("SureText").text = sureText;
        box.GetText("CancleText").text = cancleText;
        if (sureMethod is not null)
        {
            box.onClickSureBtn = sureMethod;
            box.sureMethodParam = sureParam ?? Array.Empty<object>();
        }
        if (refuseMethod is not null)
        {
            box.onClickCancleBtn = refuseMethod;
            box.CancleMethodParam = refuseParam ?? Array.Empty<object>();
        }
    }

    /// <summary>
    /// Opens the box with a plain message and both optional buttons hidden, unless one is up already: then the
    /// message is dropped and the first box stays.
    /// </summary>
    public static void Show(string messageInfo)
    {
        if (IsShown) return;
        GameManager.Instance.OpenWindow<MessageBoxWindow>(nameof(MessageBoxWindow),
            _ => ShowMessagePage(messageInfo, null, "", null, "", false, false, null, null));
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void Start()
    {
        base.Start();
        AddOnClickListener("SureBtn", OnClickSureBtn);
        AddOnClickListener("CancleBtn", OnClickCancleBtn);
        AddOnClickListener("CloseBtn", OnClickCloseBtn);
        if (m_canvas) m_canvas!.overrideSorting = true;
    }

    public override void OnOpen()
    {
        // A box left over a death or a quit would reach the title and move on a slot's task that is no longer there.
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    public void OnClickSureBtn(InputUIOnClickEvent e) => RunAndClose(onClickSureBtn, sureMethodParam);

    public void OnClickCancleBtn(InputUIOnClickEvent e) => RunAndClose(onClickCancleBtn, CancleMethodParam);

    public void OnClickCloseBtn(InputUIOnClickEvent e)
    {
        var game = GameManager.Instance;
        game.CloseWindowSFX();
        if (game.GuideData is { } guide) GuideTask.Advance(guide, TutorialTask, TutorialStep);
        onClickSureBtn?.Invoke(sureMethodParam);
        UIManager.CloseUIWindow<MessageBoxWindow>(true, (closed, _) => UIManager.DestroyUI(closed));
    }

    public void CloseGameUI(params object[] args)
    {
        if (UIManager.GetIsExits(this)) CloseAndDestroy();
    }

    public override System.Collections.IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        return base.ExitAnim(l_animComplete, l_callBack, objs);
    }

    private void RunAndClose(ButtonDelegate? action, object[] param)
    {
        GameManager.Instance.ClickButtonSFX();
        if (action is null) return;
        action(param);
        CloseAndDestroy();
    }
}
