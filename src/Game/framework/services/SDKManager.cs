using Engine;

namespace Game;

/// <summary>
/// The registry of platform services. Which services exist is data: the scheme in "SDKConfig" names, per kind, the
/// service classes and their settings; each is created from the program's own classes of that kind only, filled
/// from its settings and initialised once. Calls go to the first service of a kind, to one chosen by name, or, for
/// logging, to every log service.
/// </summary>
public static partial class SDKManager
{
    public const string c_ConfigName = "SDKConfig";
    public const string c_KeyName = "SDKInfo";

    private static List<LoginInterface>? s_loginServiceList;
    private static List<PayInterface>? s_payServiceList;
    private static List<ADInterface>? s_ADServiceList;
    private static List<LogInterface>? s_logServiceList;
    private static List<OtherSDKInterface>? s_otherServiceList;

    public static void Init()
    {
        try
        {
            if (!ConfigManager.GetIsExistConfig(c_ConfigName)) return;
            LoadService();
            InitSDK();
        }
        catch (Exception e)
        {
            Debug.LogError("SDKManager Init Exception: " + e);
        }
    }

    /// <summary>Forgets every list, as before the first <see cref="Init"/> (a new test run starts clean).</summary>
    public static void Reset()
    {
        s_loginServiceList = null;
        s_payServiceList = null;
        s_ADServiceList = null;
        s_logServiceList = null;
        s_otherServiceList = null;
    }

    /// <summary>
    /// Each list is held before it is filled, so a failing entry leaves the entries before it, and the lists of the
    /// kinds before it, in place.
    /// </summary>
    private static void LoadService()
    {
        var scheme = LoadGameSchemeConfig();
        AnalyzeSchemeData(scheme?.LoginScheme, s_loginServiceList = new());
        AnalyzeSchemeData(scheme?.ADScheme, s_ADServiceList = new());
        AnalyzeSchemeData(scheme?.PayScheme, s_payServiceList = new());
        AnalyzeSchemeData(scheme?.LogScheme, s_logServiceList = new());
        AnalyzeSchemeData(scheme?.OtherScheme, s_otherServiceList = new());
    }

    /// <summary>The scheme, or none when "SDKInfo" holds no text.</summary>
    private static SchemeData? LoadGameSchemeConfig()
    {
        var config = ConfigManager.GetData(c_ConfigName);
        if (!config.TryGetValue(c_KeyName, out var field))
            throw new KeyNotFoundException("SDKConfig has no field ->" + c_KeyName + "<-");
        var text = field.GetString();
        return string.IsNullOrWhiteSpace(text) ? null : JsonTool.Json2Object<SchemeData>(text);
    }

    private static void AnalyzeSchemeData<T>(List<SDKConfigData>? scheme, List<T> list) where T : SDKInterfaceBase
    {
        if (scheme is null) return;
        foreach (var entry in scheme)
        {
            var service = AnalysisConfig<T>(entry);
            list.Add(service as T ?? throw new InvalidCastException(service.GetType().Name + " is not a " + typeof(T).Name));
        }
    }

    /// <summary>The service an entry names, created only from the program's classes of the list's kind.</summary>
    private static SDKInterfaceBase AnalysisConfig<T>(SDKConfigData? data) where T : SDKInterfaceBase
    {
        if (data is null) return new NullSDKInterface();
        var type = ProgramClasses.Find<T>(data.SDKName ?? "");
        return (SDKInterfaceBase)JsonTool.Json2Object(type, data.SDKContent ?? "");
    }

    private static void InitSDK()
    {
        InitSDKList(s_loginServiceList!);
        InitSDKList(s_ADServiceList!);
        InitSDKList(s_payServiceList!);
        InitSDKList(s_logServiceList!);
        InitSDKList(s_otherServiceList!);
    }

    private static void InitSDKList<T>(List<T> list) where T : SDKInterfaceBase
    {
        foreach (var service in list)
        {
            try
            {
                service.m_SDKName = service.GetType().Name;
                service.Init();
            }
            catch (Exception e)
            {
                Debug.LogError("Init " + typeof(T).Name + " SDK Exception:\n" + e);
            }
        }
    }
}
