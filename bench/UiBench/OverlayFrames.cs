/*
 * Fills the natives overlay of a SlotOne session with cards and labels, then times frames in which
 * only the camera is moved by this code. AddNative and AddItem build a scene object and then
 * dispatch the UI event that announces it under the same id. One step follows the set-up before
 * timing starts, and the overlay's ToggleDic supplies the element count that is printed.
 */
using System.Globalization;
using Engine;
using Game;

/// <summary>
/// Headless frames of slot 1 at 1280x720 with the natives overlay keeping 50 native cards and 100 item labels over
/// their objects while the camera sways, so every element is placed anew each frame.
/// </summary>
internal static class OverlayFrames
{
    private const int Cards = 50;
    private const int Labels = 100;

    public static void Run(int frames)
    {
        using var slot = new SlotOne();
        // GetUI only looks the window up, so entering the slot must already have opened it; null
        // or another type stops the run here.
        var overlay = UIManager.GetUI(nameof(AboriginalNativesWindow)) as AboriginalNativesWindow
            ?? throw new InvalidOperationException("the natives overlay did not open");
        // Integer division makes rows of ten: i = 0 stands at (-5, 0, -3) and i = 49 at (4, 0, 1).
        // Ids 9000 to 9049 stay clear of the labels' 8000 to 8099.
        for (var i = 0; i < Cards; i++) AddNative(9000 + i, new Vector3(i % 10 - 5, 0, i / 10 - 3));
        for (var i = 0; i < Labels; i++) AddItem(8000 + i, new Vector3(i % 20 * 0.5f - 5, 0, i / 20 - 2));
        slot.Host.Step();
        var camera = Camera.main ?? throw new InvalidOperationException("no main camera");
        var home = camera.transform.position;

        var switches = 0;
        void Frame(int f)
        {
            // The offset is taken from the starting position, so it cannot accumulate; the sway is
            // 2 units either way and repeats about every 63 frames.
            camera.transform.position = home + new Vector3(MathF.Sin(f * 0.1f) * 2f, 0, 0);
            slot.Host.Step();
            // The peak covers the warm-up frames too, since Measure calls this for both.
            switches = Math.Max(switches, slot.Renderer.drawList.textureSwitches);
        }

        var timing = FrameTiming.Measure(Frame, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"slot 1 with the natives overlay at 1280x720, {overlay.ToggleDic.Count} cards and labels, {frames} frames: {timing}, {slot.Renderer.drawList.commands.Count} draw commands, at most {switches} texture switches a frame"));
    }

    /// <summary>
    /// The event carries the id but not the object, so the object is named after that id and
    /// finished before the dispatch.
    /// </summary>
    private static void AddNative(long id, Vector3 at)
    {
        var obj = new SceneObject(id.ToString(CultureInfo.InvariantCulture)) { tag = "Natives" };
        new SceneObject("toggle").transform.SetParent(obj.transform, false);
        obj.transform.position = at;
        obj.AddComponent<AboriginalNatives>();
        GlobalEvent.DispatchEvent(UIEventType.CreateNativeToggle, id, NPCType.Aboriginal);
    }

    private static void AddItem(long id, Vector3 at)
    {
        var obj = new SceneObject(id.ToString(CultureInfo.InvariantCulture)) { tag = "Item" };
        var info = obj.AddComponent<ItemInfo>();
        info.Toggle = new SceneObject("Toggle");
        info.Toggle.transform.SetParent(obj.transform, false);
        obj.transform.position = at;
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, id, "berry", at, DataGenerateManager<ItemTableGenerate>.GetData("Amg301004"));
    }
}
