/*
 * Drives the natives overlay window through global events and direct card clicks, then checks the
 * native, its card, the player data and the guide task. The constructor builds a started world,
 * opens the overlay and lays out a ground with one oxygen range, and Dispose takes both the
 * windows and the world down again. Tests of recruiting and driving away begin with Arrive, which
 * needs a real native that has walked to the range. Tests of cards and labels alone raise the
 * create events with an invented id and find the result in ToggleDic under that id as text.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>A recruitable native on the shipped natives overlay: it walks to an oxygen range and its card recruits it or not.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NativesOverlayTests : IDisposable
{
    private readonly ModelWorld m_world;
    private readonly AboriginalNativesWindow m_overlay;

    /// <summary>
    /// Order matters here: the table rows and the copied window resources must exist before the
    /// overlay is opened, and the overlay must be open before a native is set up, because its card
    /// is made in answer to an event raised then.
    /// </summary>
    public NativesOverlayTests()
    {
        m_world = NativesTests.Start();
        TableOverride.Append("SoundTable", "Sou20304\trecruit\t0\t0\t0\t0\tsfx_recruit\tr", "Sou20305\tdrive\t0\t0\t0\t0\tsfx_drive_away\tr");
        ShippedWindows.ResetWindows();
        ShippedWindows.CopyIntoResources();
        // The recording opener that NativesTests reads only notes window names and contents for
        // its asserts. Here a real opener takes its place, so that a refusal puts a
        // MessageBoxWindow into UIManager where a test can find it.
        m_world.Manager.WindowOpener = new UIWindowOpener();
        AudioPlayManager.Init();
        UIManager.OpenUIWindow(nameof(AboriginalNativesWindow));
        m_overlay = Assert.IsType<AboriginalNativesWindow>(UIManager.GetUI(nameof(AboriginalNativesWindow)));
        new SceneObject("Ground").AddComponent<NavArea>().size = new Vector2(100, 100);
        // The range lies 6 units along x from the origin where Arrive puts its native, which
        // explains the expected resting place between 5 and 6.
        new SceneObject("Range") { tag = "O2range" }.transform.position = new Vector3(6, 0, 0);
    }

    public void Dispose()
    {
        // The windows are held in static state shared with other test classes, so they are reset
        // here as well as in the constructor.
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    /// <summary>
    /// Brings a native from the origin to the range and opens its card. Seven seconds are enough
    /// for the walk, and the click comes after it, so callers receive a card already tied to its
    /// native and ready for recruit or drive away.
    /// </summary>
    private (AboriginalNatives Native, NativesItem Card) Arrive()
    {
        var native = NativesTests.Native(m_world, "ANP200013", "ANP200013", "Natives", "ANP200013", Vector3.zero);
        // The name is read after SetUp has run, since the overlay files the card under the name
        // the native has by then.
        var card = m_overlay.ToggleDic[native.name].GetComponent<NativesItem>()!;
        m_world.Host.StepSeconds(7);
        card.OnBtnClick();
        Assert.Same(native, card.native);
        Assert.True(native.istarget);
        Assert.InRange(native.transform.position.x, 5f, 6f);
        return (native, card);
    }

    /// <summary>
    /// The limit is 5. With 4 in the camp the native is recruited and the population becomes 5;
    /// with 5 it stays out. The task moves on only when a recruit succeeds and the task is not
    /// over, so the second case recruits but leaves Task01103 in place.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, false, false)]
    public void The_card_recruits_a_native_at_the_oxygen_range_when_the_camp_has_room(int population, bool taskOver, bool moved)
    {
        TableOverride.Append("ListGuild",
            "Task01105\t11\tt\t0\t0\t5\tFalse\tTask01106\t0\t0\t3\t0\t0\tnow\t0",
            "Task01106\t11\tt\t0\t0\t6\tFalse\t0\t0\t0\t2\t0\t0\twelcome\t0");
        var task = new FGuideData { CompelGuideID = "11", CurGuideID = "Task01103", NextGuideID = "Task01104", IsOver = taskOver };
        m_world.Manager.GuideData.Tasks["11"] = task;
        var player = m_world.Manager.PlayerData;
        (player.Population, player.MaxPopulation) = (population, 5);
        // This building is what lets the recruit go ahead. Without it the card refuses with a
        // message, as the next test shows.
        m_world.Manager.BuildData.UpDataValue(new FBuildData { UUID = 3, BuildID = "Arc100016" });
        var (native, card) = Arrive();
        var recruited = population < 5;

        card.OnRecruitClick();
        // The click itself must not remove the card at once; whether it is gone is asked only
        // after the next host step.
        Assert.True(card);
        m_world.Host.Step();

        // Population ends at 5 either way, by 4 + 1 or by staying full. The casts to bool use the
        // engine's own notion of life, so a destroyed object counts as false though the reference
        // is not null.
        Assert.Equal((5, !recruited, !recruited), (player.Population, (bool)native, (bool)card));
        Assert.Equal(recruited ? "ANP200013" : null, player.native);
        Assert.Equal(recruited ? 1 : 0, m_world.Events.Count(UIEventType.RefreshCampNPCCount));
        Assert.Equal(moved ? "Task01106" : "Task01103", task.CurGuideID);
        // A recruited native's card is destroyed and short-circuits the test; a surviving card
        // must have closed its native panel.
        Assert.False(card && card.NativeBody!.activeSelf);
    }

    [Fact]
    public void Without_a_row_house_the_card_refuses_and_keeps_the_native()
    {
        var (native, card) = Arrive();

        // Recruit is pressed twice with the card reopened between, so the single message box below
        // also shows that a repeated refusal does not stack a second one.
        card.OnRecruitClick();
        card.OnBtnClick();
        card.OnRecruitClick();
        m_world.Host.Step();

        Assert.True(native && card);
        Assert.Single(UIManager.s_UIs[nameof(MessageBoxWindow)]);
        // The text says that there is no small row house, so recruiting is not possible.
        Assert.Equal("你没有小排屋，不可招募", UIManager.GetUI(nameof(MessageBoxWindow))!.GetText("Infotext").text);
    }

    [Fact]
    public void A_driven_away_native_takes_its_card_with_it()
    {
        var (native, card) = Arrive();

        card.OnDriveAwayClick();
        // Both panels close on the click itself, while native and card live on until the
        // drive-away runs out. That takes six one-second ticks, so 6.5 seconds leaves half a
        // second to spare.
        Assert.False(card.Body!.activeSelf || card.NativeBody!.activeSelf);
        m_world.Host.StepSeconds(6.5f);

        Assert.False(native);
        Assert.False(card);
    }

    [Fact]
    public void The_bubble_shows_the_dialogue_text_and_hides()
    {
        TableOverride.Write("DialogTable", "id\tTID\tDes", "Ntip1\t0\tHello camp");
        m_world.AddPlayer();

        // The event carries a dialogue id, not the text; the overlay looks up Ntip1 in DialogTable
        // and shows its Des column.
        GlobalEvent.DispatchEvent(UIEventType.ShowNativeDialogue, Vector3.zero, "Ntip1");
        var bubble = m_overlay.GetGameObject("Dialogue");
        Assert.True(bubble.activeSelf);
        Assert.Equal("Hello camp", bubble.GetComponentInChildren<Text>()!.text);
        GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);

        Assert.False(bubble.activeSelf);
    }

    /// <summary>
    /// Makes a card without any native behind it, by raising the event a native would raise.
    /// Repeating an id replaces the entry in ToggleDic, so the card returned is the latest one.
    /// </summary>
    private NativesItem Card(long id, NPCType kind = NPCType.Aboriginal)
    {
        GlobalEvent.DispatchEvent(UIEventType.CreateNativeToggle, id, kind);
        return m_overlay.ToggleDic[id.ToString(System.Globalization.CultureInfo.InvariantCulture)].GetComponent<NativesItem>()!;
    }

    /// <summary>
    /// Reads the marker's own switch and not its visibility on screen, so a closed parent panel
    /// does not change the answer. The owner must have a direct child named Guide.
    /// </summary>
    private static bool Marker(Component owner) => owner.transform.Find("Guide")!.sceneObject.activeSelf;

    [Theory]
    [InlineData(42L)]
    [InlineData("42")]
    public void A_card_goes_by_its_id_as_a_number_or_as_text(object id)
    {
        var card = Card(42);

        GlobalEvent.DispatchEvent(UIEventType.DestoryNativeToggle, id);
        // No label has the id 7, so this event must pass without an error and without touching
        // other entries.
        GlobalEvent.DispatchEvent(UIEventType.DestoryItemName, 7L);
        m_world.Host.Step();

        Assert.Empty(m_overlay.ToggleDic);
        Assert.False(card);
    }

    [Fact]
    public void A_second_card_for_the_same_native_replaces_the_first_on_screen()
    {
        var first = Card(42);
        var second = Card(42);
        m_world.Host.Step();

        Assert.False(first);
        Assert.True(second);
        // The dictionary can hold only one entry per key and would hide a leftover, so the
        // children on screen are counted too.
        Assert.Single(m_overlay.GetRectTransform("root").transform.Cast<Transform>(), child => child.name == "42");
    }

    [Theory]
    [InlineData(NPCType.NPC)]
    [InlineData(NPCType.SpecialNPC)]
    public void A_card_of_another_kind_only_clicks_and_switches_the_tutorial_markers(NPCType kind)
    {
        m_world.Manager.GuideData.Tasks["11"] = new FGuideData { CompelGuideID = "11", CurGuideID = "Task01101", NextGuideID = "Task01102" };
        var card = Card(42, kind);
        GlobalEvent.DispatchEvent(UIEventType.ShowNativeGuide);

        // ShowNativeGuide has put the marker on the card; this click hands it to the recruit
        // button, and opens neither panel for these kinds.
        card.OnBtnClick();

        Assert.False(card.Body!.activeSelf || card.NativeBody!.activeSelf);
        Assert.Null(card.native);
        Assert.Equal((false, true), (Marker(card), Marker(card.Recruit!)));
    }

    [Fact]
    public void Hiding_the_guide_hides_every_marker_the_recruit_buttons_included()
    {
        var card = Card(42);
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, 43L, "berry", Vector3.zero, DataGenerateManager<ItemTableGenerate>.GetData("Amg301004"));
        GlobalEvent.DispatchEvent(UIEventType.ShowNativeGuide);
        var label = m_overlay.ToggleDic["43"];
        // Switched on by hand, so that the hide event has a lit marker on the recruit button to
        // put out.
        card.Recruit!.transform.Find("Guide")!.sceneObject.SetActive(true);
        Assert.True(Marker(card) && Marker(label.transform));

        GlobalEvent.DispatchEvent(UIEventType.HideNativeGuide);

        Assert.False(Marker(card) || Marker(card.Recruit) || Marker(label.transform));
    }

    /// <summary>
    /// Item, step and an unfinished task must all fit. Each of the last three rows breaks just one
    /// of these conditions and loses the marker.
    /// </summary>
    [Theory]
    [InlineData("Amg301004", "Task00601", false, true)]
    [InlineData("Amg301004", "Task00601", true, false)]
    [InlineData("Amg301004", "Task00602", false, false)]
    [InlineData("Amg301001", "Task00601", false, false)]
    public void An_item_label_marks_the_tutorials_weapon_only_at_its_step(string item, string step, bool over, bool marked)
    {
        m_world.Manager.GuideData.Tasks["6"] = new FGuideData { CompelGuideID = "6", CurGuideID = step, NextGuideID = "0", IsOver = over };

        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, 43L, "name", Vector3.zero, DataGenerateManager<ItemTableGenerate>.GetData(item));

        var label = m_overlay.ToggleDic["43"];
        Assert.Equal("name", label.GetComponentInChildren<Text>()!.text);
        Assert.Equal(marked, Marker(label.transform));
    }

    [Fact]
    public void Cards_and_labels_follow_their_objects_when_the_camera_moves()
    {
        var camera = new SceneObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // From 10 up and 10 back, tilted by 45 degrees, the camera looks straight at the origin.
        // The native at x -2 therefore appears left of the item at x 2.
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.eulerAngles = new Vector3(45, 0, 0);
        var native = NativesTests.Native(m_world, "ANP200013", "ANP200013", "Natives", "ANP200013", new Vector3(-2, 0, 0));
        var item = new SceneObject("43") { tag = "Item" };
        var info = item.AddComponent<ItemInfo>();
        info.Toggle = new SceneObject("Toggle");
        info.Toggle.transform.SetParent(item.transform, false);
        item.transform.position = new Vector3(2, 0, 0);
        GlobalEvent.DispatchEvent(UIEventType.CreateItemName, 43L, "berry", Vector3.zero, DataGenerateManager<ItemTableGenerate>.GetData("Amg301004"));
        var card = (RectTransform)m_overlay.ToggleDic[native.name].transform;
        var label = (RectTransform)m_overlay.ToggleDic["43"].transform;
        m_world.Host.Step();
        var (cardAt, labelAt) = (card.anchoredPosition, label.anchoredPosition);
        Assert.True(labelAt.x > cardAt.x + 1);

        // Moving the camera to the right shifts what it sees to the left, so both anchored
        // positions must fall in x.
        camera.transform.position += new Vector3(1, 0, 0);
        m_world.Host.Step();

        // The native walks meanwhile; the label's item lies still, so it moves by the camera's step alone.
        Assert.True(cardAt.x - card.anchoredPosition.x > 1);
        Assert.True(labelAt.x - label.anchoredPosition.x > 1);
    }
}
