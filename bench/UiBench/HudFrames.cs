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
        var persistent = Path.Combine(Path.GetTempPath(), "strandfall-uibench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(persistent, Path.Combine(AppContext.BaseDirectory, "assets"), seed: 7);
            using var renderer = new FrameRenderer(host.Loop);
            Screen.SetSize(1280, 720);
            BootScene.Load(AppMode.Release);
            host.Step();
            var game = GameManager.Instance;
            game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
            host.StepSeconds(5);
            var main = game.MainUiWindow ?? throw new InvalidOperationException("the main screen did not open");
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
        finally
        {
            try
            {
                Directory.Delete(persistent, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
