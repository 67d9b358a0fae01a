/*
 * Forwards window events one to one to UIEventCallBackHelper, so script function names and result
 * handling are decided in one place only. It holds no state and catches nothing: the animation
 * calls return the seconds read there, and an error raised there passes straight through to
 * whoever called this class.
 */
namespace Game;

/// <summary>The same forwarding as <see cref="UIEventCallBackHelper"/>, under the script bridge's own name.</summary>
public static class UILuaEventCallBackHelper
{
    public static void CallOnUIInit(UIWindowBase UI) => UIEventCallBackHelper.CallOnUIInit(UI);
    public static void CallOnUIOpen(UIWindowBase UI) => UIEventCallBackHelper.CallOnUIOpen(UI);
    public static double CallOnEnterAnim(UIWindowBase UI) => UIEventCallBackHelper.CallOnEnterAnim(UI);
    public static void CallOnCompleteEnterAnim(UIWindowBase UI) => UIEventCallBackHelper.CallOnCompleteEnterAnim(UI);
    public static void CallOnRefresh(UIWindowBase UI) => UIEventCallBackHelper.CallOnRefresh(UI);
    public static void CallOnClose(UIWindowBase UI) => UIEventCallBackHelper.CallOnClose(UI);
    public static double CallOnExitAnim(UIWindowBase UI) => UIEventCallBackHelper.CallOnExitAnim(UI);
    public static void CallOnCompleteExitAnim(UIWindowBase UI) => UIEventCallBackHelper.CallOnCompleteExitAnim(UI);
    public static void CallOnUIDestroy(UIWindowBase UI) => UIEventCallBackHelper.CallOnUIDestroy(UI);
}
