using System.Text;
using Engine;
using NLua;
using NLua.Exceptions;

namespace Game;

/// <summary>
/// The one Lua state of the process: loads the scripts "LuaConfig" names, starts them through their "Main"
/// function, drives "LuaUpdate" when the host ticks it, and calls script functions by dotted name. Scripts reach
/// the program only through the helper functions registered here: the state offers no way to load platform
/// classes, and scripts come only from packaged resources or a verified update.
/// </summary>
public static class LuaManager
{
    public const string c_LuaConfigName = "LuaConfig";
    public const string c_LuaLibraryListKey = "LuaLibList";
    public const string c_LuaListKey = "LuaList";

    private static Lua s_state = CreateState();
    private static bool s_isUpdate;
    private static LuaFunction? s_updateFunction;

    public static Lua LuaState => s_state;

    public static void Init()
    {
    }

    public static void LoadLua() => LoadLua(c_LuaConfigName);

    /// <summary>As <see cref="LoadLua()"/> with the script lists of another configuration (a demo's own).</summary>
    public static void LoadLua(string configName)
    {
        try
        {
            var config = ConfigManager.GetData(configName);
            foreach (var name in config[c_LuaLibraryListKey].GetStringArray()) DoLuaFile(name);
            foreach (var name in config[c_LuaListKey].GetStringArray()) DoLuaFile(name);
        }
        catch (Exception e)
        {
            Debug.LogError("Lua Start Execption " + e);
        }
    }

    public static void DoLuaFile(string fileName) => s_state.DoString(ResourceManager.ReadTextFile(fileName), fileName);

    public static void LaunchLua()
    {
        try
        {
            CallFunction("Main", []);
            s_isUpdate = true;
            s_updateFunction = FindFunction("LuaUpdate");
        }
        catch (Exception e)
        {
            Debug.LogError("Lua Lunch Execption " + e);
        }
    }

    public static object[] CallFunction(string functionName, object[] objs)
        => (FindFunction(functionName) ?? throw new LuaException("找不到Lua函数 ->" + functionName + "<-")).Call(objs) ?? [];

    /// <summary>The script tick: "LuaUpdate" gets the frame's game time in milliseconds.</summary>
    public static void Update()
    {
        if (s_isUpdate && s_updateFunction is not null) s_updateFunction.Call(Time.deltaTime * 1000f);
    }

    /// <summary>
    /// Walks a dotted name one table at a time, so a missing table on the way is simply no function rather than
    /// an error inside the Lua state.
    /// </summary>
    public static LuaFunction? FindFunction(string dottedName)
    {
        var parts = dottedName.Split('.');
        var value = s_state[parts[0]];
        for (var i = 1; i < parts.Length; i++)
        {
            if (value is not LuaTable table) return null;
            value = table[parts[i]];
        }
        return value as LuaFunction;
    }

    /// <summary>A fresh state in place of the old one (a new test run starts clean).</summary>
    public static void Reset()
    {
        s_isUpdate = false;
        s_updateFunction = null;
        var old = s_state;
        s_state = CreateState();
        old.Dispose();
    }

    private static Lua CreateState()
    {
        var lua = new Lua();
        lua.State.Encoding = Encoding.UTF8;
        // Scripts must not load platform classes: the binding layer's own loader goes.
        lua["luanet"] = null;
        lua["import"] = null;
        LuaHelperFunctions.Register(lua);
        return lua;
    }
}
