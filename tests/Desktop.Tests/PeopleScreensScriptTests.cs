using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// A prepared slot with armour, a club, trained natives, ores, a row house, a training camp, a broadcast station and
/// the clock 10 s before day 1, played under Xvfb in both languages: the figure dressed in the backpack, a follower
/// picked, the day-1 native's card clicked and the native recruited, the training camp and the station staffed,
/// the station on air, and an ore infused at the time altar. Points are picture pixels of the 1280x720 window.
/// </summary>
public class PeopleScreensScriptTests
{
    private const string PopUp = "UIManager/UICamera/PopUp/";
    private const string Backpack = PopUp + "BackpackWindow/Panel/";
    private const string Cards = "UIManager/UICamera/GameUI/AboriginalNativesWindow/root/";

    private const string Slot = """
        { "tasksOver": true,
          "set": { "PlayerData.GameTime": 470, "PlayerData.IdlerNumber": 3, "PlayerData.Population": 3, "PlayerData.curReviveEnergy": 480 },
          "buildings": [ { "id": "Arc100001", "x": 5, "z": -2, "uuid": 1001 }, { "id": "Arc100016", "x": 3.5, "z": -4.5, "uuid": 1002 },
                         { "id": "Arc100037", "x": -4.5, "z": -4.5, "uuid": 1003 }, { "id": "Arc100020", "x": 0, "z": -5, "uuid": 1004 } ],
          "backpack": { "Amg302019": 1, "Amg301001": 1, "Amg100004": 3 },
          "men": { "Amg102001": 2, "Amg102002": 1 } }
        """;

    [SkippableTheory]
    [InlineData("zh_CN.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void The_people_screens_dress_recruit_staff_and_infuse(string locale)
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        var data = Path.Combine(dir.path, "save");
        PreparedSlot.Write(data, Slot);
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, $"""
            1 seed 3
            21 click UIManager/UICamera/Normal/LoginWindow/Panel/Start
            41 click {PopUp}ArchiveWindow/Panel/Archive1
            160 open BackpackWindow
            165 screenshot {Shot("bare")}
            170 click {Backpack}Tabs/OFF/EquiplBtn
            175 click {Backpack}ScrollView/Content/*[0]
            180 click {Backpack}ItemTips/Plate/UseBtn
            185 click {Backpack}Tabs/OFF/EweaponlBtn
            190 click {Backpack}ScrollView/Content/*[0]
            195 click {Backpack}ItemTips/Plate/UseBtn
            230 screenshot {Shot("dressed")}
            231 click {Backpack}Followers/AddPeople1
            236 screenshot {Shot("list")}
            237 click {Backpack}Command/Man0
            240 screenshot {Shot("follower")}
            241 close BackpackWindow
            245 timescale 8
            600 timescale 1
            602 click {Cards}*[0]
            611 click {Cards}*[0]/NativeBody/Recruit
            621 press BuildParent/1003
            635 close BuildTipsWindow
            640 open WorkersInWindow
            650 click {PopUp}WorkersInWindow/Panel/Add
            655 screenshot {Shot("workers")}
            656 click {PopUp}WorkersInWindow/Panel/Confirm
            665 press BuildParent/1004
            675 close BuildTipsWindow
            680 open BroadcastWindow
            685 click {PopUp}BroadcastWindow/Panel/Add
            690 click {PopUp}BroadcastWindow/Panel/Confirm
            700 open BroadcastWindow
            705 screenshot {Shot("air1")}
            712 screenshot {Shot("air2")}
            713 click {PopUp}BroadcastWindow/Panel/Cancle
            720 open TimebackWindow
            740 screenshot {Shot("altar")}
            741 click {PopUp}TimebackWindow/Panel/Ores/Ore0
            742 click {PopUp}TimebackWindow/Panel/AddStoneBtn
            750 screenshot {Shot("infused")}
            751 quit
            """);
        var env = new Dictionary<string, string?> { ["LC_ALL"] = locale, ["LC_MESSAGES"] = null, ["LANG"] = locale };
        var run = DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, env: env);
        // A card that was not there, or a recruit panel that did not open, stops the script with exit 1.
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");

        using var bare = SKBitmap.Decode(Shot("bare"));
        using var dressed = SKBitmap.Decode(Shot("dressed"));
        using var list = SKBitmap.Decode(Shot("list"));
        using var follower = SKBitmap.Decode(Shot("follower"));
        using var workers = SKBitmap.Decode(Shot("workers"));
        using var air1 = SKBitmap.Decode(Shot("air1"));
        using var air2 = SKBitmap.Decode(Shot("air2"));
        using var altar = SKBitmap.Decode(Shot("altar"));
        using var infused = SKBitmap.Decode(Shot("infused"));
        // The figure's torso: the bare orange suit, then the blue armour.
        Assert.True(IsOrange(bare.GetPixel(265, 330)), $"no bare figure: {bare.GetPixel(265, 330)}");
        Assert.True(IsBlue(dressed.GetPixel(265, 330)), $"the figure is not dressed: {dressed.GetPixel(265, 330)}");
        // The follower list over the figure, gone once a kind is picked.
        Assert.True(IsCream(list.GetPixel(300, 220)), $"no follower list: {list.GetPixel(300, 220)}");
        Assert.False(IsCream(follower.GetPixel(300, 220)), $"the follower list stayed: {follower.GetPixel(300, 220)}");
        // The staffing dialog's confirm button; the station on air changes its picture between two frames.
        Assert.True(IsOrange(workers.GetPixel(700, 540)), $"no staffing dialog: {workers.GetPixel(700, 540)}");
        Assert.True(Pictures.Changed(air1, air2, 560, 180, 720, 350) > 50, "the station's picture stands still");
        // The altar's bar text moves on with the ore's energy.
        Assert.True(Pictures.Changed(altar, infused, 560, 430, 720, 475) > 20, "the altar's energy did not move");
    }

    private static bool IsOrange(SKColor c) => c.Red > 180 && c.Green is > 90 and < 190 && c.Blue < 110;

    private static bool IsBlue(SKColor c) => c.Blue > c.Red + 40;

    private static bool IsCream(SKColor c) => c.Red > 220 && c.Green > 200 && c.Blue > 150 && c.Blue < c.Red;
}
