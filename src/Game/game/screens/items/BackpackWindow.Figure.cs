/*
 * Dresses and animates the figure shown in the backpack from the player's equipped armour and
 * weapon. SetUpFigure must run before RefreshWeapon, because it supplies the skeleton and
 * animation state that the later steps write to. RefreshWeapon first places the weapon, then walks
 * the armour's coverage pairs through Change, which sends each region to Dress. PlayerDressing
 * decides the slots and sprites; this class picks what to ask for and applies the answers to the
 * front skeleton.
 */
using Engine;

namespace Game;

/// <summary>
/// The figure preview: the survivor's front skeleton dressed from the equipped armour and weapon, whose armour
/// coverage code says which body regions show the armour, and idling as the weapon's kind does.
/// </summary>
public partial class BackpackWindow
{
    private const string FigureSkin = "default";
    private const string MeleeIdle = "PLAYER_Idle5";
    private const string RangedIdle = "PLAYER_Combat Idle";
    /// <summary>
    /// Compared with m_EquipType; a weapon with any other value is handled as ranged.
    /// </summary>
    private const int MeleeType = 11;

    /// <summary>
    /// Null until SetUpFigure finds a valid view; while it is null, the slot dressing below does
    /// nothing.
    /// </summary>
    [NonSerialized] public Skeleton? FigureSkeleton;
    [NonSerialized] public AnimationState? FigureState;

    private void SetUpFigure()
    {
        // Leaving here keeps both fields as they were, so a window without a usable "Player" view
        // still opens, only without dressing a new figure.
        if (!HaveObject("Player") || GetGameObject("Player").GetComponent<UISkeletonView>() is not { isValid: true } view) return;
        view.skeleton.SetSkin(FigureSkin);
        FigureSkeleton = view.skeleton;
        FigureState = view.state;
    }

    private static PlayerData Data => GameManager.Instance.PlayerData;

    /// <summary>Dresses the figure from what is equipped now; the arguments are not read.</summary>
    public void RefreshWeapon(params object[] args)
    {
        ChangeWeapon();
        var key = ArmourKey();
        if (key is null)
        {
            // With no armour equipped, Coverage gets two nulls and its pairs still run through
            // Change, so regions are also updated after armour is taken off.
            foreach (var (region, isChange) in PlayerDressing.Coverage(null, null)) Change(region, isChange);
            return;
        }
        foreach (var (region, isChange) in PlayerDressing.Coverage(key, Row(Data.CurEquipItem)!.m_ResourcePath)) Change(region, isChange);
    }

    /// <summary>
    /// The upper arm and the hands are dressed together: after the sleeve, the three hands are
    /// worked out again from the equipped weapon and armour.
    /// </summary>
    public void ChangeUpArm(bool isChange)
    {
        Dress(PlayerDressing.Region.UpArm, isChange);
        ChangeColdWeapon();
    }

    public void ChangeArm(bool isChange) => Dress(PlayerDressing.Region.Arm, isChange);

    public void ChangeHead(bool isChange) => Dress(PlayerDressing.Region.Head, isChange);

    public void ChangeFoot(bool isChange) => Dress(PlayerDressing.Region.Foot, isChange);

    public void ChangeLeg(bool isChange) => Dress(PlayerDressing.Region.Leg, isChange);

    public void ChangeMain(bool isChange) => Dress(PlayerDressing.Region.Main, isChange);

    /// <summary>The bare hands need no dressing of their own.</summary>
    public void ChangeHand(bool isChange)
    {
    }

    // The figure is the front alone and carries no pack.
    private void Change(PlayerDressing.Region region, bool isChange)
    {
        switch (region)
        {
            case PlayerDressing.Region.UpArm: ChangeUpArm(isChange); break;
            case PlayerDressing.Region.Enclosure: break;
            default: Dress(region, isChange); break;
        }
    }

    private void Dress(PlayerDressing.Region region, bool isChange)
    {
        // Entries marked Back are skipped, since this skeleton is the front.
        foreach (var dress in PlayerDressing.Of(region, ArmourKey(), isChange))
            if (!dress.Back) Dress(dress);
    }

    /// <summary>A ranged weapon goes into the shooting hand alone; a melee weapon or none goes through the three hands.</summary>
    public void ChangeWeapon()
    {
        if (Row(Data.CurWeaponItem) is { } weapon && weapon.m_EquipType != MeleeType)
        {
            // This path queues no idle; a ranged weapon gets its idle through ChangeColdWeapon,
            // which ChangeUpArm calls.
            Dress(PlayerDressing.HeatHand(true, weapon));
            return;
        }
        ChangeColdWeapon();
    }

    public void ChangeColdWeapon()
    {
        var weapon = Row(Data.CurWeaponItem);
        var armour = Row(Data.CurEquipItem);
        // At most one of the three flags is true. Armour without a weapon gives true, false,
        // false; a weapon of type 11 gives false, true, false; one of another type gives false,
        // false, true; neither gives three falses.
        ChangeEquipHand(weapon is null && armour is not null, weapon, armour);
        ChangeCoolHand(weapon is not null && weapon.m_EquipType == MeleeType, weapon, armour);
        ChangeHeatHand(weapon is not null && weapon.m_EquipType != MeleeType, weapon);
        ChangeAnim();
    }

    public void ChangeEquipHand(bool isChange, EquipTableGenerate? weaponTable, EquipTableGenerate? equipTable)
        => Dress(PlayerDressing.EquipHand(isChange, weaponTable?.m_key, equipTable?.m_key));

    public void ChangeCoolHand(bool isChange, EquipTableGenerate? weaponTable, EquipTableGenerate? equipTable)
        => Dress(PlayerDressing.CoolHand(isChange, weaponTable?.m_key, weaponTable, equipTable?.m_key, equipTable));

    public void ChangeHeatHand(bool isChange, EquipTableGenerate? weaponTable) => Dress(PlayerDressing.HeatHand(isChange, weaponTable));

    public void ChangeAnim()
    {
        var weapon = Row(Data.CurWeaponItem);
        // Queued on track 0 as a loop, not set at once; no weapon idles like a melee one.
        FigureState?.AddAnimation(0, weapon is null || weapon.m_EquipType == MeleeType ? MeleeIdle : RangedIdle, true, 0f);
    }

    private void Dress(PlayerDressing.Dress dress)
    {
        if (FigureSkeleton is not null) PlayerDressing.DressSlot(FigureSkeleton, dress.Slot, dress.Sprite);
    }

    private static string? ArmourKey() => string.IsNullOrEmpty(Data.CurEquipItem.goodsId) ? null : ItemKey.TablePart(Data.CurEquipItem.goodsId);

    /// <summary>
    /// Null for an empty slot, which callers read as nothing equipped.
    /// </summary>
    private static EquipTableGenerate? Row(Item item)
        => string.IsNullOrEmpty(item.goodsId) ? null : DataGenerateManager<EquipTableGenerate>.GetData(ItemKey.TablePart(item.goodsId));
}
