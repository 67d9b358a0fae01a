/*
 * Handles the clicks on the main screen's buttons and the short-lived tips and effects that go
 * with them. Each click handler first returns while a building is being placed; most then play the
 * click sound and open a window, and some also enlarge their button and slide the building bar
 * away. Where a tutorial step waits for the button, the handler hides that step's markers and
 * moves the task on. That relies on AtStep, which leaves the matching task in fGuide for the
 * NextGuide call right after it. The timed tips are routines started by name, so another click can
 * restart their wait.
 */
using System.Collections;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    private const string WarehouseWarning = "请回营地再进行仓库操作!";
    private const float WarehouseReach = 10f;
    private const float PressedButtonScale = 1.2f;
    private const string LampSound = "Sou20301";

    /// <summary>
    /// Captures nothing, so one delegate serves each opening of the warning window.
    /// </summary>
    private static readonly Action<WarningWindow> s_warehouseWarning = warning =>
    {
        if (warning.Content) warning.Content!.text = WarehouseWarning;
    };

    /// <summary>While a building is being placed or moved the top buttons do nothing.</summary>
    private static bool Placing => Game.CurrBuild;

    /// <summary>
    /// The button stays enlarged until ReleaseButton is called with the same name.
    /// </summary>
    private void PressButton(string name)
        => AnimSystem.Scale(GetGameObject(name), null, Vector3.one * PressedButtonScale, LDBtnAnimTime);

    private void ReleaseButton(string name) => AnimSystem.Scale(GetGameObject(name), null, Vector3.one, LDBtnAnimTime);

    /// <summary>
    /// Also works on a bar that is already closed: the slide starts from the bar's current
    /// position, and its end sets fDblclick again.
    /// </summary>
    private void CloseBar()
    {
        IsBuildOpen = false;
        HideBuildScrollView();
    }

    public void OnGMClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        Game.OpenWindow(nameof(GMWindow));
    }

    public void OnMapClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        PressButton("MapBtn");
        // The position is stored only outside a fight, so during one MapPos keeps the value it had
        // before this click.
        if (!Game.FightData.isStartFight && Game.player) Data.MapPos = Game.player!.transform.position;
        CloseBar();
        Game.OpenWindow(nameof(MinMapWindow));
    }

    public void OnManualClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.OpenWindow(nameof(ManualWindow));
    }

    public void OnNPCBuffIconClick(InputUIOnClickEvent e)
    {
        if (Placing || npcTable is null) return;
        SetActive("NPCBuffTips", true);
        var buff = DataGenerateManager<BuffTableGenerate>.GetData(npcTable.m_BuffID);
        ChildOf("NPCBuffTips", "Text").GetComponent<Text>()!.text = TableText.Of("Npc_" + npcTable.m_key + "_Name", npcTable.m_Name) + "\n"
                                                                  + TableText.Of("Buff_" + buff.m_key + "_Des", buff.m_Des);
        // ShowTips hides this panel again after the delay, together with the player info.
        RestartTask(nameof(ShowTips));
    }

    public void OnLightClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        GameManager.PlaySoundRow(LampSound);
        if (!Data.IsAlive)
        {
            Debug.Log("你已死亡，不可开灯");
            return;
        }
        CloseBar();
        // The old state is read before anything changes, because both the flag and the branch
        // below depend on it.
        var wasOn = Data.IsOpenLight;
        isLightOpen = !wasOn;
        if (wasOn)
        {
            Data.IsOpenLight = false;
            SetLampSprite(LampOff);
            // The refresh routine is stopped before the light time is set for the lamp that is now
            // off.
            StopRoutine(nameof(RefreshLight));
            SetLightTime();
            return;
        }
        Data.IsOpenLight = true;
        Game.BackpackData.UseLight();
        // Reached only when the lamp goes on; a click that turns it off has returned above and
        // leaves the tutorial step waiting.
        if (AtStep("8", "Task00802"))
        {
            Hide(TipsText?.sceneObject, BuildGuideBG, LightGuide);
            NextGuide(fGuide!);
        }
    }

    public void OnTechnologyClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        PressButton("TechnologyBtn");
        Game.OpenWindow(nameof(ScienceWindow));
        CloseBar();
    }

    public void OnBackpackClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        PressButton("BackpackBtn");
        Game.OpenWindow(nameof(BackpackWindow));
        // The or stops at the first match, so fGuide holds the task that matched. These two steps
        // show the instruction text, so it is hidden here; Task01902 shows none.
        if (AtStep("4", "Task00401") || AtStep("6", "Task00603"))
        {
            Hide(TipsText?.sceneObject, BackpackGuide, BuildGuideBG);
            NextGuide(fGuide!);
        }
        else if (AtStep("19", "Task01902"))
        {
            Hide(BackpackGuide, BuildGuideBG);
            NextGuide(fGuide!);
        }
        CloseBar();
    }

    public void OnWarehouseClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        if (!CanReachWarehouse())
        {
            Game.OpenWindow(nameof(WarningWindow), s_warehouseWarning);
            return;
        }
        Game.OpenWindow(nameof(WarehouseWindow));
        if (AtStep("9", "Task00905") || AtStep("19", "Task01906"))
        {
            Hide(TipsText?.sceneObject, ChildOf("Warehouse", "Guide"));
            NextGuide(fGuide!);
        }
    }

    /// <summary>Inside an oxygen range, or less than ten units from the camp's centre.</summary>
    public bool CanReachWarehouse()
    {
        if (Data.InO2Range > 0) return true;
        // The distance is measured from the world's origin, height included, and the limit is
        // exclusive: a player at (6, 0, 8) is exactly 10 away and is refused. Without a player
        // only the oxygen range counts.
        return Game.player && Game.player!.transform.position.magnitude < WarehouseReach;
    }

    public void OnQuitClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        Game.ClickButtonSFX();
        Game.OpenWindow(nameof(QuitWindow));
    }

    public void OnTopClick(InputUIOnClickEvent e)
    {
        if (Placing) return;
        if (AtStep("20", "Task02001"))
        {
            Hide(ChildOf("Top", "Guide"));
            NextGuide(fGuide!);
        }
        // A season not listed gets the last text.
        var text = Data.CurrSeason switch
        {
            Season.PolarNight => "当前季节:极夜季.",
            Season.PolarDay => "当前季节:极昼季.",
            Season.RainySeason => "当前季节:酸雨季.",
            _ => "当前季节:季风季.",
        };
        var tips = ChildOf("Top", "TopTips");
        tips.transform.Find("Text")!.GetComponent<Text>()!.text = text;
        tips.SetActive(true);
        RestartTask(nameof(ShowTopTips));
    }

    public void CloseMapBtn(params object[] args) => ReleaseButton("MapBtn");

    public void CloseTechnologyBtn(params object[] args) => ReleaseButton("TechnologyBtn");

    public void CloseBackpackBtn(params object[] args) => ReleaseButton("BackpackBtn");

    /// <summary>The warehouse button dips and comes back; announcements during a dip are dropped.</summary>
    public void BlinkWarehous(params object[] args)
    {
        // IsBlink is true while the button is free to dip. It turns true again only when the
        // second scaling ends, so two dips can't overlap.
        if (!IsBlink) return;
        IsBlink = false;
        var button = GetGameObject("Warehouse");
        AnimSystem.Scale(button, null, Vector3.one * 0.8f, LDBtnAnimTime, callBack: _ =>
            AnimSystem.Scale(button, null, Vector3.one, 0.15f, callBack: _ => IsBlink = true));
    }

    /// <summary>The new-item dot: each announcement adds a second to its stay, once the backpack tutorial has begun.</summary>
    public void ShowBackpackDot(params object[] args)
    {
        if (!Game.GuideData.HasTask("6")) return;
        SetActive("BackpackDian", true);
        // A timer that has run below zero starts again from 0, so the dot gets its full second:
        // -0.3 becomes 1, while 2 becomes 3.
        if (backpackTime < 0) backpackTime = 0;
        backpackTime += 1;
    }

    public IEnumerator ShowTips()
    {
        yield return delay;
        ShowProperty(1, false, Vector3.zero);
        SetActive("PlayerInfo", false);
        SetActive("NPCBuffTips", false);
    }

    public IEnumerator ShowTopTips()
    {
        yield return delay;
        ChildOf("Top", "TopTips").SetActive(false);
        // The health outline goes back to black with its animator off, so a click on the top
        // widget also ends that effect after the delay.
        SetImageColor("HPOutline", Color.black);
        SetAnimator("HPOutline", false);
    }

    private void RestartTask(string name)
    {
        // Without the stop, an earlier run would still be counting and would hide the newly shown
        // tip too soon.
        StopRoutine(name);
        StartRoutine(name);
    }

    /// <summary>The task is under way at that step; it becomes the one the tutorial hooks act on.</summary>
    private bool AtStep(string task, string step)
    {
        // An existing task is put into fGuide even when the answer is false, so fGuide is to be
        // trusted only after a true result. A missing task leaves it unchanged.
        if (!Game.GuideData.Tasks.TryGetValue(task, out var guide)) return false;
        fGuide = guide;
        return !guide.IsOver && guide.CurGuideID == step;
    }

    /// <summary>
    /// A missing child throws with both names in the message, so callers use the result without a
    /// null check.
    /// </summary>
    private SceneObject ChildOf(string widget, string child)
        => GetGameObject(widget).transform.Find(child)?.sceneObject
           ?? throw new KeyNotFoundException(UIName + " " + widget + " has no child ->" + child + "<-");

    /// <summary>
    /// Null entries are skipped, so optional widgets can be passed without a check.
    /// </summary>
    private static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o) o!.SetActive(false);
    }

    private void SetAnimator(string widget, bool on)
    {
        var animator = GetGameObject(widget).GetComponent<WidgetAnimator>();
        if (animator) animator!.enabled = on;
    }
}
