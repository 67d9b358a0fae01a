/*
 * Opens LuaDemoWindow, whose life-cycle steps are forwarded to functions of the Lua table
 * LuaUIManager, and checks their order, the entrance length and the failure paths. The constructor
 * resets the shared Lua state and defines handlers that append their step name to the global
 * string calls, which the Calls property reads back. Each test must define UIOnEnterAnim itself
 * before it opens the window, because the constructor leaves that one out.
 */
using Engine;
using Game.Tests.data;
using Game.Tests.framework.ui;

namespace Game.Tests.framework.services;

/// <summary>The script-driven window, opened from its shipped template with its script table defined here.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIWindowLuaHelperTests : IDisposable
{
    private const string Window = "LuaDemoWindow";
    private readonly UiScope m_ui = new(ShippedData.AssetsRoot);
    private readonly LogRecorder m_log = new();

    public UIWindowLuaHelperTests()
    {
        LuaManager.Reset();
        // Builds nine handlers in a loop, so opening adds "Open " to calls. UIOnExitAnim returns 0
        // and records nothing, so a closing window needs no exit time.
        LuaManager.LuaState.DoString("calls = '' LuaUIManager = {} for _, step in ipairs({ 'Init', 'Open', 'Show', 'Hide', 'Refresh', 'Close', "
                                     + "'CompleteEnterAnim', 'CompleteExitAnim', 'Destroy' }) do "
                                     + "LuaUIManager['UIOn' .. step] = function(ui) calls = calls .. step .. ' ' end end "
                                     + "function LuaUIManager.UIOnExitAnim(ui) return 0 end");
    }

    public void Dispose()
    {
        LuaManager.Reset();
        m_log.Dispose();
        m_ui.Dispose();
    }

    private static string Calls => (string)LuaManager.LuaState["calls"];

    /// <summary>Seconds of game time from the opening until the window is open.</summary>
    private float OpenAndTime()
    {
        var window = UIManager.OpenUIWindow(Window);
        Assert.IsType<UIWindowLuaHelper>(window);
        var start = Time.time;
        // Bounded at 60 frames, so a window that never opens fails the next assertion instead of
        // hanging.
        for (var i = 0; i < 60 && window.windowStatus != UIWindowBase.WindowStatus.Open; i++) m_ui.Host.Step();
        Assert.Equal(UIWindowBase.WindowStatus.Open, window.windowStatus);
        return Time.time - start;
    }

    [Theory]
    [InlineData("return 0.5", 0.5f, null)]
    [InlineData("error('no length')", 0f, "LuaDemoWindow EnterAnim Error ")]
    [InlineData("return 'long'", 0f, "LuaDemoWindow EnterAnim Error ")]
    public void The_entrance_lasts_as_long_as_the_script_says_and_a_failing_length_is_none(string body, float seconds, string? error)
    {
        LuaManager.LuaState.DoString("function LuaUIManager.UIOnEnterAnim(ui) " + body + " end");

        var took = OpenAndTime();

        // Opening is only noticed on whole frames, so one frame of 1/30 s plus 0.001 for rounding
        // is allowed: a length of 0.5 may measure up to about 0.534.
        Assert.InRange(took, seconds, seconds + 1 / 30f + 0.001f);
        // CompleteEnterAnim arrives even when the script's length function failed, so a bad script
        // can't leave the window stuck in its entrance.
        Assert.Equal("Init Open CompleteEnterAnim ", Calls);
        if (error is null) Assert.Empty(m_log.Of(LogType.Error));
        else Assert.StartsWith(error, Assert.Single(m_log.Of(LogType.Error)));
    }

    [Fact]
    public void Every_later_step_goes_to_the_script_and_a_missing_table_is_an_error_not_a_crash()
    {
        LuaManager.LuaState.DoString("function LuaUIManager.UIOnEnterAnim(ui) return 0 end");
        OpenAndTime();
        var window = UIManager.GetUI(Window)!;
        UIManager.HideUI(window);
        UIManager.ShowUI(window);
        // The callback destroys the window once its exit is over, which is why "Destroy" is
        // recorded ahead of "Close".
        UIManager.CloseUIWindow(window, true, (ui, _) => UIManager.DestroyUI(ui));
        for (var i = 0; i < 5; i++) m_ui.Host.Step();
        Assert.Equal("Init Open CompleteEnterAnim Hide Show CompleteExitAnim Destroy Close ", Calls);

        LuaManager.LuaState.DoString("LuaUIManager = nil");
        // Called directly, the helper lets the exception through, and its message names the full
        // path of the function that wasn't found.
        var error = Assert.ThrowsAny<Exception>(() => UILuaEventCallBackHelper.CallOnUIOpen(window));
        Assert.Equal("找不到Lua函数 ->LuaUIManager.UIOnOpen<-", error.Message);
    }
}
