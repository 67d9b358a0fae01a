/*
 * Checks a scrolling list that keeps cells only for the rows in view and reuses them as it moves.
 * MakeView builds a bare scroll view, and MakeList initialises a list on it and fills it with
 * named rows. Wheel scrolls through the input system while SetPos moves the content directly;
 * after either, Shown gives the rows the list holds and Expected works out the same set from the
 * scroll offset alone. ProbeListCell journals its callbacks, so tests can also check their order.
 */
using Engine;

namespace Game.Tests.framework.ui;

/// <summary>A list cell that shows its row's name and journals what the list tells it.</summary>
public sealed class ProbeListCell : ReusingScrollItemBase
{
    public string shown = "";
    /// <summary>
    /// Grows from the cell's creation onwards, so tests clear it just before the action whose
    /// callbacks they compare.
    /// </summary>
    public readonly List<string> calls = new();

    public override void SetContent(int index, Dictionary<string, object> data)
    {
        shown = (string)data["name"];
        calls.Add("content" + index);
    }

    public override void OnShow() => calls.Add("show");
    public override void OnHide() => calls.Add("hide");
    public override void OnDrag() => calls.Add("drag");
}

[Collection(SharedStateCollection.Name)]
public sealed class ReusingScrollRectTests : IDisposable
{
    /// <summary>
    /// Has to equal the height of the cells the list creates, since Expected and the bottom
    /// position are computed from it.
    /// </summary>
    private const float Row = 50f;
    private const float View = 300f;
    private readonly UiScope m_ui = new();
    private readonly UIWindowBase m_window;

    public ReusingScrollRectTests() => m_window = UIManager.OpenUIWindow("ProbeWindow");

    public void Dispose()
    {
        // Both settings are static. The replay test turns live input off, and a failed assertion
        // there would otherwise leave it off for later tests.
        IInputProxyBase.IsActive = true;
        InputManager.RemoveDispatcher(nameof(InputUIOnScrollEvent));
        m_ui.Dispose();
    }

    /// <summary>A 200x300 view in the window with its content, not yet initialised.</summary>
    private T MakeView<T>(string name) where T : ScrollRectInput, new()
    {
        var view = new SceneObject(name).AddComponent<RectTransform>();
        view.SetParent(m_window.transform, false);
        view.sizeDelta = new Vector2(200f, View);
        view.sceneObject.AddComponent<Image>();
        view.sceneObject.AddComponent<Mask>();
        var scroll = view.sceneObject.AddComponent<T>();
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.SetParent(view, false);
        scroll.content = content;
        scroll.horizontal = false;
        // Without inertia, and with clamping, the content stops where a wheel step or SetPos puts
        // it and cannot drift or overshoot between checks.
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return scroll;
    }

    private ReusingScrollRect MakeList(int rows, bool inverted = false, string name = "List")
    {
        var list = MakeView<ReusingScrollRect>(name);
        // Set before Init and SetData so that both run with the chosen direction.
        list.m_isInversion = inverted;
        list.Init(m_window.UIEventKey, "ProbeListCell");
        list.SetData(Enumerable.Range(0, rows).Select(i => new Dictionary<string, object> { ["name"] = "Row " + i }).ToList());
        return list;
    }

    /// <summary>
    /// Sorted because a reused cell may sit anywhere in m_items, whatever row it now shows.
    /// </summary>
    private static int[] Shown(ReusingScrollRect list) => list.m_items.Select(c => c.m_index).Order().ToArray();

    /// <summary>Rows whose band meets the view, edges included, worked out from how far the content has scrolled.</summary>
    private static int[] Expected(ReusingScrollRect list, int rows)
    {
        var scrolled = list.content!.anchoredPosition.y;
        // Both comparisons include equality. At offset 0 row 6 starts at 300 and counts, giving
        // rows 0 to 6; at offset 50 row 0 ends at 0 and still counts, giving rows 0 to 7.
        return Enumerable.Range(0, rows).Where(i => Row * i - scrolled <= View && Row * (i + 1) - scrolled >= 0f).ToArray();
    }

    private void Wheel(ScrollRect scroll, float notches)
    {
        // The pointer must be over the view for the wheel event to reach it. Negative notches move
        // towards later rows, and zero notches just run a frame.
        InputFeed.SetMousePosition(((RectTransform)scroll.transform).worldRect.center);
        InputFeed.AddScroll(new Vector2(0f, notches));
        m_ui.Host.Step();
    }

    [Fact]
    public void A_thousand_rows_keep_only_the_visible_cells_alive_both_ways_and_a_recorded_scroll_replays()
    {
        var list = MakeList(1000);
        // Not a multiple of the 50-unit row, so successive stops cut the rows at different
        // offsets.
        list.scrollSensitivity = 430f;
        var recorded = new List<string>();
        // Events are kept as serialised text, so the replay also exercises the round trip through
        // the deserialiser.
        InputManager.AddAllEventListener<InputUIOnScrollEvent>(e => recorded.Add(e.Serialize()));
        m_ui.Host.Step();

        void Check()
        {
            var expected = Expected(list, 1000);
            Assert.Equal(expected, Shown(list));
            Assert.All(list.m_items, c => Assert.Equal("Row " + c.m_index, ((ProbeListCell)c).shown));
            // Counts live cells in the whole scene, so a parked cell that stayed active would be
            // noticed.
            Assert.Equal(expected.Length, Scene.FindObjectsOfType<ProbeListCell>().Length);
            // Eight is the most rows that can touch the view at once, so shown and parked cells
            // together never need to exceed it.
            Assert.True(list.m_items.Count + list.m_itemCaches.Count <= 8, "cells made: " + (list.m_items.Count + list.m_itemCaches.Count));
        }

        Check();
        // 1000 * 50 - 300 = 49700, the offset at which the last row rests on the lower edge of the
        // view.
        var bottom = 1000 * Row - View;
        while (list.content!.anchoredPosition.y < bottom)
        {
            Wheel(list, -1f);
            Check();
        }
        Assert.Equal(bottom, list.content.anchoredPosition.y, 2);
        Assert.Contains(999, Shown(list));
        var movesDown = recorded.Count;
        Assert.True(movesDown > 100);

        while (list.content.anchoredPosition.y > 0f)
        {
            Wheel(list, 1f);
            Check();
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown(list));

        // The replay feeds the recorded events back with live input switched off, as the recorder's replay does.
        var halfway = recorded.Take(movesDown / 2).ToList();
        Wheel(list, 0f);
        var expectedY = new Deserializer(false).Deserialize<InputUIOnScrollEvent>(halfway[^1]).m_pos.y;
        list.SetPos(Vector3.zero);
        IInputProxyBase.IsActive = false;
        // Proves live input is really off: the wheel turns three notches and the content stays at
        // the top. From here on only dispatched events can move it.
        Wheel(list, -3f);
        Assert.Equal(0f, list.content.anchoredPosition.y);
        foreach (var json in halfway)
        {
            InputManager.Dispatch(nameof(InputUIOnScrollEvent), new Deserializer(false).Deserialize<InputUIOnScrollEvent>(json));
            Check();
        }
        Assert.Equal(expectedY, list.content.anchoredPosition.y);
        Assert.True(expectedY > 10000f);
    }

    [Fact]
    public void Rows_touching_the_edge_stay_and_parked_cells_are_reused_first()
    {
        var list = MakeList(100);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown(list));
        Assert.Equal(7, list.m_items.Count);

        list.SetPos(new Vector3(0f, 50f, 0f));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Shown(list));
        Assert.Empty(list.m_itemCaches);

        var fresh = MakeList(100, name: "Fresh");
        var row0 = (ProbeListCell)fresh.GetItem(0)!;
        row0.calls.Clear();
        // At offset 60 row 0 ends 10 above the view and row 7 starts at 290, inside it. One row
        // leaves as one enters, so the same cell must move over without a new one being made.
        fresh.SetPos(new Vector3(0f, 60f, 0f));
        Assert.Same(row0, fresh.GetItem(7));
        Assert.Equal(7, fresh.m_items.Count);
        // The order is part of the contract: the cell is hidden for its old row before it is shown
        // and filled for the new one.
        Assert.Equal(["drag", "hide", "show", "content7"], row0.calls);
        Assert.Equal(new Vector2(0f, -350f), row0.RectTransform.anchoredPosition);

        list.SetPos(Vector3.zero);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Shown(list));
        // Refresh gives shown cells their rows again; a parked cell is left alone.
        var parked = (ProbeListCell)list.m_itemCaches.Single();
        parked.calls.Clear();
        var shown = (ProbeListCell)list.GetItem(3)!;
        shown.calls.Clear();
        list.Refresh();
        Assert.Empty(parked.calls);
        Assert.Equal(["content3", "drag"], shown.calls);
    }

    [Fact]
    public void An_inverted_list_starts_at_the_bottom_and_grows_upwards()
    {
        var list = MakeList(20, inverted: true);
        var view = ((RectTransform)list.transform).worldRect;
        var row0 = list.GetItem(0)!.RectTransform.worldRect;
        var row1 = list.GetItem(1)!.RectTransform.worldRect;
        Assert.Equal(view.yMin, row0.yMin, 2);
        Assert.Equal(row0.yMax, row1.yMin, 2);
        // Measured from the middle of the view to the middle of the row: -150 + 25 = -125.
        Assert.Equal(new Vector3(0f, -125f, 0f), list.GetItemAnchorPos(0));
    }

    [Fact]
    public void A_scroll_view_without_its_listener_does_not_move_and_a_list_needs_content()
    {
        var scroll = MakeView<ScrollRectInput>("Loose");
        var content = scroll.content!;
        // Far taller than the view, so a lack of movement cannot be put down to a lack of room;
        // this view never had Init called.
        content.sizeDelta = new Vector2(0f, 2000f);
        Wheel(scroll, -1f);
        Assert.Equal(Vector2.zero, content.anchoredPosition);

        var list = MakeView<ReusingScrollRect>("Empty");
        list.content = null;
        Assert.Equal("SetItemDisplay Exception: content is null !",
            Assert.Throws<InvalidOperationException>(() => list.Init(m_window.UIEventKey, "ProbeListCell")).Message);
    }
}
