/*
 * Runs a native's card from click to recruitment or dismissal. InitItem stores the native's id and
 * wires the buttons, and a click on the card looks the native up in the scene and opens the panel.
 * The recruit and drive-away handlers then act on the native that click found. Recruiting also
 * moves the tutorial task on and asks, by event, for the card to be removed. FitPanel places the
 * open panel above or below the card.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A native's card on the natives overlay. A click opens its panel, with the buttons to recruit the native into a
/// camp with a small row house or to drive it away.
/// </summary>
public class NativesItem : Behaviour
{
    private const string DriveSound = "Sou20305";
    private const string RecruitSound = "Sou20304";
    private const string RowHouse = "Arc100016";
    private const string NoRowHouse = "你没有小排屋，不可招募";
    private const string HaveNatives = "已拥有土著小伙伴: {0}";
    private const string NotRecruited = "该土著当前状态:<color=#7E9837>未被</color><color=#D77F21>招募</color>";
    private const string NativesTag = "Natives";
    private const string GuideChild = "Guide";
    private const string NativesTask = "11";
    private const string CardStep = "Task01101";
    private const string RecruitStep = "Task01105";
    /// <summary>
    /// Heights of the two panel parts relative to their anchors. Both pairs keep the parts 175
    /// apart (405 - 230 and -115 - -290), so change them together.
    /// </summary>
    private const float BodyAbove = 230f;
    private const float PanelAbove = 405f;
    private const float BodyBelow = -115f;
    private const float PanelBelow = -290f;

    /// <summary>
    /// Equals the name of the native's scene object, which FindNative searches for, and identifies
    /// the card in the removal event.
    /// </summary>
    public string UUID = "";
    public SceneObject? Body;
    public SceneObject? NativeBody;
    public Button? Close;
    public Button? Recruit;
    public Button? DriveAway;
    public Image? Icon;
    public Text? NativeName;
    public Text? NativeDes;
    public Text? HaveNativeNum;
    public Text? NativeState;
    /// <summary>
    /// Found anew at each card click; null when no tagged object carries the id.
    /// </summary>
    [NonSerialized] public AboriginalNatives? native;
    public NPCType WanderType;

    private static GameManager Game => GameManager.Instance;

    public void InitItem(string uuid, NPCType type)
    {
        WanderType = type;
        UUID = uuid;
        Bind(GetComponent<Button>(), OnBtnClick);
        Bind(Close, OnCloseClick);
        Bind(Recruit, OnRecruitClick);
        Bind(DriveAway, OnDriveAwayClick);
    }

    private static void Bind(Button? button, Action click)
    {
        if (!button) return;
        // Removing first lets InitItem run again on the same card without a click firing its
        // handler twice.
        button!.onClick.RemoveListener(click);
        button.onClick.AddListener(click);
    }

    public void OnBtnClick()
    {
        // At the tutorial's card step the marker moves from the card to the recruit button,
        // leading the player to the next press.
        if (NativesTaskAt(CardStep) is not null)
        {
            SetGuide(sceneObject, false);
            SetGuide(Recruit, true);
        }
        Game.ClickButtonSFX();
        // Other kinds of wanderer get the click sound but no panel.
        if (WanderType != NPCType.Aboriginal) return;
        native = FindNative();
        if (native && native!.npcTable is { } row && NativeName)
            NativeName!.text = LanguageManager.GetContentOr($"Npc_{row.m_key}_Name", row.m_Name ?? "");
        if (HaveNativeNum) HaveNativeNum!.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, HaveNatives, Game.PlayerData.Population);
        if (NativeState) NativeState!.text = NotRecruited;
        Show(Body, true);
        Show(NativeBody, true);
    }

    public void OnCloseClick()
    {
        // Hides NativeBody and leaves Body as it was, whereas driving away hides both.
        SetGuide(Recruit, false);
        Show(NativeBody, false);
    }

    public void OnDriveAwayClick()
    {
        GameManager.PlaySoundRow(DriveSound);
        SetGuide(Recruit, false);
        Show(Body, false);
        Show(NativeBody, false);
        // The native may be gone since the card was clicked; then only the panel closes.
        if (native) native!.ResetPosition();
    }

    public void OnRecruitClick()
    {
        Game.ClickButtonSFX();
        if (Game.BuildData.IsHaveBuild(RowHouse))
        {
            // A native that left since the card was first clicked has nobody to recruit; one a full camp turns
            // away stays, and so do its card and the tutorial's step.
            if (native)
            {
                // The name is read before DestoryObj, which may take the object away, and is
                // stored only once that call reports success.
                var front = native!.normalObj ? native.normalObj!.name : null;
                GameManager.PlaySoundRow(RecruitSound);
                if (native.DestoryObj())
                {
                    Game.PlayerData.native = front;
                    GlobalEvent.DispatchEvent(UIEventType.RefreshCampNPCCount);
                    // The removal waits for the end of the frame, so this handler can finish its
                    // work on the card's own widgets below.
                    StartRoutine(RemoveCard());
                    MoveTutorialOn();
                }
            }
        }
        else
        {
            MessageBoxWindow.Show(NoRowHouse);
        }
        SetGuide(Recruit, false);
        Show(NativeBody, false);
    }

    /// <summary>
    /// Raises the event with the card's id and leaves the removal itself to the listeners.
    /// </summary>
    private IEnumerator RemoveCard()
    {
        yield return WaitEndOfFrame.Instance;
        GlobalEvent.DispatchEvent(UIEventType.DestoryNativeToggle, UUID);
    }

    // A task already over would run its steps again at every recruit, so only a running one moves.
    private static void MoveTutorialOn()
    {
        var guide = Game.GuideData;
        if (!guide.Tasks.TryGetValue(NativesTask, out var task) || task.IsOver) return;
        // Recruiting can happen while the task stands at another step, such as Task01101. The
        // recruit step's row is then loaded into the task first, so that Advance starts from
        // Task01105 in either case.
        if (task.CurGuideID != RecruitStep)
        {
            var row = DataGenerateManager<ListGuildGenerate>.GetData(RecruitStep);
            task.CurGuideID = row.m_key;
            task.IsCoerce = row.m_Coerce;
            task.NextGuideID = row.m_NextID;
        }
        GuideTask.Advance(guide, NativesTask, RecruitStep);
    }

    /// <summary>
    /// Gives the task only while it is running and stands at the given step; absent guide data or a
    /// missing task gives null.
    /// </summary>
    private static FGuideData? NativesTaskAt(string step)
        => Game.GuideData is { } guide && guide.Tasks.TryGetValue(NativesTask, out var task) && !task.IsOver && task.CurGuideID == step
            ? task : null;

    private AboriginalNatives? FindNative()
    {
        // The first tagged object with the matching name decides, even if it lacks the component,
        // in which case the result is null.
        foreach (var obj in SceneObject.FindAllWithTag(NativesTag))
            if (obj.name == UUID) return obj.GetComponent<AboriginalNatives>();
        return null;
    }

    private static void SetGuide(Component? owner, bool shown)
    {
        if (owner) SetGuide(owner!.sceneObject, shown);
    }

    private static void SetGuide(SceneObject owner, bool shown)
    {
        // An owner without a Guide child is left alone, so callers needn't check for a marker.
        if (owner.transform.Find(GuideChild) is { } guide) guide.sceneObject.SetActive(shown);
    }

    /// <summary>Keeps the open panel on screen: above the badge in the lower half of the screen, below it in the upper half.</summary>
    public void FitPanel()
    {
        if (!Body || !Body!.activeSelf) return;
        // Screen height grows upwards: on a screen 1080 high, a card centred at 700 is past 540,
        // so the parts go below it, at -115 and -290.
        var below = ((RectTransform)transform).worldRect.center.y > Screen.height / 2f;
        SetHeight(Body, below ? BodyBelow : BodyAbove);
        SetHeight(NativeBody, below ? PanelBelow : PanelAbove);
    }

    private static void SetHeight(SceneObject? widget, float y)
    {
        // Only the height changes; the horizontal place set in the layout is kept.
        if (widget && widget!.transform is RectTransform rect) rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, y);
    }

    private static void Show(SceneObject? widget, bool shown)
    {
        if (widget) widget!.SetActive(shown);
    }
}
