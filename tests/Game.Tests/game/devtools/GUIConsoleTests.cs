/*
 * Covers the developer console, its frame counter and the helpers that split text, place tips and
 * set the style. Most tests call the static classes directly, while two boot the scope and step
 * frames so that input, logging and counting run through the host. Console entries, tips and style
 * are static state, so each test works within its own scope, disposed at the end.
 */
using Engine;

namespace Game.Tests.game.devtools;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the console state is
/// static.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GUIConsoleTests : IDisposable
{
    private readonly DevToolsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// A toggle at six touches disarms the gesture until a count of zero arrives. Thus 6, 3, 6
    /// toggles once and leaves the console shown, while 6, 0, 6 toggles twice and leaves it hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 0 }, false)]
    [InlineData(new[] { 6, 6, 6 }, true)]
    [InlineData(new[] { 6, 3, 6 }, true)]
    [InlineData(new[] { 6, 0, 6 }, false)]
    public void Six_fingers_toggle_once_until_every_finger_is_lifted(int[] touches, bool shown)
    {
        foreach (var count in touches) GUIConsole.Toggle(count, false);
        Assert.Equal(shown, GUIConsole.ShowGUI);
    }

    [Fact]
    public void The_backquote_key_toggles_the_console_of_a_developer_run()
    {
        m_scope.Boot();
        InputFeed.SetKey(Key.BackQuote, true);
        m_scope.Host.Step();
        Assert.True(GUIConsole.ShowGUI);
        // The release needs a frame of its own; otherwise the key would simply look held and the
        // second press would not be a new one.
        InputFeed.SetKey(Key.BackQuote, false);
        m_scope.Host.Step();
        InputFeed.SetKey(Key.BackQuote, true);
        m_scope.Host.Step();
        Assert.False(GUIConsole.ShowGUI);
    }

    [Fact]
    public void Collapse_shows_a_repeated_message_once_and_colours_follow_the_type()
    {
        // Only neighbouring repeats collapse: A, A, B, A becomes A, B, A, so the last A survives
        // because B stands between.
        foreach (var m in new[] { "A", "A", "B", "A" }) GUIConsole.HandleLog(m, "", LogType.Log);
        GUIConsole.SetCollapse(true);

        Assert.Equal(new[] { "A", "B", "A" }, GUIConsole.ShownEntries().Select(e => e.message));
        // Exceptions carry their stack trace after the separator; an error with the same trace
        // shows its message alone.
        Assert.Equal("boom || at Fire()", GUIConsole.TextOf(new ConsoleMessage("boom", "at Fire()", LogType.Exception)));
        Assert.Equal("bad", GUIConsole.TextOf(new ConsoleMessage("bad", "at Fire()", LogType.Error)));
        Assert.Equal(
            new[] { Color.red, Color.red, Color.yellow, Color.white, Color.white },
            new[] { LogType.Error, LogType.Exception, LogType.Warning, LogType.Log, LogType.Assert }.Select(GUIConsole.ColorOf));
    }

    [Fact]
    public void The_console_keeps_the_last_five_thousand_messages()
    {
        // Three messages beyond the limit push out m0, m1 and m2, so the oldest one kept is m3.
        for (var i = 0; i < GUIConsole.MaxEntries + 3; i++) GUIConsole.HandleLog("m" + i, "", LogType.Log);

        Assert.Equal(GUIConsole.MaxEntries, GUIConsole.Entries.Count);
        Assert.Equal("m3", GUIConsole.Entries[0].message);
    }

    [Fact]
    public void A_developer_run_logs_into_the_console_and_counts_frames()
    {
        m_scope.Boot();
        Debug.LogWarning("low oxygen");
        // Twenty frames at about 30 a second last some 0.67 s, long enough for the counter to have
        // produced its first value.
        m_scope.Host.Step(20);

        Assert.Contains(GUIConsole.Entries, e => e.message == "low oxygen" && e.type == LogType.Warning);
        Assert.InRange(GUIConsole.FpsCounter!.Fps, 29, 30);
    }

    [Fact]
    public void Frames_of_a_quarter_second_measure_four_per_second_after_the_third()
    {
        // Two ticks add up to 0.5 s and still give no value. The third makes 0.75 s, and 3 frames
        // / 0.75 s = 4; the next two ticks leave that value standing.
        var counter = new FPSCounter();
        counter.Tick(0.25f);
        counter.Tick(0.25f);
        Assert.Equal(0, counter.Fps);
        counter.Tick(0.25f);
        Assert.Equal(4, counter.Fps);
        counter.Tick(0.25f);
        counter.Tick(0.25f);
        Assert.Equal(4, counter.Fps);
    }

    /// <summary>
    /// A full area is not followed by an empty one, yet an empty text still gives one empty area.
    /// </summary>
    [Theory]
    [InlineData(15000, new[] { 15000 })]
    [InlineData(15001, new[] { 15000, 1 })]
    [InlineData(30001, new[] { 15000, 15000, 1 })]
    [InlineData(0, new[] { 0 })]
    public void Long_texts_split_into_areas_of_at_most_fifteen_thousand_characters(int length, int[] parts)
    {
        // The letters cycle through 26, and 15000 is no multiple of 26, so lost or swapped areas
        // would change the joined text.
        var text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));
        var split = GUIUtil.SplitContent(text);
        Assert.Equal(parts, split.Select(p => p.Length));
        Assert.Equal(text, string.Concat(split));
    }

    /// <summary>
    /// On 1280 by 720 the first tip sits at a quarter of each side. Tip 7 would be at 320 + 350 =
    /// 670 and 180 + 350 = 530; taking off half the screen, 640 and 360, gives 30 and 170.
    /// </summary>
    [Theory]
    [InlineData(0, 320f, 180f)]
    [InlineData(1, 370f, 230f)]
    [InlineData(2, 420f, 280f)]
    [InlineData(7, 30f, 170f)]
    public void Tips_step_fifty_pixels_and_jump_back_half_a_screen_at_the_edge(int i, float x, float y)
    {
        Screen.SetSize(1280, 720);
        Assert.Equal(new Vector2(x, y), GUIUtil.GetTipPos(i));
    }

    [Fact]
    public void The_last_OK_unhooks_the_tips_and_the_next_tip_hooks_them_again()
    {
        // Counts subscriptions by method name; the delegate is null when nobody is subscribed,
        // which counts as zero.
        int Hooked() => ApplicationManager.s_OnApplicationOnGUI?.GetInvocationList().Count(d => d.Method.Name == nameof(GUIUtil.TipsGUI)) ?? 0;
        GUIUtil.ShowTips("one");
        GUIUtil.ShowTips("two");
        Assert.Equal(1, Hooked());

        GUIUtil.CloseTip(0);
        Assert.Equal(new[] { "two" }, GUIUtil.Tips);
        Assert.Equal(1, Hooked());
        // Indexes shift after a close, so index 0 now means the second tip.
        GUIUtil.CloseTip(0);
        Assert.Equal(0, Hooked());
        GUIUtil.ShowTips("three");
        Assert.Equal(1, Hooked());
    }

    [Fact]
    public void The_style_follows_the_screen_density_once_per_run()
    {
        Screen.SetDpi(200f);
        GUIUtil.SetGUIStyle();
        // The later density must have no effect: the first call fixes the sizes.
        Screen.SetDpi(96f);
        GUIUtil.SetGUIStyle();

        Assert.Equal(26, GUIUtil.FontSize);
        Assert.Equal(26, Gui.skin.button.fontSize);
        Assert.Equal(26f, Gui.skin.scrollbarWidth);
    }
}
