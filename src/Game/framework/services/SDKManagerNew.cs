/*
 * Sends requests to the platform as JSON text and turns its replies into typed callbacks. Init
 * creates a scene object with a listener and announces that object's name to the platform; later
 * requests build a dictionary and go out through Call. A reply travels from the listener to
 * OnSDKCallBack, which picks a handler by module name, and the login and payment handlers invoke
 * the public callbacks. All state is static: Dispose ends the listening but keeps the callbacks
 * and the platform class, while Reset clears those too.
 */
using Engine;

namespace Game.SDKInterface;

/// <summary>
/// The message bridge to the SDK layer of the host platform. Each request is a flat JSON object of texts handed to
/// one static platform method; replies come back as scene messages to "CallBackObject". Login and payment replies
/// are the device's own claims and are only passed on to subscribers.
/// </summary>
public static class SDKManagerNew
{
    /// <summary>
    /// Names the scene object and is also sent as ListenerName, so the platform addresses its
    /// replies to the object that really exists.
    /// </summary>
    public const string c_callBackObjectName = "CallBackObject";
    /// <summary>
    /// The class and method are found by these texts at run time, so the compiler cannot notice a
    /// mismatch with the platform.
    /// </summary>
    private const string c_platformClassName = "SdkInterface.SdkInterface";
    private const string c_requestFunctionName = "VantorRequestFunction";

    public static bool isInit;
    private static SDKCallBackListener? s_callBackListener;
    /// <summary>
    /// Created by the first Call and reused afterwards, also after Dispose.
    /// </summary>
    private static PlatformClass? androidInterface;

    /// <summary>
    /// Subscribers outlast Dispose followed by Init; Reset drops them.
    /// </summary>
    public static CallBack<OnLoginInfo>? OnLoginCallBack;
    public static CallBack<OnPayInfo>? OnPayCallBack;

    public static void Init()
    {
        if (isInit) return;
        var callBackObject = new SceneObject(c_callBackObjectName);
        s_callBackListener = callBackObject.AddComponent<SDKCallBackListener>();
        // Connected before the Init request goes out, so a reply sent during that request already
        // has a handler.
        s_callBackListener.sdkCallBack = OnSDKCallBack;
        Call(new Dictionary<string, string>
        {
            [SDKInterfaceDefine.ModuleName] = SDKInterfaceDefine.ModuleName_Init,
            [SDKInterfaceDefine.ListenerName] = c_callBackObjectName,
        });
        // Set after the request, so it stays false if Call throws.
        isInit = true;
    }

    public static void Dispose()
    {
        if (!isInit) return;
        // Sent while the listener is still connected, so a reply during this call is still
        // handled. If it throws, the listener and isInit stay as they were.
        Call(new Dictionary<string, string> { [SDKInterfaceDefine.ModuleName] = SDKInterfaceDefine.ModuleName_Dispose });
        // This is the engine object's own truth test, not a plain null comparison.
        if (s_callBackListener)
        {
            // Disconnected before the object is destroyed, so a message that still arrives finds
            // no handler and is dropped by the listener's null check.
            s_callBackListener!.sdkCallBack = null;
            EngineObject.Destroy(s_callBackListener.sceneObject);
        }
        s_callBackListener = null;
        isInit = false;
    }

    /// <summary>
    /// Returns without a result; the outcome comes later through OnLoginCallBack.
    /// </summary>
    public static void Login() => Call(new Dictionary<string, string>
    {
        [SDKInterfaceDefine.ModuleName] = SDKInterfaceDefine.ModuleName_Login,
        [SDKInterfaceDefine.Login_ParameterName_Device] = Application.identifier,
    });

    public static void Login(string SDKName)
    {
    }

    /// <summary>
    /// The goods type travels as its enum name, so GoodsType.NORMAL is sent as "NORMAL" and
    /// renaming an enum member changes the message. The outcome comes through OnPayCallBack.
    /// </summary>
    public static void Pay(string goodsID, GoodsType goodsType, string orderID) => Call(new Dictionary<string, string>
    {
        [SDKInterfaceDefine.ModuleName] = SDKInterfaceDefine.ModuleName_Pay,
        [SDKInterfaceDefine.Pay_ParameterName_GoodsID] = goodsID,
        [SDKInterfaceDefine.Pay_ParameterName_GoodsType] = goodsType.ToString(),
        [SDKInterfaceDefine.Pay_ParameterName_CpOrderID] = orderID,
    });

    public static void LoadAD(ADType adType, string tag)
    {
    }

    public static void PlayAD(ADType adType, string tag)
    {
    }

    public static void CloseAD(ADType adType, string tag)
    {
    }

    public static void CloseAD(string SDKName, ADType adType, string tag)
    {
    }

    public static void CloseAD<T>(string SDKName, ADType adType, string tag)
    {
    }

    /// <summary>
    /// The account id is added to the dictionary passed in, so data must not already hold
    /// "AccountId", "ModuleName" or "FunctionName".
    /// </summary>
    public static void Log_Login(string AccountId, Dictionary<string, string>? data)
        => LogRequest(data, SDKInterfaceDefine.Log_FunctionName_Login, (SDKInterfaceDefine.Log_ParameterName_AccountId, AccountId));

    public static void Log_Loginout(string AccountId, Dictionary<string, string>? data)
        => LogRequest(data, SDKInterfaceDefine.Log_FunctionName_LoginOut, (SDKInterfaceDefine.Log_ParameterName_AccountId, AccountId));

    /// <summary>
    /// Without a label, the EventLabel key is still added, with a null value.
    /// </summary>
    public static void Log(string eventID, Dictionary<string, string>? data) => Log(eventID, null, data);

    public static void Log(string eventID, string? label, Dictionary<string, string>? data)
        => LogRequest(data, SDKInterfaceDefine.Log_FunctionName_Event,
            (SDKInterfaceDefine.Log_ParameterName_EventID, eventID), (SDKInterfaceDefine.Log_ParameterName_EventLabel, label));

    public static void Exit() => Call(new Dictionary<string, string>
    {
        [SDKInterfaceDefine.ModuleName] = SDKInterfaceDefine.ModuleName_Other,
        [SDKInterfaceDefine.FunctionName] = SDKInterfaceDefine.Other_FunctionName_Exit,
    });

    /// <summary>
    /// The keys go into the caller's own dictionary after its pairs; one it already holds is a duplicate-key
    /// failure before anything is sent.
    /// </summary>
    private static void LogRequest(Dictionary<string, string>? data, string functionName, params (string key, string? value)[] pairs)
    {
        data ??= new Dictionary<string, string>();
        // Add is used instead of the indexer so that a clash throws and does not overwrite the
        // caller's value. A dictionary already logged once holds "ModuleName" and therefore fails
        // here if passed again.
        data.Add(SDKInterfaceDefine.ModuleName, SDKInterfaceDefine.ModuleName_Log);
        data.Add(SDKInterfaceDefine.FunctionName, functionName);
        foreach (var (key, value) in pairs) data.Add(key, value!);
        Call(data);
    }

    /// <summary>
    /// Nothing is caught here, so a failure to serialize, to create the platform class or to call
    /// it reaches whoever made the request.
    /// </summary>
    public static void Call(Dictionary<string, string> data)
    {
        var json = Serializer.Serialize(data);
        // The field is assigned after the constructor succeeds, so a failed creation is tried
        // again on the next call.
        androidInterface ??= new PlatformClass(c_platformClassName);
        androidInterface.CallStatic(c_requestFunctionName, json);
    }

    public static void OnSDKCallBack(Dictionary<string, string> data)
    {
        // A reply without ModuleName throws here, while one naming a module that has no case is
        // silently ignored.
        switch (data[SDKInterfaceDefine.ModuleName])
        {
            case SDKInterfaceDefine.ModuleName_Debug: OnDebug(data); break;
            case SDKInterfaceDefine.ModuleName_Login: OnLogin(data); break;
            case SDKInterfaceDefine.ModuleName_Pay: OnPay(data); break;
            case SDKInterfaceDefine.ModuleName_AD: OnAD(data); break;
            case SDKInterfaceDefine.ModuleName_Log: OnLog(data); break;
            case SDKInterfaceDefine.ModuleName_Other: OnOther(data); break;
        }
    }

    /// <summary>
    /// FunctionName and Content must both be present, even for a function name that is then not
    /// logged. OnError with content "x" logs "SDKManagerNew OnError : x" as an error.
    /// </summary>
    public static void OnDebug(Dictionary<string, string> data)
    {
        var functionName = data[SDKInterfaceDefine.FunctionName];
        var line = "SDKManagerNew " + functionName + " : " + data[SDKInterfaceDefine.ParameterName_Content];
        if (functionName == SDKInterfaceDefine.FunctionName_OnError) Debug.LogError(line);
        else if (functionName == SDKInterfaceDefine.FunctionName_OnLog) Debug.Log(line);
    }

    /// <summary>
    /// IsSuccess is required: if it is missing, or is text such as "1" that bool.Parse rejects,
    /// this throws before any subscriber is told. A missing account id just becomes null.
    /// </summary>
    public static void OnLogin(Dictionary<string, string> data)
    {
        var info = new OnLoginInfo
        {
            isSuccess = bool.Parse(data[SDKInterfaceDefine.ParameterName_IsSuccess]),
            accountId = data.GetValueOrDefault(SDKInterfaceDefine.Login_ParameterName_AccountId),
        };
        OnLoginCallBack?.Invoke(info);
    }

    /// <summary>
    /// Follows the same rule as OnLogin: IsSuccess must be present and parse, while a missing goods
    /// id is passed on as null.
    /// </summary>
    public static void OnPay(Dictionary<string, string> data)
    {
        var info = new OnPayInfo
        {
            isSuccess = bool.Parse(data[SDKInterfaceDefine.ParameterName_IsSuccess]),
            goodsId = data.GetValueOrDefault(SDKInterfaceDefine.Pay_ParameterName_GoodsID),
            goodsType = GoodsType.NORMAL,
        };
        OnPayCallBack?.Invoke(info);
    }

    public static void OnAD(Dictionary<string, string> data)
    {
    }

    public static void OnLog(Dictionary<string, string> data)
    {
    }

    public static void OnOther(Dictionary<string, string> data)
    {
    }

    /// <summary>Forgets the bridge's state and subscribers (a new test run starts clean).</summary>
    public static void Reset()
    {
        // Clears fields only: unlike Dispose, it sends no request and does not destroy the scene
        // object.
        isInit = false;
        s_callBackListener = null;
        androidInterface = null;
        OnLoginCallBack = null;
        OnPayCallBack = null;
    }
}
