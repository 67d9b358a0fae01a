using Engine;
using Game;

namespace Desktop;

/// <summary>What the window shows first: the demo template (ground, standing sprites, a lamp at night, text) and the boot object, which starts the application.</summary>
internal static class StartScene
{
    public const string TemplatePath = "Prefabs/DemoScene";

    public static void Load(AppMode mode)
    {
        var template = Assets.Load<Template>(TemplatePath);
        if (template is null)
            Debug.LogError($"Start scene template {TemplatePath} not found under {Application.resourcesPath}");
        else
            template.Instantiate();
        BootScene.Load(mode);
    }
}
