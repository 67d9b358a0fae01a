/*
 * Prepares a slot with known contents for the item screen tests and gives them a pointer to work
 * with. The constructor starts a MainSlot, empties both stores and ends the guide tasks; after
 * that a test adds goods, opens a window and uses Press, MoveTo and Release in that order. Each
 * pointer call steps the host, so its input has been processed when the call returns.
 */
using Engine;

namespace Game.Tests.game.screens.items;

/// <summary>
/// A running slot whose backpack and warehouse start empty, with the item screens opened through the window
/// manager and the pointer driven through the input feed on the headless clock.
/// </summary>
public sealed class ItemSlot : IDisposable
{
    public const string Food = "Amg112006";
    public const string Weapon = "Amg301004";
    public const string Armour = "Amg302009";
    public const string Fibre = "Amg100001";

    public ItemSlot()
    {
        Slot = new MainSlot(AppMode.Developing);
        // Copied to a list because RemoveItem changes the dictionary being walked.
        foreach (var (key, record) in Backpack.items.ToList()) Backpack.RemoveItem(key, record.goodsCount, false);
        // A high limit, so the tests' goods are not turned away for lack of room.
        Backpack.allChequerCount = 1000;
        foreach (var store in new[] { Warehouse.BaseItems, Warehouse.FoodItems, Warehouse.EwraponlItems, Warehouse.EquiplItems }) store.Clear();
        Warehouse.B_Base = Warehouse.B_Food = Warehouse.B_Ewrapon = Warehouse.B_Equip = false;
        Warehouse.GirdNum = 500;
        Warehouse.SetNum();
        if (Game.player) Game.player!.transform.position = Vector3.zero;
        foreach (var task in Game.GuideData.Tasks.Values) task.IsOver = true;
    }

    public MainSlot Slot { get; }

    public HeadlessHost Host => Slot.Host;

    public static GameManager Game => GameManager.Instance;

    public static BackpackData Backpack => Game.BackpackData;

    public static WarehouseData Warehouse => Game.WarehouseData;

    public void Dispose()
    {
        // The input feed is static, so a button still held would carry over into the next test.
        InputFeed.ReleaseAll();
        Slot.Dispose();
    }

    public BackpackWindow OpenBackpack()
    {
        var window = (BackpackWindow)UIManager.OpenUIWindow(nameof(BackpackWindow));
        Host.Step(2);
        // Refreshed after the two frames, so callers can use widget positions at once.
        UIScene.Refresh();
        return window;
    }

    public WarehouseWindow OpenWarehouse()
    {
        var window = (WarehouseWindow)UIManager.OpenUIWindow(nameof(WarehouseWindow));
        Host.Step(2);
        UIScene.Refresh();
        return window;
    }

    public static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>A task held at that step and not over.</summary>
    public static FGuideData AtStep(string taskId, string step)
    {
        var row = DataGenerateManager<ListGuildGenerate>.GetData(step);
        var task = new FGuideData { CompelGuideID = taskId, CurGuideID = step, IsCoerce = row.m_Coerce, NextGuideID = row.m_NextID };
        // Replaces a task already stored under this id, including one the constructor marked as
        // over.
        Game.GuideData.Tasks[taskId] = task;
        return task;
    }

    public static Vector2 Centre(SceneObject widget)
    {
        UIScene.Refresh();
        return ((RectTransform)widget.transform).worldRect.center;
    }

    public void Press(SceneObject widget) => Press(Centre(widget));

    public void Press(Vector2 at)
    {
        // The position is set before the button, so the press lands on the target within the same
        // frame.
        InputFeed.SetMousePosition(at);
        InputFeed.SetMouseButton(0, true);
        Host.Step();
    }

    /// <summary>Moves the held pointer to the widget in a few frames.</summary>
    public void MoveTo(SceneObject widget, int frames = 4) => MoveTo(Centre(widget), frames);

    public void MoveTo(Vector2 to, int frames = 4)
    {
        var from = Input.mousePosition;
        for (var i = 1; i <= frames; i++)
        {
            // With 4 frames the pointer stands at 0.25, 0.5, 0.75 and exactly 1 of the way. The
            // cast matters, because integer division would give 0 until the last frame.
            InputFeed.SetMousePosition(Vector2.Lerp(new Vector2(from.x, from.y), to, (float)i / frames));
            Host.Step();
        }
    }

    public void Release()
    {
        InputFeed.SetMouseButton(0, false);
        Host.Step();
    }
}
