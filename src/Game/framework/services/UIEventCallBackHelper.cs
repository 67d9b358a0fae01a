/*
 * Turns each window event into one call of a script function, passing the window as the only
 * argument. Plain events drop whatever the script returns; the two animation events read the first
 * returned value as a number of seconds. Nothing is caught here, so a failure reaches the caller.
 */
namespace Game;

/// <summary>Hands a script-driven window's life-cycle steps to the functions of the script table "LuaUIManager".</summary>
public static class UIEventCallBackHelper
{
    public static void CallOnUIInit(UIWindowBase UI) => Call("UIOnInit", UI);
    public static void CallOnUIOpen(UIWindowBase UI) => Call("UIOnOpen", UI);
    public static void CallOnUIShow(UIWindowBase UI) => Call("UIOnShow", UI);
    public static void CallOnUIHide(UIWindowBase UI) => Call("UIOnHide", UI);
    public static void CallOnRefresh(UIWindowBase UI) => Call("UIOnRefresh", UI);
    public static void CallOnClose(UIWindowBase UI) => Call("UIOnClose", UI);
    public static void CallOnCompleteEnterAnim(UIWindowBase UI) => Call("UIOnCompleteEnterAnim", UI);
    public static void CallOnCompleteExitAnim(UIWindowBase UI) => Call("UIOnCompleteExitAnim", UI);
    public static void CallOnUIDestroy(UIWindowBase UI) => Call("UIOnDestroy", UI);

    /// <summary>The length of the window's enter animation in seconds, as the script gives it.</summary>
    public static double CallOnEnterAnim(UIWindowBase UI) => Length(Call("UIOnEnterAnim", UI));

    public static double CallOnExitAnim(UIWindowBase UI) => Length(Call("UIOnExitAnim", UI));

    private static object[] Call(string function, UIWindowBase UI) => LuaManager.CallFunction("LuaUIManager." + function, [UI]);

    /// <summary>
    /// An empty result throws instead of counting as zero. The invariant culture makes a numeric
    /// string such as "1.5" read as 1.5 whatever the machine's locale.
    /// </summary>
    private static double Length(object[] results)
        => results.Length > 0 ? Convert.ToDouble(results[0], System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidOperationException("the script gave no animation length");
}
