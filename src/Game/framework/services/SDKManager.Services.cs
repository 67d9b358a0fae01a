/*
 * Finds loaded services and passes game calls on to them, using the five lists that
 * SDKManager.Init fills. Each kind can be looked up by class name, by position or by type, and
 * these lookups throw when nothing fits. The action methods run lookup and call together inside
 * Forward, which turns any exception into an error log. Logging differs: LogToAll visits the whole
 * log list and guards each service separately, but throws to the caller if the list was not
 * created.
 */
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>Lookups and the calls forwarded to the services.</summary>
public static partial class SDKManager
{
    /// <summary>
    /// Matches m_SDKName, which InitSDKList sets to the class name just before the service's own
    /// Init runs, so a service whose Init throws can still be found.
    /// </summary>
    public static LoginInterface GetLoginService(string SDKName) => GetSDKService(Of(s_loginServiceList), SDKName);
    /// <summary>
    /// The index is the entry's position in the scheme, so 0 is the first one listed; an index
    /// outside the list throws.
    /// </summary>
    public static LoginInterface GetLoginService(int index) => Of(s_loginServiceList)[index];
    /// <summary>
    /// Searches by the simple name of T, so a service whose class merely derives from T is not
    /// found. The cast fails if the class found shares that name but is another type.
    /// </summary>
    public static T GetLoginService<T>() where T : LoginInterface => (T)GetLoginService(typeof(T).Name);

    public static PayInterface GetPayService(string SDKName) => GetSDKService(Of(s_payServiceList), SDKName);
    public static PayInterface GetPayService(int index) => Of(s_payServiceList)[index];
    public static T GetPayService<T>() where T : PayInterface => (T)GetPayService(typeof(T).Name);

    public static ADInterface GetADService(string SDKName) => GetSDKService(Of(s_ADServiceList), SDKName);
    public static ADInterface GetADService(int index) => Of(s_ADServiceList)[index];
    public static T GetADService<T>() where T : ADInterface => (T)GetADService(typeof(T).Name);

    public static LogInterface GetLogService(string SDKName) => GetSDKService(Of(s_logServiceList), SDKName);
    public static LogInterface GetLogService(int index) => Of(s_logServiceList)[index];
    public static T GetLogService<T>() where T : LogInterface => (T)GetLogService(typeof(T).Name);

    public static OtherSDKInterface GetOtherService(string SDKName) => GetSDKService(Of(s_otherServiceList), SDKName);
    public static OtherSDKInterface GetOtherService(int index) => Of(s_otherServiceList)[index];
    public static T GetOtherService<T>() where T : OtherSDKInterface => (T)GetOtherService(typeof(T).Name);

    /// <summary>
    /// The lookup sits inside the lambda, so a missing list or an empty one is logged by Forward
    /// instead of reaching the caller.
    /// </summary>
    public static void Login() => Forward("Login", () => GetLoginService(0).Login());
    public static void Login(string SDKName) => Forward("Login", () => GetLoginService(SDKName).Login());
    public static void Login<T>() where T : LoginInterface => Forward("Login", () => GetLoginService<T>().Login());

    public static void Pay(string goodsID) => Forward("Pay", () => GetPayService(0).Pay(goodsID));
    /// <summary>
    /// With two texts the first selects the service: Pay("a") buys goods "a" from the first
    /// service, while Pay("a", "b") buys goods "b" from service "a".
    /// </summary>
    public static void Pay(string SDKName, string goodsID) => Forward("Pay", () => GetPayService(SDKName).Pay(goodsID));
    public static void Pay<T>(string goodsID) where T : PayInterface => Forward("Pay", () => GetPayService<T>().Pay(goodsID));

    public static void LoadAD(ADType adType, string tag) => Forward("LoadAD", () => GetADService(0).LoadAD(adType, tag));
    public static void LoadAD(string SDKName, ADType adType, string tag) => Forward("LoadAD", () => GetADService(SDKName).LoadAD(adType, tag));
    public static void LoadAD<T>(ADType adType, string tag) where T : ADInterface => Forward("LoadAD", () => GetADService<T>().LoadAD(adType, tag));

    public static void PlayAD(ADType adType, string tag) => Forward("PlayAD", () => GetADService(0).PlayAD(adType, tag));
    public static void PlayAD(string SDKName, ADType adType, string tag) => Forward("PlayAD", () => GetADService(SDKName).PlayAD(adType, tag));
    public static void PlayAD<T>(ADType adType, string tag) where T : ADInterface => Forward("PlayAD", () => GetADService<T>().PlayAD(adType, tag));

    public static void CloseAD(ADType adType, string tag) => Forward("CloseAD", () => GetADService(0).CloseAD(adType, tag));
    public static void CloseAD(string SDKName, ADType adType, string tag) => Forward("CloseAD", () => GetADService(SDKName).CloseAD(adType, tag));
    public static void CloseAD<T>(ADType adType, string tag) where T : ADInterface => Forward("CloseAD", () => GetADService<T>().CloseAD(adType, tag));

    /// <summary>Every log service gets the event; one failing does not keep it from the next.</summary>
    public static void Log(string eventID, Dictionary<string, object> data) => LogToAll(service => service.Log(eventID, data));

    public static void Log(string eventID, Dictionary<string, string> data) => LogToAll(service => service.Log(eventID, data));

    /// <summary>Logs a JSON object given as text, each member value as its text; other JSON fails to the caller.</summary>
    public static void LogString(string eventID, string ev_json)
    {
        // The document can be disposed on return because GetString and GetRawText give separate
        // strings. Text that is not valid JSON throws here, before any service is called.
        using var document = JsonDocument.Parse(ev_json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("LogString: not a JSON object ->" + ev_json + "<-");
        // Names differing in case stay separate, and a repeated name keeps its last value. For
        // example {"a":1,"b":"x","c":null} becomes a = "1", b = "x", c = "null", and {"a":1,"a":2}
        // becomes a = "2".
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
            data[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        Log(eventID, data);
    }

    /// <summary>
    /// The comparison is case-sensitive and the first match wins, so when two entries use the same
    /// class the second can be reached by index but not by name.
    /// </summary>
    private static T GetSDKService<T>(List<T> list, string name) where T : SDKInterfaceBase
        => list.FirstOrDefault(s => string.Equals(s.m_SDKName, name, StringComparison.Ordinal))
           ?? throw new KeyNotFoundException("GetSDKService " + typeof(T).Name + " Exception dont find ->" + name + "<-");

    /// <summary>
    /// A list is null before Init, after Reset, or when Init found no SDKConfig. An empty list
    /// passes this check and fails later, in the lookup.
    /// </summary>
    private static List<T> Of<T>(List<T>? list) where T : SDKInterfaceBase
        => list ?? throw new InvalidOperationException(typeof(T).Name + " list is null ,please check SDKManager Init");

    private static void Forward(string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            // The caller gets no sign of the failure; this log line is the trace of it.
            Debug.LogError("SDKManager " + operation + " Exception: " + e);
        }
    }

    private static void LogToAll(Action<LogInterface> call)
    {
        // Checked outside the try, so logging before Init throws to the caller, unlike the calls
        // made through Forward. The local also keeps the loop on one list if a service calls Reset
        // or Init meanwhile, since both replace the field and leave the old list unchanged.
        var services = s_logServiceList ?? throw new InvalidOperationException("logServiceList is null ,please check SDKManager Init");
        foreach (var service in services)
        {
            try
            {
                call(service);
            }
            catch (Exception e)
            {
                Debug.LogError("SDKManager Log Exception: " + e);
            }
        }
    }
}
