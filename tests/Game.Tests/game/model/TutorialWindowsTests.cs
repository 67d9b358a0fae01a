/*
 * Runs the bubble and hint windows through the real window manager and advances the host clock by
 * hand to see when they close and move tasks on. xUnit builds a new instance for each test, so the
 * constructor and Dispose surround every one with a fresh world and a reset window manager. The
 * guide rows are appended before the slot starts.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>The tutorial's bubble and hint windows on the window manager, on the headless clock.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TutorialWindowsTests : IDisposable
{
    private readonly ModelWorld m_world;

    public TutorialWindowsTests()
    {
        m_world = new ModelWorld();
        ShippedWindows.ResetWindows();
        TableOverride.Append("ListGuild",
            "Task00502\t5\tt\t0\t0\t2\tFalse\tTask00503\t0\t0\t2\t0\t0\tWalk to the ship\t0",
            "Task00503\t5\tt\t0\t0\t3\tFalse\t0\t0\t0\t3\t0\t0\tbuild\t0",
            "Task01106\t11\tt\t0\t0\t6\tFalse\t0\t0\t0\t2\t0\t0\tThey want to join\t0");
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        // Replaced only after StartSlot, so windows requested by the start go to the recording
        // opener and not the window manager.
        m_world.Manager.WindowOpener = new UIWindowOpener();
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private GuideData Guide => m_world.Manager.GuideData;

    [Fact]
    public void A_bubble_shows_its_tip_over_the_speaker_and_moves_the_task_on_after_its_waiting_time()
    {
        var player = m_world.AddPlayer();
        player.TipsObj = new SceneObject("Bubble");
        Guide.SetGuide(new FGuideData { CompelGuideID = "5", CurGuideID = "Task00502", NextGuideID = "Task00503" });

        var bubble = Assert.IsType<NativeDialogueWindow>(UIManager.GetUI(nameof(NativeDialogueWindow)));
        Assert.Equal("Walk to the ship", bubble.PaoPaoText!.text);
        Assert.Same(player.TipsObj, bubble.TipsObj);
        // Task00502 has a WaitingTime of 2: at 1.5 seconds it is still current, at 2.5 it has
        // moved on.
        m_world.Host.StepSeconds(1.5f);
        Assert.Equal("Task00502", Guide.Tasks["5"].CurGuideID);

        m_world.Host.StepSeconds(1f);
        Assert.Equal("Task00503", Guide.Tasks["5"].CurGuideID);
        Assert.Null(UIManager.GetUI(nameof(NativeDialogueWindow)));
    }

    [Fact]
    public void A_bubble_opened_without_a_speaker_finds_the_natives_step_itself()
    {
        // Task01106 has no next task, so running out its 2 seconds ends it.
        Guide.Tasks["11"] = new FGuideData { CompelGuideID = "11", CurGuideID = "Task01106", NextGuideID = "0" };

        m_world.Manager.OpenWindow(nameof(NativeDialogueWindow));
        m_world.Host.StepSeconds(2.1f);

        Assert.True(Guide.Tasks["11"].IsOver);
    }

    [Fact]
    public void A_hint_shows_its_line_once_faded_in_and_closes_after_its_waiting_time_and_the_fade_out()
    {
        TableOverride.Append("ListGuild", "Task00009\t0\th\t0\t0\t1\tFalse\t0\t0\t0\t1\t0\t0\tDark out there\t0");

        Guide.AddHint("Task00009");

        var hint = Assert.IsType<HintWindow>(UIManager.GetUI(nameof(HintWindow)));
        m_world.Host.StepSeconds(0.6f);
        Assert.Equal("Dark out there", hint.GetText("HintText").text);
        // The total of 2.1 seconds has to cover the fade in, the 1 second wait and the fade out.
        m_world.Host.StepSeconds(1.5f);
        Assert.Null(UIManager.GetUI(nameof(HintWindow)));
    }
}
