/*
 * Checks which sprites the backpack's figure wears and what its two follower slots do. The
 * dressing tests equip items through Wear, open the window through ItemSlot and read the figure
 * back with Shows; once the window is open, a change of equipment needs RefreshWeapon before the
 * figure is read. The follower tests fill the pool in ManDic, press an add button with
 * OnClickAddPeople, pick a row from manLists and then compare the pool, the follower keys and the
 * defence. Wear can edit a shared table row in place, and Dispose puts it back.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.game.model;
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>The backpack's figure on the shipped survivor skeleton, and its two follower slots.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BackpackFigureTests : IDisposable
{
    private const string Suit = "Amg302019";
    private const string Club = "Amg301001";
    private const string Pistol = "Amg301005";
    private const string Scout = "Amg102001";
    private const string Guard = "Amg102002";

    private static readonly string[] s_upperArms = ["shou 1a-1", "shoubi 1-2", "shoubi 2-2"];
    private static readonly string[] s_arms = ["shoubi 2-1", "shoubi 1-1"];
    private static readonly string[] s_head = ["tou"];
    private static readonly string[] s_feet = ["tui 1-2", "tui 2-2"];
    private static readonly string[] s_legs = ["tui 1-1", "tui 2-1"];
    private static readonly string[] s_torso = ["qugan"];

    private readonly ItemSlot m_slot = new();
    /// <summary>
    /// Stays null until Wear first overrides the suit's row, so it also tells Dispose whether there
    /// is anything to restore.
    /// </summary>
    private string? m_suitCode;

    public void Dispose()
    {
        // The row belongs to the shared table data, so a code left in it would change how later
        // tests see the suit.
        if (m_suitCode is not null) SuitRow.m_ResourcePath = m_suitCode;
        m_slot.Dispose();
    }

    private static GameManager Manager => GameManager.Instance;

    private static EquipTableGenerate SuitRow => DataGenerateManager<EquipTableGenerate>.GetData(Suit);

    private void Wear(string? armour, string? weapon, string? code = null)
    {
        if (code is not null)
        {
            // Only the first override saves the value; a second call would otherwise store a test
            // code as the one to restore.
            m_suitCode ??= SuitRow.m_ResourcePath;
            SuitRow.m_ResourcePath = code;
        }
        // Nothing worn is an item whose goodsId is null, not a null item. The suffix turns a table
        // id into the id of a single unit, for example Amg302019_1.
        Manager.PlayerData.CurEquipItem = new Item { goodsId = armour is null ? null : armour + "_1" };
        Manager.PlayerData.CurWeaponItem = new Item { goodsId = weapon is null ? null : weapon + "_2" };
    }

    /// <summary>
    /// Fails with an exception when the slot or its attachment is missing, so a bare slot must
    /// still hold a sprite of its own.
    /// </summary>
    private static string Shows(BackpackWindow window, string slot) => window.FigureSkeleton!.FindSlot(slot)!.attachment!.sprite!.name;

    // Upper arms, arms, head, feet, legs, torso: x covered, - bare.
    public static TheoryData<string, string> Codes => new()
    {
        { "1", "xx---x" }, { "2", "xx--xx" }, { "3", "xxxxxx" }, { "4", "-----x" }, { "5", "--x--x" }, { "9", "--x--x" },
        { "6", "xxx--x" }, { "7", "x----x" }, { "8", "x----x" }, { "10", "xx-xxx" }, { "11", "xxx-xx" }, { "12", "------" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_armours_coverage_code_dresses_its_groups_and_leaves_the_others_bare(string code, string covered)
    {
        Wear(Suit, null, code);

        var window = m_slot.OpenBackpack();

        // The order must match the letters in Codes. With "xx---x" the groups 0, 1 and 5 are
        // covered, so "qugan" shows Amg302019qugan while "tou" keeps its plain name.
        var groups = new[] { s_upperArms, s_arms, s_head, s_feet, s_legs, s_torso };
        for (var g = 0; g < groups.Length; g++)
            foreach (var slot in groups[g])
                Assert.Equal(covered[g] == 'x' ? Suit + slot : slot, Shows(window, slot));
        Assert.Equal("PLAYER_Idle5", window.FigureState!.GetCurrent(0)!.animation.name);
    }

    /// <summary>
    /// The last four values are the sprites expected in "shou 2a-1", "shou 2a-2" and "shou 1-1",
    /// then the idle. In each row just one hand slot differs from Share_BG1: the free, the melee or
    /// the ranged one.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string, string, string> Hands => new()
    {
        { "a ranged weapon and no armour", null, Pistol, "Share_BG1", "Share_BG1", "Amg301005w", "PLAYER_Combat Idle" },
        { "the club in the suit's glove", Suit, Club, "Share_BG1", Suit + " 2", "Share_BG1", "PLAYER_Idle5" },
        { "a bare-handed armour and no weapon", "Amg302014", null, "shou 2a-1", "Share_BG1", "Share_BG1", "PLAYER_Idle5" },
        { "the suit's glove and no weapon", Suit, null, Suit + "shou 2a-1", "Share_BG1", "Share_BG1", "PLAYER_Idle5" },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_hands_and_the_idle_follow_the_weapons_kind(string what, string? armour, string? weapon, string free, string melee,
        string ranged, string idle)
    {
        // Only the suit gets a fixed code, so the other armour is tested with the code its own row
        // holds.
        Wear(armour, weapon, armour == Suit ? "1" : null);

        var window = m_slot.OpenBackpack();
        // The idle for the weapon is queued after the figure's loop in progress.
        m_slot.Host.StepSeconds(4);

        var shown = (Shows(window, "shou 2a-1"), Shows(window, "shou 2a-2"), Shows(window, "shou 1-1"), window.FigureState!.GetCurrent(0)!.animation.name);
        Assert.True((free, melee, ranged, idle) == shown, $"{what}: {shown}");
    }

    [Fact]
    public void A_slot_the_skeleton_lacks_is_logged_and_the_rest_is_dressed()
    {
        var window = m_slot.OpenBackpack();
        var rig = JsonNode.Parse(File.ReadAllText(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Skeletons", "SurvivorRig.json")))!;
        var slots = rig["slots"]!.AsArray();
        // The slot and its skin entry go together, because the skin would otherwise name a slot
        // the rig no longer has.
        slots.Remove(slots.First(s => (string?)s!["name"] == "tou"));
        rig["skins"]!["default"]!.AsObject().Remove("tou");
        window.FigureSkeleton = new Skeleton(SkeletonJson.Read(rig.ToJsonString(), "SurvivorParts")!);
        window.FigureSkeleton.SetSkin("default");
        // Code 3 covers every group, so dressing has to reach for the removed head slot.
        Wear(Suit, null, "3");
        using var log = new global::Game.Tests.game.model.LogRecorder();

        window.RefreshWeapon();

        Assert.Contains("未找到Slot", log.Lines);
        // Torso and legs are read to prove that the missing head did not stop the rest from being
        // dressed.
        Assert.Equal(Suit + "qugan", Shows(window, "qugan"));
        Assert.Equal(Suit + "tui 1-1", Shows(window, "tui 1-1"));
    }

    [Fact]
    public void Equipping_from_the_item_tips_dresses_the_figure_again()
    {
        var window = m_slot.OpenBackpack();
        Assert.Equal("qugan", Shows(window, "qugan"));
        Wear(Suit, null, "4");

        window.RefreshWeapon();

        Assert.Equal(Suit + "qugan", Shows(window, "qugan"));
    }

    [Fact]
    public void A_follower_leaves_the_pool_for_its_slot_and_brings_its_buff_once()
    {
        // The pool is emptied first so that exactly two kinds fill the list and its third row
        // stays hidden.
        Manager.ManData.ManDic.Clear();
        (Manager.ManData.ManDic[Scout], Manager.ManData.ManDic[Guard]) = (1, 3);
        var defence = Manager.PlayerData.DEF;
        var window = m_slot.OpenBackpack();

        window.OnClickAddPeople(Click("AddPeople2"));
        Assert.True(window.GetGameObject("Command").activeSelf);
        var rows = window.manLists;
        Assert.Equal([true, true, false], rows.Select(r => r.sceneObject.activeSelf));
        Assert.Equal(("3", Guard), (rows[1].ManCount!.text, rows[1].itemTable!.m_key));
        // Row 1 is the guard, so his count falls from 3 to 2, and AddPeople2 puts his key in the
        // second slot only.
        rows[1].OnClick();

        Assert.False(window.GetGameObject("Command").activeSelf);
        Assert.Equal((2, Guard, ""), (Manager.ManData.ManDic[Guard], Manager.PlayerData.man2Key, Manager.PlayerData.man1Key ?? ""));
        Assert.Equal(defence + 5, Manager.PlayerData.DEF);

        // The slot is taken now. Two presses must still leave a single message box among the
        // opened names.
        window.OnClickAddPeople(Click("AddPeople2"));
        window.OnClickAddPeople(Click("AddPeople2"));
        Assert.Single(m_slot.Slot.Opener.Names, nameof(MessageBoxWindow));
        Assert.Equal("你已有士兵追随，不可点击", MessageBoxWindow.Instance!.GetText("Infotext").text);
    }

    [Fact]
    public void A_kind_with_none_left_closes_the_list_and_changes_nothing()
    {
        Manager.ManData.ManDic.Clear();
        // The kind is present with a count of zero, not absent, so there is still a row to click.
        Manager.ManData.ManDic[Scout] = 0;
        var defence = Manager.PlayerData.DEF;
        var window = m_slot.OpenBackpack();

        window.OnClickAddPeople(Click("AddPeople1"));
        window.manLists[0].OnClick();

        Assert.False(window.GetGameObject("Command").activeSelf);
        // Null and empty keys both count as no follower here.
        Assert.Equal((0, "", "", defence), (Manager.ManData.ManDic[Scout], Manager.PlayerData.man1Key ?? "", Manager.PlayerData.man2Key ?? "", Manager.PlayerData.DEF));
    }
}
