/*
 * Drives the tutorial's dialogue window through the real window manager and checks what a line
 * does to the speech bubble, the guide task and the scene. The constructor builds a model world
 * with extra guide rows and a player who carries a tips anchor. A test then registers a task with
 * Task, opens the window with Say or directly, and steps the host's clock past the line's waiting
 * time. Bubble looks the window up afresh, so the tests see it appear and vanish. Windows and
 * tables are shared static state, hence the shared collection and the resets at both ends.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The tutorial's speech bubble on the shipped template: one line, one close, one step forward.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NativeDialogueTests : IDisposable
{
    private readonly ModelWorld m_world;

    public NativeDialogueTests()
    {
        m_world = new ModelWorld();
        ComponentRegistry.RegisterAssembly(typeof(UIManager).Assembly);
        ShippedWindows.ResetWindows();
        // The eleventh column holds the seconds a line waits: the rows with 3 are closed by a 3.1
        // second step below, and the Task01106 row with 2 by a 2.1 second step.
        TableOverride.Append("ListGuild",
            "Task00502\t5\tt\t0\t0\t2\tFalse\tTask00503\t0\t0\t3\t0\t0\tWalk to the ship\t0",
            "Task00503\t5\tt\t0\t0\t3\tFalse\t0\t0\t0\t3\t0\t0\tbuild\t0",
            "A00006\t1\tt\t0\t0\t6\tTrue\tA00012\t0\t0\t3\t0\t0\tRun\t0",
            "A00012\t1\tt\t0\t0\t12\tTrue\t0\t0\t0\t3\t0\t0\tgone\t0",
            "Task01106\t11\tt\t0\t0\t6\tFalse\t0\t0\t0\t2\t0\t0\tThey want to join\t0");
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        m_world.Manager.WindowOpener = new UIWindowOpener();
        // Say hands this anchor to the window as its speaker, so a player without it would open
        // the bubble with no one to point at.
        m_world.AddPlayer().TipsObj = new SceneObject("PlayerTips");
    }

    public void Dispose()
    {
        // The window registry is static and outlives the test, so it is emptied here while the
        // world still exists.
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private GameManager Game => m_world.Manager;

    /// <summary>
    /// Gives null when no window is listed under the name, which is how the tests recognise a
    /// closed bubble.
    /// </summary>
    private static NativeDialogueWindow? Bubble => UIManager.GetUI(nameof(NativeDialogueWindow)) as NativeDialogueWindow;

    /// <summary>
    /// Stores the task under its id, replacing one already there, and returns the same object so
    /// that a test can watch its step change. A next step of "0" makes the task end instead of
    /// moving on.
    /// </summary>
    private FGuideData Task(string id, string step, string next)
    {
        var task = new FGuideData { CompelGuideID = id, CurGuideID = step, NextGuideID = next };
        Game.GuideData.Tasks[id] = task;
        return task;
    }

    // The tutorial's way of opening a bubble: the manager's OnOpen, then the callback's fields and its own OnOpen.
    private void Say(string rowKey, FGuideData? task, bool masked = true)
        => Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), window =>
        {
            window.TipsObj = Game.player!.TipsObj;
            window.ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(rowKey);
            window.fGuide = task;
            if (!masked) window.m_bgMask!.SetActive(false);
            window.OnOpen();
        });

    [Fact]
    public void A_line_closes_its_waiting_time_after_the_last_OnOpen_and_moves_the_task_one_step()
    {
        var task = Task("5", "Task00502", "Task00503");
        var others = new[] { new SceneObject("JoystickBubble"), new SceneObject("MainBubble") };
        Game.PlayerPaoPaos.AddRange(others);

        Say("Task00502", task);
        var bubble = Bubble!;
        // This is the third OnOpen, after the manager's and the callback's, and still the bubble
        // may be listed just once in PlayerPaoPaos.
        bubble.OnOpen();
        Assert.Equal("Walk to the ship", bubble.PaoPaoText!.text);
        Assert.All(others, other => Assert.False(other.activeSelf));
        var own = bubble.PaoPaoText.transform.parent!.sceneObject;
        Assert.Equal(1, Game.PlayerPaoPaos.Count(b => b == own));
        Assert.True(own.activeInHierarchy);

        m_world.Host.StepSeconds(1f);
        // Opening again after one second restarts the wait. The bubble is still there 3.9 seconds
        // after the first opening, because only 2.9 have passed since this call, and it goes when
        // the next step brings that to 3.1.
        bubble.OnOpen();
        m_world.Host.StepSeconds(2.9f);
        Assert.Same(bubble, Bubble);
        Assert.Equal("Task00502", task.CurGuideID);
        m_world.Host.StepSeconds(0.2f);

        Assert.Null(Bubble);
        // The reference is still set, but a destroyed engine object converts to false, so this
        // proves destruction and not just removal from the manager.
        Assert.False(bubble);
        Assert.Equal(("Task00503", false), (task.CurGuideID, task.IsOver));
        Assert.DoesNotContain(own, Game.PlayerPaoPaos);
    }

    [Fact]
    public void Opened_without_a_speaker_as_the_story_begins_and_reused_after_the_natives_close_it_the_window_shows_no_empty_bubble()
    {
        var task = Task("5", "Task00502", "Task00503");

        // No callback runs here, so the window has no speaker, line or task, and its bubble must
        // stay inactive.
        Game.OpenWindow(nameof(NativeDialogueWindow));
        m_world.Host.Step();
        var bubble = Bubble!;
        Assert.False(bubble.TipsRect!.sceneObject.activeInHierarchy);

        bubble.TipsObj = Game.player!.TipsObj;
        bubble.ListGuide = DataGenerateManager<ListGuildGenerate>.GetData("Task00502");
        bubble.fGuide = task;
        bubble.OnOpen();
        Assert.True(bubble.TipsRect.sceneObject.activeInHierarchy);

        // Closing by name keeps this window for reuse: the next opening returns the same instance.
        // The speaker and line set above must therefore not bring the old bubble back.
        Game.CloseWindow(nameof(NativeDialogueWindow));
        m_world.Host.Step();
        Game.OpenWindow(nameof(NativeDialogueWindow));
        m_world.Host.Step();
        Assert.Same(bubble, Bubble);
        Assert.False(bubble.TipsRect.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void The_last_line_marks_its_task_over_and_keeps_its_step()
    {
        var task = Task("5", "Task00503", "0");

        Say("Task00503", task);
        m_world.Host.StepSeconds(3.1f);

        Assert.Equal(("Task00503", true), (task.CurGuideID, task.IsOver));
    }

    [Theory]
    [InlineData("task")]
    [InlineData("CloseGameUI")]
    public void A_bubble_without_a_task_or_closed_for_the_game_moves_nothing_on(string how)
    {
        var task = Task("5", "Task00502", "Task00503");

        // With a null task the line still closes after its wait, but the task registered under id
        // 5 must not be picked up in its place.
        Say("Task00502", how == "task" ? null : task);
        if (how == "CloseGameUI")
        {
            GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
            m_world.Host.Step();
            Assert.Null(Bubble);
        }
        // This runs past the row's 3 seconds, so a timer left over from the closed window would
        // have moved the task by now.
        m_world.Host.StepSeconds(3.5f);

        Assert.Null(Bubble);
        Assert.Equal(("Task00502", false), (task.CurGuideID, task.IsOver));
    }

    [Fact]
    public void At_A00006_every_story_native_flees_and_the_story_still_moves_on()
    {
        var task = Task("1", "A00006", "A00012");
        var natives = new[] { "土著A", "土著B" }.Select(key =>
        {
            var native = new SceneObject(key).AddComponent<Engonus>();
            Game.EngonusDic[key] = native;
            return native;
        }).ToList();

        Say("A00006", task);

        Assert.All(natives, native => Assert.True(native.IsDelete));
        Assert.Empty(Game.EngonusDic);
        // Only the bubble is hidden. The window stays open and its wait goes on, which is why the
        // task still reaches A00012 after 3.1 seconds.
        Assert.False(Bubble!.TipsRect!.sceneObject.activeSelf);
        m_world.Host.StepSeconds(3.1f);
        Assert.Equal("A00012", task.CurGuideID);
    }

    [Fact]
    public void At_Task00501_the_joystick_lets_go_and_the_player_walks_to_the_airship()
    {
        var task = Task("5", "Task00501", "Task00502");
        // Both flags are raised by hand as if a finger were dragging, so the line itself has to
        // clear them.
        var stick = new SceneObject("Joystick").AddComponent<VirtualJoystick>();
        (stick.isTouching, stick.isDragging) = (true, true);
        Game.Joystick = stick;

        Say("Task00501", task);

        Assert.Equal((false, false), (stick.isTouching, stick.isDragging));
        Assert.True(Game.player!.IsZTTX);
    }

    [Fact]
    public void At_Task01106_the_bubble_finds_its_line_and_follows_the_first_wandering_native()
    {
        var camera = new SceneObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // Ten up and ten back with a 45 degree tilt aims the camera at the origin, where the
        // native stands. Moving the native 3 along x keeps its depth, so the bubble should shift
        // sideways and hold its height.
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.eulerAngles = new Vector3(45, 0, 0);
        Game.aboriginalNativesParent = new SceneObject("Natives");
        var native = new SceneObject("17");
        native.transform.SetParent(Game.aboriginalNativesParent.transform, false);
        new SceneObject("Tips").transform.SetParent(native.transform, false);
        var task = Task("11", "Task01106", "0");

        // The callback sets neither speaker, line nor task and does not call OnOpen, so the window
        // has to find all three from the running task 11 and the natives' parent.
        Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), window => window.m_bgMask!.SetActive(false));
        var bubble = Bubble!;
        Assert.Equal("They want to join", bubble.PaoPaoText!.text);
        m_world.Host.Step();
        var before = bubble.TipsRect!.anchoredPosition;
        native.transform.position = new Vector3(3, 0, 0);
        m_world.Host.Step();

        Assert.True(bubble.TipsRect.anchoredPosition.x > before.x + 1);
        Assert.InRange(bubble.TipsRect.anchoredPosition.y, before.y - 1, before.y + 1);
        m_world.Host.StepSeconds(2.1f);
        Assert.True(task.IsOver);
        Assert.Null(Bubble);
    }
}
