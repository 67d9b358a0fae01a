/*
 * Checks how a placement ends by calling the window's click handlers directly. Each test places
 * buildings with CampScene, lets Open put the manager into the state of a building being moved or
 * bought, and then compares the records, population and counters in the manager. No frames are
 * stepped, so range contacts are written by hand through IsO2 and HaveBuilds.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world.camp;

/// <summary>The placement overlay's endings: OK on a valid spot only, Cancel back to where it was, and Delete.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlaceWindowTests
{
    /// <summary>
    /// Sets the manager's current building and its old position before OnOpen, so the window opens
    /// on a complete selection. The old position is wherever the building stands now, so a test
    /// must move it after this call for Cancel to have something to undo.
    /// </summary>
    private static PlaceWindow Open(CampScene camp, BuildInfo info, bool isNew)
    {
        var m = camp.Manager;
        info.IsNew = isNew;
        m.Buildinfo = info;
        m.CurrBuild = info.sceneObject;
        m.BuildOldPos = info.transform.position;
        info.RangeCode!.IsChecked = true;
        var window = new SceneObject("PlaceWindow").AddComponent<PlaceWindow>();
        window.OnOpen();
        return window;
    }

    [Fact]
    public void OK_places_a_new_house_only_within_a_range_and_applies_its_effect_once()
    {
        using var camp = new CampScene();
        var m = camp.Manager;
        var generator = camp.Place(CampScene.Generator, 0, 0);
        var house = camp.Place(CampScene.House, 14, 0);
        // Place has already recorded the house; a newly bought one has no record yet, so it is
        // taken out again.
        m.BuildData.BuidDatas.Remove(house.name);
        house.BuildData = null;
        var window = Open(camp, house, isNew: true);
        Assert.True(m.IsPlace);

        // Outside a range OK must change nothing: the house stays selected and unrecorded, and the
        // same window can be clicked again.
        house.RangeCode!.IsO2 = false;
        window.OnOKClick();
        Assert.Same(house.sceneObject, m.CurrBuild);
        Assert.False(m.BuildData.BuidDatas.ContainsKey(house.name));

        house.transform.position = new Vector3(4, 0, 4);
        house.RangeCode.IsO2 = true;
        // Stands in for the range contact: the generator lists the house, from which OK derives
        // OldO2UUID, a list of names each followed by a comma.
        m.BuildData.HaveBuilds[generator.name] = [house.name];
        window.OnOKClick();

        Assert.Equal((null, false), (m.CurrBuild, m.IsPlace));
        Assert.Equal(new Vector3(4, 0, 4), m.BuildData.BuidDatas[house.name].Pos);
        Assert.Equal(generator.name + ",", house.OldO2UUID);
        Assert.Equal((false, false), (house.IsNew, house.RangeCode.IsChecked));
        // One house brings 6, so 12 here would mean the effect was applied twice.
        Assert.Equal(6, m.PlayerData.BuildMaxPopulation);
        Assert.Equal(1, m.BuildListData.KindOf(CampScene.House)!.CurNumber);
    }

    [Fact]
    public void Cancel_puts_a_moved_building_back_in_its_old_ranges_and_takes_a_new_one_away()
    {
        using var camp = new CampScene();
        var m = camp.Manager;
        var generator = camp.Place(CampScene.Generator, 0, 0);
        var house = camp.Place(CampScene.House, 4, 4);
        house.OldO2UUID = generator.name + ",";
        var window = Open(camp, house, isNew: false);
        house.transform.position = new Vector3(30, 0, 30);
        // Emptied as if the move had taken the house out of range; Cancel must rebuild the entry
        // from OldO2UUID.
        m.BuildData.HaveBuilds[generator.name] = [];

        window.OnCloseClick();

        Assert.Equal(new Vector3(4, 0, 4), house.transform.position);
        Assert.Equal([house.name], m.BuildData.HaveBuilds[generator.name]);
        Assert.Null(m.CurrBuild);

        var bought = camp.Place(CampScene.Store, 8, 8);
        Open(camp, bought, isNew: true).OnCloseClick();
        // The variable still holds a reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(bought == null);
    }

    [Fact]
    public void Delete_demolishes_the_building_with_its_records_and_its_effect()
    {
        using var camp = new CampScene();
        var m = camp.Manager;
        var house = camp.Place(CampScene.House, 4, 4);
        // Effect and count are applied by hand, since Place does neither; without them the zeros
        // below would prove nothing.
        house.AddBuildBuff();
        m.BuildListData.CountPlaced(CampScene.House);

        Open(camp, house, isNew: false).OnQueDingClick();

        Assert.True(house == null);
        Assert.Empty(m.BuildData.BuidDatas);
        Assert.Equal(0, m.PlayerData.BuildMaxPopulation);
        Assert.Equal(0, m.BuildListData.KindOf(CampScene.House)!.CurNumber);
    }
}
