/*
 * Drives the memory watchdog with a fake probe and checks when it frees, what it reports and what
 * a free drops or keeps; other tests cover its budgets, the preload queue and the level of detail.
 * The constructor resets the manager, installs the probe, sets budgets of 170 MB total and 50 MB
 * heap, and records the two free events in m_events. Frame then plays one update at given
 * readings. Probe, budgets and event handlers are static, so Dispose must undo them for the tests
 * that follow.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class MemoryManagerTests : IDisposable
{
    private readonly ResourceFolder m_folder = new();
    private readonly FakeMemoryProbe m_probe = new() { TotalMB = 100f, HeapMB = 10f };
    private readonly List<MemoryEvent> m_events = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the probe in place
    /// before the fake one replaces it.
    /// </summary>
    private readonly IMemoryProbe m_previousProbe = MemoryManager.Probe;

    public MemoryManagerTests()
    {
        MemoryManager.Reset();
        MemoryManager.Probe = m_probe;
        MemoryManager.s_MaxMemoryUse = 170;
        MemoryManager.s_MaxHeapMemoryUse = 50;
        GlobalEvent.AddEvent(MemoryEvent.FreeMemory, OnFreeMemory);
        GlobalEvent.AddEvent(MemoryEvent.FreeHeapMemory, OnFreeHeap);
    }

    public void Dispose()
    {
        GlobalEvent.RemoveEvent(MemoryEvent.FreeMemory, OnFreeMemory);
        GlobalEvent.RemoveEvent(MemoryEvent.FreeHeapMemory, OnFreeHeap);
        MemoryManager.Probe = m_previousProbe;
        MemoryManager.Reset();
        m_folder.Dispose();
    }

    private void OnFreeMemory(params object[] args) => m_events.Add(MemoryEvent.FreeMemory);

    private void OnFreeHeap(params object[] args) => m_events.Add(MemoryEvent.FreeHeapMemory);

    private int Frees => m_events.Count(e => e == MemoryEvent.FreeMemory);

    /// <summary>
    /// One watchdog tick: the readings must be set before Update, which compares them with the
    /// budgets and with the state left by earlier ticks.
    /// </summary>
    private void Frame(float totalMB, float heapMB = 10f)
    {
        m_probe.TotalMB = totalMB;
        m_probe.HeapMB = heapMB;
        MemoryManager.Update();
    }

    [Fact]
    public void Total_memory_frees_once_per_crossing_of_seventy_percent()
    {
        // Seventy percent of 170 is 119, and 119 itself does not free. 125 does, and staying at
        // 130 adds nothing. Falling to 110 arms the check again, so the next 130 frees a second
        // time.
        foreach (var mb in new[] { 100f, 110f, 118f, 119f }) Frame(mb);
        Assert.Equal(0, Frees);
        Frame(125f);
        Frame(130f);
        Frame(130f);
        Assert.Equal(1, Frees);
        // One free raises both events, the general one first.
        Assert.Equal([MemoryEvent.FreeMemory, MemoryEvent.FreeHeapMemory], m_events);
        Frame(110f);
        Frame(130f);
        Assert.Equal(2, Frees);
    }

    [Fact]
    public void Above_the_budget_memory_is_freed_again_and_reported_once()
    {
        using var errors = new ErrorLog();
        // 150 frees for crossing 119, and 171 frees again and reports for crossing 170; 180 is
        // still the same crossing.
        Frame(150f);
        Frame(171f);
        Frame(180f);
        Assert.Equal(2, Frees);
        Assert.Equal(["总内存超标告警 ！当前总内存使用量： 171.00M"], errors.Errors);
        // 160 is under the budget but still above 119, so it re-arms the budget check alone; 175
        // then brings one more free and one more report.
        Frame(160f);
        Frame(175f);
        Assert.Equal(3, Frees);
        Assert.Equal(2, errors.Errors.Count);
    }

    [Fact]
    public void The_heap_check_reports_once_and_frees_nothing()
    {
        using var errors = new ErrorLog();
        // 40 is under the budget of 50 yet high enough to set the flag, without a report. 51.5
        // reports, and 60 stays silent.
        Frame(100f, 40f);
        Assert.Empty(errors.Errors);
        Assert.True(MemoryManager.s_isFreeHeapMemory);
        Frame(100f, 51.5f);
        Frame(100f, 60f);
        Assert.Equal(["堆内存超标告警 ！当前堆内存使用量： 51.50M"], errors.Errors);
        Assert.Empty(m_events);
        // A drop straight to 20 does not re-arm the report, so the following 55 is silent. A frame
        // at 45, just under the budget, does re-arm it, and the next 55 reports.
        Frame(100f, 20f);
        Frame(100f, 55f);
        Assert.Single(errors.Errors);
        Frame(100f, 45f);
        Frame(100f, 55f);
        Assert.Equal(2, errors.Errors.Count);
    }

    [Fact]
    public void Freeing_keeps_records_with_unsaved_changes()
    {
        // "Saved" is on disk and "Unsaved" lives in memory alone. Emptying the file behind the
        // manager's back shows which copy is read: after the free, gold in "Saved" falls to the
        // default 0, so its cached copy was dropped, while the unsaved 7 survives.
        RecordManager.SaveRecord("Saved", "gold", 5);
        RecordManager.GetData("Unsaved").SetRecord("gold", 7);
        File.WriteAllText(RecordManager.GetFilePath("Saved"), "{}");

        Frame(130f);

        Assert.Equal(7, RecordManager.GetIntRecord("Unsaved", "gold", 0));
        Assert.Equal(0, RecordManager.GetIntRecord("Saved", "gold", 0));
    }

    [Fact]
    public void Freeing_empties_both_pool_families()
    {
        m_folder.Write("World/Tree.json", "{\"template\": {\"name\": \"Tree\"}}").WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        var tree = GameObjectManager.CreateGameObjectByPool("Tree");
        GameObjectManager.DestroyGameObjectByPool(tree, true);
        Frame(130f);
        Assert.False(EngineObject.Alive(tree));
        Assert.Empty(GameObjectManager.s_objectPool);
        Assert.NotSame(tree, GameObjectManager.CreateGameObjectByPool("Tree"));
    }

    [Fact]
    public void The_process_probe_reads_this_process()
    {
        var probe = new ProcessMemoryProbe();
        Assert.InRange(MemoryManager.ByteToM(probe.TotalReservedBytes), 1f, 1e6f);
        Assert.Equal(probe.TotalReservedBytes, probe.TotalAllocatedBytes);
        Assert.InRange(probe.HeapUsedBytes, 1, probe.TotalReservedBytes);
    }

    [Fact]
    public void The_budgets_are_settings()
    {
        // The setting's value is itself JSON held in a string, hence the double escaping. The heap
        // budget is not in the file and keeps the constructor's 50.
        m_folder.Write("Json/MemoryConfig.json",
            "{\"MaxMemoryUse\":\"{\\\"m_type\\\":2,\\\"m_content\\\":\\\"2048\\\",\\\"m_enumType\\\":\\\"\\\"}\"}").WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        MemoryManager.ReadBudgets();
        Assert.Equal((2048, 50), (MemoryManager.s_MaxMemoryUse, MemoryManager.s_MaxHeapMemoryUse));
    }

    [Fact]
    public void The_preload_queue_reports_progress_and_a_bad_name_does_not_stall_it()
    {
        m_folder.Write("Data/A.txt", "a").Write("Data/B.txt", "b");
        var manifest = m_folder.WriteManifest();
        m_folder.BuildBundles(manifest);
        m_folder.Start(ResLoadLocation.Streaming);
        var reports = new List<(bool done, float progress)>();
        // With three names progress moves in thirds, and "Missing" counts as a step although it
        // loads nothing. Completion is a separate last report at 1. The limit of 12 rounds makes a
        // stalled queue fail the test instead of hanging it.
        MemoryManager.LoadRes(["A", "Missing", "B"], s => reports.Add((s.isDone, MathF.Round(s.progress, 3))));
        for (var i = 0; i < 12 && !reports.Any(r => r.done); i++)
        {
            MemoryManager.Update();
            m_folder.Host.Step();
        }
        Assert.Equal([(false, 0.333f), (false, 0.667f), (false, 1f), (true, 1f)], reports.Distinct().ToList());
        Assert.NotNull(AssetsBundleManager.s_bundles["B"]);
        Assert.Equal(0, MemoryManager.s_loadCount);
    }

    [Fact]
    public void The_level_of_detail_is_clamped_and_pooled_effects_follow_it()
    {
        // The template names its component by type, so the assembly holding that type must be
        // registered before the object is created.
        ComponentRegistry.RegisterAssembly(typeof(ParticleLODService).Assembly);
        m_folder.Write("Fx/Smoke.json", "{\"template\": {\"name\": \"Smoke\", \"components\": [{\"type\": \"ParticleLODService\", \"fields\": {"
            + "\"m_LOD_1\": {\"ref\": \"One\"}, \"m_LOD_2\": {\"ref\": \"Two\"}, \"m_LOD_3\": {\"ref\": \"Three\"}}}],"
            + " \"children\": [{\"name\": \"One\"}, {\"name\": \"Two\"}, {\"name\": \"Three\"}]}}").WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        RenderManager.LOD = 5;
        Assert.Equal(3, RenderManager.LOD);
        var smoke = (ParticleLODService)GameObjectManager.GetPoolObject("Smoke");
        bool[] Layers() => [smoke.m_LOD_1!.sceneObject.activeSelf, smoke.m_LOD_2!.sceneObject.activeSelf, smoke.m_LOD_3!.sceneObject.activeSelf];
        // Layers up to the current level are active and the first stays on even at 0, the lower
        // clamp; 3 is the upper one.
        Assert.Equal([true, true, true], Layers());
        RenderManager.LOD = 2;
        Assert.Equal([true, true, false], Layers());
        RenderManager.LOD = -1;
        Assert.Equal(0, RenderManager.LOD);
        Assert.Equal([true, false, false], Layers());
        GameObjectManager.DestroyPoolObject(smoke);
        // Emptying the pool destroys the recycled effect, which must then stop following the
        // level: raising it to 3 leaves the third layer off.
        GameObjectManager.CleanPool_New();
        RenderManager.LOD = 3;
        Assert.False(smoke.m_LOD_3!.sceneObject.activeSelf);
    }
}
