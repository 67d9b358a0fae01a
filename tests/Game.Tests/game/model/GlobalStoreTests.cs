/*
 * Covers the two stores that do not belong to a slot, the death records and the slot list, by
 * looking at what remains after a reload.
 */
namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class GlobalStoreTests
{
    [Fact]
    public void A_death_record_is_stored_as_survival_and_written_at_once()
    {
        using var world = new ModelWorld();
        world.Manager.StartClear();

        // No save is called, so SetValue must write by itself; it also replaces the given Model.
        world.Manager.DeathRecordData.SetValue(new DeathRecord { DayNumber = 12, Death = "窒息", Model = "X" });

        world.ForgetCachedRecords();
        var record = Assert.Single(new DeathRecordData().DeathRecords);
        Assert.Equal((12, "窒息", "生存"), (record.DayNumber, record.Death, record.Model));
    }

    [Fact]
    public void A_slot_is_listed_once_and_an_unsaved_listing_is_gone_at_the_next_title()
    {
        using var world = new ModelWorld();
        world.Manager.StartClear();
        var names = world.Manager.ArchiveNameData;

        names.SetValue("Archive1");
        names.SetValue("Archive1");
        Assert.Equal(["Archive1"], names.ArchiveNames);
        names.SaveRecord();
        names.SetValue("Archive3");

        // StartClear keeps the store object but reloads it, which drops the unsaved Archive3.
        world.Manager.StartClear();

        Assert.Same(names, world.Manager.ArchiveNameData);
        Assert.Equal(["Archive1"], world.Manager.ArchiveNameData.ArchiveNames);
    }
}
