using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>A recruitable native on the shipped natives overlay: it walks to an oxygen range and its card recruits it or not.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NativesOverlayTests : IDisposable
{
    private readonly ModelWorld m_world;
    private readonly AboriginalNativesWindow m_overlay;

    public NativesOverlayTests()
    {
        m_world = NativesTests.Start();
        TableOverride.Append("SoundTable", "Sou20304\trecruit\t0\t0\t0\t0\tsfx_recruit\tr", "Sou20305\tdrive\t0\t0\t0\t0\tsfx_drive_away\tr");
        ShippedWindows.ResetWindows();
        ShippedWindows.CopyIntoResources();
        m_world.Manager.WindowOpener = new UIWindowOpener();
        AudioPlayManager.Init();
        UIManager.OpenUIWindow(nameof(AboriginalNativesWindow));
        m_overlay = Assert.IsType<AboriginalNativesWindow>(UIManager.GetUI(nameof(AboriginalNativesWindow)));
        new SceneObject("Ground").AddComponent<NavArea>().size = new Vector2(100, 100);
        new SceneObject("Range") { tag = "O2range" }.transform.position = new Vector3(6, 0, 0);
    }

    public void Dispose()
    {
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private (AboriginalNatives Native, NativesItem Card) Arrive()
    {
        var native = NativesTests.Native(m_world, "ANP200013", "ANP200013", "Natives", "ANP200013", Vector3.zero);
        var card = m_overlay.root!.transform.Find(native.name)!.GetComponent<NativesItem>()!;
        m_world.Host.StepSeconds(7);
        Assert.True(native.istarget);
        Assert.InRange(native.transform.position.x, 5f, 6f);
        return (native, card);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_card_recruits_a_native_at_the_oxygen_range_when_the_camp_has_room(int population, bool recruited)
    {
        var player = m_world.Manager.PlayerData;
        (player.Population, player.MaxPopulation) = (population, 5);
        m_world.Manager.BuildData.UpDataValue(new FBuildData { UUID = 3, BuildID = "Arc100016" });
        var (native, card) = Arrive();

        card.OnRecruit();
        m_world.Host.Step();

        Assert.Equal((5, !recruited, !recruited), (player.Population, (bool)native, (bool)card));
        Assert.Equal(recruited ? "ANP200013" : null, player.native);
        Assert.Equal(recruited ? 1 : 0, m_world.Events.Count(UIEventType.RefreshCampNPCCount));
    }

    [Fact]
    public void Without_a_row_house_the_card_refuses_and_keeps_the_native()
    {
        var (native, card) = Arrive();

        card.OnRecruit();
        m_world.Host.Step();

        Assert.True(native && card);
        var warning = Assert.IsType<WarningWindow>(UIManager.GetUI(nameof(WarningWindow)));
        Assert.Equal("你没有小排屋，不可招募", warning.Content!.text);
    }

    [Fact]
    public void A_driven_away_native_takes_its_card_with_it()
    {
        var (native, card) = Arrive();

        card.OnDrive();
        Assert.False(card.Panel!.activeSelf);
        m_world.Host.StepSeconds(6.5f);

        Assert.False(native);
        Assert.False(card);
    }

    [Fact]
    public void The_bubble_shows_the_dialogue_text_and_hides()
    {
        TableOverride.Write("DialogTable", "id\tTID\tDes", "Ntip1\t0\tHello camp");
        m_world.AddPlayer();

        GlobalEvent.DispatchEvent(UIEventType.ShowNativeDialogue, Vector3.zero, "Ntip1");
        Assert.True(m_overlay.Dialogue!.activeSelf);
        Assert.Equal("Hello camp", m_overlay.DialogueText!.text);
        GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);

        Assert.False(m_overlay.Dialogue.activeSelf);
    }
}
