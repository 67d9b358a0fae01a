/*
 * Supplies the fixed texts that SDKManagerNew writes into its requests and looks up in the
 * replies. Some constants are keys, such as ModuleName, and others are values stored under those
 * keys, such as ModuleName_Login. Both ends match on the text itself, so changing a value alters
 * the messages although the C# still compiles.
 */
namespace Game.SDKInterface;

/// <summary>The vocabulary of the platform bridge's requests and replies.</summary>
public static class SDKInterfaceDefine
{
    public const string SDKName = "SDKName";
    public const string SDKIndex = "SDKIndex";
    public const string ModuleName = "ModuleName";
    public const string FunctionName = "FunctionName";
    public const string ListenerName = "ListenerName";

    /// <summary>
    /// Values for the ModuleName key. OnSDKCallBack has cases for Debug, Login, Pay, AD, Log and
    /// Other; a reply carrying Init or Dispose matches none and is ignored.
    /// </summary>
    public const string ModuleName_Init = "Init";
    public const string ModuleName_Dispose = "Dispose";
    public const string ModuleName_Debug = "Debug";
    public const string ModuleName_Login = "Login";
    public const string ModuleName_Pay = "Pay";
    public const string ModuleName_AD = "AD";
    public const string ModuleName_Log = "Log";
    public const string ModuleName_Other = "Other";

    public const string FunctionName_OnError = "OnError";
    public const string FunctionName_OnLog = "OnLog";
    public const string FunctionName_OnInit = "OnInit";
    public const string FunctionName_OnLogin = "OnLogin";
    public const string FunctionName_OnLogout = "OnLogout";
    public const string FunctionName_OnPay = "OnPay";
    public const string FunctionName_OnOther = "OnOther";
    public const string FunctionName_Logout = "Logout";

    /// <summary>
    /// A login or payment reply must hold IsSuccess as text bool.Parse accepts, such as "true" or
    /// "True".
    /// </summary>
    public const string ParameterName_IsSuccess = "IsSuccess";
    public const string ParameterName_Error = "Error";
    public const string ParameterName_Content = "Content";

    public const string Login_ParameterName_Device = "Device";
    public const string Login_ParameterName_AccountId = "AccountId";

    public const string Pay_ParameterName_GoodsID = "GoodsID";
    public const string Pay_ParameterName_GoodsType = "GoodsType";
    public const string Pay_ParameterName_CpOrderID = "CpOrderID";
    public const string Pay_ParameterName_Count = "Count";
    public const string Pay_ParameterName_GoodsName = "GoodsName";
    public const string Pay_ParameterName_CallBackUrl = "CallBackUrl";
    public const string Pay_GoodsTypeEnum_NORMAL = "NORMAL";
    public const string Pay_GoodsTypeEnum_ONCE_ONLY = "ONCE_ONLY";
    public const string Pay_GoodsTypeEnum_RIGHTS = "RIGHTS";

    /// <summary>
    /// "Login" is also the text of ModuleName_Login; the key it stands under, FunctionName or
    /// ModuleName, tells the two apart.
    /// </summary>
    public const string Log_FunctionName_Login = "Login";
    public const string Log_FunctionName_LoginOut = "LoginOut";
    public const string Log_FunctionName_Event = "Event";
    public const string Log_ParameterName_AccountId = "AccountId";
    public const string Log_ParameterName_EventID = "EventID";
    public const string Log_ParameterName_EventLabel = "EventLabel";
    public const string Log_ParameterName_EventMap = "EventMap";

    public const string Other_FunctionName_Exit = "Exit";
}
