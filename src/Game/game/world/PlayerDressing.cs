namespace Game;

/// <summary>
/// What the survivor's skeletons wear: for each body region and hand, the sprite each slot shows with the armour
/// or bare. The armour's coverage code says which regions it covers; "Share_BG1" hides a slot's part.
/// </summary>
public static class PlayerDressing
{
    public const string Blank = "Share_BG1";
    public const string MeleeHandSlot = "shou 2a-2";
    public const string FreeHandSlot = "shou 2a-1";
    public const string RangedHandSlot = "shou 1-1";
    private const string ClubWeapon = "Amg301001";
    private const string PackArmour = "Amg302019";
    private static readonly string[] s_bareGloves = ["Amg302014", "Amg302022", "Amg302009"];
    private static readonly string[] s_bareHandCodes = ["9", "22", "14", "4", "5"];

    /// <summary>One slot of one side showing one sprite.</summary>
    public readonly record struct Dress(bool Back, string Slot, string Sprite);

    /// <summary>The regions in dressing order.</summary>
    public enum Region
    {
        UpArm,
        Arm,
        Head,
        Foot,
        Enclosure,
        Leg,
        Main,
    }

    // Per coverage code, whether each region in dressing order wears the armour.
    private static readonly Dictionary<string, string> s_coverage = new()
    {
        ["1"] = "AAbbbbA", ["2"] = "AAbbbAA", ["3"] = "AAAAAAA", ["4"] = "bbbbbbA", ["5"] = "bbAbbbA", ["6"] = "AAAbbbA",
        ["7"] = "AbbbbbA", ["8"] = "AbbbbbA", ["9"] = "bbAbbbA", ["10"] = "AAbAAAA", ["11"] = "AAAbbAA",
    };

    /// <summary>
    /// The body for an armour and its coverage code: all bare without armour (the torso first), nothing for a code
    /// outside the table.
    /// </summary>
    public static IEnumerable<(Region region, bool isChange)> Coverage(string? armourKey, string? code)
    {
        if (string.IsNullOrEmpty(armourKey))
            return new[] { Region.Main, Region.UpArm, Region.Arm, Region.Head, Region.Foot, Region.Enclosure, Region.Leg }.Select(r => (r, false));
        if (code is null || !s_coverage.TryGetValue(code, out var pattern)) return [];
        return Enum.GetValues<Region>().Select((r, i) => (r, pattern[i] == 'A'));
    }

    /// <summary>The slots of a region, with the armour <paramref name="key"/> or bare.</summary>
    public static IEnumerable<Dress> Of(Region region, string? key, bool isChange)
    {
        string With(string slot) => isChange ? key + slot : slot;
        return region switch
        {
            Region.UpArm => Limbs(With, ["shou 1a-1", "shoubi 1-2", "shoubi 2-2"], ["shoubi 1", "shoubi 2", "shoubi 4-1", "shoubi 3-2"]),
            Region.Arm => Limbs(With, ["shoubi 2-1", "shoubi 1-1"], ["shoubi 4-2", "shoubi 3-1"]),
            Region.Head =>
            [
                new(false, "tou", With("tou")), new(true, "tou", With("backtou")),
                .. new[] { "toufa 1", "toufa 2", "toufa 3" }.Select(s => new Dress(true, s, isChange ? Blank : s)),
            ],
            Region.Foot => Limbs(With, ["tui 1-2", "tui 2-2"], ["zu 1-1", "zu 2-1"]),
            Region.Leg => Limbs(With, ["tui 1-1", "tui 2-1"], ["zu 1-2", "zu 2-2"]),
            Region.Enclosure => [new(true, "fujian 2", isChange && key == PackArmour ? key + "fujian 2" : "fujian 2")],
            _ => [new(false, "qugan", With("qugan")), new(true, "qugan", With("backqugan"))],
        };
    }

    private static Dress[] Limbs(Func<string, string> with, string[] front, string[] back)
        => [.. front.Select(s => new Dress(false, s, with(s))), .. back.Select(s => new Dress(true, s, with(s)))];

    /// <summary>The free hand: the armour's glove with armour and no weapon, hidden with a weapon, bare otherwise.</summary>
    public static Dress EquipHand(bool isChange, string? weaponKey, string? armourKey)
    {
        if (isChange) return new(false, FreeHandSlot, s_bareGloves.Contains(armourKey) ? FreeHandSlot : armourKey + FreeHandSlot);
        return new(false, FreeHandSlot, weaponKey is null ? FreeHandSlot : Blank);
    }

    /// <summary>The melee hand: the weapon itself in a bare hand, or the armour's glove holding it.</summary>
    public static Dress CoolHand(bool isChange, string? weaponKey, EquipTableGenerate? weapon, string? armourKey, EquipTableGenerate? armour)
    {
        if (!isChange || weapon is null) return new(false, MeleeHandSlot, Blank);
        if (armour is null || s_bareHandCodes.Contains(armour.m_ResourcePath)) return new(false, MeleeHandSlot, weapon.m_ResourcePath ?? Blank);
        return new(false, MeleeHandSlot, armourKey + (weaponKey == ClubWeapon ? " 2" : " 1"));
    }

    /// <summary>Shows a sprite in a slot through a copy of the slot's attachment in the current skin; a slot the skeleton lacks is logged.</summary>
    public static void DressSlot(Engine.Skeleton skeleton, string slotName, string spriteName)
    {
        if (skeleton.FindSlot(slotName) is not { } slot)
        {
            Engine.Debug.Log("未找到Slot");
            return;
        }
        Engine.Debug.Log("找到Slot");
        if (slot.attachment is not { } current || ResourceManager.Load<Engine.Sprite>(spriteName) is not { } sprite) return;
        skeleton.skin?.SetAttachment(slot.index, current.name, current.CopyWithSprite(sprite));
        skeleton.SetAttachment(slotName, current.name);
    }

    /// <summary>The ranged hand: the weapon's sprite, or hidden.</summary>
    public static Dress HeatHand(bool isChange, EquipTableGenerate? weapon)
        => new(false, RangedHandSlot, isChange && weapon?.m_ResourcePath is { } sprite ? sprite : Blank);
}
