using Engine;

namespace Game;

/// <summary>Creates the global logics by class name and runs each one's frame step, in creation order, each on its own guard.</summary>
public static class GlobalLogicManager
{
    private static readonly Dictionary<string, IApplicationGlobalLogic> s_GlobalStatus = new();
    private static List<IApplicationGlobalLogic> s_logicList = new();

    public static void Init() => ApplicationManager.s_OnApplicationUpdate += OnUpdate;

    /// <summary>Forgets every logic, for a fresh start in the same process.</summary>
    internal static void Reset()
    {
        s_GlobalStatus.Clear();
        s_logicList = new List<IApplicationGlobalLogic>();
    }

    public static void InitLogic(string logicName)
    {
        if (s_GlobalStatus.ContainsKey(logicName)) throw new InvalidOperationException(logicName + " is Inited!");
        var logic = ProgramClasses.Create<IApplicationGlobalLogic>(logicName);
        s_GlobalStatus.Add(logicName, logic);
        s_logicList = s_GlobalStatus.Values.ToList();
        Guarded(logic, static l => l.Init());
    }

    public static T GetLogic<T>() where T : IApplicationGlobalLogic
    {
        var name = typeof(T).Name;
        return s_GlobalStatus.TryGetValue(name, out var logic) ? (T)logic : throw new KeyNotFoundException("not find " + name);
    }

    public static void OnUpdate()
    {
        foreach (var logic in s_logicList) Guarded(logic, static l => l.Update());
    }

    // A static lambda with its logic passed in: the frame step allocates no delegate per logic.
    private static void Guarded(IApplicationGlobalLogic logic, Action<IApplicationGlobalLogic> step)
    {
        try
        {
            step(logic);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
