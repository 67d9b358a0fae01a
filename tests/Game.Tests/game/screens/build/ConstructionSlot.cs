using Engine;
using Game.Tests.game.world;

namespace Game.Tests.game.screens.build;

/// <summary>
/// Slot 1 on the shipped tables, templates and art with the tutorial over and a roomy warehouse: buildings bought
/// from the shop and placed through the real placement overlay, with goods carried and stored on demand.
/// </summary>
internal sealed class ConstructionSlot : IDisposable
{
    private readonly ShippedSlot m_slot = new();

    public ConstructionSlot()
    {
        m_slot.EnterSlot1();
        foreach (var id in Enumerable.Range(1, 21).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            Game.GuideData.Tasks[id] = new FGuideData { CompelGuideID = id, IsOver = true, CurGuideID = "0", NextGuideID = "0" };
        Game.WarehouseData.GirdNum = 1000;
        Game.BuildListData.SeedFromTable();
        Host.Step();
    }

    public HeadlessHost Host => m_slot.Host;

    public static GameManager Game => GameManager.Instance;

    public static PlaceWindow? Overlay => UIManager.GetUI(nameof(PlaceWindow)) as PlaceWindow;

    public static T? Window<T>() where T : UIWindowBase => UIManager.GetUI(typeof(T).Name) as T;

    public static void Carry(string id, int count) => Assert.True(Game.BackpackData.AddItem(id, count));

    public static void Store(string id, int count) => Assert.True(Game.WarehouseData.AddItem(id, (int)GoodsType.Base, count));

    public static int Carried(string id) => Game.BackpackData.GetItem(id)?.goodsCount ?? 0;

    public static int Stored(string id) => Game.WarehouseData.BaseItems.GetValueOrDefault(id);

    /// <summary>A bought building at a free spot this far east of the player, its placement overlay open.</summary>
    public BuildInfo Buy(string id, float east = 6, float north = 0)
    {
        var p = Game.player!.transform.position;
        var at = new Vector3(MathF.Floor(p.x) + 0.5f + east, 0, MathF.Floor(p.z) + 0.5f + north);
        return m_slot.Buy(id, at);
    }

    /// <summary>Lets the overlay's building down where it stands, whatever its footprint says.</summary>
    public void Confirm(BuildInfo info)
    {
        info.RangeCode!.IsLayDown = true;
        info.RangeCode.IsO2 = true;
        Overlay!.OnOKClick();
        Host.Step(2);
    }

    /// <summary>A building bought, paid with goods given for it, and placed.</summary>
    public BuildInfo Place(string id, float east = 6, float north = 0)
    {
        foreach (var cost in CostCells.Parse(DataGenerateManager<BuildTableGenerate>.GetData(id).m_Requirement))
            if (cost.Id != CostCells.People) Store(cost.Id, cost.Count);
        var info = Buy(id, east, north);
        Confirm(info);
        Assert.Null(Game.CurrBuild);
        return info;
    }

    /// <summary>Picks a placed building up to move it, as a long press on it does.</summary>
    public void PickUp(BuildInfo info)
    {
        info.IsNew = false;
        info.RangeCode!.IsChecked = true;
        Game.Buildinfo = info;
        Game.CurrBuild = info.sceneObject;
        var at = info.transform.position;
        Game.BuildOldPos = new Vector3(at.x, 0, at.z);
        Game.IsBuildMove = true;
        Game.OpenWindow(nameof(PlaceWindow));
        Host.Step(2);
    }

    public void Dispose() => m_slot.Dispose();
}
