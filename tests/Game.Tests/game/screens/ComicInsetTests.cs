/*
 * Drives the comic window through its click handlers while the test steps a headless clock by
 * hand, then reads the page images, the page label and the slot's guide tasks. xUnit builds the
 * class anew for each test, so every test starts on its own slot, with task 1 removed by the
 * constructor. Open has to come first: it creates the window and steps the host once before a
 * handler is called. Two tests end in AssertClosedWithTheFirstTask, which must directly follow the
 * closing press because it times the fade from there.
 */
using Engine;

namespace Game.Tests.game.screens;

/// <summary>The opening comic on the headless clock: paging, skipping, and the tutorial's first task at its end.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ComicInsetTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    // The comic opens a slot that has not met the story.
    public ComicInsetTests() => Guide.Tasks.Remove("1");

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    private static int Playing => AudioPlayManager.a2DPlayer!.sfxList.Count(s =>
    {
        // Count runs this once per entry, so the state is checked just before PlayState is read.
        s.CheckState();
        return s.assetName == "ui_click" && s.PlayState == AudioPlayState.Playing;
    });

    /// <summary>How many click sounds the presses started.</summary>
    private static int Clicks(params Action[] presses)
    {
        // Clicks from earlier presses that still play are in both counts and cancel out. The
        // presses must not step the clock, or an old sound ending meanwhile would lower the
        // result.
        var before = Playing;
        foreach (var press in presses) press();
        return Playing - before;
    }

    private static GuideData Guide => MainSlot.Game.GuideData;

    private ComicInsetWindow Open()
    {
        var comic = (ComicInsetWindow)UIManager.OpenUIWindow(nameof(ComicInsetWindow));
        m_slot.Host.Step();
        return comic;
    }

    /// <summary>
    /// Images are named from 0 while the label counts from 1, so the page labelled 3 is image "2".
    /// </summary>
    private static float Fill(ComicInsetWindow comic, int page) => comic.GetImage(page.ToString(System.Globalization.CultureInfo.InvariantCulture)).fillAmount;

    /// <summary>
    /// The clock and the task are checked before any step: they change with the press, not with the
    /// end of the fade.
    /// </summary>
    private void AssertClosedWithTheFirstTask(ComicInsetWindow comic)
    {
        Assert.True(MainSlot.Game.Begin);
        Assert.Equal("A00001", Guide.Tasks["1"].CurGuideID);
        m_slot.Host.StepSeconds(0.3f);
        // Tests the window as a bool, which turns false once it is destroyed: still alive at 0.3
        // s, gone at 0.7 s.
        Assert.True(comic);
        m_slot.Host.StepSeconds(0.4f);
        Assert.False(comic);
        Assert.Null(UIManager.GetUI(nameof(ComicInsetWindow)));
    }

    [Fact]
    public void Three_next_pages_count_2_3_4_and_the_fourth_closes_with_the_clock_running_and_task_1_at_its_first_row()
    {
        var comic = Open();
        Assert.False(MainSlot.Game.Begin);
        Assert.Equal("1 / 4", comic.GetText("Pages").text);
        Assert.Equal((1f, 0f), (Fill(comic, 0), Fill(comic, 3)));

        foreach (var page in new[] { 2, 3, 4 })
        {
            Assert.Equal(1, Clicks(() => comic.OnNextClick(Click("NextPage"))));
            m_slot.Host.StepSeconds(0.4f);
            // For label 2 this is image 1: partly filled 0.4 s after the press and full at 0.9 s,
            // when Index is 1.
            Assert.InRange(Fill(comic, page - 1), 0.1f, 0.9f);
            m_slot.Host.StepSeconds(0.5f);
            Assert.Equal(($"{page} / 4", 1f, page - 1), (comic.GetText("Pages").text, Fill(comic, page - 1), comic.Index));
        }
        // Reaching page 4 does not end the comic; only one more press does.
        Assert.False(MainSlot.Game.Begin);
        Assert.False(Guide.HasTask("1"));

        Assert.Equal(1, Clicks(() => comic.OnNextClick(Click("NextPage"))));

        // Fading out, the last page alone: the pages under it do not show through.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(p => comic.GetGameObject(p.ToString(System.Globalization.CultureInfo.InvariantCulture)).activeSelf));
        AssertClosedWithTheFirstTask(comic);
    }

    [Fact]
    public void Previous_page_on_page_3_empties_image_2_over_the_page_time_then_counts_2_and_a_second_press_meanwhile_is_dropped_silently()
    {
        var comic = Open();
        Assert.Equal(1, Clicks(() => comic.OnUpClick(Click("PreviousPage"))));
        // With no page before the first, the press still sounds but starts no turn, so input stays
        // open.
        Assert.Equal((0, true), (comic.Index, comic.IsClick));
        for (var i = 0; i < 2; i++)
        {
            comic.OnNextClick(Click("NextPage"));
            // Longer than one reveal, because a press made during a turn is dropped.
            m_slot.Host.StepSeconds(0.9f);
        }
        Assert.Equal("3 / 4", comic.GetText("Pages").text);

        // Three presses give one sound: the first starts the turn, and the other two, forward or
        // back, are ignored.
        Assert.Equal(1, Clicks(() => comic.OnUpClick(Click("PreviousPage")), () => comic.OnUpClick(Click("PreviousPage")),
            () => comic.OnNextClick(Click("NextPage"))));
        m_slot.Host.StepSeconds(0.4f);
        Assert.InRange(Fill(comic, 2), 0.1f, 0.9f);
        Assert.Equal("3 / 4", comic.GetText("Pages").text);
        m_slot.Host.StepSeconds(0.5f);

        Assert.Equal((0f, "2 / 4", 1, true), (Fill(comic, 2), comic.GetText("Pages").text, comic.Index, comic.IsClick));
    }

    [Fact]
    public void Skipping_during_a_reveal_closes_like_the_last_page_and_leaves_no_tween_writing_into_the_gone_page()
    {
        using var errors = new ErrorLog();
        var comic = Open();
        comic.OnNextClick(Click("NextPage"));
        m_slot.Host.StepSeconds(0.2f);

        // Shows that a tween calling into the comic is running, without which its absence after
        // the skip would prove nothing.
        Assert.Contains(AnimSystem.GetInstance().animList, tween => ReferenceEquals(tween.m_customMethodFloat?.Target, comic));

        comic.OnJumpOverClick(Click("JumpOver"));

        // Fading out, the page being revealed lies over page 1, which stays; nothing below shows through it.
        Assert.True(comic.GetGameObject("0").activeSelf);
        Assert.DoesNotContain(AnimSystem.GetInstance().animList, tween => ReferenceEquals(tween.m_customMethodFloat?.Target, comic));
        AssertClosedWithTheFirstTask(comic);
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void A_slot_that_has_task_1_already_keeps_it_as_it_was()
    {
        GuideTask.Start(Guide, "A00001");
        var task = Guide.Tasks["1"];
        // Moves the task off its first row, so a restart would show as a new object or as A00001.
        task.CurGuideID = "A00002";
        var comic = Open();

        comic.OnJumpOverClick(Click("JumpOver"));
        m_slot.Host.StepSeconds(0.7f);

        Assert.True(MainSlot.Game.Begin);
        Assert.Same(task, Guide.Tasks["1"]);
        Assert.Equal("A00002", task.CurGuideID);
        Assert.False(comic);
    }
}
