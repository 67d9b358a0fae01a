using System.Reflection;
using NLua;

namespace Game;

/// <summary>The program's operations offered to scripts, as functions in tables named after their classes.</summary>
public static class LuaHelperFunctions
{
    private static readonly Type[] s_helpers = [typeof(JsonLuaHelper), typeof(LayerLuaHelper), typeof(SceneNodeLuaHelper)];

    public static void Register(Lua lua)
    {
        foreach (var helper in s_helpers)
        {
            lua.NewTable(helper.Name);
            foreach (var method in helper.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                lua.RegisterFunction(helper.Name + "." + method.Name, null, method);
        }
    }
}
