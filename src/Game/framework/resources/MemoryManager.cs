using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The memory watchdog. Once per frame, first of all services, it checks the process against two budgets: near the
/// total budget (70 %) it frees what can be rebuilt (pools, hidden windows, data caches), and again above it; above
/// the heap budget it reports. Each action happens once per crossing of its threshold. The budgets are settings
/// of the JSON configuration "MemoryConfig" ("MaxMemoryUse", "MaxHeapMemoryUse", in MB). It also holds the switch
/// for loading bundles that were not preloaded, and the preload queue of bundle mode.
/// </summary>
public static class MemoryManager
{
    public const string c_configName = "MemoryConfig";
    private const string c_maxMemoryKey = "MaxMemoryUse";
    private const string c_maxHeapKey = "MaxHeapMemoryUse";
    private const float c_firstStage = 0.7f;
    private const float c_bytesPerMB = 1f / 1048576f;

    public static bool s_allowDynamicLoad = true;

    /// <summary>Total memory budget, in MB.</summary>
    public static int s_MaxMemoryUse = 1024;

    /// <summary>Managed heap budget, in MB.</summary>
    public static int s_MaxHeapMemoryUse = 512;

    public static int s_loadCount;
    public static bool isLoading;
    public static readonly List<string> s_LoadList = new();
    public static LoadProgressCallBack? s_loadCallBack;
    public static readonly LoadState s_loadStatus = new();

    public static bool s_isFreeMemory;
    public static bool s_isFreeMemory2;
    public static bool s_isFreeHeapMemory;
    public static bool s_isFreeHeapMemory2;

    public static IMemoryProbe Probe { get; set; } = new ProcessMemoryProbe();

    /// <summary>Reads the budgets and adds the watchdog's step to the per-frame hook; outside release its labels join the developer profile view.</summary>
    public static void Init()
    {
        ReadBudgets();
        ApplicationManager.s_OnApplicationUpdate += Update;
        if (ApplicationManager.AppMode != AppMode.Release) DevelopReplayManager.s_ProfileGUICallBack += GUI;
    }

    public static void Update()
    {
        LoadResources();
        MonitorMemorySize();
    }

    public static void MonitorMemorySize()
    {
        var total = ByteToM(Probe.TotalReservedBytes);
        if (total <= c_firstStage * s_MaxMemoryUse) s_isFreeMemory = false;
        else
        {
            if (!s_isFreeMemory)
            {
                s_isFreeMemory = true;
                FreeMemory();
            }
            if (total > s_MaxMemoryUse)
            {
                if (!s_isFreeMemory2)
                {
                    s_isFreeMemory2 = true;
                    FreeMemory();
                    Debug.LogError("总内存超标告警 ！当前总内存使用量： " + MB(Probe.TotalAllocatedBytes) + "M");
                }
            }
            else s_isFreeMemory2 = false;
        }

        var heap = ByteToM(Probe.HeapUsedBytes);
        if (heap <= c_firstStage * s_MaxHeapMemoryUse)
        {
            s_isFreeHeapMemory = false;
            return;
        }
        s_isFreeHeapMemory = true;
        if (heap > s_MaxHeapMemoryUse)
        {
            if (s_isFreeHeapMemory2) return;
            s_isFreeHeapMemory2 = true;
            Debug.LogError("堆内存超标告警 ！当前堆内存使用量： " + MB(Probe.HeapUsedBytes) + "M");
        }
        else s_isFreeHeapMemory2 = false;
    }

    /// <summary>
    /// Frees what can be rebuilt: tells the listeners of <see cref="MemoryEvent.FreeMemory"/>, destroys both pool
    /// families and every hidden window (each is built anew from its template on its next use), then empties the caches.
    /// </summary>
    public static void FreeMemory()
    {
        GlobalEvent.DispatchEvent(MemoryEvent.FreeMemory);
        GameObjectManager.CleanPool();
        GameObjectManager.CleanPool_New();
        UIManager.DestroyAllHideUI();
        FreeHeapMemory();
    }

    /// <summary>Empties the table, configuration and record caches; records with unsaved changes are kept.</summary>
    public static void FreeHeapMemory()
    {
        GlobalEvent.DispatchEvent(MemoryEvent.FreeHeapMemory);
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        RecordManager.CleanCache();
    }

    public static void LoadRes(List<string> resList, LoadProgressCallBack callBack)
    {
        if (ResourceManager.m_gameLoadType != ResLoadLocation.Streaming)
        {
            callBack(LoadState.CompleteState);
            return;
        }
        s_loadCallBack += callBack;
        s_LoadList.AddRange(resList);
        s_loadCount += resList.Count;
    }

    public static void UnLoadRes(List<string> resList)
    {
        if (ResourceManager.m_gameLoadType != ResLoadLocation.Streaming) return;
        foreach (var name in resList) ResourceManager.UnLoad(name);
    }

    /// <summary>One step of the preload queue: starts the next load once the previous one has finished.</summary>
    public static void LoadResources()
    {
        if (isLoading) return;
        if (s_LoadList.Count == 0)
        {
            if (s_loadCallBack is null) return;
            var callBack = s_loadCallBack;
            s_loadCallBack = null;
            s_loadCount = 0;
            callBack(LoadState.CompleteState);
            return;
        }
        isLoading = true;
        var name = s_LoadList[0];
        s_LoadList.RemoveAt(0);
        try
        {
            ResourceManager.LoadAsync(name, LoadResourcesFinishCallBack);
        }
        catch (Exception e)
        {
            // A name that cannot load must not stall the queue.
            Debug.LogError("MemoryManager preload ->" + name + "<- failed: " + e.Message);
            isLoading = false;
        }
        s_loadStatus.isDone = false;
        s_loadStatus.progress = 1f - (float)s_LoadList.Count / s_loadCount;
        s_loadCallBack?.Invoke(s_loadStatus);
    }

    public static void LoadResourcesFinishCallBack(LoadState state, object? res)
    {
        if (state.isDone) isLoading = false;
    }

    /// <summary>The two memory labels of the developer profile view.</summary>
    public static void GUI()
    {
        GuiLayout.Label("总内存：" + MB(Probe.TotalAllocatedBytes) + "M");
        GuiLayout.Label("堆内存：" + MB(Probe.HeapUsedBytes) + "M");
    }

    public static float ByteToM(long byteCount) => byteCount * c_bytesPerMB;

    /// <summary>Forgets the latches and the queue (a fresh run).</summary>
    internal static void Reset()
    {
        s_isFreeMemory = s_isFreeMemory2 = s_isFreeHeapMemory = s_isFreeHeapMemory2 = false;
        isLoading = false;
        s_LoadList.Clear();
        s_loadCount = 0;
        s_loadCallBack = null;
        s_allowDynamicLoad = true;
    }

    internal static void ReadBudgets()
    {
        if (!ConfigManager.GetIsExistConfig(c_configName)) return;
        var config = ConfigManager.GetData(c_configName);
        if (config.TryGetValue(c_maxMemoryKey, out var total)) s_MaxMemoryUse = total.GetInt();
        if (config.TryGetValue(c_maxHeapKey, out var heap)) s_MaxHeapMemoryUse = heap.GetInt();
    }

    private static string MB(long bytes) => ByteToM(bytes).ToString("F2", CultureInfo.InvariantCulture);
}
