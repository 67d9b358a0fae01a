using System.Text.Json;
using SkiaSharp;
using static Desktop.Tests.Pixels;

namespace Desktop.Tests;

/// <summary>
/// A prepared camp under Xvfb at the end of day 0: the new day brings the first recruitable native, which walks in
/// from outside the oxygen range with its card over its head and stands at the range's edge; its card opens the
/// recruit panel, and with a small row house in the camp the recruit button takes it in (population 0 to 1, as the
/// saved slot shows). Points are picture pixels of the 1280x720 window.
/// </summary>
public class RecruitableNativeScriptTests
{
    private const string Cards = "UIManager/UICamera/GameUI/AboriginalNativesWindow/root";

    // The native and its card while it walks in, and where it stands at the range's edge.
    private static readonly (int x, int y) s_walking = (967, 410);
    private static readonly (int x, int y) s_walkingCard = (967, 283);
    private static readonly (int x, int y) s_standing = (870, 380);
    private static readonly (int x, int y) s_standingCard = (870, 250);
    private static readonly (int x, int y) s_panel = (870, 325);

    [SkippableFact]
    public void The_days_native_walks_to_the_oxygen_range_under_its_card_which_recruits_it_into_the_camp()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        // The survivor waits inside the generator's range, near its east edge, where the native will stand.
        PreparedSlot.Write(data, """
            { "seed": 5, "tasksOver": true,
              "set": { "PlayerData.GameTime": 476, "PlayerData.MapPos": { "x": 7, "y": 0, "z": -9 } },
              "buildings": [ { "id": "Arc100001", "x": 0, "z": -4, "uuid": 1001 },
                             { "id": "Arc100016", "x": 4, "z": -11, "uuid": 1002 } ] }
            """);
        Assert.Equal(0, Record(data, "Population"));
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var script = Path.Combine(dir.path, "run.txt");
        // The reseed comes shortly before day 1 begins (frame 239), so the native's place is the seed's alone.
        File.WriteAllText(script, $"""
            1 seed 3
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1
            150 seed 11
            400 screenshot {Shot("walking")}
            560 screenshot {Shot("standing")}
            561 click {Cards}/*[0]
            575 screenshot {Shot("panel")}
            576 click {Cards}/*[0]/NativeBody/Recruit
            600 screenshot {Shot("recruited")}
            610 click UIManager/UICamera/GameUI/MainUiWindow/Panel/Quit
            631 click UIManager/UICamera/PopUp/QuitWindow/Panel/SaveQuit
            680 quit
            """);
        var r = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");

        using var walking = SKBitmap.Decode(Shot("walking"));
        using var standing = SKBitmap.Decode(Shot("standing"));
        using var panel = SKBitmap.Decode(Shot("panel"));
        using var recruited = SKBitmap.Decode(Shot("recruited"));
        Assert.True(Count(walking, s_walking.x, s_walking.y, 40, IsNative) > 200, "no native walking in");
        Assert.True(Count(walking, s_walkingCard.x, s_walkingCard.y, 40, IsCard) > 300, "no card over the walking native");
        Assert.True(Count(walking, s_standing.x, s_standing.y, 40, IsNative) < 20, "the native was at the range's edge already");
        Assert.True(Count(standing, s_standing.x, s_standing.y, 40, IsNative) > 200, "the native did not come to the range's edge");
        Assert.True(Count(standing, s_standingCard.x, s_standingCard.y, 40, IsCard) > 300, "the card did not follow the native");
        Assert.True(Count(panel, s_panel.x, s_panel.y, 180, IsPanel) > 20000, "the card did not open its panel");
        Assert.True(Count(recruited, s_standing.x, s_standing.y, 40, IsNative) < 20, "the recruited native is still there");
        Assert.True(Count(recruited, s_standingCard.x, s_standingCard.y, 40, IsCard) < 20, "the recruited native's card is still there");
        Assert.Equal((1, 1), (Record(data, "Population"), Record(data, "IdlerNumber")));
    }

    // A whole number of the slot's saved player record.
    private static int Record(string data, string key)
    {
        using var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "Record", "Archive1PlayerData.json")));
        using var value = JsonDocument.Parse(record.RootElement.GetProperty(key).GetString()!);
        return int.Parse(value.RootElement.GetProperty("m_content").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The wild native's skin and tunic.
    private static bool IsNative(SKColor c) => Near(c, 127, 163, 122) || Near(c, 110, 139, 61);

    // The card's gold ring and its portrait's ground.
    private static bool IsCard(SKColor c) => Near(c, 246, 194, 90) || Near(c, 74, 111, 143);

    private static bool IsPanel(SKColor c) => Math.Abs(c.Red - 255) < 6 && Math.Abs(c.Green - 243) < 6 && Math.Abs(c.Blue - 220) < 6;

    private static bool Near(SKColor c, int r, int g, int b) => Math.Abs(c.Red - r) < 10 && Math.Abs(c.Green - g) < 10 && Math.Abs(c.Blue - b) < 10;
}
