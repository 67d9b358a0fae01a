using System.Collections;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    private const double WarningRatio = 0.35;
    private const int HungerPeriod = 3;
    private const int ImmunityPeriod = 8;
    private const string HomeLand = "Land10000";
    private const int AttackLength = 30;
    private const int FirstAttackInterval = 60;
    private const int LaterAttackInterval = 180;
    private const double AttackFill = 0.9;
    private const int LaterAttackChance = 3000;
    private const int ChanceRange = 10000;
    private const string PolarNightSound = "Sou20101";
    private const string RainSound = "Sou20103";
    private const string HungerSound = "Sou20405";
    private const string WeakSound = "Sou20406";

    public int DaySecond = 480;
    public int DaytimeSecond = 240;
    public int SeasonDay = 10;
    public int seasonAudioIntervalTime;
    public int hungerAudioIntervalTime;
    public int weakAudioIntervalTime;
    public int hungertime;
    public int Immunitytime;
    public Color CurColor = Color.white;

    /// <summary>The last day the slot handled a new day on, kept in the preferences under the slot's key.</summary>
    private static int StoredDay => Prefs.GetInt(Game.ArchiveName);

    /// <summary>The rules act only while the game runs and until its survivor has died.</summary>
    private bool RulesRun => Game.Begin && playerdie && Data.HP > 0;

    private void ReadClockSettings()
    {
        DaySecond = ConstValue.Int("Con0021", DaySecond / 60) * 60;
        DaytimeSecond = ConstValue.Int("Con0022", DaytimeSecond / 60) * 60;
        SeasonDay = ConstValue.Int("Con0024", SeasonDay);
    }

    private void ReadSoundIntervals()
    {
        seasonAudioIntervalTime = SoundInterval(PolarNightSound);
        hungerAudioIntervalTime = SoundInterval(HungerSound);
        weakAudioIntervalTime = SoundInterval(WeakSound);
    }

    private static int SoundInterval(string row) => DataGenerateManager<SoundTableGenerate>.GetData(row).m_cd;

    /// <summary>The one-second rules task; its first run only moves the clock on.</summary>
    public IEnumerator Timekeeping()
    {
        if (RulesRun) Data.GameTime += 1;
        while (true)
        {
            yield return Game.delay;
            Tick();
        }
    }

    /// <summary>One second of the rules.</summary>
    public void Tick()
    {
        landShowTime -= 1;
        if (landShowTime < 1) SetActive("LandImage", false);
        if (!RulesRun) return;
        backpackTime -= 1;
        if (backpackTime < 0) SetActive("BackpackDian", false);
        TickSounds();
        TickHunger();
        TickImmunity();
        TickCounterattack();
        TickBuffs();
        Data.GameTime += 1;
    }

    private void TickSounds()
    {
        var season = Data.CurrSeason switch
        {
            Season.PolarNight => PolarNightSound,
            Season.RainySeason => RainSound,
            _ => null,
        };
        seasonAudioIntervalTime = Countdown(seasonAudioIntervalTime, season, PolarNightSound);
        var hungry = (float)Data.HungerValue / Data.MaxHungerValue <= WarningRatio;
        hungerAudioIntervalTime = Countdown(hungerAudioIntervalTime, hungry ? HungerSound : null, HungerSound);
        var weak = (float)Data.Immunity / Data.MaxImmunity <= WarningRatio;
        weakAudioIntervalTime = Countdown(weakAudioIntervalTime, weak ? WeakSound : null, WeakSound);
    }

    /// <summary>
    /// Counts a warning sound's interval down. When it runs out the sound plays if its condition holds, and either way
    /// a new interval starts, so a warning sounds at most once an interval.
    /// </summary>
    private static int Countdown(int left, string? sound, string intervalRow)
    {
        left -= 1;
        if (left > 0) return left;
        if (sound is null) return SoundInterval(intervalRow);
        GameManager.PlaySoundRow(sound);
        return SoundInterval(sound);
    }

    private void TickHunger()
    {
        if (++hungertime < HungerPeriod) return;
        hungertime = 0;
        if (Data.HungerValue > 0)
        {
            Data.HungerValue -= 1;
            return;
        }
        if (StoredDay >= 1)
        {
            Data.HP -= 1;
            Data.HungerValue = 0;
        }
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.Hunger);
    }

    private void TickImmunity()
    {
        if (++Immunitytime < ImmunityPeriod) return;
        Immunitytime = 0;
        if (Data.Immunity > 0)
        {
            Data.Immunity -= 1;
            return;
        }
        if (Data.HP <= 0) return;
        if (StoredDay >= 1) Data.HP -= 1;
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.CaseFatality);
    }

    /// <summary>
    /// Monsters storm the camp once a day while the home land holds few of them, and again now and then while it is
    /// crowded. An attack under way ends after its ticks wherever the survivor has gone meanwhile.
    /// </summary>
    private void TickCounterattack()
    {
        var land = Game.player ? Game.player!.PlayerLand : null;
        if (Game.IsResidentStation)
        {
            if (++Data.MonsterCounterattackTime < AttackLength) return;
            Data.MonsterCounterattackTime = 0;
            Game.IsResidentStation = false;
            Data.isCounterattack = true;
            return;
        }
        if (!land || land!.PreLandID != HomeLand) return;
        land.MaxMonsterPos = Data.CurrGameDayState == GameDayState.Day ? Data.maxDayNormalLandPosCount : Data.maxNightNormalLandPosCount;
        var fill = (float)land.CurMonsterPos / land.MaxMonsterPos;
        // Reached or passed: a new day clearing the day's attack mid-interval must not leave the count beyond its mark.
        if (Data.isCounterattack)
        {
            if (++Data.MonsterCounterattackIntervalTime < LaterAttackInterval) return;
            Data.MonsterCounterattackIntervalTime = 0;
            if (fill > AttackFill) Game.IsResidentStation = RandomService.Range(0, ChanceRange) < LaterAttackChance;
        }
        else
        {
            if (++Data.MonsterCounterattackIntervalTime < FirstAttackInterval) return;
            Data.MonsterCounterattackIntervalTime = 0;
            if (fill <= AttackFill) Game.IsResidentStation = RandomService.Range(0, ChanceRange) < ChanceRange;
        }
        if (Game.IsResidentStation) land.ChangeMonsterState();
    }

    private void TickBuffs()
    {
        var player = Game.player;
        if (!player || player!.buffList is not { } buffs) return;
        foreach (var b in buffs.ToList())
        {
            b.buffTime -= 1;
            b.deltaTime -= 1;
            if (b.spaceTime != -1 && b.deltaTime < 1)
            {
                Game.BackpackData.AddPerproty(b.perprotyType.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    b.isnegativeBuff ? -b.effectParam : b.effectParam);
                b.deltaTime = b.spaceTime;
            }
            if (b.buffTime < 1) Game.BackpackData.RemoveBuff(b);
        }
    }

    /// <summary>Every eight seconds outside the oxygen ranges the survivor breathes one unit; with none left they choke.</summary>
    public IEnumerator ReducePerproty()
    {
        var first = true;
        while (true)
        {
            if (!first) Breathe();
            first = false;
            if (Data.InO2Range != 0) yield break;
            yield return Game.WaitFor;
        }
    }

    private void Breathe()
    {
        if (Data.O2 <= 0)
        {
            Data.O2 = 0;
            if (Data.HP <= 0 || !playerdie) return;
            if (Game.Begin && StoredDay >= 1) Data.HP -= 1;
            GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.Asphyxia);
            return;
        }
        if (!Game.Begin) return;
        Data.O2 -= 1;
        Data.CurO2 -= 1;
    }

    public void RefreshPlayerPerproty(params object[] args)
    {
        StopRoutine(nameof(ReducePerproty));
        if (Data.InO2Range != 0)
        {
            GoHome();
            return;
        }
        StartRoutine(nameof(ReducePerproty));
        GoOut();
    }

    public void RefreshCurO2(params object[] args)
    {
        if (Data.CurO2 == 0 && !string.IsNullOrEmpty(Data.CurO2UUID))
        {
            Game.BackpackData.RemoveItem(Data.CurO2UUID!, 1, false);
            Data.CurO2UUID = null;
        }
        if (Data.CurO2 <= 0) Game.BackpackData.UseO2();
    }
}
