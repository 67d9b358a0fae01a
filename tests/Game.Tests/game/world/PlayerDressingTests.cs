/*
 * Checks how armour and weapon keys turn into sprites and animations. The first tests call the
 * static functions of PlayerDressing, which take keys and table rows and return pieces with a
 * region, slot and sprite, so they build no world. The later ones use Dressed, which starts a
 * world and hangs a small skeleton on a player, and then call ChangeAnim or ChangeArm and read the
 * skeleton's state.
 */
using Engine;
using Game.Tests.game.model;
using Region = Game.PlayerDressing.Region;

namespace Game.Tests.game.world;

/// <summary>The survivor's look: regions by coverage code, the three hands, the running animation by weapon.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerDressingTests
{
    /// <summary>
    /// Each row holds an armour key, its coverage code and the covered regions in enum order. Code
    /// 3 covers all seven, code 4 only the torso, and codes 5 and 9 both cover head and torso.
    /// </summary>
    public static TheoryData<string?, string?, string> Codes => new()
    {
        { "Amg302009", "4", "Main" },
        { "Amg302014", "5", "Head Main" },
        { "Amg302019", "3", "UpArm Arm Head Foot Enclosure Leg Main" },
        { "Amg302022", "9", "Head Main" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_coverage_code_draws_its_regions_in_armour_and_leaves_the_others_bare(string? key, string? code, string covered)
    {
        var dressing = PlayerDressing.Coverage(key, code).ToList();

        // Coverage must return each region once and in enum order, covered or not; isChange alone
        // tells armour from bare skin. Leaving out uncovered regions would keep old armour on
        // them.
        Assert.Equal(Enum.GetValues<Region>(), dressing.Select(d => d.region));
        Assert.Equal(covered, string.Join(" ", dressing.Where(d => d.isChange).Select(d => d.region)));
    }

    [Fact]
    public void Without_armour_every_region_is_bare_torso_first_and_an_unknown_code_leaves_the_body_as_it_is()
    {
        var bare = PlayerDressing.Coverage(null, null).ToList();
        // The torso comes first only without armour; in the armoured order above it comes last. An
        // unknown code returns no pieces at all, which differs from seven bare ones: nothing is
        // redrawn.
        Assert.Equal(Region.Main, bare[0].region);
        Assert.Equal(7, bare.Count(d => !d.isChange));
        Assert.Empty(PlayerDressing.Coverage("Amg999999", "0"));
    }

    /// <summary>
    /// Share_BG1 is the sprite expected where nothing should show. A bare head keeps the hair
    /// sprite toufa 1, while Amg302014 blanks toufa 2 and draws a back of the head whose name
    /// starts with its own key.
    /// </summary>
    [Theory]
    [InlineData("Amg302009", false, "toufa 1", "toufa 1")]
    [InlineData("Amg302014", true, "toufa 2", "Share_BG1")]
    [InlineData("Amg302014", true, "tou", "Amg302014backtou")]
    public void Headgear_hides_the_back_hair_and_draws_its_own_back_of_the_head(string key, bool isChange, string slot, string sprite)
        => Assert.Equal(sprite, PlayerDressing.Of(Region.Head, key, isChange).Single(d => d.Back && d.Slot == slot).Sprite);

    [Fact]
    public void Only_the_exoskeleton_draws_its_own_pack_on_the_back()
    {
        // Only here does the armour key go in front of the sprite name. Amg302014 is also passed
        // as changed, yet gets the plain pack.
        Assert.Equal("Amg302019fujian 2", PlayerDressing.Of(Region.Enclosure, "Amg302019", true).Single().Sprite);
        Assert.Equal("fujian 2", PlayerDressing.Of(Region.Enclosure, "Amg302014", true).Single().Sprite);
    }

    /// <summary>
    /// The last three columns are the free, melee and ranged hand. A weapon empties the free hand
    /// and fills the melee one. Only Amg302019 has gloves, and with them the weapon's sprite gives
    /// way to a glove sprite, numbered 2 for the club and 1 for the other weapon.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string, string> Hands => new()
    {
        { "bare hands", null, null, "shou 2a-1", "Share_BG1", "Share_BG1" },
        { "a glove", null, "Amg302019", "Amg302019shou 2a-1", "Share_BG1", "Share_BG1" },
        { "armour with a bare hand", null, "Amg302014", "shou 2a-1", "Share_BG1", "Share_BG1" },
        { "a weapon in a bare hand", "Amg301002", null, "Share_BG1", "Amg301002w", "Share_BG1" },
        { "a weapon in a glove", "Amg301002", "Amg302019", "Share_BG1", "Amg302019 1", "Share_BG1" },
        { "the club in a glove", "Amg301001", "Amg302019", "Share_BG1", "Amg302019 2", "Share_BG1" },
        { "a weapon with a bare-handed armour", "Amg301002", "Amg302009", "Share_BG1", "Amg301002w", "Share_BG1" },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_three_hands_show_the_glove_the_weapon_or_nothing(string what, string? weaponKey, string? armourKey, string free, string melee, string ranged)
    {
        // The path differs from the key by its final w, so a result such as Amg301002w proves that
        // the sprite came from the row's path and not from the key.
        var weapon = weaponKey is null ? null : new EquipTableGenerate { m_key = weaponKey, m_ResourcePath = weaponKey + "w", m_EquipType = 11 };
        // The resource path of an armour row holds its coverage code, in agreement with the table
        // of codes above.
        var armour = armourKey switch
        {
            null => null,
            "Amg302009" => new EquipTableGenerate { m_key = armourKey, m_ResourcePath = "4" },
            "Amg302014" => new EquipTableGenerate { m_key = armourKey, m_ResourcePath = "5" },
            _ => new EquipTableGenerate { m_key = armourKey, m_ResourcePath = "3" },
        };

        // The free hand is drawn as changed only when armour is worn and no weapon is held. The
        // ranged hand is passed false throughout, so it must stay empty even with a weapon row.
        var hands = (PlayerDressing.EquipHand(weapon is null && armour is not null, weaponKey, armourKey).Sprite,
            PlayerDressing.CoolHand(weapon is not null, weaponKey, weapon, armourKey, armour).Sprite,
            PlayerDressing.HeatHand(false, weapon).Sprite);

        Assert.True((free, melee, ranged) == hands, $"{what}: {hands}");
    }

    /// <summary>
    /// Only two slots exist, so dressing any other slot meets a missing one. The animations are
    /// empty because the tests read only their names.
    /// </summary>
    private const string Rig = """
        { "skeleton": { "atlas": "T" }, "bones": [ { "name": "root" } ],
          "slots": [ { "name": "qugan", "bone": "root", "attachment": "qugan" }, { "name": "shou 2a-2", "bone": "root", "attachment": "shou 2a-2" } ],
          "skins": { "default": { "qugan": { "qugan": { "sprite": "qugan" } }, "shou 2a-2": { "shou 2a-2": { "sprite": "shou 2a-2" } } } },
          "animations": { "PLAYER_Idle1": {}, "PLAYER_Idle2": {}, "PLAYER_Idle3": {}, "PLAYER_Idle4": {}, "PLAYER_Idle5": {},
            "PLAYER_Combat Idle": {}, "PLAYER_Walk_f12": {}, "PLAYER_Walk_q1": {}, "PLAYER_Attack": {}, "PLAYER_Shoot": {},
            "PLAYER_Back_Attack": {}, "PLAYER_Back_Walk": {} } }
        """;

    /// <summary>
    /// Builds a player with a front skeleton under it. The pistol row must be in the table before
    /// the tests look it up, and the step lets the new objects start. The caller owns the world and
    /// disposes it.
    /// </summary>
    private static (ModelWorld world, Player player, SkeletonView front) Dressed()
    {
        var world = MonsterWorld.Start([]);
        TableOverride.Append("EquipTable", "Amg301005\tpistol\tAmg301005w\t12\t1\t1\t80\t0\t3\t6\t0\t0");
        var player = world.AddPlayer();
        var front = new SceneObject("Player").AddComponent<SkeletonView>();
        front.skeletonData = SkeletonJson.Read(Rig, "T");
        front.transform.SetParent(player.transform, false);
        world.Host.Step();
        return (world, player, front);
    }

    /// <summary>
    /// The playing animation is swapped for its counterpart: idle for combat idle, Walk_f12 for
    /// Walk_q1 with the pistol, and Walk_q1 and Shoot for Walk_f12 and Attack with Amg401001. No
    /// weapon gives any of the numbered idles, so only the start of the name is compared.
    /// </summary>
    [Theory]
    [InlineData(null, "PLAYER_Idle1", "PLAYER_Idle")]
    [InlineData("Amg301005", "PLAYER_Idle3", "PLAYER_Combat Idle")]
    [InlineData("Amg301005", "PLAYER_Walk_f12", "PLAYER_Walk_q1")]
    [InlineData("Amg401001", "PLAYER_Walk_q1", "PLAYER_Walk_f12")]
    [InlineData("Amg401001", "PLAYER_Shoot", "PLAYER_Attack")]
    public void A_weapon_change_swaps_the_running_animation_for_the_weapons_kind_and_a_melee_walk_keeps_walking(
        string? weapon, string playing, string next)
    {
        var (world, player, front) = Dressed();
        using var _ = world;
        // Being unarmed is an item with a null goodsId, not a null item.
        world.Manager.PlayerData.CurWeaponItem = new Item { goodsId = weapon };
        front.state.SetAnimation(0, playing, true);

        player.ChangeAnim();

        Assert.StartsWith(next, front.state.GetCurrent(0)!.animation.name);
    }

    [Fact]
    public void A_slot_the_skeleton_lacks_is_skipped_and_the_others_are_still_dressed()
    {
        var (world, player, front) = Dressed();
        using var _ = world;
        // Logging must be on before the call, as the missing slot shows itself only by a log line,
        // which says that the slot was not found.
        Debug.Enabled = true;
        using var log = new global::Game.Tests.LogRecorder();

        player.ChangeArm(false);

        Assert.Contains(log.Of(LogType.Log), l => l == "未找到Slot");
        Assert.Equal("qugan", front.skeleton.FindSlot("qugan")!.attachment!.name);
    }
}
