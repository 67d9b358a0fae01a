using Engine;

namespace Game;

/// <summary>
/// A demo scene component: loads and launches the scripts its own configuration names and ticks them every frame.
/// Its scripts may open windows and read language texts through the table "LuaDemo"; the game itself loads no
/// scripts.
/// </summary>
public class LuaDemo : Behaviour
{
    public string m_configName = "LuaDemoConfig";

    protected override void Start()
    {
        var lua = LuaManager.LuaState;
        lua.NewTable(nameof(LuaDemo));
        lua.RegisterFunction(nameof(LuaDemo) + "." + nameof(OpenWindow), null, typeof(LuaDemo).GetMethod(nameof(OpenWindow)));
        lua.RegisterFunction(nameof(LuaDemo) + "." + nameof(Text), null, typeof(LuaDemo).GetMethod(nameof(Text)));
        LuaManager.LoadLua(m_configName);
        LuaManager.LaunchLua();
    }

    protected override void Update() => LuaManager.Update();

    public static void OpenWindow(string windowName) => UIManager.OpenUIWindow(windowName);

    public static string Text(string contentID) => LanguageManager.GetContent(contentID);
}
