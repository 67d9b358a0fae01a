using System.Globalization;
using Engine;
using Game;

/// <summary>
/// Headless frames of slot 1 with the main screen and the joystick screen over the world at 1280x720: the clock
/// ticks at 30 game seconds a frame's second, the bars are pressed and released in turn and the stick is held.
/// </summary>
internal static class HudFrames
{
    public static void Run(int frames)
    {
        using var slot = new SlotOne();
        var host = slot.Host;
        var renderer = slot.Renderer;
        var main = slot.Main;
        var game = GameManager.Instance;
        Time.timeScale = 30;
        var presses = new (Action begin, Action end)[]
        {
            (main.OnHPBegin, main.OnHPEnd), (main.OnATKBegin, main.OnATKEnd), (main.OnO2Begin, main.OnO2End),
            (main.OnFullDegreesBegin, main.OnFullDegreesEnd),
        };

        var switches = 0;
        void Frame(int f)
        {
            var (begin, end) = presses[f / 20 % presses.Length];
            if (f % 20 == 0) begin();
            if (f % 20 == 10) end();
            InputFeed.SetKey(Key.D, f % 90 < 45);
            host.Step();
            switches = Math.Max(switches, renderer.drawList.textureSwitches);
        }

        var timing = FrameTiming.Measure(Frame, frames);
        var widgets = main.GetComponentsInChildren<Graphic>().Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"slot 1 with the main and joystick screens at 1280x720, {widgets} main-screen graphics, {frames} frames, game day {game.PlayerData.GameTime / main.DaySecond + 1}: {timing}, {renderer.drawList.commands.Count} draw commands, at most {switches} texture switches a frame"));
    }
}
