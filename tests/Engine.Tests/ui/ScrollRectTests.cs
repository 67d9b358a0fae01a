/*
 * Checks scrolling by drag, wheel, normalised position and scrollbar on one shared list built by
 * MakeList. The view spans 760 to 1160 across and 340 to 740 up the screen, and its 5000-unit
 * content hangs from the top edge. The content's anchored y is therefore the distance scrolled,
 * from 0 at the top to 4600 at the bottom. Input goes through the UiFixture pointer helpers or
 * straight into InputFeed followed by a host step.
 */
namespace Engine.Tests.ui;

public class ScrollRectTests
{
    /// <summary>
    /// Records each position requested through the overridable setter before passing it on, so
    /// tests can prove that a move took this route.
    /// </summary>
    private sealed class WatchedScroll : ScrollRect
    {
        public readonly List<Vector2> Moves = new();

        protected override void SetContentAnchoredPosition(Vector2 position)
        {
            Moves.Add(position);
            base.SetContentAnchoredPosition(position);
        }
    }

    /// <summary>A 400x400 view at the screen centre with a column of 50 cells of 100 laid out by a group.</summary>
    private static (WatchedScroll scroll, RectTransform content, List<string> clicks) MakeList(UiFixture ui)
    {
        var view = UiFixture.Rect("Scroll", ui.Root, Vector2.zero, new Vector2(400, 400));
        view.sceneObject.AddComponent<Image>();
        view.sceneObject.AddComponent<Mask>();
        var scroll = view.sceneObject.AddComponent<WatchedScroll>();
        var content = UiFixture.Rect("Content", view, Vector2.zero, new Vector2(0, 0));
        // Anchoring and pivoting at the top edge makes the content grow downwards and a positive y
        // scroll towards later cells.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        var group = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        // These two settings widen the cells from their own 100 to the view's 400.
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.horizontal = false;
        var clicks = new List<string>();
        for (var i = 0; i < 50; i++)
        {
            var cell = UiFixture.Rect("Cell" + i, content, Vector2.zero, new Vector2(100, 100));
            cell.sceneObject.AddComponent<Image>();
            var name = cell.name;
            cell.sceneObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add(name));
        }
        return (scroll, content, clicks);
    }

    [Fact]
    public void ALayoutGroupAndFitterStackTheCellsAndSizeTheContent()
    {
        using var ui = new UiFixture();
        var (_, content, clicks) = MakeList(ui);
        UIScene.Refresh();
        Assert.Equal(5000f, content.rect.height, 2);
        var cell3 = (RectTransform)content.Find("Cell3")!;
        // Three cells of 100 lie above Cell3, so its top is at 740 - 300 = 440 and its bottom at
        // 340.
        Assert.Equal(new Rect(760, 340, 400, 100), Round(cell3.worldRect));
        ui.Click(new Vector2(960, 690));
        Assert.Equal(["Cell0"], clicks);
    }

    [Fact]
    public void DraggingTheListScrollsItAndTheButtonUnderThePressGivesUpItsClick()
    {
        using var ui = new UiFixture();
        var (scroll, content, clicks) = MakeList(ui);
        // Without inertia the content stops where the drag leaves it, which makes the 300 below
        // exact.
        scroll.inertia = false;
        ui.Drag(new Vector2(960, 540), new Vector2(960, 840), steps: 6);
        Assert.Empty(clicks);
        Assert.Equal(300f, content.anchoredPosition.y, 1);
        Assert.NotEmpty(scroll.Moves);

        // Cells that scrolled out of the view are masked: a press above the view hits nothing of the list.
        ui.Click(new Vector2(960, 760));
        Assert.Empty(clicks);
        // This point is 50 below the view's top; with 300 scrolled it is 350 into the content,
        // inside Cell3.
        ui.Click(new Vector2(960, 690));
        Assert.Equal(["Cell3"], clicks);
    }

    [Fact]
    public void PullingPastTheTopStretchesWithResistanceAndSpringsBack()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);
        scroll.inertia = false;
        ui.Press(new Vector2(960, 540));
        ui.MoveTo(new Vector2(960, 440));
        ui.MoveTo(new Vector2(960, 340));
        var pulled = content.anchoredPosition.y;
        // The pointer went 200 down from the top position, so a y between -200 and 0 means the
        // content followed only in part.
        Assert.True(pulled < 0f && pulled > -200f, $"pulled to {pulled}");
        ui.Release(new Vector2(960, 340));
        // The return takes time after the release, so the host runs for a second before the
        // position is read.
        ui.Host.StepSeconds(1f);
        Assert.Equal(0f, content.anchoredPosition.y, 2);
    }

    [Fact]
    public void TheWheelScrollsAndEveryMoveGoesThroughTheOverridableMethod()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);
        // Clamping stops overshoot, so the large scroll back below ends exactly at 0.
        scroll.movementType = ScrollRect.MovementType.Clamped;
        InputFeed.SetMousePosition(new Vector2(960, 540));
        InputFeed.AddScroll(new Vector2(0, -2));
        ui.Host.Step();
        // Two wheel units move 80, or 40 each; ten units back would be 400 but stop at the top.
        Assert.Equal(80f, content.anchoredPosition.y, 2);
        InputFeed.AddScroll(new Vector2(0, 10));
        ui.Host.Step();
        Assert.Equal(0f, content.anchoredPosition.y, 2);
        // Normalised 0 is the bottom, 5000 - 400 = 4600, and setting it from code also goes
        // through the override.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(4600f, content.anchoredPosition.y, 1);
        Assert.Equal(4600f, scroll.Moves[^1].y, 1);
    }

    /// <summary>
    /// Removes small float errors so that whole rects can be compared for equality.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height));

    [Fact]
    public void AScrollbarShowsTheVisiblePartAndDraggingItsHandleScrolls()
    {
        using var ui = new UiFixture();
        var (scroll, content, _) = MakeList(ui);
        scroll.inertia = false;
        var bar = UiFixture.Rect("Bar", ui.Root, new Vector2(220, 0), new Vector2(20, 400));
        bar.sceneObject.AddComponent<Image>();
        var handle = UiFixture.Rect("Handle", bar, Vector2.zero, Vector2.zero);
        handle.sceneObject.AddComponent<Image>();
        var scrollbar = bar.sceneObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle;
        scroll.verticalScrollbar = scrollbar;
        // The scrollbar was assigned after the component came up, so switching it off and on runs
        // its enabling again with the bar in place.
        scroll.enabled = false;
        scroll.enabled = true;
        ui.Host.Step();
        Assert.Equal(400f / 5000f, scrollbar.size, 4);
        Assert.Equal(1f, scrollbar.value, 4);
        Assert.Equal(740f, MathF.Round(handle.worldRect.yMax));

        // The handle's middle (16 units from the top) dragged to the bar's middle shows the middle of the list.
        ui.Drag(new Vector2(1180, 724), new Vector2(1180, 540));
        // The handle is 400 * 0.08 = 32 tall and can travel 368. Dragging from 724 to 540 is 184,
        // half of that, and half of the 4600 scroll range is 2300.
        Assert.Equal(0.5f, scrollbar.value, 2);
        Assert.Equal(2300f, content.anchoredPosition.y, 0);
    }
}
