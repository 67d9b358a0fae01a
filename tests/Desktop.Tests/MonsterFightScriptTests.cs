using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Slot 1 past the tutorial, the survivor in iron armour with a sword, set down beside a puff hopper of the home land
/// (the seed fixes where the land puts its monsters): the dressed survivor, the hopper's plate as it comes near, the
/// bar shrinking at each blow, the drops where it fell, and the back of the armour walking away. And a night at
/// 1 hit point beside a night crawler: the death screen, and under it the survivor fallen.
/// </summary>
public class MonsterFightScriptTests
{
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slot1 = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1";
    private const string Attack = "UIManager/UICamera/Fixed/JoystickWindow/AttackBtn";
    private const int BarRow = 303;

    [SkippableFact]
    public void TheArmouredSurvivorStrikesAHopperWhosePlateBarShrinksUntilItFallsAndDrops()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "tasksOver": true, "seed": 5,
              "set": { "PlayerData.CurEquipItem": { "goodsId": "Amg302014_1", "goodsType": 4, "useType": true, "persistence": 120 },
                       "PlayerData.CurWeaponItem": { "goodsId": "Amg301006_2", "goodsType": 3, "useType": true, "persistence": 120 },
                       "PlayerData.MapPos": { "x": -23, "y": 0, "z": -1 } } }
            """);

        var run = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            40 seed 9
            41 click {Slot1}
            160 screenshot {Shot(dir, "front")}
            161 hold A 25
            191 click {Attack}
            220 screenshot {Shot(dir, "hit")}
            240 screenshot {Shot(dir, "hits")}
            300 screenshot {Shot(dir, "dropped")}
            301 hold W 30
            320 screenshot {Shot(dir, "back")}
            321 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var front = SKBitmap.Decode(Shot(dir, "front"));
        using var hit = SKBitmap.Decode(Shot(dir, "hit"));
        using var hits = SKBitmap.Decode(Shot(dir, "hits"));
        using var dropped = SKBitmap.Decode(Shot(dir, "dropped"));
        using var back = SKBitmap.Decode(Shot(dir, "back"));

        // Facing us: the visor, and grey iron over the chest where the bare suit is orange; the hopper wanders off
        // to the left, too far yet for its plate.
        Assert.True(Pixels.Count(front, 638, 262, 8, IsVisor) > 10, $"no visor facing us: {front.GetPixel(638, 262)}");
        Assert.True(IsGrey(front.GetPixel(640, 290)), $"no armour on the chest: {front.GetPixel(640, 290)}");
        Assert.True(Pixels.Count(front, 140, 440, 14, IsHopper) > 20, $"no hopper on the land: {front.GetPixel(140, 440)}");
        // Close and struck: the white name over it and the red bar, shorter after the next blows.
        Assert.True(NameText(hit) > NameText(front) + 60, $"no name plate: {NameText(hit)} white pixels over {NameText(front)}");
        var first = BarLength(hit);
        var later = BarLength(hits);
        Assert.True(first > 40 && later > 0 && later < first - 10, $"the bar went {first} -> {later} pixels");
        // Fallen: plate gone, its meat and hide lie on the ground.
        Assert.Equal(0, BarLength(dropped));
        Assert.True(Pixels.Count(dropped, 595, 300, 10, IsMeat) > 20, $"no meat dropped: {dropped.GetPixel(595, 300)}");
        Assert.True(Pixels.Count(dropped, 727, 318, 10, IsMeat) > 20, $"no second meat dropped: {dropped.GetPixel(727, 318)}");
        // Walking away: the back of the helmet where the visor was, the armour still on.
        Assert.True(Pixels.Count(back, 638, 262, 8, IsVisor) < 5, $"the visor shows from behind: {back.GetPixel(638, 262)}");
        Assert.True(IsGrey(back.GetPixel(640, 285)), $"no armour on the back: {back.GetPixel(640, 285)}");
    }

    // White letters in the line above the bar, where the armour and helmet never reach.
    private static int NameText(SKBitmap shot)
    {
        var n = 0;
        for (var y = 276; y <= 290; y++)
            for (var x = 605; x <= 670; x++)
                if (IsWhite(shot.GetPixel(x, y))) n++;
        return n;
    }

    [SkippableFact]
    public void ANightCrawlerKillsTheSurvivorAt1HitPointWhoFallsUnderTheDeathScreen()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "tasksOver": true, "seed": 5,
              "set": { "PlayerData.HP": 1, "PlayerData.GameTime": 1430, "PlayerData.MapPos": { "x": -4, "y": 0, "z": -9 } } }
            """);

        var run = Run(dir, xvfb, data, $"""
            21 click {Title}Start
            40 seed 9
            41 click {Slot1}
            155 screenshot {Shot(dir, "alive")}
            190 screenshot {Shot(dir, "dead")}
            191 hide DeathWindow
            200 screenshot {Shot(dir, "fallen")}
            201 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var alive = SKBitmap.Decode(Shot(dir, "alive"));
        using var dead = SKBitmap.Decode(Shot(dir, "dead"));
        using var fallen = SKBitmap.Decode(Shot(dir, "fallen"));
        // Standing at first, the visor high and the ground bare beside the legs.
        Assert.True(Pixels.Count(alive, 638, 262, 6, IsNightVisor) > 8, $"not standing: {alive.GetPixel(638, 262)}");
        Assert.False(IsSuit(alive.GetPixel(612, 345)) || IsSuit(alive.GetPixel(665, 345)), "the legs are spread while standing");
        // Struck down: the death screen's yellow title over the world.
        Assert.True(Pixels.Count(dead, 640, 140, 70, IsTitle) > 150, $"no death screen: {dead.GetPixel(640, 140)}");
        // Under it, the survivor slumped to the knees: the helmet low, the knees spread apart.
        Assert.True(Pixels.Count(fallen, 622, 293, 6, IsNightVisor) > 8, $"the helmet is not low: {fallen.GetPixel(622, 293)}");
        Assert.True(IsSuit(fallen.GetPixel(612, 345)) && IsSuit(fallen.GetPixel(665, 345)),
            $"the knees are not spread: {fallen.GetPixel(612, 345)} {fallen.GetPixel(665, 345)}");
    }

    private static bool IsNightVisor(SKColor c) => c.Blue > 100 && c.Blue > c.Red + 60;

    private static bool IsSuit(SKColor c) => c.Red > c.Blue + 30 && c.Red > 55;

    private static bool IsTitle(SKColor c) => c.Red > 200 && c.Green > 160 && c.Blue < 140;

    private static int BarLength(SKBitmap shot)
    {
        var n = 0;
        for (var x = 560; x < 720; x++)
            if (IsRed(shot.GetPixel(x, BarRow))) n++;
        return n;
    }

    private static bool IsRed(SKColor c) => c.Red > 200 && c.Green < 90 && c.Blue < 90;

    private static bool IsVisor(SKColor c) => c.Blue > 190 && c.Blue > c.Red + 80;

    private static bool IsGrey(SKColor c) => Math.Abs(c.Red - c.Blue) < 30 && Math.Abs(c.Red - c.Green) < 30 && c.Red > 60;

    private static bool IsWhite(SKColor c) => c.Red > 235 && c.Green > 235 && c.Blue > 235;

    private static bool IsHopper(SKColor c) => c.Red > 230 && c.Green > 200 && c.Blue < 170;

    private static bool IsMeat(SKColor c) => c.Red > 200 && c.Green < 140 && c.Blue < 130;

    private static string Shot(TempDir dir, string name) => Path.Combine(dir.path, name + ".png");

    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, string text)
    {
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, text);
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, timeoutSeconds: 120);
    }
}
