/*
 * Feeds hand-made pointer events to a real building bar icon and checks what follows: the
 * affordable-copies badge, the requirements popup after a long press, and the building made by
 * dragging upward. A drag is told in order, OnBeginDrag, several OnDrag calls and OnEndDrag, with
 * the object under the pointer marking whether it is still over the interface. Stock, population
 * and guide steps are set on the running slot before the icon is used.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens.build;

/// <summary>A building bar icon over slot 1: its badge, the long press, and the upward drag that makes the building.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildIconDragTests : IDisposable
{
    private const string Generator = "Arc100001";

    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => MainSlot.Game;

    private BuildIconDrag Icon(string id = Generator)
    {
        // The bar's icons are built anew first, as BuildList is where the test finds them by
        // building ID.
        m_slot.Main.InitBuildItem();
        return Game.BuildList[id];
    }

    private static void Store(string item, int count)
    {
        // Replaces the stored count rather than adding to it, so a test knows the exact stock.
        Game.WarehouseData.BaseItems[item] = count;
        Game.WarehouseData.SetNum();
    }

    /// <summary>
    /// Null means the badge is hidden, which is not the same as a badge reading "0".
    /// </summary>
    private static string? Badge(BuildIconDrag icon)
        => icon.Dian!.sceneObject.activeSelf ? icon.Dian.transform.Find("Text")!.GetComponent<Text>()!.text : null;

    /// <summary>
    /// Without an object the event has an empty raycast and no pointerEnter, which stands for a
    /// pointer that has left the interface. Only the height varies; x stays at 400.
    /// </summary>
    private static PointerEventData At(float y, SceneObject? over = null) => new()
    {
        position = new Vector2(400, y),
        pointerCurrentRaycast = over is null ? default : new RaycastResult(over, over.GetComponent<Graphic>()!, 0, new Vector2(400, y)),
        pointerEnter = over,
    };

    /// <summary>
    /// With 12 of each good in stock, a cost of 4 pays for 3 copies, cut to 1 when one place is
    /// free. Amg101001 is measured against the population: 2 people can't meet 3, so no badge, but
    /// meet 2 once. A cost of 0 shows "0", while cells of plain "0" ask for nothing and leave the
    /// free places as the limit.
    /// </summary>
    public static TheoryData<string, int, int, string?> BadgeCases => new()
    {
        // requirement cells, population, free places -> badge
        { "Amg100001,4|Amg100002,4", 0, 1, "1" },
        { "Amg100001,4|Amg100002,4", 0, 5, "3" },
        { "Amg100001,4|Amg101001,3", 2, 5, null },
        { "Amg100001,4|Amg101001,2", 2, 5, "1" },
        { "Amg100001,0", 0, 5, "0" },
        { "0|0", 0, 4, "4" },
    };

    [Theory]
    [MemberData(nameof(BadgeCases))]
    public void The_badge_counts_the_copies_the_goods_pay_for_within_the_free_places(string cells, int population, int free, string? badge)
    {
        Store("Amg100001", 12);
        Store("Amg100002", 12);
        MainSlot.Data.Population = population;
        var icon = Icon();
        var kind = Game.BuildListData.BuildList[Generator];
        // The limit is set relative to what already stands, so exactly the given number of places
        // is free.
        kind.MaxNumber = kind.CurNumber + free;
        icon.BuildTable = new BuildTableGenerate { m_key = Generator, m_IsOpen = 1, m_Requirement = cells.Split('|') };
        // Cleared so that the value checked below comes from this SetHighlight call.
        m_slot.Main.buildNum = 0;

        icon.SetHighlight();

        Assert.Equal(badge, Badge(icon));
        // A hidden badge must leave the window's number at 0.
        Assert.Equal(badge is null ? 0 : int.Parse(badge, System.Globalization.CultureInfo.InvariantCulture), m_slot.Main.buildNum);
    }

    [Fact]
    public void A_press_held_a_quarter_second_shows_the_requirements_and_a_release_or_a_drag_before_shows_none()
    {
        var icon = Icon();
        var popup = m_slot.Main.GetGameObject("UpGradeScroll");

        icon.OnPointerDown(At(100));
        m_slot.Host.StepSeconds(0.15f);
        icon.OnPointerUp(At(100));
        // Waiting on after the release brings the total past a quarter second, which shows that
        // letting go cancelled the pending popup and didn't merely come too early.
        m_slot.Host.StepSeconds(0.3f);
        Assert.False(popup.activeSelf);

        icon.OnPointerDown(At(100));
        m_slot.Host.StepSeconds(0.1f);
        icon.OnBeginDrag(At(100));
        m_slot.Host.StepSeconds(0.3f);
        Assert.False(popup.activeSelf);
        // Ends the drag so that the third press starts afresh.
        icon.OnEndDrag(At(100));

        icon.OnPointerDown(At(100));
        m_slot.Host.StepSeconds(0.3f);
        Assert.True(popup.activeSelf);
        icon.OnPointerUp(At(100));
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void An_upward_drag_lifts_a_copy_that_makes_the_building_once_as_it_leaves_the_interface()
    {
        Store("Amg100001", 4);
        Store("Amg100002", 4);
        var icon = Icon();
        var ui = icon.IconImg!.sceneObject;

        icon.OnBeginDrag(At(100, ui));
        icon.OnDrag(At(104, ui));
        icon.OnDrag(At(110, ui));
        Assert.Equal(OptState.Drag, icon.OptState);
        Assert.True(icon.IconObj);
        icon.OnDrag(At(140, ui));
        // The copy is lifted by now, but the pointer is still over the icon, so no building exists
        // yet.
        Assert.Null(Game.CurrBuild);

        icon.OnDrag(At(300));
        Assert.Equal(Generator, Game.Buildinfo!.BuildID);
        var made = Game.CurrBuild;
        Assert.True(made);
        Assert.Null(icon.IconObj);
        // Further movement outside the interface must keep the same building and not make a second
        // one.
        icon.OnDrag(At(320));
        icon.OnEndDrag(At(320));
        Assert.Same(made, Game.CurrBuild);
        Assert.Single(Game.buildParent!.GetComponentsInChildren<BuildInfo>(), b => b.IsNew);
    }

    public static TheoryData<string, float, bool, string?> NoLiftCases => new()
    {
        // what, the second drag's rise, grey icon, tutorial step that gates it
        { "two pixels up at the second drag", 2f, false, null },
        { "a grey icon", 20f, true, null },
        { "another building during the first placement", 20f, false, "Task00503" },
    };

    [Theory]
    [MemberData(nameof(NoLiftCases))]
    public void A_drag_that_lifts_nothing_only_scrolls_and_makes_no_building(string what, float rise, bool grey, string? step)
    {
        var icon = Icon(step is null ? Generator : "Arc100005");
        if (grey) icon.SetGray();
        if (step is not null) GuideTask.Start(Game.GuideData, step);
        var ui = icon.IconImg!.sceneObject;

        icon.OnBeginDrag(At(100, ui));
        icon.OnDrag(At(101, ui));
        // This second drag decides the case. A rise of 2 gives height 102, too little to lift; the
        // other cases rise 20 and are held back by the grey look or the guide step.
        icon.OnDrag(At(100 + rise, ui));
        // Later events rise far higher and even leave the interface, yet a drag that began without
        // a lift must not turn into one.
        icon.OnDrag(At(200, ui));
        icon.OnDrag(At(300));

        // The case's description is passed as the failure message, so a failing row names itself.
        Assert.True(icon.OptState == OptState.None, what);
        Assert.Null(icon.IconObj);
        Assert.Null(Game.CurrBuild);
    }
}
