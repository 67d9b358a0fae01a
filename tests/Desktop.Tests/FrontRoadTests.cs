/*
 * Drives the desktop executable through numbered scripts and judges each run by its exit code, its
 * screenshots and the save files it leaves. Each test makes a temporary directory, runs one or
 * more scripts with Run, and reads the results back through Picture, PrefInt, Records and MapPos.
 * Runs given the same data directory build on each other, so their order matters: a later run sees
 * what an earlier one saved. Screens are recognised by sampling fixed points or small areas
 * against loose colour ranges, which ties the checks to a 1280 x 720 picture.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The front screens through the executable: a first game saved by the new day and left by the pause menu, the
/// settings kept between runs, a death and its record, and the ending.
/// </summary>
public class FrontRoadTests
{
    /// <summary>
    /// Paths ending in a slash are prefixes to which a script adds the button's name; Quit and
    /// Ending are whole paths and are clicked as they stand.
    /// </summary>
    private const string Title = "UIManager/UICamera/Normal/LoginWindow/Panel/";
    private const string Slots = "UIManager/UICamera/PopUp/ArchiveWindow/Panel/";
    private const string Quit = "UIManager/UICamera/GameUI/MainUiWindow/Panel/Quit";
    private const string Pause = "UIManager/UICamera/PopUp/QuitWindow/Panel/";
    private const string Settings = "UIManager/UICamera/PopUp/SettingWindow/Panel/";
    private const string Languages = "UIManager/UICamera/PopUp/LanguageWindow/Panel/";
    private const string Death = "UIManager/UICamera/PopUp/DeathWindow/Panel/";
    private const string Ending = "UIManager/UICamera/TopBar/GameOverWindow/Panel/CloseBG";

    // Places on a 1280 x 720 picture (reference units times 2/3 from the centre).
    private static readonly (int x, int y) s_firstSwitch = (787, 273);
    /// <summary>
    /// For example, 787 - 640 = 147 pixels, or about 220 reference units right of the centre, and
    /// 353 - 360 = -7 pixels, or about 10 units above it.
    /// </summary>
    private static readonly (int x, int y) s_secondSwitch = (787, 353);
    /// <summary>
    /// The pause menu's switches stand 73 pixels apart and the settings window's 80, at other
    /// heights, so neither pair of points can serve for the other window.
    /// </summary>
    private static readonly (int x, int y) s_pauseSoundSwitch = (787, 260);
    private static readonly (int x, int y) s_pauseMusicSwitch = (787, 333);
    private static readonly (int x, int y) s_loadingBar = (290, 620);
    private static readonly (int x, int y) s_savePlate = (450, 40);
    private static readonly (int x, int y) s_saveBar = (470, 100);
    private static readonly (int x, int y) s_start = (640, 487);

    /// <summary>
    /// Each language is a whole pass of five runs with its own temporary directory, so nothing
    /// saved under one language reaches the other.
    /// </summary>
    [SkippableTheory]
    [InlineData("zh_CN.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void AFirstGameSavesOnDay1LeavesByThePauseMenuAndComesBackWithItsSettings(string language)
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        var record = Path.Combine(data, "Record");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        // By the usual locale rules LC_ALL and LC_MESSAGES outrank LANG, so a value left in either
        // would override the language this case is about.
        var env = new Dictionary<string, string?> { ["LANG"] = language, ["LC_ALL"] = null, ["LC_MESSAGES"] = null };

        // An empty data directory: the title, five new slots, and a first game's loading bar before its story begins.
        var fresh = Path.Combine(dir.path, "fresh");
        // This run has a data directory of its own, so slot 1 opened here stays apart from the
        // slot prepared below. Each screenshot is taken one frame before the click that leaves its
        // screen.
        var opening = Run(dir, xvfb, fresh, env, $"""
            1 seed 5
            20 screenshot {Shot("title")}
            21 click {Title}Start
            40 screenshot {Shot("slots")}
            41 click {Slots}Archive1
            110 screenshot {Shot("loading")}
            120 quit
            """);
        Assert.True(opening.exitCode == 0, $"exit {opening.exitCode}\n{opening.stdout}\n{opening.stderr}");

        // The story's first steps hold the clock (the tutorial's own run shows them): day 0 is played on slot 1 with the
        // tutorial behind it. Day 0 runs at a game second a frame, slower near its end, so the autosave's bar can be caught.
        PreparedSlot.Write(data, """{ "tasksOver": true, "seed": 5 }""");
        // The sixteen shots fall on frames 680, 683 and so on to 725, all inside the slower
        // stretch from 640 to 730. Moving either timescale step means moving these frames with it.
        var bars = string.Join("\n", Enumerable.Range(0, 16).Select(i => $"{680 + 3 * i} screenshot {Shot("bar" + i)}"));
        // A fixed seed draws the same world, visitors and yields every run.
        var first = Run(dir, xvfb, data, env, $"""
            1 seed 5
            21 click {Title}Start
            41 click {Slots}Archive1
            170 screenshot {Shot("play")}
            171 timescale 60
            640 timescale 6
            {bars}
            730 timescale 1
            740 click {Quit}
            760 click {Pause}Music
            770 screenshot {Shot("pause")}
            771 click {Pause}SaveQuit
            830 click {Title}Start
            850 screenshot {Shot("slots-day2")}
            851 quit
            """);
        Assert.True(first.exitCode == 0, $"exit {first.exitCode}\n{first.stdout}\n{first.stderr}");
        using (var title = Picture(Shot("title")))
        using (var slots = Picture(Shot("slots")))
        using (var loading = Picture(Shot("loading")))
        using (var pause = Picture(Shot("pause")))
        using (var later = Picture(Shot("slots-day2")))
        {
            Assert.True(IsAmber(title.GetPixel(s_start.x, s_start.y)), "the title shows no start button");
            Assert.All(Enumerable.Range(0, 5), i => Assert.True(SlotIsNew(slots, i), $"slot {i + 1} is not new"));
            Assert.True(IsAmber(loading.GetPixel(s_loadingBar.x, s_loadingBar.y)), "the loading bar does not show");
            Assert.True(IsGreen(pause.GetPixel(s_pauseSoundSwitch.x, s_pauseSoundSwitch.y)), "the sound switch is not on");
            // The switch is clicked at frame 760 and photographed at 770, while sound, which was
            // not touched, must still show on.
            Assert.False(IsGreen(pause.GetPixel(s_pauseMusicSwitch.x, s_pauseMusicSwitch.y)), "the music switch did not go off");
            Assert.False(SlotIsNew(later, 0), "slot 1 does not show its day");
        }
        // One shot out of the sixteen is enough, since the frame on which the bar shows is not
        // fixed here; the dark plate and the amber bar must be in the same shot.
        Assert.Contains(Enumerable.Range(0, 16), i =>
        {
            using var bar = Picture(Shot("bar" + i));
            return IsDarkPlate(bar.GetPixel(s_savePlate.x, s_savePlate.y)) && IsAmber(bar.GetPixel(s_saveBar.x, s_saveBar.y));
        });
        // Archive1 holds the slot's day counted from 0, so 1 means that day 0 was played through;
        // for the switches 1 is on and 0 is off.
        Assert.Equal((1, 0, 1), (PrefInt(data, "Archive1"), PrefInt(data, "Music"), PrefInt(data, "Sound")));
        // Position and pack are kept as raw text, so the comparison after the next run is exact,
        // down to the digits and the order of the items.
        var position = MapPos(record);
        var backpack = File.ReadAllText(Path.Combine(record, "Archive1BackpackData.json"));

        // The slot again: the survivor stands where it was saved, with the same pack on the same day.
        var again = Run(dir, xvfb, data, env, $"""
            1 seed 5
            21 click {Title}Start
            41 click {Slots}Archive1
            170 click {Quit}
            190 click {Pause}SaveQuit
            240 quit
            """);
        Assert.True(again.exitCode == 0, $"exit {again.exitCode}\n{again.stdout}\n{again.stderr}");
        // The files are read again after the slot was entered and left through SaveQuit, so a
        // shift in position on the way in or out would show here.
        Assert.Equal(position, MapPos(record));
        Assert.Equal(backpack, File.ReadAllText(Path.Combine(record, "Archive1BackpackData.json")));
        Assert.Equal(1, PrefInt(data, "Archive1"));

        // The settings keep the music off; the sound goes off and English is chosen.
        var settings = Run(dir, xvfb, data, env, $"""
            21 click {Title}Setting
            40 screenshot {Shot("settings")}
            41 click {Settings}Sound
            50 click {Settings}Language
            70 click {Languages}List/Content/*[1]
            80 screenshot {Shot("languages")}
            81 quit
            """);
        Assert.True(settings.exitCode == 0, $"exit {settings.exitCode}\n{settings.stdout}\n{settings.stderr}");
        using (var shown = Picture(Shot("settings")))
        {
            // The picture is from frame 40, before the click on Sound at 41, so it still shows
            // sound on although the stored value checked below is already 0.
            Assert.True(IsGreen(shown.GetPixel(s_firstSwitch.x, s_firstSwitch.y)), "the sound switch is not on");
            Assert.False(IsGreen(shown.GetPixel(s_secondSwitch.x, s_secondSwitch.y)), "the music switch is not kept off");
        }
        // List entry [1], the second language, is stored as 1 whichever language the environment
        // asks for.
        Assert.Equal((0, 0, 1), (PrefInt(data, "Sound"), PrefInt(data, "Music"), PrefInt(data, "LanguageType")));

        // No switch is touched in this run, so what it shows can only come from the stored
        // settings.
        var third = Run(dir, xvfb, data, env, $"""
            21 click {Title}Setting
            40 screenshot {Shot("settings-again")}
            41 click {Settings}Close
            60 click {Title}Start
            80 screenshot {Shot("slots-again")}
            81 quit
            """);
        Assert.True(third.exitCode == 0, $"exit {third.exitCode}\n{third.stdout}\n{third.stderr}");
        using (var shown = Picture(Shot("settings-again")))
        using (var list = Picture(Shot("slots-again")))
        {
            Assert.False(IsGreen(shown.GetPixel(s_firstSwitch.x, s_firstSwitch.y)), "the sound switch is not kept off");
            Assert.False(IsGreen(shown.GetPixel(s_secondSwitch.x, s_secondSwitch.y)), "the music switch is not kept off");
            Assert.False(SlotIsNew(list, 0), "slot 1 lost its day");
        }
        // The last two runs opened only menus and never entered the slot, so its record must be as
        // it was.
        Assert.Equal(position, MapPos(record));
    }

    [SkippableFact]
    public void ADeathIsRecordedAtOnceTheSlotStaysUntilTheButtonAndTheButtonWipesIt()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        // One health point and no food let the survivor die within the 259 frames between the
        // click on the slot and the screenshot.
        PreparedSlot.Write(data, """
            { "tasksOver": true, "set": { "PlayerData.HP": 1, "PlayerData.HungerValue": 0, "PlayerData.GameTime": 500 },
              "prefs": { "Archive1": 1 } }
            """);
        // Taken before the first run, as the baseline that shows whether the death wrote to the
        // slot.
        var saved = File.ReadAllText(Path.Combine(data, "Record", "Archive1PlayerData.json"));

        // Dying of hunger, and the game ended on the death screen.
        var died = Run(dir, xvfb, data, null, $"""
            1 seed 5
            21 click {Title}Start
            41 click {Slots}Archive1
            300 screenshot {Shot("death")}
            301 quit
            """);
        Assert.True(died.exitCode == 0, $"exit {died.exitCode}\n{died.stdout}\n{died.stderr}");
        using (var death = Picture(Shot("death")))
            Assert.True(IsHungerPicture(death), "the death screen shows no hunger picture");
        // The stored day 1 is recorded as day 2, because the record counts days from 1 and the
        // preference from 0.
        Assert.Equal([(2, "饥饿", "生存")], Records(data));
        // The run quits on the death screen without pressing DeathBtn, so the save must still be
        // the prepared one, letter for letter.
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "Record", "Archive1PlayerData.json")));
        Assert.Equal(1, PrefInt(data, "Archive1"));

        // The records list the death; the slot is still the saved game, and the button then wipes it.
        var after = Run(dir, xvfb, data, null, $"""
            1 seed 5
            21 click {Title}Start
            40 screenshot {Shot("slots")}
            41 click {Slots}DeathRecord
            60 screenshot {Shot("records")}
            61 click UIManager/UICamera/PopUp/DeathRecordWindow/Panel/Close
            80 click {Title}Start
            100 click {Slots}Archive1
            300 click {Death}DeathBtn
            360 screenshot {Shot("wiped")}
            361 quit
            """);
        Assert.True(after.exitCode == 0, $"exit {after.exitCode}\n{after.stdout}\n{after.stderr}");
        using (var slots = Picture(Shot("slots")))
        using (var records = Picture(Shot("records")))
        using (var wiped = Picture(Shot("wiped")))
        {
            Assert.False(SlotIsNew(slots, 0), "the slot was wiped before the button");
            // The list is photographed at frame 60, before the slot is entered and the survivor
            // dies again, so only the first run's death may stand in it.
            Assert.True(IsRecordRow(records, 0) && !IsRecordRow(records, 1), "the records do not list one death");
            Assert.True(SlotIsNew(wiped, 0), "the slot list after the button does not show slot 1 new");
        }
        // Entering the slot again led to a second death, hence two records; the button sets the
        // day to -1, the mark of an empty slot, and leaves the records alone.
        Assert.Equal((-1, 2), (PrefInt(data, "Archive1"), Records(data).Count));
    }

    [SkippableFact]
    public void TheEndingIgnoresTapsWhileItPlaysAndItsTapLeavesForTheTitleAloneWithTheSlotNew()
    {
        var xvfb = DesktopProcess.XvfbOrSkip();
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        string Shot(string name) => Path.Combine(dir.path, name + ".png");
        // All four airship parts are set, and the day of 2 makes the slot one in progress, so that
        // its turning new at the end means something.
        PreparedSlot.Write(data, """
            { "tasksOver": true, "airship": { "AirShip01": true, "AirShip02": true, "AirShip03": true, "AirShip04": true },
              "prefs": { "Archive1": 2 } }
            """);

        // The repaired airship launched from its window: dusk, the launch, the end text; a tap in the dusk is ignored.
        var run = Run(dir, xvfb, data, null, $"""
            1 seed 5
            21 click {Title}Start
            41 click {Slots}Archive1
            170 press BuildParent/FeiChuan
            190 click UIManager/UICamera/PopUp/FeiChuanWindow/Panel/StartBtn
            340 screenshot {Shot("dusk")}
            341 click {Ending}
            400 screenshot {Shot("launch")}
            620 screenshot {Shot("end")}
            621 click {Ending}
            680 screenshot {Shot("title")}
            681 click {Title}Start
            700 screenshot {Shot("slots")}
            701 quit
            """);
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}\n{run.stdout}\n{run.stderr}");
        using (var dusk = Picture(Shot("dusk")))
        using (var launch = Picture(Shot("launch")))
        using (var end = Picture(Shot("end")))
        using (var title = Picture(Shot("title")))
        using (var slots = Picture(Shot("slots")))
        {
            Assert.True(IsDusk(dusk.GetPixel(640, 100)), $"no dusk over the camp: {dusk.GetPixel(640, 100)}");
            // The tap at frame 341 came before this shot; had it closed the ending, the launch
            // would not be showing at frame 400.
            Assert.True(IsNightSky(launch.GetPixel(100, 100)), $"no sky behind the launch: {launch.GetPixel(100, 100)}");
            Assert.True(IsAmber(end.GetPixel(1040, 560)) || IsOrange(end.GetPixel(1040, 560)), "no planet behind the end text");
            Assert.True(IsAmber(title.GetPixel(s_start.x, s_start.y)), "the title does not show after the ending");
            // The closing tap must not also open the slot list; the list is opened only by the
            // click at 681, after this picture.
            Assert.False(IsSlotCard(title), "the slot list opened with the title");
            Assert.True(SlotIsNew(slots, 0), "the finished slot is not new");
        }
        Assert.Equal(-1, PrefInt(data, "Archive1"));
        // An ending is not a death: the slot is emptied as after one, but no record is added.
        Assert.Empty(Records(data));
    }

    /// <summary>
    /// Writes the script over the previous run's run.txt, so runs in one directory must follow one
    /// another. What carries over between them is decided by the data path alone.
    /// </summary>
    private static DesktopProcess.Result Run(TempDir dir, string[] xvfb, string data, IReadOnlyDictionary<string, string?>? env, string text)
    {
        var script = Path.Combine(dir.path, "run.txt");
        File.WriteAllText(script, text);
        // The first game runs some 850 frames, which a loaded machine may draw slowly.
        return DesktopProcess.Run(dir.path, ["--script", script, "--data-dir", data], wrapper: xvfb, env: env, timeoutSeconds: 300);
    }

    /// <summary>
    /// The size is checked first because every sampled point assumes it; at another size the colour
    /// checks would fail with misleading messages. The caller owns the bitmap and disposes it.
    /// </summary>
    private static SKBitmap Picture(string file)
    {
        var bitmap = SKBitmap.Decode(file);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>
    /// A preference may be a bare number or an object with an "int" field, so both 1 and {"int": 1}
    /// give 1. A missing key throws and fails the test.
    /// </summary>
    private static int PrefInt(string data, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        var value = prefs.RootElement.GetProperty(key);
        return value.ValueKind == JsonValueKind.Object ? value.GetProperty("int").GetInt32() : value.GetInt32();
    }

    // The record keeps the list as the JSON text of one field.
    private static List<(int day, string death, string mode)> Records(string data)
    {
        var file = Path.Combine(data, "Record", "DeathRecordData.json");
        // No file counts as no deaths, which is what the ending's test relies on.
        if (!File.Exists(file)) return [];
        using var outer = JsonDocument.Parse(File.ReadAllText(file));
        // Three layers are unwrapped: the file's DeathRecords is a string of JSON, whose m_content
        // is again a string of JSON, and that one is the array.
        using var field = JsonDocument.Parse(outer.RootElement.GetProperty("DeathRecords").GetString()!);
        using var list = JsonDocument.Parse(field.RootElement.GetProperty("m_content").GetString()!);
        // ToList copies the values out before the documents are disposed on return; a lazy query
        // would read them too late.
        return list.RootElement.EnumerateArray()
            .Select(r => (r.GetProperty("DayNumber").GetInt32(), r.GetProperty("Death").GetString()!, r.GetProperty("Model").GetString()!)).ToList();
    }

    private static string MapPos(string record)
    {
        var text = File.ReadAllText(Path.Combine(record, "Archive1PlayerData.json"));
        // MapPos is JSON escaped inside a JSON string, so each inner quote follows a backslash.
        // The group takes everything up to the next backslash: \"m_content\":\"1,2\" gives 1,2.
        // The pattern needs compact text with m_type ahead of m_content.
        var match = Regex.Match(text, "\"MapPos\":\"\\{\\\\\"m_type\\\\\":5,\\\\\"m_content\\\\\":\\\\\"([^\\\\]*)\\\\\"");
        Assert.True(match.Success, "the player record holds no position");
        return match.Groups[1].Value;
    }

    // "新存档" is three characters wide; a day label ("生存 2 天") runs on past them.
    private static bool SlotIsNew(SKBitmap list, int slot)
    {
        // Slots count from 0 and lie 85 pixels apart: slot 0 is read around y = 167 and slot 4
        // around y = 507.
        var y = 167 + 85 * slot;
        // Both halves are needed: without the first, a picture with no slot list at all would pass
        // as new.
        return Bright(list, 385, 460, y) && !Bright(list, 470, 560, y);
    }

    /// <summary>
    /// Looks through 21 rows around y, with both ends of the x range included, and stops at the
    /// first bright pixel. One is enough, so thin strokes of text are found without knowing their
    /// exact place.
    /// </summary>
    private static bool Bright(SKBitmap b, int from, int to, int y)
    {
        for (var yy = y - 10; yy <= y + 10; yy++)
            for (var x = from; x <= to; x++)
                if (IsBright(b.GetPixel(x, yy))) return true;
        return false;
    }

    /// <summary>
    /// Asks for bright text where slot 1 has its label and also for a lighter ground at a point to
    /// the left of it, so bright pixels alone do not count as the list.
    /// </summary>
    private static bool IsSlotCard(SKBitmap b) => Bright(b, 385, 460, 167) && b.GetPixel(330, 155).Green > 60;

    // A row's cause stands in white in the middle of its plate.
    private static bool IsRecordRow(SKBitmap b, int row) => Bright(b, 600, 680, 256 + 67 * row);

    /// <summary>
    /// Searches a square of 101 pixels a side for a single salmon pixel, such as (230, 120, 110),
    /// so the picture's exact outline does not matter.
    /// </summary>
    private static bool IsHungerPicture(SKBitmap b)
    {
        for (var y = 220; y <= 320; y++)
            for (var x = 590; x <= 690; x++)
            {
                var c = b.GetPixel(x, y);
                if (c.Red > 200 && c.Green is > 90 and < 150 && c.Blue is > 80 and < 140) return true;
            }
        return false;
    }

    private static bool IsAmber(SKColor c) => c.Red > 200 && c.Green > 130 && c.Blue < 120;

    /// <summary>
    /// Overlaps with amber, as (210, 135, 50) is both, but also takes darker shades such as (180,
    /// 100, 40); the planet check accepts either.
    /// </summary>
    private static bool IsOrange(SKColor c) => c.Red > 170 && c.Green is > 80 and < 140 && c.Blue < 60;

    private static bool IsGreen(SKColor c) => c.Green > 140 && c.Red < 100 && c.Blue < 130;

    private static bool IsDarkPlate(SKColor c) => c.Red < 40 && c.Green < 50 && c.Blue < 60;

    private static bool IsDusk(SKColor c) => c.Red > 130 && c.Green < 90 && c.Blue < 40;

    private static bool IsNightSky(SKColor c) => c.Blue > 70 && c.Red < 60;

    /// <summary>
    /// Blue has the lower limit, so cream lettering such as (230, 220, 160) counts as bright while
    /// amber, with blue under 120, does not.
    /// </summary>
    private static bool IsBright(SKColor c) => c.Red > 190 && c.Green > 190 && c.Blue > 150;
}
