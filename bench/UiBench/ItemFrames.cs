/*
 * Measures two item windows in one SlotOne session, one after the other. The warehouse part stocks
 * the store, opens its window and calls OnRefresh before every step; the backpack part opens its
 * own window and adds one item before every step. Both hand a closure to FrameTiming.Measure and
 * print its result.
 */
using System.Globalization;
using Game;

/// <summary>
/// Headless frames of slot 1's item screens at 1280x720: the warehouse rebuilding a grid of 300 cells every frame, and
/// the backpack refreshing as the survivor picks up one good after another.
/// </summary>
internal static class ItemFrames
{
    private const int WarehouseCells = 300;
    private static readonly string[] s_pickups = ["Amg100001", "Amg100002", "Amg100003", "Amg112006"];

    public static void Run(int frames)
    {
        using var slot = new SlotOne();
        var game = GameManager.Instance;
        var warehouse = game.WarehouseData;
        const string wood = "Amg100001";
        // A table value below 1 counts as 1, so the amounts below never become zero. With a stack
        // of 20, 6000 units go in against a GirdNum of 12000.
        var stack = Math.Max(1, DataGenerateManager<ItemTableGenerate>.GetData(wood).m_StackMax);
        warehouse.GirdNum = WarehouseCells * stack * 2;
        warehouse.AddItem(wood, (int)GoodsType.Base, WarehouseCells * stack);
        var store = (WarehouseWindow)UIManager.OpenUIWindow(nameof(WarehouseWindow));
        slot.Host.Step(2);
        var rebuild = FrameTiming.Measure(_ =>
        {
            store.OnRefresh();
            slot.Host.Step();
        }, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"warehouse rebuilding {store.Cells.Count()} cells each frame at 1280x720, {frames} frames: {rebuild}"));
        UIManager.CloseUIWindow(store, false);

        var backpack = game.BackpackData;
        // About 1.07 billion, far above the one unit a frame added below, warm-up included.
        backpack.allChequerCount = int.MaxValue / 2;
        var bag = (BackpackWindow)UIManager.OpenUIWindow(nameof(BackpackWindow));
        slot.Host.Step(2);
        var pickups = FrameTiming.Measure(f =>
        {
            // The ids repeat every four frames: f = 5 picks index 1, Amg100002.
            backpack.AddItem(s_pickups[f % s_pickups.Length], 1);
            slot.Host.Step();
        }, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"backpack refreshed by a pick-up each frame, {bag.ShownCells.Count()} cells shown at the end, {backpack.SelfChequerCount} units, {frames} frames: {pickups}"));
    }
}
