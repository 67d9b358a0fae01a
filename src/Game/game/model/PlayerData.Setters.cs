/*
 * Turns assignments to the survivor's state into stored values, UI events and tutorial steps. A
 * typical setter caps the value, stores it and then calls Announce, so that listeners read the new
 * value; some return early when nothing changed, others announce every assignment. Falling below a
 * threshold starts a task through m_guide, in most cases only after an earlier task is over.
 * LoadData assigns some of these properties and writes the backing fields of others directly, so
 * the setters it uses also run during construction and need m_guide and GameManager.Instance by
 * then.
 */
namespace Game;

public sealed partial class PlayerData
{
    /// <summary>
    /// Task ids also serve as prerequisites: HungerTask waits for FoodTask, O2Task for AirshipTask
    /// and LampTask for NightTask, so changing one id can affect two setters.
    /// </summary>
    private const string NightTask = "8";
    private const string HungerTask = "3";
    private const string FoodTask = "7";
    private const string O2Task = "5";
    private const string AirshipTask = "2";
    private const string LampTask = "9";
    private const string NoLightHint = "Task00001";
    private const string NoO2Hint = "Task00002";
    /// <summary>
    /// The three levels are compared differently: satiety of 35 and lamp time of 230 do not yet
    /// start their tasks, while oxygen of 2 does.
    /// </summary>
    private const float HungerTaskLevel = 35;
    private const int O2TaskLevel = 2;
    private const int LampTaskLevel = 230;

    private int m_gameTime;
    private GameDayState m_dayState;
    private Season m_season;
    private float m_hp;
    private float m_immunity;
    private float m_hungerValue;
    private int m_commandValue;
    private int m_curO2;
    private int m_o2;
    private int m_population;
    private int m_idlerNumber;
    private int m_npcTime;
    private int m_inO2Range;
    private bool m_isOpenLight;
    private int m_lightTime;
    private float m_energyValue;
    private string? m_collectionTipsText;

    /// <summary>Game clock in seconds; every whole day (0 included) announces <see cref="UIEventType.RefreshDay"/>.</summary>
    public int GameTime
    {
        get => m_gameTime;
        set
        {
            m_gameTime = value;
            // With a DayLength of 30, the values 0, 30 and 60 announce a day. A jump from 29 to 31
            // announces none, and assigning 30 twice announces it twice.
            if (value % DayLength == 0) Announce(UIEventType.RefreshDay);
        }
    }

    public GameDayState CurrGameDayState
    {
        get => m_dayState;
        set
        {
            if (m_dayState == value) return;
            // The task starts before the new state is stored, so code run by StartOnce still reads
            // the previous day state.
            if (value == GameDayState.Night) GuideTask.StartOnce(m_guide, NightTask, "Task00801");
            m_dayState = value;
            Announce(UIEventType.RefreshDayState);
        }
    }

    public Season CurrSeason
    {
        get => m_season;
        set
        {
            if (m_season == value) return;
            m_season = value;
            // Season shares its event with the day state, so listeners cannot tell from the key
            // which of the two changed.
            Announce(UIEventType.RefreshDayState);
        }
    }

    /// <summary>Health, capped at <see cref="MaxHP"/>; the callers announce it with the cause of a death.</summary>
    public float HP
    {
        get => m_hp;
        // MaxHP has to be set first, since the cap applies only on assignment; lowering MaxHP
        // later does not trim health already stored. Negative values pass through.
        set => m_hp = Math.Min(value, MaxHP);
    }

    public float Immunity
    {
        get => m_immunity;
        set
        {
            m_immunity = Math.Min(value, MaxImmunity);
            Announce(UIEventType.RefreshImmunity);
        }
    }

    public float HungerValue
    {
        get => m_hungerValue;
        set
        {
            var capped = Math.Min(value, MaxHungerValue);
            // The capped value is tested, so assigning 120 under a maximum of 30 counts as 30 and
            // can start the task.
            if (capped < HungerTaskLevel && m_guide.IsTaskOver(FoodTask))
                GuideTask.StartOnce(m_guide, HungerTask, "Task00301");
            m_hungerValue = capped;
            Announce(UIEventType.RefreshHungerValue);
        }
    }

    public int CommandValue
    {
        get => m_commandValue;
        set
        {
            m_commandValue = Math.Min(value, MaxCommandValue);
            Announce(UIEventType.RefreshCommandValue);
        }
    }

    /// <summary>Oxygen left in the tank in use.</summary>
    public int CurO2
    {
        get => m_curO2;
        set
        {
            m_curO2 = value;
            Announce(UIEventType.RefreshCurO2);
        }
    }

    /// <summary>Oxygen carried in all oxygen items. While the game runs, running low starts the tutorial's hints.</summary>
    public int O2
    {
        get => m_o2;
        set
        {
            m_o2 = value;
            var manager = GameManager.Instance;
            // Begin is false on the title screen, so oxygen assigned there raises no task or hint,
            // only the event at the end.
            if (manager.Begin)
            {
                if (value <= O2TaskLevel && manager.player && m_guide.IsTaskOver(AirshipTask))
                    GuideTask.StartOnce(m_guide, O2Task, "Task00501");
                // This hint depends on night and an empty lamp, not on the oxygen amount. At night
                // with LightTime 0, assigning 1 adds this hint alone, and assigning 0 adds both.
                if (CurrGameDayState == GameDayState.Night && LightTime == 0) m_guide.AddHint(NoLightHint);
                if (value == 0) m_guide.AddHint(NoO2Hint);
            }
            Announce(UIEventType.RefreshO2);
        }
    }

    public int Population
    {
        get => m_population;
        set
        {
            m_population = value;
            // No event is sent; the main window is refreshed directly, or not at all while it does
            // not exist.
            var main = GameManager.Instance.MainUiWindow;
            if (main) main!.InitBuildItem();
        }
    }

    /// <summary>Natives not assigned to a building.</summary>
    public int IdlerNumber
    {
        get => m_idlerNumber;
        set
        {
            m_idlerNumber = value;
            Announce(UIEventType.RefreshPeople);
        }
    }

    /// <summary>Time left of the visiting native.</summary>
    public int NPCTime
    {
        get => m_npcTime;
        set
        {
            if (m_npcTime == value) return;
            m_npcTime = value;
            Announce(UIEventType.RefreshNPCTime);
        }
    }

    /// <summary>1 while the survivor stands in an oxygen range; saved under "curInO2Range".</summary>
    public int InO2Range
    {
        get => m_inO2Range;
        set
        {
            if (m_inO2Range == value) return;
            m_inO2Range = value;
            Announce(UIEventType.RefreshPlayerPerproty);
        }
    }

    public bool IsOpenLight
    {
        get => m_isOpenLight;
        set
        {
            if (m_isOpenLight == value) return;
            m_isOpenLight = value;
            Announce(UIEventType.RefreshPlayerLight);
        }
    }

    /// <summary>Lamp time carried in all lamp items; running low starts the lamp tutorial.</summary>
    public int LightTime
    {
        get => m_lightTime;
        set
        {
            // A loaded 0 equals the field's initial value and returns here, so a slot without lamp
            // time does not start the lamp task on loading.
            if (m_lightTime == value) return;
            m_lightTime = value;
            if (value < LampTaskLevel && m_guide.IsTaskOver(NightTask))
                GuideTask.StartOnce(m_guide, LampTask, "Task00901");
        }
    }

    /// <summary>Arena energy from 0 to 1.</summary>
    public float EnergyValue
    {
        get => m_energyValue;
        set
        {
            // The comparison is exact and nothing is clamped here, so callers must keep the value
            // within 0 to 1.
            if (m_energyValue == value) return;
            m_energyValue = value;
            Announce(UIEventType.RefreshFightValue);
        }
    }

    public string? CollectionTipsText
    {
        get => m_collectionTipsText;
        set
        {
            m_collectionTipsText = value;
            // Announced even when the text is unchanged, so the same tip can be shown twice in a
            // row.
            Announce(UIEventType.RefreshCollectionTips);
        }
    }

    /// <summary>
    /// The event carries only its key; listeners have to read the new value from this store.
    /// </summary>
    private static void Announce(UIEventType key) => GlobalEvent.DispatchEvent(key);
}
