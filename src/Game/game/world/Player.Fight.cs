using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Fighting: the attack button picks the nearest monster, the per-frame pass walks up to it, and the strike task
/// hits it every half second until it dies or the fight is dropped. Monsters' blows wear the armour, sometimes
/// make the character flinch, and at 0 hit points it dies.
/// </summary>
public partial class Player
{
    private const float TargetReach = 5;
    private const float StrikePeriod = 0.5f;
    private const string MeleeAttack = "PLAYER_Attack";
    private const string Shoot = "PLAYER_Shoot";
    private const string BackShoot = "PLAYER_Back_Shoot";
    private const string Death = "PLAYER_Died1";
    private const string Faint = "PLAYER_Died2";
    private const string DeathSound = "Sou20402";
    private const string FlinchSound = "Sou20404";
    private const string NoSound = "0";
    private const int FlinchDraws = 10;
    private const int FlinchFrom = 8;
    private static readonly Vector3 s_revivePoint = new(-5, 0, 0);

    private PlayerData Data => playerData ?? Game.PlayerData;

    /// <summary>The attack button: goes for the nearest living monster within reach.</summary>
    public void PlayerAttack()
    {
        if (!Data.IsAlive) return;
        if (!RefreshMonser())
        {
            Debug.Log("该范围内没有攻击目标");
            return;
        }
        ResumeAgent();
        PlayerStatus = PlayerStatusType.Fight;
        SetWalkAnimation(keepFrontWithoutWeapon: true);
        IsZTTX = true;
        IsAutoFight = false;
        GlobalEvent.DispatchEvent(UIEventType.RefreshHP);
    }

    /// <summary>The nearest living monster within 5 becomes the target, and the character turns to it.</summary>
    public bool RefreshMonser()
    {
        lists.Clear();
        var at = transform.position;
        foreach (var collider in Physics.OverlapSphere(at, TargetReach))
        {
            var obj = collider.sceneObject;
            if (obj.CompareTag(EnemyTag) && obj.GetComponent<Actor>() is { currentState: not MonsterState.Die }) lists.Add(obj);
        }
        if (lists.Count == 0) return false;
        var nearest = lists[0];
        foreach (var candidate in lists)
            if (Vector3.Distance(candidate.transform.position, at) < Vector3.Distance(nearest.transform.position, at)) nearest = candidate;
        Target = nearest;
        TrunDir(nearest.transform.position - at);
        return true;
    }

    /// <summary>One strike at once, then one every half second wherever the target goes, until the fight ends.</summary>
    private IEnumerator AutoFight()
    {
        for (var strike = 0; ; strike++)
        {
            var actor = Target ? Target!.GetComponent<Actor>() : null;
            if (strike > 0 && (actor is null || actor.currentState == MonsterState.Die || PlayerStatus == PlayerStatusType.Die))
            {
                Debug.Log($"Fight over: target {(Target ? Target!.name : "gone")}, status {PlayerStatus}");
                ResumeAgent();
                if (Agent) Agent!.ResetPath();
                if (PlayerStatus != PlayerStatusType.Die) PlayerIdle();
                yield break;
            }
            PlayStrike();
            if (actor is not null)
            {
                actor.TakeDamage(Actor.StrikeDamage(Data.ATK, actor.m_Defense));
                actor.isPlayerTarget = true;
            }
            WearWeapon();
            yield return new WaitSeconds(StrikePeriod);
        }
    }

    private void PlayStrike()
    {
        var weapon = Weapon();
        var melee = weapon != WeaponKind.Other;
        if (FrontShown) SetFront(melee ? MeleeAttack : Shoot, true);
        else SetBack(melee ? BackAttack : BackShoot, true);
        if (weapon == WeaponKind.None) return;
        var sound = DataGenerateManager<EquipTableGenerate>.GetData(EquipKey(Data.CurWeaponItem)).m_Sound;
        if (!string.IsNullOrEmpty(sound) && sound != NoSound) AudioPlayManager.PlaySFX2D(sound);
    }

    private static string EquipKey(Item item) => (item.goodsId ?? "").Split('_')[0];

    private void WearWeapon()
    {
        var weapon = Data.CurWeaponItem;
        if (!WearInUse(weapon)) return;
        weapon.time = 0;
        GlobalEvent.DispatchEvent(UIEventType.RefreshATK);
        if (weapon.persistence > 0) return;
        Break(weapon);
        Data.CurWeaponItem = new Item();
    }

    /// <summary>Counts a use; at the end of each period the durability drops. Whether a period ended.</summary>
    private static bool WearInUse(Item item)
    {
        item.time++;
        if (item.time != item.persistenceTime) return false;
        item.persistence -= item.persistenceReduce;
        Game.BackpackData.UpdateValue(item);
        return true;
    }

    private void Break(Item item)
    {
        var key = item.goodsId ?? "";
        Game.BackpackData.CancleItem(key);
        Game.BackpackData.RemoveItem(key, 1, false);
        RefreshWeapon();
    }

    /// <summary>
    /// A monster's blow, its damage already counted against the defence: at least one point while the game runs.
    /// The armour wears with every blow.
    /// </summary>
    public void TakeDamage(int attack)
    {
        var data = Data;
        if (data.HP > 0 && Game.Begin)
        {
            data.HP = attack > data.DEF ? data.HP - attack : data.HP - 1;
            GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.DieBattle);
        }
        WearArmour();
        if (data.HP <= 0) return;
        if (Target) TrunDir(Target!.transform.position - transform.position);
        if (RandomSource.Range(0, FlinchDraws) < FlinchFrom) return;
        Flinch();
    }

    private void WearArmour()
    {
        var armour = Data.CurEquipItem;
        if (!WearInUse(armour)) return;
        if (armour.persistence <= 0)
        {
            Break(armour);
            Data.CurEquipItem = armour = new Item();
        }
        armour.time = 0;
        GlobalEvent.DispatchEvent(UIEventType.RefreshDEF);
    }

    /// <summary>Two blows in ten interrupt: the strike restarts and the chase stops, while a strike task keeps on.</summary>
    private void Flinch()
    {
        if (Playing(Front()) == MeleeAttack || Playing(Back()) == BackAttack)
        {
            if (FrontShown) SetFront(MeleeAttack, true);
            else SetBack(BackAttack, true);
        }
        else if (Playing(Front()) == Shoot || Playing(Back()) == BackShoot)
        {
            if (FrontShown) SetFront(Shoot, true);
            else SetBack(BackShoot, true);
        }
        StopAgent();
        GameManager.PlaySoundRow(FlinchSound);
        if (Agent && Agent!.hasPath)
        {
            Agent.ResetPath();
            Agent.isStopped = false;
            PlayerStatus = PlayerStatusType.Walk;
            QueueWalk();
            return;
        }
        if (Agent) Agent!.isStopped = false;
        PlayerStatus = PlayerStatusType.Idle;
        ShowSide(back: false);
        SetBack(BackAttack, false);
        Front()?.state.AddAnimation(0, Weapon() == WeaponKind.Other ? CombatIdle : RandomIdle(), true, 0);
    }

    private void QueueWalk()
    {
        if (!FrontShown)
        {
            Back()?.state.AddAnimation(0, BackWalk, true, 0);
            return;
        }
        var weapon = Weapon();
        if (weapon != WeaponKind.None) Front()?.state.AddAnimation(0, weapon == WeaponKind.Other ? RangedWalk : MeleeWalk, true, 0);
    }

    /// <summary>At 0 hit points: the death, the lamp out, and a running arena fight lost.</summary>
    public void RefreshHp(params object[] args)
    {
        var data = Data;
        if (!data.IsAlive || data.HP > 0) return;
        Front()?.state.ClearTracks();
        ShowSide(back: false);
        SetBack(BackAttack, false);
        SetFront(Death, false);
        data.IsAlive = false;
        PlayerStatus = PlayerStatusType.Die;
        data.IsOpenLight = false;
        GameManager.PlaySoundRow(DeathSound);
        var fight = Game.FightData;
        if (fight is not { isStartFight: true }) return;
        fight.isOver = true;
        fight.isWin = false;
        data.EnergyValue = 0;
        Game.OpenWindow(nameof(FightWindow));
    }

    /// <summary>The faint of a tutorial step; the status stays.</summary>
    public virtual void PlayerSyncope()
    {
        ShowSide(back: false);
        SetBack(BackAttack, false);
        SetFront(Faint, false);
    }

    /// <summary>Brings a dead character back beside the camp.</summary>
    public void PlayerRevive()
    {
        var data = Data;
        if (data.IsAlive) return;
        if (Agent) Agent!.enabled = false;
        transform.position = s_revivePoint;
        data.IsAlive = true;
        PlayerIdle();
        if (Agent) Agent!.enabled = true;
    }
}
