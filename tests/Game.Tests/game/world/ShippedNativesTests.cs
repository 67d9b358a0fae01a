/*
 * Enters slot 1 on the shipped data and checks what the game status sets up, then sends in one
 * visitor. The constructor makes a seeded host on a temporary directory and resets the static game
 * state, which Dispose resets again before the host goes.
 */
using Engine;
using Game.Tests.data;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>Slot 1 on the shipped data: the arena ground, the natives overlay, the idle gusts and a visitor from its template.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ShippedNativesTests : IDisposable
{
    private readonly HeadlessHost m_host;
    /// <summary>
    /// A new GUID per instance keeps saves of one run out of another.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-natives-" + Guid.NewGuid().ToString("N"));

    public ShippedNativesTests()
    {
        m_host = new HeadlessHost(m_root, ShippedData.AssetsRoot, seed: 7);
        ShippedWindows.ResetGame();
    }

    public void Dispose()
    {
        ShippedWindows.ResetGame();
        m_host.Dispose();
        // A directory still in use must not fail the test, so an IOException is dropped; other
        // exceptions get through.
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static GameManager Game => GameManager.Instance;

    [Fact]
    public void Slot_1_has_its_arena_overlay_and_gusts_and_the_trader_walks_in_from_its_template()
    {
        BootScene.Load(AppMode.Release);
        m_host.Step();
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        // Loading has to finish first, since the arena and the gusts exist only after it.
        m_host.StepSeconds(4.5f);

        var arena = Game.fightLand!;
        Assert.Equal((new Vector3(2000, 0, 0), new Vector2(40, 30)), (arena.transform.position, arena.Size));
        Assert.NotNull(UIManager.GetUI(nameof(AboriginalNativesWindow)));
        // Passing true includes inactive gusts, which the pool check below relies on.
        var gusts = Game.specialParent!.GetComponentsInChildren<Feng>(true);
        Assert.True(gusts.Length >= 3 && gusts.All(g => g.Splee == 0.5f));
        Assert.All(Game.SpecialPool, g => Assert.Contains(g.GetComponent<Feng>(), gusts));

        // The visitor heads for this building, so its target must equal (6, 0, 0).
        Game.BuildData.UpDataValue(new FBuildData { UUID = 77, BuildID = "Arc100001", Pos = new Vector3(6, 0, 0) });
        Game.CreateNatives("ANP100019");
        m_host.StepSeconds(1);

        var trader = Assert.Single(Game.aboriginalNativesParent!.GetComponentsInChildren<AboriginalNatives>());
        Assert.Equal(("NPC", "ANP100019"), (trader.tag, trader.key));
        Assert.True(trader.NativeToggle && trader.normalObj!.GetComponent<SkeletonView>()!.isValid);
        Assert.Equal(new Vector3(6, 0, 0), trader.target);
        Assert.Equal(1, Game.PlayerData.ReceiveGuest);
    }
}
