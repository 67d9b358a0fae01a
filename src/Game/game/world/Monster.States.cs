/*
 * Drives a monster's behaviour one state per frame: Update finds playerUnit and then calls Step,
 * which picks the step method for currentState. Most steps do their entry work while is_Normal is
 * clear, set it, and end in a check that compares distances and may write the next state, which
 * takes effect at the next frame's Step. The steps share target, the two stored distances and the
 * agent, so a check must refresh a distance before it relies on it. Where a check makes several
 * decisions in a row, the last write to currentState wins, and the order of those calls is part of
 * the behaviour.
 */
using Engine;

namespace Game;

/// <summary>
/// The state machine: each state's step and the check that follows it. A state change clears the entry latch
/// unless a step says otherwise; the player is protected inside an oxygen range or while the lamp has time left,
/// and then monsters hold at the edge of the light.
/// </summary>
public partial class Monster
{
    private const float LightBand = 0.25f;
    /// <summary>
    /// Return ends below this distance from home, so the agent need not arrive on the exact point.
    /// </summary>
    private const float HomeReached = 0.5f;
    private const float PatrolPeriod = 5;
    /// <summary>
    /// AttackStep reloads NoFightTime with this value, and IsOutFight counts it down in the other
    /// states, so the plate stays about 3 s after the fight.
    /// </summary>
    private const float CalmSeconds = 3;
    /// <summary>
    /// Degrees to either side of the base angle in GetRangePos, a 60 degree arc in total.
    /// </summary>
    private const float RetreatSpread = 30;

    /// <summary>The argument of <see cref="ResetRotation"/>.</summary>
    public enum TurnDiatance
    {
        NONE = 0,
        PLAYER = 1,
        TOLNITIAL = 2,
    }

    private static bool IsDay => Data.CurrGameDayState == GameDayState.Day;

    private static bool IsNight => Data.CurrGameDayState == GameDayState.Night;

    private static bool IsProtected => Data.IsAtArea();

    private static bool HasLampTime => Data.LightTime > 0;

    /// <summary>
    /// Without a target this is the monster's own position, so the distance to the target reads 0.
    /// </summary>
    private Vector3 TargetPosition => playerUnit ? playerUnit!.transform.position : transform.position;

    /// <summary>Whether a distance lies in the band around the light's reach, both ends included.</summary>
    public static bool OnLightEdge(float d)
    {
        double reach = Data.LightDis;
        // With a reach of 5, distances from 4.75 to 5.25 are on the edge.
        return reach - LightBand <= d && d <= reach + LightBand;
    }

    private void ChangeState(MonsterState state)
    {
        currentState = state;
        // Clearing the latch makes the new state's entry actions run at its first step, and
        // repeats them when the state is set to itself.
        is_Normal = false;
    }

    private void Step()
    {
        switch (currentState)
        {
            case MonsterState.Stay: StayStep(); break;
            case MonsterState.Patrol: PatrolStep(); break;
            case MonsterState.Escape: EscapeStep(); break;
            case MonsterState.Retreat: RetreatStep(); break;
            case MonsterState.Chase: ChaseStep(); break;
            case MonsterState.Return: ReturnStep(); break;
            case MonsterState.Attack:
            // A hit monster runs the attack step too; Strike and AttackCheck tell the two states
            // apart.
            case MonsterState.BeAttack: AttackStep(); break;
            case MonsterState.Die: DieStep(); break;
        }
    }

    /// <summary>The fight display times out without new strikes.</summary>
    private void IsOutFight()
    {
        // Without a fight against the player the plate is left alone, so a plate shown by ShowName
        // is not hidden from here.
        if (!isPlayerTarget) return;
        NoFightTime -= Time.deltaTime;
        if (NoFightTime < 0)
        {
            isPlayerTarget = false;
            ShowPlate(false);
        }
        else
        {
            ShowPlate(true);
        }
    }

    private void StayStep()
    {
        IsOutFight();
        if (is_Normal)
        {
            // The distance is the one stored by the previous check, since StayRadiusCheck measures
            // again only afterwards.
            if (OnLightEdge(distanceToPlayer)) StopAgent();
        }
        else
        {
            if (!FrontShown) ShowSide(back: false);
            StartStayIdle();
            is_Normal = true;
        }
        StayRadiusCheck();
    }

    private void StayRadiusCheck()
    {
        distanceToPlayer = Vector3.Distance(TargetPosition, transform.position);
        var d = distanceToPlayer;
        // Special kinds wake by range alone and leave before the light rules below. The shorter
        // range is tested first, because a distance inside attackRange normally lies inside
        // m_WaringRange too.
        if (IsSpecialType)
        {
            if (IsPairKind || sceneObject.name == StandingKindC)
            {
                var stir = Anim(IsPairKind ? "{0}_Idle03" : "{0}_Idle_2");
                if (d < attackRange)
                {
                    QueueFront(stir, false);
                    ChangeState(MonsterState.Attack);
                }
                else if (d < m_WaringRange)
                {
                    QueueFront(stir, false);
                    ChangeState(MonsterState.Chase);
                }
            }
            else if (IsGuard && d < attackRange)
            {
                ChangeState(MonsterState.Attack);
            }
            return;
        }
        // An unprotected target is chased at whatever distance. For a protected one with a reach
        // of 5, the monster retreats at 4.75 or nearer, chases at 5.25 or farther, and stays put
        // in between.
        if (!IsProtected) ChangeState(MonsterState.Chase);
        else if (d <= Data.LightDis - LightBand) ChangeState(MonsterState.Retreat);
        else if (d >= Data.LightDis + LightBand) ChangeState(MonsterState.Chase);
    }

    private void PatrolStep()
    {
        IsOutFight();
        PatrolTime -= Time.deltaTime;
        // The timer picks a new point every 5 s. A cleared latch picks one at once without
        // resetting the timer, so a patrol entered with 2 s left picks again 2 s later; the else
        // keeps both from happening in one frame.
        if (PatrolTime <= 0)
        {
            PatrolTime = PatrolPeriod;
            PickPatrolPoint();
        }
        else if (!is_Normal)
        {
            PickPatrolPoint();
        }
        WanderRadiusCheck();
    }

    private void PickPatrolPoint()
    {
        var a = RandomSource.Range(-180f, 180f) * MathF.PI / 180;
        // The point lies on the circle around home, not around the monster, so patrols do not
        // drift away. With home (3, 0, 4), a range of 10 and an angle of 90 degrees it is (3, 0,
        // 14).
        target = initialPosition + m_WarderRange * new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        TurnToward(target);
        StartWalk();
        is_Normal = true;
        SetDestination(target);
    }

    private void RefreshDistances()
    {
        distanceToPlayer = Vector3.Distance(TargetPosition, transform.position);
        distanceToInitial = Vector3.Distance(transform.position, initialPosition);
    }

    /// <summary>
    /// Measures how close the target has come to home, wherever the monster itself is.
    /// </summary>
    private float TargetToHome => Vector3.Distance(TargetPosition, initialPosition);

    private void WanderRadiusCheck()
    {
        RefreshDistances();
        // With the player dead nothing is engaged or fled from; only the limit on straying from
        // home still counts.
        if (!Data.IsAlive)
        {
            PursuitTest();
            return;
        }
        var d = distanceToPlayer;
        switch ((MonsterType)m_AttackType)
        {
            case MonsterType.NoHaveFight:
                // A monster that does not fight reacts to an intruder near its home, not near
                // itself.
                if (TargetToHome < m_WaringRange) EscapeByType();
                break;
            case MonsterType.AllDay:
                EngageTest();
                PursuitTest();
                break;
            case MonsterType.Day:
                if (IsDay)
                {
                    if (d < attackRange) ChangeState(MonsterState.Attack);
                    else if (d < m_WaringRange) ChangeState(MonsterState.Chase);
                    // PursuitTest can clear the latch but leaves the state chosen above in place.
                    PursuitTest();
                }
                EscapeByType();
                break;
            case MonsterType.LateNight:
                if (!IsNight) break;
                if (HasLampTime && OnLightEdge(d))
                {
                    ChangeState(MonsterState.Stay);
                    EscapeByType();
                }
                EngageTest();
                PursuitTest();
                break;
        }
    }

    private void EngageTest()
    {
        // Both limits are exclusive: with attackRange 1.5, a distance of 1.5 starts a chase and
        // not an attack. The escape rule runs after the change so that it can replace it.
        if (distanceToPlayer < attackRange)
        {
            ChangeState(MonsterState.Attack);
            EscapeByType();
        }
        else if (distanceToPlayer < m_WaringRange)
        {
            ChangeState(MonsterState.Chase);
            EscapeByType();
        }
    }

    private void PursuitTest()
    {
        // Beyond the range the monster turns home and the latch is cleared, while currentState
        // stays; a patrol therefore picks a fresh point around home at its next step.
        if (distanceToInitial <= m_PursuitRange) return;
        ResetRotation(TurnDiatance.TOLNITIAL);
        is_Normal = false;
    }

    /// <summary>Flees by escape type; the entry latch is left as it is.</summary>
    private void EscapeByType()
    {
        // Type 1 flees at all hours, 2 by day, 3 at night; other values leave the state alone.
        if (m_EscapeTye == 1 || (m_EscapeTye == 2 && IsDay) || (m_EscapeTye == 3 && IsNight)) currentState = MonsterState.Escape;
    }

    private void EscapeStep()
    {
        IsOutFight();
        if (is_Normal) return;
        is_Normal = true;
        var at = transform.position;
        // The offset from the target is scaled, not normalised: 3 units away with m_WaringRange
        // 10, the point lies 30 units further out.
        target = at + (at - TargetPosition) * m_WaringRange;
        TurnToward(target);
        StartWalk();
        // StopAgent leaves the agent halted after a stay or an attack, and a destination alone
        // does not clear that flag.
        ResumeAgent();
        if (agent) agent!.speed = m_MoveSpeed;
        SetDestination(target);
    }

    private void RetreatStep()
    {
        IsOutFight();
        if (!is_Normal)
        {
            ResumeAgent();
            // The point is chosen once per entry; picking it every frame would make the random
            // goal jump about.
            target = GetRangePos();
            TurnToward(target);
            StartWalk();
            is_Normal = true;
            SetDestination(target);
        }
        RetreatRadiusCheck();
    }

    /// <summary>A point on the rim of the light, around the side of the target the monster stands on.</summary>
    public Vector3 GetRangePos()
    {
        var at = transform.position;
        var centre = TargetPosition;
        var phi = -MathF.Atan2(at.z - centre.z, at.x - centre.x) * 180 / MathF.PI;
        var a = (phi + RandomSource.Range(-RetreatSpread, RetreatSpread)) * MathF.PI / 180;
        // The radius starts at the light's reach, so the point is never inside it: a reach of 5
        // gives 5 to 6. The height is set to 0, whatever the target's height.
        var r = RandomSource.Range(Data.LightDis, Data.LightDis + 1);
        return new Vector3(centre.x + r * MathF.Cos(a), 0, centre.z + r * MathF.Sin(a));
    }

    private void RetreatRadiusCheck()
    {
        distanceToPlayer = Vector3.Distance(TargetPosition, transform.position);
        // A protected target outside the band changes nothing here, and the retreat goes on.
        if (IsProtected && OnLightEdge(distanceToPlayer)) ChangeState(MonsterState.Stay);
        else if (!IsProtected) ChangeState(MonsterState.Chase);
        // Tested last, so straying too far from home overrules the Stay or Chase chosen above.
        if (distanceToInitial > m_PursuitRange) ChangeState(MonsterState.Return);
    }

    private void ChaseStep()
    {
        IsOutFight();
        target = TargetPosition;
        // The target moves, so the destination is renewed each frame; the latch only keeps the
        // walk from being started again.
        SetDestination(target);
        TurnToward(target);
        if (!is_Normal)
        {
            StartWalk();
            is_Normal = true;
        }
        ChaseRadiusCheck();
    }

    private void ChaseRadiusCheck()
    {
        if (!Data.IsAlive)
        {
            ChangeState(MonsterState.Patrol);
            ResumeAgent();
            return;
        }
        RefreshDistances();
        var d = distanceToPlayer;
        if (IsSpecialType)
        {
            if (IsChasingSpecial && d < attackRange) ChangeState(MonsterState.Attack);
        }
        else
        {
            switch ((MonsterType)m_AttackType)
            {
                case MonsterType.AllDay:
                case MonsterType.Day:
                    if (d < attackRange) AttackAndMaybeFlee();
                    break;
                // Outside the night this case does not match, and only the pursuit limit below can
                // end the chase.
                case MonsterType.LateNight when IsNight:
                    // Lamp time stops the chase at the light's reach; only once it has run out
                    // does attackRange count.
                    if (HasLampTime)
                    {
                        if (d <= Data.LightDis) StayAndMaybeFlee();
                    }
                    else if (d < attackRange)
                    {
                        AttackAndMaybeFlee();
                    }
                    break;
            }
        }
        if (distanceToInitial > m_PursuitRange) ChangeState(MonsterState.Return);
    }

    private void AttackAndMaybeFlee()
    {
        // ChangeState comes first because it clears the latch: if EscapeByType then swaps in
        // Escape, EscapeStep still picks its flight point. The two helpers below rely on the same
        // order.
        ChangeState(MonsterState.Attack);
        EscapeByType();
    }

    private void StayAndMaybeFlee()
    {
        ChangeState(MonsterState.Stay);
        EscapeByType();
    }

    private void ChaseAndMaybeFlee()
    {
        ChangeState(MonsterState.Chase);
        EscapeByType();
    }

    private void ReturnStep()
    {
        IsOutFight();
        target = initialPosition;
        TurnToward(target);
        SetDestination(initialPosition);
        if (!is_Normal)
        {
            is_Normal = true;
            StartWalk();
        }
        ReturnCheck();
    }

    private void ReturnCheck()
    {
        RefreshDistances();
        var d = distanceToPlayer;
        if (IsSpecialType)
        {
            // Special kinds ignore the target on the way back and settle into Stay and their idle
            // only once home.
            if (distanceToInitial >= HomeReached) return;
            ChangeState(MonsterState.Stay);
            if (IsPairKind) QueueFront(Anim("{0}_Idle01"), true);
            else if (sceneObject.name == StandingKindC) QueueFront(Anim("{0}_Idle_1"), true);
            return;
        }
        switch ((MonsterType)m_AttackType)
        {
            case MonsterType.AllDay:
            case MonsterType.Day:
                if (d < attackRange) AttackAndMaybeFlee();
                else if (TargetToHome < m_PursuitRange && !IsProtected) ChaseAndMaybeFlee();
                else if (distanceToInitial < HomeReached) ResetRotation(TurnDiatance.NONE);
                break;
            case MonsterType.LateNight when IsNight:
                if (HasLampTime)
                {
                    if (d <= Data.LightDis) StayAndMaybeFlee();
                }
                else if (d < attackRange)
                {
                    AttackAndMaybeFlee();
                }
                else if (TargetToHome < m_WaringRange)
                {
                    ChaseAndMaybeFlee();
                }
                else if (distanceToInitial < HomeReached)
                {
                    ResetRotation(TurnDiatance.NONE);
                }
                break;
        }
    }

    /// <summary>Faces the target, home, or (patrolling again) a loose point ahead; gives no destination.</summary>
    public void ResetRotation(TurnDiatance turn)
    {
        switch (turn)
        {
            case TurnDiatance.PLAYER:
                target = TargetPosition;
                break;
            case TurnDiatance.TOLNITIAL:
                target = initialPosition;
                break;
            default:
                // Of the three turns only this one changes the state; the cleared latch makes
                // PatrolStep replace the target set here with a patrol point.
                ChangeState(MonsterState.Patrol);
                var at = transform.position;
                target = new Vector3(RandomSource.Range(0, at.x + m_WaringRange * 0.5f), 0, RandomSource.Range(0, at.z + m_WaringRange * 0.5f));
                break;
        }
        TurnToward(target);
    }

    private void AttackStep()
    {
        if (isPlayerTarget)
        {
            // Reloaded each frame of the fight, so the countdown in IsOutFight starts only when
            // this state is left.
            NoFightTime = CalmSeconds;
            ShowPlate(true);
        }
        m_AtkSpeed -= Time.deltaTime;
        StopAgent();
        TurnToward(TargetPosition);
        // The cooldown runs down in this step and Strike reloads it: with m_MaxAtkSpeed 2, blows
        // fall about 2 s apart, and one that has already run out on entry strikes at once.
        if (m_AtkSpeed <= 0) Strike();
        AttackCheck();
    }

    private void Strike()
    {
        PlayStrike();
        StopAgent();
        m_AtkSpeed = m_MaxAtkSpeed;
        is_Normal = true;
        // A strike back at the player's hit only shows.
        if (currentState != MonsterState.Attack) return;
        var damage = StrikeDamage(m_Attack, Data.DEF);
        // In the resident station a building takes the blow instead of the player, and the return
        // also skips the guide step below.
        if (Game.IsResidentStation && SceneObject.FindWithTag(BuildTag) is { } build)
        {
            build.GetComponent<BuildInfo>()?.TakeDamage(damage);
            return;
        }
        if (playerUnit && playerUnit!.GetComponent<Player>() is { } player) player.TakeDamage(damage);
        GuideTask.Advance(Game.GuideData, "7", "Task00701");
    }

    private void AttackCheck()
    {
        if (!Data.IsAlive)
        {
            ChangeState(IsSpecialType ? MonsterState.Stay : MonsterState.Patrol);
            ResumeAgent();
            return;
        }
        distanceToPlayer = Vector3.Distance(TargetPosition, transform.position);
        var d = distanceToPlayer;
        // BeAttack lasts a single step; from the next one on, strikes deal damage again.
        if (currentState == MonsterState.BeAttack) currentState = MonsterState.Attack;
        // The limit is inclusive here but exclusive on entry, so a monster at exactly attackRange
        // goes on attacking.
        if (d <= attackRange) return;
        // With attackRange 1.5 and m_WaringRange 5, a target at 3 is chased and one at 5 is given
        // up for patrol. Special kinds that chase go home instead, and guards stay where they are.
        if (!IsSpecialType) currentState = d < m_WaringRange ? MonsterState.Chase : MonsterState.Patrol;
        else if (IsChasingSpecial) currentState = d < m_WaringRange ? MonsterState.Chase : MonsterState.Return;
        else if (IsGuard) ChangeState(MonsterState.Stay);
    }

    /// <summary>
    /// TrunDir receives the offset from the monster to the point, not the point itself.
    /// </summary>
    private void TurnToward(Vector3 point) => TrunDir(point - transform.position);

    private void SetDestination(Vector3 point)
    {
        if (agent && agent!.isActiveAndEnabled) agent.SetDestination(point);
    }

    private void StopAgent()
    {
        if (!agent) return;
        agent!.isStopped = true;
        // The path is dropped as well, so moving again takes both ResumeAgent and a new
        // destination.
        agent.ResetPath();
    }

    private void ResumeAgent()
    {
        if (agent) agent!.isStopped = false;
    }
}
