/*
 * Drives the production window through the guide steps by calling its click handlers, then
 * compares the current guide ID, the row marks and the running flag Game.Begin. The Workshop
 * fixture clears the guide tasks and stops the timekeeping routine, so each test starts the step
 * it needs before opening the window and moves the game time itself.
 */
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The tool bench's tutorial steps of tasks 9 and 10, walked through the real production window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ToolBenchTutorialTests : IDisposable
{
    private readonly Workshop m_shop = new();

    public void Dispose() => m_shop.Dispose();

    private static GameManager Game => Workshop.Game;

    /// <summary>
    /// Tasks are keyed by their bare number, such as "9", while the step IDs carry it inside, as in
    /// "Task00903".
    /// </summary>
    private static string? Step(string task) => Game.GuideData.Tasks[task].CurGuideID;

    private static bool Marked(CookingInfo row) => row.ONBtn!.transform.Find("Guide")!.sceneObject.activeSelf;

    [Fact]
    public void Task_9_marks_the_battery_stops_the_clock_and_moves_on_at_its_start_and_at_its_collection()
    {
        // One Amg100002 goes to the warehouse and two Amg111003 to the backpack, so the battery's
        // goods are spread over both stores.
        Workshop.Hold("Amg100002", 0, 1);
        Workshop.Hold("Amg111003", 2, 0);
        GuideTask.Start(Game.GuideData, "Task00902");

        var window = m_shop.OpenWorkshop(WindowType.GJT);
        var battery = Workshop.Row(window, "Mic10109");

        // Opening the window has by itself moved the task on from Task00902.
        Assert.Equal("Task00903", Step("9"));
        Assert.False(Game.Begin);
        Assert.Equal(["Mic10109"], window.CookingInfos.Where(Marked).Select(r => r.CookTable!.m_key));

        battery.OnExecuteClick();
        Assert.Equal("Task00904", Step("9"));
        // The clock doesn't run here, so the whole cooking time is added by hand; the same button
        // then collects the product instead of starting the recipe.
        Game.PlayerData.GameTime += battery.CookTable!.m_CookTime;
        battery.OnExecuteClick();
        Assert.Equal("Task00905", Step("9"));
        Assert.Equal(1, Game.WarehouseData.GetItemNum("Amg303010"));
    }

    [Fact]
    public void Task_10_marks_the_rope_and_its_expand_button_moves_it_on()
    {
        GuideTask.Start(Game.GuideData, "Task01001");

        var window = m_shop.OpenWorkshop(WindowType.GJT);
        var rope = Workshop.Row(window, "Mic10106");
        Assert.True(Marked(rope));
        Assert.False(Game.Begin);
        // Unlike task 9, opening the window leaves this task on its step; only the expand button
        // moves it on.
        Assert.Equal("Task01001", Step("10"));

        rope.OnONClick();
        Assert.Equal("Task01002", Step("10"));
        Assert.False(Marked(rope));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_at_task_10s_last_step_opens_the_bubble_over_the_player_only_by_the_close_button(bool byButton, bool bubble)
    {
        GuideTask.Start(Game.GuideData, "Task01006");
        var window = m_shop.OpenWorkshop(WindowType.GJT);
        // Set to false by hand, so that finding it true at the end proves that closing set the
        // clock going again.
        Game.Begin = false;

        if (byButton) window.OnCloseClick(new InputUIOnClickEvent { m_compName = "Close" });
        else GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        m_shop.Host.Step(3);

        // Both ways close the window and restart the clock; they differ only in the bubble.
        Assert.Equal(bubble, m_shop.Opener.Names.Contains("NativeDialogueWindow"));
        if (bubble) Assert.Equal("Task01006", m_shop.Opener.Window<NativeDialogueWindow>().ListGuide!.m_key);
        Assert.True(Game.Begin);
        // The cast asks whether the engine object is still alive, since the C# reference itself
        // stays non-null after the window is destroyed.
        Assert.False((bool)window);
    }
}
