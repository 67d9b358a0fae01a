/*
 * Checks what a save slot's model holds for people counts, airship parts and map lands, both in a
 * new slot and in one started again from saved records. A test that makes the round trip changes
 * the managers' data, saves, forgets the cached records and starts the slot a second time, so its
 * last asserts see what was saved rather than what stayed in memory. Records written by hand carry
 * the slot prefix in front of the record name.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class WorldStoreTests
{
    private const string S = ModelWorld.Slot;

    [Fact]
    public void A_new_slot_has_no_land_every_people_item_at_0_and_no_part_repaired()
    {
        using var world = new ModelWorld();
        world.StartSlot();

        Assert.Empty(world.Manager.MapData.LandKeys);
        Assert.Null(Scene.FindObjectOfType<Land>());
        Assert.Equal([new("Amg103001", 0), new("Amg103002", 0)], world.Manager.ManData.ManDic.ToArray());
        Assert.Equal([new("AirShip01", false), new("AirShip02", false)], world.Manager.AirShipData.AirShipDic.ToArray());
        Assert.False(world.Manager.AirShipData.GetIsStart());
    }

    [Fact]
    public void People_counts_and_airship_parts_change_by_their_rules_and_come_back_from_a_save()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var man = world.Manager.ManData;
        var ship = world.Manager.AirShipData;

        // SetValue adds to the count instead of replacing it: 0 + 2 - 1 leaves 1. Amg103009 is not
        // in a new slot's list, yet it is taken in with 2.
        man.SetValue("Amg103001", 2);
        man.SetValue("Amg103001", -1);
        man.SetValue("Amg103009", 2);
        // Parts follow a stricter rule than people: the unknown AirShip99 is dropped, so the
        // reloaded keys are the two known parts.
        ship.SetValue("AirShip01", true);
        ship.SetValue("AirShip99", true);
        Assert.False(ship.GetIsStart());
        ship.SetValue("AirShip02", true);
        Assert.True(ship.GetIsStart());

        world.Manager.SaveData();
        world.ForgetCachedRecords();
        world.StartSlot();

        Assert.Equal(new Dictionary<string, int> { ["Amg103001"] = 1, ["Amg103002"] = 0, ["Amg103009"] = 2 }, world.Manager.ManData.ManDic);
        Assert.Equal(["AirShip01", "AirShip02"], world.Manager.AirShipData.AirShipDic.Keys);
        Assert.True(world.Manager.AirShipData.GetIsStart());
    }

    [Fact]
    public void A_saved_empty_part_list_never_launches()
    {
        using var world = new ModelWorld();
        // Written before StartSlot, so the slot loads an empty list instead of seeding its two
        // default parts. A plain "all repaired" check is true for an empty list, hence the
        // explicit case.
        RecordManager.SaveRecord(S + "AirShipData", "AirShipDic", new Dictionary<string, bool>());

        world.StartSlot();

        Assert.Empty(world.Manager.AirShipData.AirShipDic);
        Assert.False(world.Manager.AirShipData.GetIsStart());
    }

    [Fact]
    public void Lands_come_back_in_saved_order_each_at_its_place_and_a_listed_land_without_record_is_skipped()
    {
        using var world = new ModelWorld();
        TableOverride.Write("MapTable",
            "ID\tLandName\tPrefabName\tFixedBuild\tFixedResource\tRandomResource",
            "Land10000\tcamp\tLand10000\t0\t0\t0",
            "Land10001\tdesert\tLand10001\t0\t0\t0",
            "Land10002\twaste\tLand10002\t0\t0\t0");
        world.StartSlot();
        var map = world.Manager.MapData;
        map.UpDataValue(new FLandData { UUID = 30, LandID = "Land10000", Pos = new Vector3(0, 0, 0), Order = -5 });
        map.UpDataValue(new FLandData { UUID = 10, LandID = "Land10002", Pos = new Vector3(24, 0, 0), Order = -4, IsExplore = true });
        map.UpDataValue(new FLandData { UUID = 20, LandID = "Land10001", Pos = new Vector3(0, 0, 24.5f), Order = -3 });
        // A second record with UUID 10 updates the first: one land named 10 comes back, with order
        // -2 and not -4.
        map.UpDataValue(new FLandData { UUID = 10, LandID = "Land10002", Pos = new Vector3(24, 0, 0), Order = -2, IsExplore = true });
        world.Manager.SaveData();
        // Written after SaveData, so that this is the list the next start reads. Key 99 has no
        // land record and must cost only a warning, with 10 and 20 still restored behind it.
        RecordManager.SaveRecord(S + "MapData", "LandKeys", new List<string> { "30", "99", "10", "20" });
        world.ForgetCachedRecords();

        using var errors = new ErrorLog();
        var warnings = new List<string>();
        Debug.LogCallback log = (message, _, type) => { if (type == LogType.Warning) warnings.Add(message); };
        Debug.LogMessageReceived += log;
        world.StartSlot();
        Debug.LogMessageReceived -= log;

        var lands = Scene.FindObjectsOfType<Land>();
        // The key list decides the sequence, not Order: the orders here are -5, -2, -3, and
        // sorting by them would give 30, 20, 10.
        Assert.Equal(["30", "10", "20"], lands.Select(l => l.name));
        Assert.Equal((-2, true, new Vector3(24, 0, 0)), (lands[1].order, lands[1].IsExplore, lands[1].transform.position));
        Assert.Equal(("Land10001", -3, new Vector3(0, 0, 24.5f)), (lands[2].PreLandID, lands[2].order, lands[2].transform.position));
        Assert.All(lands, l => Assert.Equal(MapManager.ObjectName, l.transform.parent!.name));
        Assert.Equal(["30", "10", "20"], world.Manager.MapData.LandDatas.Keys);
        Assert.Contains(warnings, w => w.Contains("99", StringComparison.Ordinal));
        Assert.Empty(errors.Errors);
    }
}
