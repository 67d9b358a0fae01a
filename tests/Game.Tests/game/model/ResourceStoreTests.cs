/*
 * Checks the amount rules of the special resources, and that these and the goods come back from a
 * save. The rule tests put a start amount straight into the store's items, make one call and
 * compare what is left. The save test fills both stores, saves, drops the cached records and
 * starts the same slot again, so the values compared have been through the saved records.
 */
namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class ResourceStoreTests
{
    private const string O2 = "Amg101002";

    /// <summary>
    /// A null start means that the key is missing, and a null result that it must be missing
    /// afterwards. That keeps a removed key apart from one held at 0: removing 4 of 4 ends in null,
    /// while removing 5 of 4 ends in -1.
    /// </summary>
    public static TheoryData<string, int?, Action<SpecialResourceData>, int?> SpecialResources => new()
    {
        { "adding to a missing key keeps the count, also below 0", null, s => s.AddSpecialResource(O2, -5), -5 },
        { "adding below 0 to an amount stops at 0", 3, s => s.AddSpecialResource(O2, -5), 0 },
        { "adding grows an amount", 3, s => s.AddSpecialResource(O2, 4), 7 },
        { "removing all of an amount removes the key", 4, s => s.RemoveSpecialResource(O2, 4), null },
        { "removing more than held leaves a negative amount", 4, s => s.RemoveSpecialResource(O2, 5), -1 },
        { "removing from a missing key counts it as 0", null, s => s.RemoveSpecialResource(O2, 2), -2 },
        { "removing nothing from a missing key keeps it missing", null, s => s.RemoveSpecialResource(O2, 0), null },
        { "set adds to an amount without a floor", 3, s => s.SetValue(O2, -5), -2 },
    };

    [Theory]
    [MemberData(nameof(SpecialResources))]
    public void Special_resources_follow_their_amount_rules(string what, int? start, Action<SpecialResourceData> change, int? expected)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var store = world.Manager.SpecialResourceData;
        // Written directly into items, so that the start amount does not depend on the methods
        // under test.
        if (start is int amount) store.items[O2] = amount;

        change(store);

        Assert.True(expected == (store.items.TryGetValue(O2, out var left) ? left : null), what);
        // GetValue reads a missing key as 0, so it cannot tell missing from 0; the line above
        // looks into items for that.
        Assert.Equal(expected ?? 0, store.GetValue(O2));
    }

    /// <summary>
    /// Asked for 10, a held 10 is not enough and 11 is. A missing key counts as not satisfied.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(null, false)]
    public void Special_resources_satisfy_only_strictly_more_than_asked(int? held, bool satisfied)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var store = world.Manager.SpecialResourceData;
        if (held is int amount) store.items[O2] = amount;

        Assert.Equal(satisfied, store.IsSatisfy(O2, 10));
    }

    [Fact]
    public void Special_resources_and_goods_come_back_from_a_save()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        world.Manager.SpecialResourceData.AddSpecialResource(O2, 40);
        world.Manager.SpecialResourceData.AddSpecialResource("Amg101001", 3);
        world.Manager.GoodsData.SetValue(new FGoodsData { GoodsID = "Amg301004", Type = "5", Multiple = 2 });
        world.Manager.GoodsData.SetValue(new FGoodsData { GoodsID = "Amg111003", Type = "10", Number = 4 });
        // Setting an id a second time replaces its record but keeps its place: Amg301004 comes
        // back first, with Multiple 3.
        world.Manager.GoodsData.SetValue(new FGoodsData { GoodsID = "Amg301004", Type = "5", Multiple = 3 });

        world.Manager.SaveData();
        world.ForgetCachedRecords();
        // Paused, so the production tick's first pass does not let the people breathe the saved oxygen.
        world.Manager.Begin = false;
        world.StartSlot();

        Assert.Equal(new Dictionary<string, int> { [O2] = 40, ["Amg101001"] = 3 }, world.Manager.SpecialResourceData.items);
        var goods = world.Manager.GoodsData;
        Assert.Equal(["Amg301004", "Amg111003"], goods.GoodsDicKey);
        Assert.Equal(("Amg301004", "5", 3, 0), (goods.GoodsDic["Amg301004"].GoodsID, goods.GoodsDic["Amg301004"].Type, goods.GoodsDic["Amg301004"].Multiple, goods.GoodsDic["Amg301004"].Number));
        Assert.Equal(("10", 4), (goods.GoodsDic["Amg111003"].Type, goods.GoodsDic["Amg111003"].Number));
        // The record keeps the key list first and then one entry for each good, in the order of
        // that list.
        var keys = RecordManager.GetData(ModelWorld.Slot + "GoodsData").Keys;
        Assert.Equal(["GoodsDicKey", "Amg301004", "Amg111003"], keys);
    }
}
