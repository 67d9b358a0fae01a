using Engine;

namespace Game;

/// <summary>
/// The survivor's look: the armour redraws the body regions its coverage code names, the weapon is drawn in one of
/// three hand slots, and the running animation changes to the one for the new weapon kind.
/// </summary>
public partial class Player
{
    private const string IdleStem = "PLAYER_Idle";
    private const string PlainWalk = "PLAYER_Walk";

    /// <summary>Dresses both skeletons for the armour and weapon carried; the arguments are not read.</summary>
    public void RefreshWeapon(params object[] args)
    {
        var armour = Data.CurEquipItem;
        var key = string.IsNullOrEmpty(armour.goodsId) ? null : EquipKey(armour);
        var code = key is null ? null : DataGenerateManager<EquipTableGenerate>.GetData(key).m_ResourcePath;
        foreach (var (region, isChange) in PlayerDressing.Coverage(key, code)) Change(region, isChange);
        ChangeWeapon();
    }

    public void ChangeUpArm(bool isChange) => Change(PlayerDressing.Region.UpArm, isChange);

    public void ChangeArm(bool isChange) => Change(PlayerDressing.Region.Arm, isChange);

    public void ChangeHead(bool isChange) => Change(PlayerDressing.Region.Head, isChange);

    public void ChangeFoot(bool isChange) => Change(PlayerDressing.Region.Foot, isChange);

    public void ChangeLeg(bool isChange) => Change(PlayerDressing.Region.Leg, isChange);

    public void ChangeEnclosure(bool isChange) => Change(PlayerDressing.Region.Enclosure, isChange);

    public void ChangeMain(bool isChange) => Change(PlayerDressing.Region.Main, isChange);

    /// <summary>The bare hands need no dressing of their own.</summary>
    public void ChangeHand(bool isChange)
    {
    }

    private void Change(PlayerDressing.Region region, bool isChange)
    {
        var armour = Data.CurEquipItem;
        var key = string.IsNullOrEmpty(armour.goodsId) ? null : EquipKey(armour);
        foreach (var dress in PlayerDressing.Of(region, key, isChange)) Dress(dress);
    }

    /// <summary>A ranged weapon goes into the shooting hand; a melee weapon or none goes through the three hands.</summary>
    public void ChangeWeapon()
    {
        if (Weapon() != WeaponKind.Other)
        {
            ChangeColdWeapon();
            return;
        }
        Dress(PlayerDressing.HeatHand(true, Row(Data.CurWeaponItem)));
        ChangeAnim();
    }

    public void ChangeColdWeapon()
    {
        var weapon = Row(Data.CurWeaponItem);
        var armour = Row(Data.CurEquipItem);
        ChangeEquipHand(weapon is null && armour is not null, weapon, armour);
        ChangeCoolHand(weapon is not null, weapon, armour);
        ChangeHeatHand(false, weapon, armour);
        ChangeAnim();
    }

    public void ChangeEquipHand(bool isChange, EquipTableGenerate? weaponTable, EquipTableGenerate? equipTable)
        => Dress(PlayerDressing.EquipHand(isChange, weaponTable?.m_key, equipTable?.m_key));

    public void ChangeCoolHand(bool isChange, EquipTableGenerate? weaponTable, EquipTableGenerate? equipTable)
        => Dress(PlayerDressing.CoolHand(isChange, weaponTable?.m_key, weaponTable, equipTable?.m_key, equipTable));

    public void ChangeHeatHand(bool isChange, EquipTableGenerate? weaponTable, EquipTableGenerate? equipTable)
        => Dress(PlayerDressing.HeatHand(isChange, weaponTable));

    private static EquipTableGenerate? Row(Item item)
        => string.IsNullOrEmpty(item.goodsId) ? null : DataGenerateManager<EquipTableGenerate>.GetData(EquipKey(item));

    /// <summary>
    /// Picks the running animation again for the weapon now held. The melee walk counts as walking and is what a
    /// melee walk changes to, so the stick keeps moving the character through a weapon change.
    /// </summary>
    public void ChangeAnim()
    {
        var front = Playing(Front());
        var back = Playing(Back());
        var ranged = Weapon() == WeaponKind.Other;
        if ((front is { Length: > 0 } && front[..^1] == IdleStem) || front == CombatIdle)
        {
            SetFront(ranged ? CombatIdle : RandomIdle(), true);
        }
        else if (front is PlainWalk or MeleeWalk or RangedWalk || back == BackWalk)
        {
            if (FrontShown) SetFront(ranged ? RangedWalk : MeleeWalk, true);
            else SetBack(BackWalk, true);
        }
        else if (front is MeleeAttack or Shoot || back is BackAttack or BackShoot)
        {
            if (FrontShown) SetFront(ranged ? Shoot : MeleeAttack, true);
            else SetBack(ranged ? BackShoot : BackAttack, true);
        }
        else
        {
            Debug.Log(front ?? "");
        }
    }

    private void Dress(PlayerDressing.Dress dress)
    {
        if ((dress.Back ? Back() : Front()) is { } view) PlayerDressing.DressSlot(view.skeleton, dress.Slot, dress.Sprite);
    }
}
