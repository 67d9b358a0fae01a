/*
 * Exercises LuaManager from config to running script: loading the library and script lists,
 * launching Main, ticking LuaUpdate, calling functions by name, and the helpers scripts can use.
 * The Lua state is static, so the class joins the shared-state collection and resets LuaManager
 * before and after a test. Lua text goes in either through Scripts, which writes config and files
 * and then starts the folder, or straight through DoString. Results are read back as Lua globals,
 * and failures as entries in the log recorder.
 */
using Engine;
using NLua.Exceptions;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class LuaManagerTests : IDisposable
{
    private readonly ConfigFolder m_folder = new();
    private readonly LogRecorder m_log = new();

    public LuaManagerTests() => LuaManager.Reset();

    public void Dispose()
    {
        LuaManager.Reset();
        m_log.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// Lists are split on | with empty entries dropped, so an empty string gives an empty list. A
    /// name may be listed without a file being given for it, which is how a missing script is set
    /// up. Start comes last, once config and texts are in place.
    /// </summary>
    private void Scripts(string libraries, string scripts, params (string name, string text)[] files)
    {
        m_folder.Config(LuaManager.c_LuaConfigName,
            (LuaManager.c_LuaLibraryListKey, new SingleField(libraries.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList())),
            (LuaManager.c_LuaListKey, new SingleField(scripts.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList())));
        foreach (var (name, text) in files) m_folder.Text(name, text);
        m_folder.Start();
    }

    /// <summary>
    /// Builds a script that appends its own name and then the chunk name Lua reports for it. Script
    /// a therefore adds "aa ", and a chunk loaded under another name would show up in the second
    /// half.
    /// </summary>
    private static string Trace(string name) => "ran = (ran or '') .. '" + name + "' .. debug.getinfo(1, 'S').source .. ' '";

    private static object? Global(string name) => LuaManager.LuaState[name];

    [Fact]
    public void Libraries_then_scripts_run_in_order_each_as_a_chunk_of_its_own_name()
    {
        Scripts("a|b", "c", ("a", Trace("a")), ("b", Trace("b")), ("c", Trace("c")));
        LuaManager.LoadLua();
        Assert.Equal("aa bb cc ", Global("ran"));
        Assert.Empty(m_log.Of(LogType.Error));
    }

    /// <summary>
    /// With null, b stays in the library list but gets no file, so the read fails instead of the
    /// script. The other case expects the chunk name and line number in Lua's error text.
    /// </summary>
    [Theory]
    [InlineData("error('broken')", "\"b\"]:1: broken")]
    [InlineData(null, "ReadTextFile not find b")]
    public void The_first_failing_script_stops_the_loading(string? b, string expected)
    {
        var files = new List<(string, string)> { ("a", Trace("a")), ("c", Trace("c")) };
        if (b is not null) files.Add(("b", b));
        Scripts("a|b", "c", files.ToArray());
        LuaManager.LoadLua();
        // c has a valid file, so its absence here shows that loading stopped at b and did not
        // merely skip it.
        Assert.Equal("aa ", Global("ran"));
        var error = Assert.Single(m_log.Of(LogType.Error));
        Assert.StartsWith("Lua Start Execption ", error);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// The paths break at different points: a missing global, a missing table, a missing entry
    /// inside the real table math, and a step into ran, which holds a string.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("T.f")]
    [InlineData("math.nope.f")]
    [InlineData("ran.f")]
    public void Calling_a_function_that_is_not_there_raises_its_name(string name)
    {
        LuaManager.LuaState.DoString("ran = 'text'");
        var error = Assert.Throws<LuaException>(() => LuaManager.CallFunction(name, []));
        Assert.Equal("找不到Lua函数 ->" + name + "<-", error.Message);
    }

    [Fact]
    public void Launching_calls_main_once_and_arms_the_tick_with_the_frame_time_in_milliseconds()
    {
        LuaManager.LuaState.DoString("mains = 0 function Main() mains = mains + 1 end function LuaUpdate(ms) last = ms end T = { f = function(a, b) return a + b, 'x' end }");
        // LuaUpdate already exists, yet a tick before the launch must not reach it.
        LuaManager.Update();
        Assert.Null(Global("last"));

        LuaManager.LaunchLua();
        EngineLoop.Current!.Frame(0.016f);
        LuaManager.Update();

        Assert.Equal(1L, Convert.ToInt64(Global("mains")));
        // 0.016f is not exact in binary, so the product with 1000 is compared to four decimals
        // only.
        Assert.Equal(16.0, (double)Global("last")!, 4);
        // A dotted name walks from table to function, and multiple Lua returns come back as an
        // array in their order.
        var results = LuaManager.CallFunction("T.f", [2, 3]);
        Assert.Equal(5L, Convert.ToInt64(results[0]));
        Assert.Equal("x", results[1]);
    }

    [Fact]
    public void Launching_without_main_is_logged_and_leaves_the_tick_off()
    {
        // LuaUpdate is defined and only Main is missing, so a null "last" afterwards shows the
        // tick was not armed.
        LuaManager.LuaState.DoString("function LuaUpdate(ms) last = ms end");
        LuaManager.LaunchLua();
        LuaManager.Update();
        Assert.StartsWith("Lua Lunch Execption ", Assert.Single(m_log.Of(LogType.Error)));
        Assert.Null(Global("last"));
    }

    [Fact]
    public void Scripts_cannot_load_platform_classes_and_keep_their_texts_as_utf8()
    {
        LuaManager.LuaState.DoString("kinds = type(luanet) .. ' ' .. type(import) .. ' ' .. type(CLRPackage) "
                                     + "word = '关卡开始' length = #word");
        Assert.Equal("nil nil nil", Global("kinds"));
        Assert.Equal("关卡开始", Global("word"));
        // Lua's # counts bytes, not characters: four characters of three UTF-8 bytes make 12.
        Assert.Equal(12L, Convert.ToInt64(Global("length")));
        LuaManager.LuaState.DoString("json = JsonLuaHelper.Dict2Json({ ['名'] = '值' }) back = JsonLuaHelper.Json2Dict(json)");
        Assert.Equal("{\"\\u540d\":\"\\u503c\"}", Global("json"));
        Assert.Equal("值", ((Dictionary<string, object?>)Global("back")!)["名"]);
    }

    [Fact]
    public void Script_helpers_reach_scene_objects_layers_and_json()
    {
        var node = new SceneObject("Node");
        var child = new SceneObject("Child");
        child.transform.SetParent(node.transform);
        var grandchild = new SceneObject("Grandchild");
        grandchild.transform.SetParent(child.transform);
        // DeleteAllChild comes last in the chunk, after the layers are set. The layer reaches the
        // node and its direct child, while the grandchild keeps Default.
        LuaManager.LuaState.DoString(
            "local n = SceneNodeLuaHelper.Find('Node') LayerLuaHelper.SetLayer(n, 'UI', 'Default') "
            + "json = JsonLuaHelper.Dict2Json({ a = 1, list = { 'x', 'y' } }) "
            + "d = JsonLuaHelper.Json2Dict('{\"k\":\"v\"}') SceneNodeLuaHelper.DeleteAllChild(n)");

        Assert.Equal(Layers.UI, node.layer);
        Assert.Equal(Layers.UI, child.layer);
        Assert.Equal(Layers.Default, grandchild.layer);
        Assert.Equal("{\"a\":1,\"list\":[\"x\",\"y\"]}", Global("json"));
        Assert.Equal("v", ((Dictionary<string, object?>)Global("d")!)["k"]);
        // A SceneObject converts to bool: the deleted child reads false though the reference is
        // still held, and the parent survives.
        Assert.False(child);
        Assert.True(node);
    }
}
