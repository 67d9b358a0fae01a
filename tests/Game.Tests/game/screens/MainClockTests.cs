/*
 * Runs the main screen's once-a-second rules without waiting: a test sets Data and the screen's
 * counters to just before an event, calls Main.Tick, and checks the result. Other tests set
 * Data.GameTime, whose change alone turns the dial, day, season and tutorial tasks. Effects that
 * need real frames, such as breathing, light fades and falling rain, are run by stepping
 * m_slot.Host instead. The player data, game manager and slot are shared static state, so a test
 * sets the values it depends on first.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The main screen's rules clock over slot 1: days and nights, hunger, oxygen, buffs, counter-attacks and new days.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MainClockTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    private MainUiWindow Main => m_slot.Main;

    private static PlayerData Data => MainSlot.Data;

    private static GameManager Game => MainSlot.Game;

    public void Dispose() => m_slot.Dispose();

    /// <summary>
    /// Brings an angle into -180 up to but not including 180, since Euler angles may come back as 0
    /// to 360. For 348.75: plus 540 is 888.75, modulo 360 is 168.75, minus 180 is -11.25.
    /// </summary>
    private static float Angle(float degrees) => ((degrees % 360) + 540) % 360 - 180;

    private void Ticks(int n)
    {
        for (var i = 0; i < n; i++) Main.Tick();
    }

    /// <summary>Keeps the survivor fed and well so a long run of ticks tests only what it is about.</summary>
    private static void Healthy()
    {
        Data.HungerValue = Data.MaxHungerValue;
        Data.Immunity = Data.MaxImmunity;
        Data.HP = Data.MaxHP;
    }

    /// <summary>
    /// The dial turns 180 degrees over the 480 s day, so it reads 90 - 0.375 * t whatever the
    /// daylight: t = 270 gives 90 - 101.25 = -11.25. The state does depend on daylight: at exactly
    /// 240 of 240 it is still day, and night comes with the next mark, 30 s later.
    /// </summary>
    public static TheoryData<int, int, GameDayState, float> Marks => new()
    {
        { 240, 0, GameDayState.Day, 90 },
        { 240, 240, GameDayState.Day, 0 },
        { 240, 270, GameDayState.Night, -11.25f },
        { 240, 450, GameDayState.Night, -78.75f },
        { 300, 270, GameDayState.Day, -11.25f },
        { 300, 300, GameDayState.Day, -22.5f },
        { 300, 330, GameDayState.Night, -33.75f },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Night_falls_at_the_first_mark_past_daylight_and_the_dial_sweeps_the_day(int daylight, int t, GameDayState state, float dial)
    {
        // The label shows the stored day plus one, hence day 1 for 0.
        MainSlot.StoredDay = 0;
        Main.DaytimeSecond = daylight;
        Data.GameTime = t;

        // Nothing was ticked: assigning GameTime alone updated the state, the dial and the label.
        Assert.Equal(state, Data.CurrGameDayState);
        Assert.Equal(0, Angle(Main.GetGameObject("Day").transform.localEulerAngles.z - dial), 3);
        Assert.Equal("第1天", Main.GetText("DayText").text);
    }

    [Fact]
    public void The_clock_reads_its_day_from_the_tables_and_a_start_adds_a_second_while_a_pause_only_counts_the_banner()
    {
        Assert.Equal((480, 300, 10), (Main.DaySecond, Main.DaytimeSecond, Main.SeasonDay));
        Data.GameTime = 0;
        // The running routine is stopped first, so the single added second can only come from the
        // new start, which counts at once and not after a wait.
        Main.StopRoutine(nameof(MainUiWindow.Timekeeping));
        Main.StartRoutine(nameof(MainUiWindow.Timekeeping));
        Assert.Equal(1, Data.GameTime);

        Game.Begin = false;
        Main.landShowTime = 2;
        // One short of a meal, so a tick that ignored the pause would change both this counter and
        // the hunger.
        Main.hungertime = 2;
        var hunger = Data.HungerValue;
        Main.Tick();
        Assert.Equal((1, 1, 2, hunger), (Data.GameTime, Main.landShowTime, Main.hungertime, Data.HungerValue));
    }

    /// <summary>
    /// A meal takes one unit, 10 to 9. At zero hunger the starvation is announced, but on stored
    /// day 0 it costs nothing; from stored day 1 it takes one HP, 50 to 49. With HP already 0
    /// nothing is announced.
    /// </summary>
    public static TheoryData<float, int, float, float, float, int> Hunger => new()
    {
        // hunger, stored day, HP before -> hunger, HP after, starvation announcements
        { 10, 0, 50, 9, 50, 0 },
        { 0, 0, 50, 0, 50, 1 },
        { 0, 1, 50, 0, 49, 1 },
        { 0, 1, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Hunger))]
    public void Every_third_tick_eats_and_an_empty_stomach_starves_from_the_second_day_but_never_after_death(
        float hunger, int stored, float hp, float hungerAfter, float hpAfter, int starving)
    {
        MainSlot.StoredDay = stored;
        Data.HP = hp;
        Data.HungerValue = hunger;
        // Two ticks already counted, so the next one is the third and eats.
        Main.hungertime = 2;
        // Cleared after the setup, because setting HP and hunger may raise events of its own.
        m_slot.Events.Clear();

        Main.Tick();

        Assert.Equal((hungerAfter, hpAfter), (Data.HungerValue, Data.HP));
        Assert.Equal(starving, m_slot.Events.Events.Count(e => e.Key.Equals(UIEventType.RefreshHP) && e.Args is [DiedCause.Hunger]));
    }

    [Fact]
    public void Starving_to_death_opens_the_death_screen_once_with_the_first_cause_and_the_clock_stops()
    {
        MainSlot.StoredDay = 1;
        // One HP left, so the next starving tick is the fatal one.
        Data.HP = 1;
        Data.HungerValue = 0;
        Data.DiedCause = DiedCause.Normal;
        Main.hungertime = 2;
        Main.Tick();
        // A second report of death with another cause; it must neither replace Hunger nor open
        // another screen.
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.Asphyxia);
        var time = Data.GameTime;
        // Six ticks would include two meals if the clock still ran, yet the time must not move.
        Ticks(6);

        Assert.Equal(1, m_slot.Opener.Names.Count(n => n == nameof(DeathWindow)));
        Assert.Equal((DiedCause.Hunger, 0f, time), (Data.DiedCause, Data.HP, Data.GameTime));
        Assert.False(Main.GetGameObject("BarBG").activeSelf);
        Assert.Equal(0, Main.GetImage("HPAmount").fillAmount);
    }

    [Fact]
    public void Outside_the_oxygen_range_the_survivor_breathes_a_unit_every_8_s_and_inside_it_stops()
    {
        Data.O2 = 5;
        Data.CurO2 = 5;
        // Going in and then out makes a real change of range; leaving is what starts the
        // breathing.
        Data.InO2Range = 1;
        Data.InO2Range = 0;
        // Just over one interval and well short of two, so exactly one unit is used: 5 to 4.
        m_slot.Host.StepSeconds(8.1f);
        Assert.Equal((4, 4), (Data.O2, Data.CurO2));

        Data.InO2Range = 1;
        // Another full interval inside the range must use nothing, so the breathing was stopped
        // and not just delayed.
        m_slot.Host.StepSeconds(8.1f);
        Assert.Equal(4, Data.O2);
    }

    [Fact]
    public void A_buff_ticks_its_effect_before_it_ends_and_two_ending_together_both_go()
    {
        var list = Game.player!.buffList;
        list.Clear();
        var atk = Data.ATK;
        // The first buff ticks each second and ends now, but must still give its 2. The second,
        // with a spaceTime of -1, ends without giving its 5. The third is negative, takes 1 and
        // stays with 2 s left. The attack therefore changes by 2 - 1.
        list.Add(new buff { buffId = "Buff10011", buffTime = 1, deltaTime = 1, spaceTime = 1, effectParam = 2, perprotyType = 3 });
        list.Add(new buff { buffId = "Buff10012", buffTime = 1, deltaTime = 1, spaceTime = -1, effectParam = 5, perprotyType = 3 });
        list.Add(new buff { buffId = "Buff10011", buffTime = 3, deltaTime = 1, spaceTime = 1, effectParam = 1, perprotyType = 3, isnegativeBuff = true });

        Main.Tick();

        // The two that end are neighbours in the list, so a removal that skipped the following
        // entry would leave one behind.
        Assert.Single(list);
        Assert.Equal(2, list[0].buffTime);
        Assert.Equal(atk + 2 - 1, Data.ATK, 3);
    }

    /// <summary>
    /// A land that counts storms instead of stirring its monsters, so the counter-attack's timing
    /// can be tested without any.
    /// </summary>
    private sealed class RecordingLand : Land
    {
        public int Storms { get; private set; }

        public override void ChangeMonsterState() => Storms++;

        public override void InitOldMonster(bool isChange)
        {
        }
    }

    /// <summary>
    /// Puts the survivor on the home land Land10000 with the given crowd and clears the
    /// counter-attack's flag and timers. Day and night capacity are equal, so the time of day
    /// cannot affect the outcome.
    /// </summary>
    private RecordingLand HomeLand(int monsters, int capacity)
    {
        var land = new SceneObject("Home").AddComponent<RecordingLand>();
        land.PreLandID = "Land10000";
        land.CurMonsterPos = monsters;
        Data.maxDayNormalLandPosCount = capacity;
        Data.maxNightNormalLandPosCount = capacity;
        Game.player!.PlayerLand = land;
        Game.IsResidentStation = false;
        Data.isCounterattack = false;
        Data.MonsterCounterattackIntervalTime = 0;
        Data.MonsterCounterattackTime = 0;
        Data.GameTime = 1;
        Healthy();
        return land;
    }

    [Fact]
    public void The_days_first_counter_attack_comes_after_60_ticks_lasts_30_wherever_the_survivor_goes_and_a_new_day_mid_interval_rearms_it()
    {
        var land = HomeLand(5, 10);
        Ticks(59);
        Assert.False(Game.IsResidentStation);
        Main.Tick();
        Assert.True(Game.IsResidentStation);
        Assert.Equal(1, land.Storms);

        // The survivor leaves during the storm, which must still run its 30 ticks and then end.
        land.PreLandID = "Land10003";
        Ticks(30);
        Assert.False(Game.IsResidentStation);
        // The flag stays set after the storm: the day's first attack is used up and the longer
        // interval applies.
        Assert.True(Data.isCounterattack);

        land.PreLandID = "Land10000";
        Ticks(100);
        // Clears the flag as a new day does. 100 ticks of the interval have passed, more than the
        // 60 a first attack needs, so the very next tick storms.
        Data.isCounterattack = false;
        // The ticks so far have cost about 63 meals, so the survivor is refilled before the last
        // one.
        Healthy();
        Main.Tick();
        Assert.True(Game.IsResidentStation);
        Assert.Equal(2, land.Storms);
    }

    /// <summary>
    /// The two sides of the limit: a draw of 2999 storms and 3000 does not.
    /// </summary>
    [Theory]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    public void A_crowded_home_land_draws_a_later_attack_every_180_ticks(int draw, bool storms)
    {
        HomeLand(10, 10);
        // Marks the first attack as used, so the 180-tick interval counts and not the 60-tick one.
        Data.isCounterattack = true;
        // The wind of the season draws too.
        RandomService.SetRandomList(Enumerable.Repeat(draw, 1000).ToList());
        Ticks(179);
        Assert.False(Game.IsResidentStation);
        Main.Tick();
        Assert.Equal(storms, Game.IsResidentStation);
    }

    [Fact]
    public void An_empty_home_land_of_no_capacity_never_storms()
    {
        // Zero monsters equal zero capacity, so comparing the two alone would call this land full.
        // The 200 ticks pass both the 60 and the 180 mark.
        var land = HomeLand(0, 0);
        Ticks(200);
        Assert.Equal((false, 0), (Game.IsResidentStation, land.Storms));
    }

    [Fact]
    public void Each_new_day_records_yesterday_grows_the_energy_uncapped_autosaves_from_day_1_and_turns_the_seasons()
    {
        Data.EnergyValue = 0;
        MainSlot.StoredDay = 0;
        // Set so that the final check can show that new days clear it.
        Data.isCounterattack = true;
        var seasons = new List<Season>();
        for (var day = 1; day <= 41; day++)
        {
            // Jumps straight to the start of each day; the assignment itself runs the new day's
            // work.
            Data.GameTime = day * Main.DaySecond;
            seasons.Add(Data.CurrSeason);
            if (day == 40)
            {
                // About 0.025 a day reaches almost 1 after 40 days, and day 41 goes beyond it,
                // which shows there is no cap.
                Assert.Equal(0.9999996f, Data.EnergyValue);
                Assert.Equal(90, Angle(Main.GetGameObject("Seaso").transform.localEulerAngles.z), 3);
            }
        }

        Assert.Equal(1.0249996f, Data.EnergyValue);
        Assert.Equal(41, MainSlot.StoredDay);
        Assert.Equal(41, m_slot.Opener.Names.Count(n => n == nameof(SaveWindow)));
        Assert.False(Data.isCounterattack);
        // The list starts with day 1, so day d is at d - 1. Seasons turn every 10 days, and the
        // fourth turn, on day 40, is Monsoon again.
        Assert.Equal(new[] { Season.Monsoon, Season.PolarDay, Season.PolarNight, Season.RainySeason, Season.Monsoon },
            new[] { 9, 10, 20, 30, 40 }.Select(d => seasons[d - 1]));
        Assert.Equal("第42天", Main.GetText("DayText").text);
    }

    /// <summary>
    /// Replaces the scene's lights and rain with bare ones whose state is known. The sound must be
    /// the rain's first child, since the test reads it there.
    /// </summary>
    private (Light[] lights, SceneObject rain) Scenery()
    {
        var lights = new[] { new SceneObject("Sun").AddComponent<Light>(), new SceneObject("Fill").AddComponent<Light>() };
        foreach (var l in lights) l.type = LightType.Directional;
        Game.DirectionalLight = lights;
        var rain = new SceneObject("Rain");
        new SceneObject("Drops").AddComponent<AudioSource>().transform.SetParent(rain.transform, false);
        Game.RainyParticle = rain;
        return (lights, rain);
    }

    /// <summary>
    /// A polar night is dark even by day and a polar day is lit even at night; other seasons follow
    /// the time of day. Rain depends on the season alone.
    /// </summary>
    public static TheoryData<Season, GameDayState, bool, bool> DayStates => new()
    {
        { Season.PolarNight, GameDayState.Day, true, false },
        { Season.PolarDay, GameDayState.Night, false, false },
        { Season.Monsoon, GameDayState.Day, false, false },
        { Season.Monsoon, GameDayState.Night, true, false },
        { Season.RainySeason, GameDayState.Day, false, true },
        { Season.RainySeason, GameDayState.Night, true, true },
    };

    [Theory]
    [MemberData(nameof(DayStates))]
    public void The_season_and_time_of_day_set_the_lights_the_rain_and_the_building_lamps_at_once(Season season, GameDayState state, bool dark, bool rains)
    {
        var (lights, rain) = Scenery();
        Data.CurrSeason = season;
        Data.CurrGameDayState = state;
        var on = 0;
        var off = 0;
        EventHandle onCount = _ => on++;
        EventHandle offCount = _ => off++;
        GlobalEvent.AddEvent(BuildLight.ON, onCount);
        GlobalEvent.AddEvent(BuildLight.OFF, offCount);
        try
        {
            // With true the change is made at once, so it can be checked without stepping a frame.
            Main.RefreshDayState(true);
        }
        finally
        {
            // The event table is static, so handlers left in it would go on counting in later
            // tests.
            GlobalEvent.RemoveEvent(BuildLight.ON, onCount);
            GlobalEvent.RemoveEvent(BuildLight.OFF, offCount);
        }

        // Exactly one of the two events, sent once.
        Assert.Equal(dark ? (1, 0) : (0, 1), (on, off));
        Assert.All(lights, l => Assert.Equal((dark ? Color.black : Color.white, !dark), (l.color, l.sceneObject.activeSelf)));
        Assert.Equal(rains, rain.activeSelf);
        Assert.Equal(rains, rain.transform.GetChild(0).GetComponent<AudioSource>()!.enabled);
    }

    [Fact]
    public void The_day_after_a_polar_night_fades_in_lit_even_while_the_nights_fade_was_still_running()
    {
        var (lights, _) = Scenery();
        Data.CurrGameDayState = GameDayState.Day;
        Data.CurrSeason = Season.PolarDay;
        Main.RefreshDayState(true);
        Data.CurrSeason = Season.PolarNight;
        // Steps only 2 s into the polar night, so its fade is still under way when the season
        // changes again.
        m_slot.Host.StepSeconds(2);
        Data.CurrSeason = Season.RainySeason;
        // Long enough for both fades to end; an old one still running would leave the lights black
        // or switched off.
        m_slot.Host.StepSeconds(10.5f);

        Assert.All(lights, l => Assert.Equal((Color.white, true), (l.color, l.sceneObject.activeSelf)));
    }

    [Fact]
    public void In_the_rainy_season_the_scenes_rain_falls_over_the_world_with_its_sound_and_stops_after()
    {
        var rain = Game.RainyParticle!;
        Data.CurrSeason = Season.RainySeason;
        Main.RefreshDayState(true);
        m_slot.Host.Step(2);
        // Child 0 carries the sound, so child 1 is the first drop. Its position is compared across
        // three frames to show that it moves.
        var drop = (RectTransform)rain.transform.GetChild(1);
        var from = drop.anchoredPosition;
        m_slot.Host.Step(3);

        var sound = rain.transform.GetChild(0).GetComponent<AudioSource>()!;
        Assert.True(rain.activeInHierarchy);
        Assert.True(sound.enabled && sound.isPlaying && sound.loop);
        Assert.True(rain.transform.childCount > 20);
        Assert.NotEqual(from, drop.anchoredPosition);

        Data.CurrSeason = Season.Monsoon;
        Main.RefreshDayState(true);
        Assert.False(rain.activeSelf);
    }

    [Fact]
    public void The_days_start_their_tutorial_tasks_and_move_the_waiting_ones_on()
    {
        var guide = Game.GuideData;
        foreach (var id in new[] { "11", "14", "16", "20" }) guide.Tasks.Remove(id);
        // A waiting task whose next step is "0", meaning none follows, so moving it on ends it.
        guide.Tasks["16"] = new FGuideData { CurGuideID = "Task01602", NextGuideID = "0" };
        // A high stored day, yet task 14 still waits until GameTime reaches the fourth day, so its
        // start does not follow the stored number.
        MainSlot.StoredDay = 100;

        Data.GameTime = Main.DaySecond;
        Assert.Equal(("Task02001", "Task01101", true), (guide.Tasks["20"].CurGuideID, guide.Tasks["11"].CurGuideID, guide.Tasks["16"].IsOver));
        Assert.False(guide.Tasks.ContainsKey("14"));
        Data.GameTime = 4 * Main.DaySecond;
        Assert.Equal("Task01401", guide.Tasks["14"].CurGuideID);
    }

    [Fact]
    public void A_warning_sound_whose_interval_ends_while_it_may_not_play_starts_a_new_interval_in_silence()
    {
        Healthy();
        Data.CurrSeason = Season.Monsoon;
        // One tick from running out, while the season and the full stomach forbid both sounds.
        Main.seasonAudioIntervalTime = 1;
        Main.hungerAudioIntervalTime = 1;
        var sounds = AudioPlayManager.a2DPlayer!.sfxList.Count;

        Main.Tick();

        // The season's interval restarts at 60 and the hunger one at the cooldown in the sound
        // table, although nothing was played.
        Assert.Equal(60, Main.seasonAudioIntervalTime);
        Assert.Equal(DataGenerateManager<SoundTableGenerate>.GetData("Sou20405").m_cd, Main.hungerAudioIntervalTime);
        Assert.Equal(sounds, AudioPlayManager.a2DPlayer!.sfxList.Count);

        // With an empty stomach the same expiry now plays the sound, which shows that the silence
        // above came from the condition.
        Data.HungerValue = 0;
        Main.hungerAudioIntervalTime = 1;
        Main.Tick();
        Assert.Contains(AudioPlayManager.a2DPlayer!.sfxList, s => s.assetName == DataGenerateManager<SoundTableGenerate>.GetData("Sou20405").m_Resource);
    }
}
