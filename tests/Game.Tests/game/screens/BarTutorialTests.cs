/*
 * Tests how the tutorial's building steps gate the building bar: which icon is lit and reachable,
 * which drag counts, and when the tabs unlock. A test sets a guide task to a step, opens the bar
 * with a made-up click, lets the slide finish, and then reads widget states, the task's current
 * step or what a raycast hits. The test framework makes a new instance for each case, so each one
 * gets its own MainSlot and disposes of it.
 */
using Engine;
using static Game.Tests.game.screens.GuideRecords;

namespace Game.Tests.game.screens;

/// <summary>The building steps of the tutorial on the main screen's bar over slot 1: highlights, gates and the tab lock of task 17.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BarTutorialTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private MainUiWindow Main => m_slot.Main;

    private static GameManager Game => MainSlot.Game;

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// The guide is shown before the click because opening the bar is what trades the button's
    /// marker for the icon's. Half a second lets the slide end, so that icon positions are final.
    /// The task is returned for callers that watch CurGuideID.
    /// </summary>
    private FGuideData OpenBarAt(string step)
    {
        var task = Standing(step);
        Main.GuideMainUi(Row(step), task);
        Main.OnBuildClick(Click("BuildBtn"));
        m_slot.Host.StepSeconds(0.5f);
        return task;
    }

    /// <summary>The icon lifted upwards out of its row and carried over the world, as a finger drags it out of the bar.</summary>
    private void DragOut(string building)
    {
        var icon = Game.BuildList[building];
        var from = ((RectTransform)icon.transform).worldRect.center;
        var drag = new PointerEventData { position = from, pressPosition = from };
        icon.OnBeginDrag(drag);
        icon.OnDrag(drag);
        // The first real move is 20 straight up from the press point, which marks the drag as
        // leaving the row and not as scrolling along it. Only then does the finger jump to
        // mid-screen. One event object is used throughout, so pressPosition stays at the icon.
        drag.position = from + new Vector2(0, 20);
        icon.OnDrag(drag);
        drag.position = new Vector2(Screen.width / 2f, Screen.height * 0.6f);
        icon.OnDrag(drag);
        icon.OnEndDrag(drag);
        m_slot.Host.Step();
    }

    /// <summary>
    /// Gives the front object under a screen point, or null when nothing is there. The refresh
    /// comes first so that the raycast meets the current layout.
    /// </summary>
    private static SceneObject? Hit(Vector2 at)
    {
        var hits = new List<RaycastResult>();
        UIScene.Refresh();
        EventSystem.current!.RaycastAll(new PointerEventData { position = at }, hits);
        return hits.Count == 0 ? null : hits[0].sceneObject;
    }

    [Theory]
    [InlineData("Task00503", "Arc100001")]
    [InlineData("Task00803", "Arc100028")]
    [InlineData("Task01501", "Arc100025")]
    public void Opening_the_bar_at_a_building_step_trades_the_buttons_marker_for_the_buildings_icon_in_reach_over_the_dimming(string step, string building)
    {
        OpenBarAt(step);

        Assert.False(Main.BuildGuide!.activeSelf || Main.BuildGuideBG!.activeSelf);
        Assert.False(Game.Begin);
        Assert.False(Main.GetScrollRect("ScrollView").horizontal);
        Assert.True(Main.BuildIconGuideBG!.activeSelf);
        var icon = Game.BuildList[building];
        Assert.True(icon.GuideObj!.activeSelf);
        var hit = Hit(((RectTransform)icon.transform).worldRect.center);
        // A child counts as a hit too, since the ray may meet the picture inside the icon instead
        // of the icon itself.
        Assert.True(hit is not null && hit.transform.IsChildOf(icon.transform), hit?.name);
        // Outside the bar the dimming catches the press.
        Assert.Same(Main.BuildIconGuideBG, Hit(new Vector2(Screen.width / 2f, Screen.height * 0.75f)));
    }

    [Theory]
    [InlineData("Task00803", "Arc100028", "Arc100025", "Task00804")]
    [InlineData("Task01501", "Arc100025", "Arc100028", "Task01502")]
    public void At_an_icon_step_another_building_leaves_the_bar_with_nothing_and_the_steps_own_moves_the_task_on(
        string step, string building, string other, string next)
    {
        var task = OpenBarAt(step);

        // The wrong building goes first, while the step still stands. At Task00803, dragging
        // Arc100025 changes nothing, and dragging Arc100028 then moves the task to Task00804.
        DragOut(other);
        Assert.Equal(step, task.CurGuideID);
        Assert.Null(Game.CurrBuild);
        Assert.True(Main.BuildIconGuideBG!.activeSelf);

        DragOut(building);
        Assert.Equal(next, task.CurGuideID);
        Assert.False(Main.BuildIconGuideBG.activeSelf);
        Assert.True(Main.GetScrollRect("ScrollView").horizontal);
    }

    [Fact]
    public void The_tabs_stay_locked_from_the_start_of_task_17_to_the_first_long_press_across_every_opening_of_the_bar()
    {
        var hold = Standing("Task01701");
        // Two rounds show that the lock survives closing and reopening. The wait after hiding
        // matters because a tap during a slide is dropped.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Main.OnBuildClick(Click("BuildBtn"));
            m_slot.Host.StepSeconds(0.5f);
            Assert.False(Game.Begin);
            Assert.True(Main.UnClick!.activeSelf);
            Main.OnGongNengClick(Click("GongNeng"));
            Assert.Equal(1, Main.BuildType);
            Main.HideBuildScrollView();
            m_slot.Host.StepSeconds(0.5f);
        }

        Main.OnBuildClick(Click("BuildBtn"));
        m_slot.Host.StepSeconds(0.5f);
        // Opening the popup directly plays the part of the long press. It finishes the task, and
        // the same tab click that left BuildType at 1 now gives 2.
        Main.InitUpGrade(DataGenerateManager<BuildTableGenerate>.GetData("Arc100001"), Vector3.zero);
        Assert.True(hold.IsOver);
        Assert.True(Game.Begin);
        Assert.False(Main.UnClick!.activeSelf);
        Main.OnGongNengClick(Click("GongNeng"));
        Assert.Equal(2, Main.BuildType);
    }
}
