/*
 * Derives the day number, the season and day or night from the running count of game seconds, and
 * drives what hangs on them. RefreshDay writes CurrSeason and CurrGameDayState into Data, and
 * RefreshDayState reads those two to choose light or dark, so the first must have run for the
 * second to match the clock. The fades share CurColor and m_daylight: each one changes a single
 * channel of CurColor, and the list lets a later change of state stop them.
 */
using System.Globalization;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    /// <summary>
    /// Forty days make four seasons at the default SeasonDay of 10, so the season dial then sweeps
    /// once per round of seasons.
    /// </summary>
    private const int DialDays = 40;
    private const float DaylightFade = 10f;

    public ListGuildGenerate? ListGuide;

    /// <summary>
    /// Handles of the three channel fades in progress, kept so that StopDaylight can cancel them.
    /// </summary>
    private readonly List<AnimData> m_daylight = new();

    /// <summary>Turns the game time into the dials, the day number, the day's tutorial starts, visitors, the new day and seasons.</summary>
    public void RefreshDay(params object[] args)
    {
        var time = Data.GameTime;
        var t = time % DaySecond;
        var day = time / DaySecond;
        // The dial turns from 90 degrees at the start of a day towards -90 at its end; with 480
        // seconds a day, second 240 gives 0.
        GetGameObject("Day").transform.localEulerAngles = new Vector3(0, 0, 90 - (float)(t * 180) / DaySecond);
        var dialSpan = DaySecond * DialDays;
        GetGameObject("Seaso").transform.localEulerAngles = new Vector3(0, 0, (float)(time % dialSpan) * -180 / dialSpan + 90);
        SetText("DayText", "第" + (day + 1).ToString(CultureInfo.InvariantCulture) + "天");
        Debug.Log("Stored day " + StoredDay.ToString(CultureInfo.InvariantCulture));
        StartDayTutorials(day);
        if (t == 0) Visitors(day);
        // Moves on by one step per refresh, so a mark that lies several steps behind catches up
        // over several refreshes.
        if (Data.NpcRefreshDay < day) Data.NpcRefreshDay += ConstValue.Int("Con0013", 1);
        if (StoredDay < day && playerdie && Data.HP > 0) NewDay(day);
        // Days before the first full season leave CurrSeason as it is. With 10 days a season, day
        // 10 gives 1 % 4 + 1 = 2, day 30 gives 4 and day 40 comes round to 1.
        if (day != 0 && day / SeasonDay != 0) Data.CurrSeason = (Season)(day / SeasonDay % 4 + 1);
        if (Data.CurrSeason == Season.Monsoon) Game.CreateFeng();
        // The boundary second still counts as day: with 240 daytime seconds, night starts at 241.
        var state = t > DaytimeSecond ? GameDayState.Night : GameDayState.Day;
        // Past this point the state has just flipped, so the land's monsters are set up once per
        // change and not on each refresh.
        if (state == Data.CurrGameDayState) return;
        Data.CurrGameDayState = state;
        var land = Game.player ? Game.player!.PlayerLand : null;
        if (land) land!.InitOldMonster(true);
    }

    private void StartDayTutorials(int day)
    {
        var guide = Game.GuideData;
        if (day == 4) GuideTask.StartOnce(guide, "14", "Task01401");
        if (day >= 1) AdvanceTask("16", "Task01602");
        if (day >= 4) AdvanceTask("18", "Task01802");
        if (day == 1) GuideTask.StartOnce(guide, "20", "Task02001");
    }

    /// <summary>
    /// Does nothing unless the task stands at the given step, which is why callers can repeat it on
    /// every refresh from a given day on.
    /// </summary>
    private void AdvanceTask(string task, string step)
    {
        if (!AtStep(task, step)) return;
        GuideTask.Advance(Game.GuideData, task, step);
        if (!fGuide!.IsOver) ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(fGuide.CurGuideID);
    }

    private void Visitors(int day)
    {
        if (day != 1)
        {
            RefreshNpc(day);
            return;
        }
        BringNative(day);
        GuideTask.StartOnce(Game.GuideData, "11", "Task01101");
    }

    /// <summary>Yesterday goes into the history, the arena energy grows, the slot remembers the day and, from day 1, saves.</summary>
    private void NewDay(int day)
    {
        // StoredDay still holds the previous day here and isCounterattack still tells of its
        // attack, so this must come before both are overwritten below.
        Game.MonsterData.AddItem(StoredDay, Data.isCounterattack);
        Data.isCounterattack = false;
        if (Data.EnergyValue != 1f) Data.EnergyValue += 0.025f;
        // Ends the StoredDay < day condition in RefreshDay, so a day is handled once; a jump over
        // several days is handled as a single new day.
        Prefs.SetInt(Game.ArchiveName, day);
        if (day >= 1) Game.OpenWindow(nameof(SaveWindow));
    }

    /// <summary>Lights, rain and the buildings' lamps for the season and the time of day; at once with an argument, else over ten seconds.</summary>
    public void RefreshDayState(params object[] args)
    {
        var land = Game.player ? Game.player!.PlayerLand : null;
        var area = land ? land!.GetComponent<NavArea>() : null;
        if (area)
        {
            area!.enabled = false;
            area.enabled = true;
        }
        var season = Data.CurrSeason;
        bool dark;
        // The polar seasons ignore the clock: polar night is dark and polar day is light at any
        // hour.
        if (season is Season.PolarNight or Season.PolarDay)
        {
            dark = season == Season.PolarNight;
            SetRain(false);
        }
        else
        {
            SetRain(season == Season.RainySeason);
            dark = Data.CurrGameDayState == GameDayState.Night;
        }
        GlobalEvent.DispatchEvent(dark ? BuildLight.ON : BuildLight.OFF);
        var target = dark ? Color.black : Color.white;
        // A fade still running towards the previous state would otherwise finish over this one.
        StopDaylight();
        var lights = Game.DirectionalLight;
        if (args.Length >= 1)
        {
            CurColor = target;
            foreach (var light in lights)
            {
                if (!light) continue;
                light!.color = target;
                light.sceneObject.SetActive(!dark);
            }
            return;
        }
        // Lights switched off by an earlier dark state must be on before the fade, or the
        // brightening would not be seen. Going dark, they stay on until the fade has ended.
        if (!dark) SetLightsActive(true);
        // Starts from the colour the first light has now, so a fade cut short carries on from
        // where it stopped instead of jumping.
        CurColor = lights.Length > 0 && lights[0] ? lights[0]!.color : CurColor;
        // The red fade alone carries the callback, as all three start together and last equally
        // long.
        m_daylight.Add(AnimSystem.CustomMethodToFloat(SetColorR, CurColor.r, target.r, DaylightFade, callBack: _ =>
        {
            if (dark) SetLightsActive(false);
        }));
        m_daylight.Add(AnimSystem.CustomMethodToFloat(SetColorG, CurColor.g, target.g, DaylightFade));
        m_daylight.Add(AnimSystem.CustomMethodToFloat(SetColorB, CurColor.b, target.b, DaylightFade));
    }

    private void StopDaylight()
    {
        foreach (var fade in m_daylight) AnimSystem.StopAnim(fade);
        m_daylight.Clear();
    }

    private static void SetLightsActive(bool on)
    {
        foreach (var light in Game.DirectionalLight)
            if (light) light!.sceneObject.SetActive(on);
    }

    private static void SetRain(bool on)
    {
        var rain = Game.RainyParticle;
        if (!rain) return;
        rain!.SetActive(on);
        var source = rain.transform.childCount > 0 ? rain.transform.GetChild(0).GetComponent<AudioSource>() : null;
        if (!source) return;
        source!.enabled = on;
        // Rain already sounding is left to play on, so repeated refreshes do not restart it.
        if (on && !source.isPlaying) source.Play();
    }

    /// <summary>
    /// Each channel setter takes the other two channels from CurColor, so the three fades running
    /// side by side add up to one colour.
    /// </summary>
    public void SetColorR(float r) => SetDaylight(new Color(r, CurColor.g, CurColor.b, CurColor.a));

    public void SetColorG(float g) => SetDaylight(new Color(CurColor.r, g, CurColor.b, CurColor.a));

    public void SetColorB(float b) => SetDaylight(new Color(CurColor.r, CurColor.g, b, CurColor.a));

    private void SetDaylight(Color color)
    {
        CurColor = color;
        foreach (var light in Game.DirectionalLight)
            if (light) light!.color = color;
    }
}
