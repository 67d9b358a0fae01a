using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A prepared camp in the monsoon under Xvfb, a wild native restored out of sight: wind gusts drift across the camp, and in the arena the mantis walks up
/// to the survivor and strikes. Points are picture pixels of the 1280x720 window.
/// </summary>
public class GustArenaScriptTests
{
    private const string Arena = "UIManager/UICamera/PopUp/FightWindow/Panel/";

    // A gust drifting in from the right; the mantis where it enters the fight and where it strikes beside the survivor.
    private static readonly (int x, int y) s_gust = (980, 515);
    private static readonly (int x, int y) s_mantisIn = (411, 220);
    private static readonly (int x, int y) s_mantisStrike = (540, 240);

    [SkippableFact]
    public void Gusts_drift_across_the_camp_in_the_monsoon_and_the_arena_mantis_comes_to_strike()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "seed": 5, "tasksOver": true,
              "set": { "PlayerData.NPCID": "ANP100030", "PlayerData.NPCTime": 600, "PlayerData.CurrSeason": 1, "PlayerData.EnergyValue": 1 },
              "buildings": [ { "id": "Arc100001", "x": 0, "z": -4, "uuid": 1001 },
                             { "id": "Arc100016", "x": -6, "z": -2, "uuid": 1002 },
                             { "id": "Arc100040", "x": 5, "z": -2, "uuid": 1003 } ] }
            """);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        // A gust sets off 50 to 55 away at half a unit a second: 120 frames thirty times as fast bring the first ones in.
        File.WriteAllText(script, $"""
            1 seed 3
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            160 timescale 30
            280 timescale 1
            290 screenshot {Shot("gust1")}
            320 screenshot {Shot("gust2")}
            321 press BuildParent/1003
            341 click {Arena}Enter/EnterBtn
            361 click {Arena}Fight/FightBtn
            420 screenshot {Shot("fight1")}
            520 screenshot {Shot("fight2")}
            580 screenshot {Shot("fight3")}
            581 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var gust1 = SKBitmap.Decode(Shot("gust1"));
        using var gust2 = SKBitmap.Decode(Shot("gust2"));
        using var fight1 = SKBitmap.Decode(Shot("fight1"));
        using var fight2 = SKBitmap.Decode(Shot("fight2"));
        using var fight3 = SKBitmap.Decode(Shot("fight3"));

        Assert.True(Count(gust1, s_gust.x, s_gust.y, 70, IsSwirl) > 300, $"no gust in the camp: {gust1.GetPixel(s_gust.x, s_gust.y)}");
        Assert.True(Changed(gust1, gust2, s_gust.x - 30, s_gust.y, 70) > 1000, "the gust did not drift");

        Assert.True(Changed(gust2, fight1, 640, 500, 40) > 1000, "the survivor is not in the arena");
        Assert.True(Count(fight1, s_mantisIn.x, s_mantisIn.y, 50, IsGreen) < 50, "the mantis was there before the fight began");
        Assert.True(Count(fight2, s_mantisIn.x, s_mantisIn.y, 50, IsGreen) > 500, "no mantis came into the arena");
        Assert.True(Count(fight3, s_mantisStrike.x, s_mantisStrike.y, 40, IsGreen) > 500, "the mantis did not come to the survivor");
        Assert.True(Count(fight3, s_mantisIn.x, s_mantisIn.y, 50, IsGreen) < 50, "the mantis stayed where it came in");
    }

    private static bool IsSwirl(SKColor c) => c.Red > 235 && c.Green > 228 && c.Blue > 205;

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;
}
