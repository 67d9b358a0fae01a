/*
 * Measures world rectangles of widgets after a change of window size. Each test sets the size,
 * steps the host twice and refreshes the UI scene before it reads a rectangle, because the layout
 * has to settle at the new size first. The groups are looked up by name on the main and the
 * joystick window, and the bubble tips come from the tutorial step table.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>
/// The main and joystick screens laid out at common window sizes: every group on screen, no two overlapping; the
/// building bar's tab labels clear of their icons; the survivor's bubble wide enough for each tip of the main screen.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class MainLayoutTests : IDisposable
{
    /// <summary>
    /// Only groups named in these two lists are checked, so a new group on either screen has to be
    /// added to its list.
    /// </summary>
    private static readonly string[] s_main =
        ["BarBG", "Top", "DayText", "LandImage", "MapBtn", "ManualBtn", "TechnologyBtn", "Quit", "GM", "LightBtn", "LightTime", "BackpackBtn", "BuildBtn",
         "Warehouse"];

    private static readonly string[] s_stick = ["Body", "HomeDir", "AttackBtn", "CollectBtn"];

    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_group_lies_on_screen_apart_from_the_others(int width, int height)
    {
        Screen.SetSize(width, height);
        m_slot.Host.Step(2);
        UIScene.Refresh();
        var stick = (JoystickWindow)UIManager.GetUI(nameof(JoystickWindow))!;
        var groups = s_main.Select(n => (n, m_slot.Main.GetRectTransform(n).worldRect))
            .Concat(s_stick.Select(n => (n, stick.GetGameObject(n).GetComponent<RectTransform>()!.worldRect))).ToList();
        var screen = new Rect(0, 0, width, height);

        // Touching an edge is allowed: a group may start at 0 and end exactly at the width or
        // height.
        Assert.All(groups, g => Assert.True(g.Item2.xMin >= 0 && g.Item2.yMin >= 0 && g.Item2.xMax <= width && g.Item2.yMax <= height,
            $"{g.n} at {g.Item2} leaves the {screen} screen"));
        // The ordinal comparison takes each pair of names once and skips a group paired with
        // itself, which would overlap.
        foreach (var (a, ra) in groups)
            foreach (var (b, rb) in groups)
                if (string.CompareOrdinal(a, b) < 0) Assert.False(ra.Overlaps(rb), $"{a} {ra} overlaps {b} {rb} at {width}x{height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_bar_tabs_labels_lie_under_their_icons_and_every_main_bubble_tip_keeps_to_one_line(int width, int height)
    {
        Screen.SetSize(width, height);
        m_slot.Host.Step(2);
        UIScene.Refresh();
        var bar = m_slot.Main.GetRectTransform("ScrollViewPos").worldRect;
        foreach (var tab in new[] { "ZiYuan", "GongNeng" })
        {
            var icon = m_slot.Main.GetRectTransform(tab);
            // The label is a child of the icon but has to lie outside it, and within the bar's
            // height.
            var label = ((RectTransform)icon.Find("Label")!).worldRect;
            Assert.False(label.Overlaps(icon.worldRect), $"{tab}'s label {label} overlaps its icon {icon.worldRect}");
            Assert.True(label.yMin >= bar.yMin && label.yMax <= bar.yMax, $"{tab}'s label {label} leaves the bar {bar}");
        }
        var text = m_slot.Main.PaoPaoText!;
        // Tips are taken from the step table, so a new bubble step is checked without a change
        // here.
        var tips = MainGuideSteps.Table.Where(s => s.Value.Kind == GuideStepKind.Bubble)
            .Select(s => DataGenerateManager<ListGuildGenerate>.GetData(s.Key).m_TipContent!);
        Assert.All(tips, tip =>
        {
            // One text widget serves all tips: its preferred width is read after each assignment
            // and must fit the width of its box.
            text.text = tip;
            Assert.True(text.preferredWidth <= text.rectTransform.rect.width, $"\"{tip}\" is {text.preferredWidth} wide in {text.rectTransform.rect.width}");
        });
    }
}
