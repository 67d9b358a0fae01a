using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The first scene: one object "Boot" carrying <see cref="ApplicationManager"/> with the scene values. It is built
/// as a template so the values are in place before the boot component wakes and starts the application.
/// </summary>
public static class BootScene
{
    public const string FirstStatus = "LoginStatus";

    public static ApplicationManager Load(AppMode mode, string firstStatus = FirstStatus, params string[] globalLogics)
    {
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        var fields = new Dictionary<string, object>
        {
            ["m_AppMode"] = mode.ToString(),
            ["m_useAssetsBundle"] = false,
            ["m_Status"] = firstStatus,
            ["m_globalLogic"] = globalLogics,
        };
        var document = new Dictionary<string, object>
        {
            ["template"] = new Dictionary<string, object>
            {
                ["name"] = "Boot",
                ["components"] = new object[] { new Dictionary<string, object> { ["type"] = nameof(ApplicationManager), ["fields"] = fields } },
            },
        };
        var root = Template.Parse(JsonSerializer.Serialize(document), "Boot").Instantiate();
        return root.GetComponent<ApplicationManager>()!;
    }
}
