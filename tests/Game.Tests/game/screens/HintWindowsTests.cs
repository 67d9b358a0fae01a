/*
 * Checks a hint's life from the moment the guide data raises it: fade in, text, waiting time, fade
 * out, and its removal by time or by leaving the game. The constructor adds two hint rows to the
 * tutorial table before it starts the slot, because the guide data looks the hints up there. Tests
 * raise a hint through Raise or directly through AddHint, then step the clock past the stage they
 * check.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The timed hint on the headless clock, in a slot whose tutorial table has a hint row of three seconds.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HintWindowsTests : IDisposable
{
    private const string Hint = "Task00009";
    private const string Other = "Task00008";

    private readonly ModelWorld m_world;

    public HintWindowsTests()
    {
        m_world = new ModelWorld();
        ShippedWindows.ResetWindows();
        // The eleventh column is the time the hint stands, 3 s for the first row and 1 s for the
        // second, and the fourteenth is its text.
        TableOverride.Append("ListGuild", Hint + "\t0\th\t0\t0\t1\tFalse\t0\t0\t0\t3\t0\t0\tNo air left\t0",
            Other + "\t0\th\t0\t0\t1\tFalse\t0\t0\t0\t1\t0\t0\tDark\t0");
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        m_world.Manager.WindowOpener = new UIWindowOpener();
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private GuideData Guide => m_world.Manager.GuideData;

    /// <summary>
    /// Raises a hint that must appear: it fails when no window opened. Tests that expect no window
    /// call AddHint themselves.
    /// </summary>
    private HintWindow Raise(string id = Hint)
    {
        Guide.AddHint(id);
        return Assert.IsType<HintWindow>(UIManager.GetUI(nameof(HintWindow)));
    }

    private static float Alpha(HintWindow hint) => hint.GetText("HintText").color.a;

    [Fact]
    public void A_three_second_hint_writes_its_text_after_the_fade_in_fades_out_three_seconds_later_and_is_gone_half_a_second_after()
    {
        var hint = Raise();
        // The checks fall at 0.4, 0.6, 3.4, 3.7 and 4.1 s. With half a second of fade in, 3 s of
        // standing and half a second of fade out, the stages change near 0.5, 3.5 and 4 s, between
        // the checks.
        m_world.Host.StepSeconds(0.4f);
        Assert.Equal("", hint.GetText("HintText").text);
        Assert.InRange(Alpha(hint), 0.2f, 0.95f);

        m_world.Host.StepSeconds(0.2f);
        Assert.Equal("No air left", hint.GetText("HintText").text);
        m_world.Host.StepSeconds(2.8f);
        Assert.Equal(1f, Alpha(hint));
        Assert.NotNull(UIManager.GetUI(nameof(HintWindow)));

        m_world.Host.StepSeconds(0.3f);
        // The manager has already let go of the window while it is still fading, so its
        // transparency is read through the reference kept from Raise.
        Assert.Null(UIManager.GetUI(nameof(HintWindow)));
        Assert.InRange(Alpha(hint), 0.05f, 0.9f);
        m_world.Host.StepSeconds(0.4f);
        Assert.False(hint);
    }

    [Fact]
    public void A_hint_reads_in_the_players_language()
    {
        var shipped = Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Json", "LanguageConfig.json");
        Directory.CreateDirectory(Path.Combine(Application.resourcesPath, "Json"));
        File.Copy(shipped, Path.Combine(Application.resourcesPath, "Json", "LanguageConfig.json"), true);
        // The key is built from the hint's id, here Guide_Task00009_Tip. Its English text differs
        // from the row's own "No air left", so the test can tell which one was shown.
        foreach (var (language, tip) in new[] { ("English", "Out of air"), ("ChineseSimplified", "没有氧气了") })
            TableOverride.Write($"LangData_{language}_default", "key\tvalue", "type\tString", "default\t", $"Guide_{Hint}_Tip\t{tip}");
        LanguageManager.Init();
        LanguageManager.SetLanguage(SystemLanguage.English);
        try
        {
            var hint = Raise();
            m_world.Host.StepSeconds(0.6f);
            Assert.Equal("Out of air", hint.GetText("HintText").text);
        }
        finally
        {
            // The language is static and outlives this test, so it is put back even when a check
            // above fails.
            LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        }
    }

    [Fact]
    public void A_hint_shows_once_per_slot_also_after_the_slot_is_saved_and_read_again()
    {
        Raise(Other);
        // Long enough for the one-second hint to be gone (0.5 + 1 + 0.5 = 2 s), so a window found
        // afterwards could only come from the second AddHint.
        m_world.Host.StepSeconds(2.5f);
        Guide.AddHint(Other);
        Assert.Null(UIManager.GetUI(nameof(HintWindow)));

        Guide.SaveData();
        // Without this the new GuideData could be served from the cache and would not prove that
        // the shown hint was really saved.
        m_world.ForgetCachedRecords();
        var reread = new GuideData(ModelWorld.Slot);
        reread.AddHint(Other);

        Assert.Null(UIManager.GetUI(nameof(HintWindow)));
        Assert.Single(reread.Hints, h => h == Other);
    }

    [Fact]
    public void Both_openings_leave_one_subscription_and_leaving_the_game_closes_the_hint_with_its_timer_and_leaves_none()
    {
        var hint = Raise();
        m_world.Host.StepSeconds(0.6f);
        Assert.Equal(1, Subscriptions.Of(UIEventType.CloseGameUI, hint));
        Assert.True(hint.IsInvoking(nameof(HintWindow.CloseHint)));

        // Sent while the closing timer is still pending, as checked just above; the 0.6 s that
        // follow cover the fade out.
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        Assert.Equal(0, Subscriptions.Of(UIEventType.CloseGameUI, hint));
        m_world.Host.StepSeconds(0.6f);

        Assert.False(hint);
        Assert.False(hint.IsInvoking(nameof(HintWindow.CloseHint)));
    }
}
