using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A prepared slot under Xvfb with goods for an oxygen generator, an arena and a staying visitor: the building bar
/// opens with its badges and dot, switches tabs, shows a held icon's requirements, and places a building dragged out
/// of it; the visitor's buff counts down and tells what it does; the arena lets the survivor in and starts a fight.
/// Points are picture pixels of the 1280x720 window.
/// </summary>
public class CampBarScriptTests
{
    private const string Main = "UIManager/UICamera/GameUI/MainUiWindow/Panel/";
    private const string Bar = Main + "BuildBar/ScrollViewPos/";
    private const string Arena = "UIManager/UICamera/PopUp/FightWindow/Panel/";

    // The first icon of the bar, its badge, the building button's dot, the popup above a held first icon.
    private static readonly (int x, int y) s_firstIcon = (422, 520);
    private static readonly (int x, int y) s_firstBadge = (467, 492);
    private static readonly (int x, int y) s_dot = (666, 607);
    private static readonly (int x, int y) s_popup = (422, 430);

    [SkippableFact]
    public void The_bar_visitor_and_arena_show_and_act_in_a_prepared_camp()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, """
            { "tasksOver": true,
              "set": { "PlayerData.EnergyValue": 1, "PlayerData.NPCID": "ANP100020", "PlayerData.NPCTime": 300 },
              "buildings": [ { "id": "Arc100040", "x": 5, "z": -2, "uuid": 1001 } ],
              "backpack": { "Amg100001": 10, "Amg100002": 10 } }
            """);
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            160 screenshot {Shot("closed")}
            161 click {Main}BuildBtn
            185 screenshot {Shot("open")}
            186 click {Bar}GongNeng
            195 screenshot {Shot("function")}
            196 click {Bar}ZiYuan
            205 down {Bar}ScrollView/Viewport/Content/*[0]
            220 screenshot {Shot("held")}
            221 up
            225 screenshot {Shot("released")}
            226 down {Bar}ScrollView/Viewport/Content/*[0]
            228 move 470,420 3
            232 move 470,150 10
            246 up
            260 click UIManager/UICamera/Normal/PlaceWindow/Panel/Pos/OK
            290 screenshot {Shot("placed")}
            300 click {Main}NPCBuffIcon
            305 screenshot {Shot("tip")}
            320 press BuildParent/1001
            340 screenshot {Shot("arena")}
            341 click {Arena}Enter/EnterBtn
            360 screenshot {Shot("opponent")}
            361 click {Arena}Fight/FightBtn
            410 screenshot {Shot("fight")}
            411 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var closed = SKBitmap.Decode(Shot("closed"));
        using var open = SKBitmap.Decode(Shot("open"));
        using var function = SKBitmap.Decode(Shot("function"));
        using var held = SKBitmap.Decode(Shot("held"));
        using var released = SKBitmap.Decode(Shot("released"));
        using var placed = SKBitmap.Decode(Shot("placed"));
        using var tip = SKBitmap.Decode(Shot("tip"));
        using var arena = SKBitmap.Decode(Shot("arena"));
        using var opponent = SKBitmap.Decode(Shot("opponent"));
        using var fight = SKBitmap.Decode(Shot("fight"));

        Assert.True(Plate(open, s_firstIcon.x, s_firstIcon.y + 45, 30) > 300, "no icon plate in the open bar");
        Assert.True(Plate(closed, s_firstIcon.x, s_firstIcon.y + 45, 30) < 30, "the closed bar is in sight");
        Assert.True(IsGreen(open.GetPixel(s_firstBadge.x, s_firstBadge.y)), $"the generator has no build-now badge: {open.GetPixel(s_firstBadge.x, s_firstBadge.y)}");
        Assert.True(IsRed(open.GetPixel(s_dot.x, s_dot.y)), $"no dot on the building button: {open.GetPixel(s_dot.x, s_dot.y)}");
        Assert.True(Changed(open, function, s_firstIcon.x, s_firstIcon.y - 15, 30) > 200, "the function tab shows the same icons");

        Assert.True(IsDark(held.GetPixel(s_popup.x, s_popup.y)), $"no popup over the held icon: {held.GetPixel(s_popup.x, s_popup.y)}");
        Assert.True(Light(held, s_popup.x - 10, s_popup.y + 33, 40) > 10, "the popup shows no requirement rows");
        Assert.False(IsDark(released.GetPixel(s_popup.x, s_popup.y)), "the popup stayed after the release");

        // The generator follows the finger up out of the bar and stands where it was let go.
        Assert.True(Changed(open, placed, 476, 110, 20) > 100, "no generator stands where the placement was confirmed");
        Assert.True(Changed(open, placed, 1150, 318, 9) > 0, "the visitor's countdown did not move on");
        Assert.True(IsDark(tip.GetPixel(785, 300)) && IsDark(tip.GetPixel(1075, 245)), $"tapping the visitor's buff shows no tip: {tip.GetPixel(785, 300)} {tip.GetPixel(1075, 245)}");
        Assert.True(Light(tip, 927, 273, 60) > 40, "the visitor's tip has no text");

        Assert.True(IsYellow(arena.GetPixel(790, 160)), $"the arena screen shows no full energy bar: {arena.GetPixel(790, 160)}");
        Assert.True(IsGreen(opponent.GetPixel(455, 345)), $"no mantis preview on the fight panel: {opponent.GetPixel(455, 345)}");
        Assert.False(IsYellow(fight.GetPixel(790, 160)), "the arena screen stayed after the fight began");
        Assert.True(Changed(arena, fight, 640, 500, 40) > 1000, "the survivor is not in the arena");
    }

    private static bool IsPlate(SKColor c) => c.Red > 225 && c.Green > 215 && c.Blue > 190;

    /// <summary>Pixels of an icon's light plate in a box.</summary>
    private static int Plate(SKBitmap a, int cx, int cy, int half) => Count(a, cx, cy, half, IsPlate);

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 20;

    private static bool IsRed(SKColor c) => c.Red > 170 && c.Green < 110 && c.Blue < 110;

    private static bool IsYellow(SKColor c) => c.Red > 200 && c.Green > 170 && c.Blue < 110;

    private static bool IsDark(SKColor c) => Brightness(c) < 150;

    /// <summary>Near-white pixels (text) in a box.</summary>
    private static int Light(SKBitmap a, int cx, int cy, int half) => Count(a, cx, cy, half, c => Brightness(c) > 690);
}
