using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The end of a hit: a reaction while alive, else the death with its fade and drops. A dead monster fades, shows
/// its last line, and either stays gone (its home lies in the camp's oxygen range) or comes back home after its
/// respawn delay of running game time.
/// </summary>
public partial class Monster
{
    private const string OxygenRangeTag = "O2range";
    private const float OxygenHalfSide = 5;
    private const float FadeSeconds = 5;
    private const float DropSpread = 2;
    private const int ChanceUnits = 10000;
    private const string AnyTime = "1";

    /// <summary>Counts a hit or trap tick: the hit reaction while alive, else the death.</summary>
    public void MonsterDie()
    {
        // Dying twice would roll the drops again.
        if (currentState == MonsterState.Die) return;
        if (m_Hp > 0)
        {
            if (HasLandLook) StartLandIdle();
            else StartWalk();
            return;
        }
        ShowSide(back: false);
        PlayDeath();
        ShowPlate(false);
        StopAgent();
        if (agent) agent!.speed = 0;
        currentState = MonsterState.Die;
        GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);
        AnimSystem.CustomMethodToFloat(Active, 1, 0, FadeSeconds);
        if (shadow) shadow!.SetActive(false);
        Drop();
        if (m_nMonsterID != TutorialKind) return;
        ShowPlate(false);
        Destroy(sceneObject);
    }

    /// <summary>The drop group for the time of day: by code, or "1" alone for any time; none when nothing matches.</summary>
    public string? DropGroup()
    {
        var state = (int)Data.CurrGameDayState;
        if (m_DropTypeArr.Length == 1)
        {
            var only = m_DropTypeArr[0];
            return only == AnyTime || Code(only) == state ? GroupAt(0) : null;
        }
        for (var i = 0; i < m_DropTypeArr.Length; i++)
            if (Code(m_DropTypeArr[i]) == state) return GroupAt(i);
        return null;
    }

    private string? GroupAt(int i) => i < m_DropGroupIdArr.Length ? m_DropGroupIdArr[i] : null;

    private static int? Code(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    private void Drop()
    {
        if (DropGroup() is not { } group) return;
        var row = DataGenerateManager<DropTableGenerate>.GetData(group);
        for (var i = 0; i < row.m_DropItem.Length; i++)
        {
            var chance = i < row.m_DropPro.Length ? row.m_DropPro[i] : 0;
            if (RandomSource.Range(0, ChanceUnits) > chance) continue;
            var (min, max) = Range(i < row.m_DropNum.Length ? row.m_DropNum[i] : "");
            var count = RandomSource.Range(min, max + 1);
            for (var n = 0; n < count; n++)
            {
                Game.CreateItem(row.m_DropItem[i], GetItemPos(DropSpread));
                DropGuideStep();
            }
        }
    }

    /// <summary>"min_max", both included; a number alone is both.</summary>
    public static (int min, int max) Range(string text)
    {
        var parts = text.Split('_');
        var min = Code(parts[0]) ?? 0;
        var max = parts.Length > 1 ? Code(parts[1]) ?? min : min;
        return (min, max);
    }

    private static void DropGuideStep()
    {
        var guide = Game.GuideData;
        if (!guide.Tasks.TryGetValue("7", out var task) || task.IsOver) return;
        if (task.CurGuideID == "Task00703")
        {
            GuideTask.Advance(guide, "7", "Task00703");
        }
        else if (task.CurGuideID is "Task00701" or "Task00702")
        {
            task.CurGuideID = "Task00704";
            task.IsOver = false;
            task.NextGuideID = "Task00704";
            guide.SetGuide(task);
        }
    }

    /// <summary>A point within <paramref name="value"/> of the monster on x and z.</summary>
    public Vector3 GetItemPos(float value)
    {
        var at = transform.position;
        return new Vector3(at.x + RandomSource.Range(-value, value), 0, at.z + RandomSource.Range(-value, value));
    }

    /// <summary>Whether a point lies in some oxygen range: a square of half side 5 times its x scale, edges included.</summary>
    public static bool IsAtO2Range(Vector3 pos)
    {
        foreach (var range in SceneObject.FindAllWithTag(OxygenRangeTag))
        {
            var at = range.transform.position;
            var half = OxygenHalfSide * range.transform.localScale.x;
            if (at.x - half <= pos.x && pos.x <= at.x + half && at.z - half <= pos.z && pos.z <= at.z + half) return true;
        }
        return false;
    }

    private void DieStep()
    {
        IsOutFight();
        StopAgent();
        if (agent) agent!.speed = 0;
        if (!isDie) showtime = 1;
        if (isPlayerTarget)
        {
            showtime -= Time.deltaTime;
            isDie = true;
            if (showtime > 0)
            {
                GlobalEvent.DispatchEvent(UIEventType.ShowNativeDialogue, BubblePoint(), dieDialog ?? "");
            }
            else
            {
                isPlayerTarget = false;
                GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);
            }
            ShowPlate(false);
        }
        if (IsAtO2Range(initialPosition))
        {
            Destroy(sceneObject);
            return;
        }
        m_RefreshTime -= Time.deltaTime;
        if (m_RefreshTime <= 0) Respawn();
    }

    private void Respawn()
    {
        showtime = 1;
        isDie = true;
        m_RefreshTime = m_NorMalRefreshTime;
        ChangeState(MonsterState.Patrol);
        if (agent) agent!.speed = m_MoveSpeed;
        if (agent && agent!.isActiveAndEnabled) agent.Warp(initialPosition);
        else transform.position = initialPosition;
        m_Hp = m_MaxHp;
        StartWalk();
        Active(1);
        if (shadow) shadow!.SetActive(true);
        isPlayerTarget = false;
    }
}
