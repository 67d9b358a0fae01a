using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The land's monsters: records seeded once from the monster table, shown while the player is on the land and only
/// for the part of the day each kind lives in, kept off buildings and, at home, out of the camp. The home counter
/// drives the clock's counter-attack rule.
/// </summary>
public partial class Land
{
    private const float MonsterSearchRadius = 0.5f;
    private const float MonsterCampClearance = 14;
    private const int AllDay = 1;

    /// <summary>The home land at every entry: seeded in a new game, every living kind shown at a fresh place.</summary>
    public void InitNormalMonster()
    {
        var store = Game.MonsterData;
        if (store.GetMonsters().Count == 0) Seed(MonsterAtNormalLandNum);
        if (!store.GetMonsters().TryGetValue(Key, out var records)) return;
        foreach (var record in records.ToList())
        {
            if (!MonsterIsAtDayState(MonsterRow(record), 0)) continue;
            record.IsBeCover = false;
            record.Pos = GetNormalMonsterPos();
            if (record.Pos == Vector3.zero) continue;
            CurMonsterPos++;
            Show(record);
        }
        var data = Game.PlayerData;
        if (!data.isFirstComeInGame) return;
        data.isFirstComeInGame = false;
        data.maxDayNormalLandPosCount = GetMonsterCount((int)GameDayState.Day);
        data.maxNightNormalLandPosCount = GetMonsterCount((int)GameDayState.Night);
    }

    /// <summary>The first visit of another land: seeded, and the living kinds shown at places kept for later visits.</summary>
    public void InitNewMonster()
    {
        InitAllMonster();
        if (!Game.MonsterData.GetMonsters().TryGetValue(Key, out var records)) return;
        foreach (var record in records.ToList())
        {
            if (!MonsterIsAtDayState(MonsterRow(record), 0)) continue;
            record.IsBeCover = false;
            record.Pos = GetMonsterPos(xMin, xMax, yMin, yMax);
            if (record.Pos == Vector3.zero) continue;
            Show(record);
        }
    }

    /// <summary>Hides the kinds that do not live now and shows those that do; the argument is not read.</summary>
    public virtual void InitOldMonster(bool isAtNormalLand)
    {
        if (!Game.MonsterData.GetMonsters().TryGetValue(Key, out var records)) return;
        foreach (var record in records.ToList())
        {
            if (MonsterIsAtDayState(MonsterRow(record), 0) || record.UUID is null) continue;
            if (!MonsterDic.Remove(record.UUID, out var shown)) continue;
            if (shown) shown.HiddleObj();
            CurMonsterPos--;
        }
        foreach (var record in records.ToList())
        {
            if (!MonsterIsAtDayState(MonsterRow(record), 0) || IsContainKey(record)) continue;
            if (record.Pos == Vector3.zero) record.Pos = GetMonsterPos(xMin, xMax, yMin, yMax);
            if (record.IsBeCover || record.Pos == Vector3.zero) continue;
            CurMonsterPos++;
            Show(record);
        }
    }

    /// <summary>Seeds the records of a land other than home.</summary>
    public void InitAllMonster() => Seed(MonsterAtLandNum);

    private void Seed(Func<MonsterTableGenerate, int> count)
    {
        foreach (var row in DataGenerateManager<MonsterTableGenerate>.GetAllData().Values)
        {
            for (var i = count(row); i > 0; i--)
            {
                Game.MonsterData.AddMonster(Key, new MonsterInfo
                {
                    UUID = IdGenerater.GenerateId().ToString(CultureInfo.InvariantCulture),
                    MonsterId = row.m_key,
                    LandID = Key,
                });
            }
        }
    }

    private void Show(MonsterInfo record)
        => Game.CreateMonster(record.MonsterId ?? "", record.Pos, record.UUID, MonsterDic, MonsterState.Patrol, PreLandID ?? "");

    /// <summary>Every shown monster back to its pool.</summary>
    public void ClearMonster()
    {
        // A monster that died for good is gone but still listed.
        foreach (var monster in MonsterDic.Values)
            if (monster) monster.HiddleObj();
        MonsterDic.Clear();
        CurMonsterPos = 0;
    }

    /// <summary>The counter-attack: every monster out in the world chases.</summary>
    public virtual void ChangeMonsterState()
    {
        foreach (var monster in Scene.FindObjectsOfType<Monster>())
        {
            if (!monster.isActiveAndEnabled) continue;
            monster.currentState = MonsterState.Chase;
            monster.is_Normal = false;
        }
    }

    /// <summary>
    /// Lowers the home counter once per shown monster whose home lies in an oxygen range. Kept as the game has it:
    /// every call counts the same monsters again.
    /// </summary>
    public void MonsterCoverNum()
    {
        foreach (var monster in MonsterDic.Values)
            if (monster && IsAtO2Range(monster.initialPosition)) CurMonsterPos--;
    }

    public static bool IsAtO2Range(Vector3 pos) => Monster.IsAtO2Range(pos);

    /// <summary>How many of the kind live on this land's map; none when it lives elsewhere.</summary>
    public int MonsterAtLandNum(MonsterTableGenerate row) => row.m_Area == PreLandID ? DrawCount(row) : 0;

    /// <summary>How many of the kind live at home; none when it lives elsewhere.</summary>
    public static int MonsterAtNormalLandNum(MonsterTableGenerate row) => row.m_Area == HomeLandId ? DrawCount(row) : 0;

    private static int DrawCount(MonsterTableGenerate row)
    {
        var (min, max) = Monster.Range(row.m_AreaNum ?? "");
        return RandomSource.Range(min, max + 1);
    }

    /// <summary>Whether the kind lives at that day state; 0 means now.</summary>
    public static bool MonsterIsAtDayState(MonsterTableGenerate row, int lifeTimeType)
    {
        if (lifeTimeType == 0) lifeTimeType = (int)Game.PlayerData.CurrGameDayState;
        return row.m_LifeTimeType == AllDay || row.m_LifeTimeType == lifeTimeType;
    }

    /// <summary>The land's records living at a day state.</summary>
    public int GetMonsterCount(int lifeType)
        => Game.MonsterData.GetMonsters().TryGetValue(Key, out var records)
            ? records.Count(r => MonsterIsAtDayState(MonsterRow(r), lifeType))
            : 0;

    /// <summary>Whether the record is shown.</summary>
    public bool IsContainKey(MonsterInfo record)
        => MonsterDic.Values.Any(m => m && m.UUID.ToString(CultureInfo.InvariantCulture) == record.UUID);

    /// <summary>A place clear of buildings and monsters; zero after a bounded number of tries on a full land.</summary>
    public Vector3 GetMonsterPos(float xMin, float xMax, float zMin, float zMax)
    {
        for (var i = 0; i < SearchTries; i++)
        {
            var candidate = new Vector3(RandomSource.Range(xMin, xMax), 0, RandomSource.Range(zMin, zMax));
            if (candidate == Vector3.zero) continue;
            if (Physics.OverlapSphere(candidate, MonsterSearchRadius).Any(c => IsTagged(c, "Build", "Enemy"))) continue;
            return candidate;
        }
        return Vector3.zero;
    }

    /// <summary>
    /// A place on the home ground clear of buildings, monsters and the camp; zero after a bounded number of tries.
    /// Any building or monster under the place rejects it: the ground, made first and reported first, would
    /// otherwise pass every place at once.
    /// </summary>
    public Vector3 GetNormalMonsterPos()
    {
        var at = transform.position;
        for (var i = 0; i < SearchTries; i++)
        {
            var candidate = new Vector3(RandomSource.Range(at.x - Size.x / 2, at.x + Size.x / 2), 0,
                RandomSource.Range(at.z - Size.y / 2, at.z + Size.y / 2));
            if (candidate == Vector3.zero) continue;
            var found = Physics.OverlapSphere(candidate, MonsterSearchRadius);
            if (found.Length == 0 || candidate.magnitude < MonsterCampClearance) continue;
            if (found.Any(c => IsTagged(c, "Build", "Enemy"))) continue;
            return candidate;
        }
        return Vector3.zero;
    }

    private static MonsterTableGenerate MonsterRow(MonsterInfo record) => DataGenerateManager<MonsterTableGenerate>.GetData(record.MonsterId);
}
