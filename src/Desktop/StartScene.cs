using Engine;
using Game;

namespace Desktop;

/// <summary>
/// What the window shows first: the camp at night from the demo template as the title's backdrop (hidden while a
/// game runs), and the boot object, which starts the application. The demo's own captions are hidden: the title
/// window carries the title.
/// </summary>
internal static class StartScene
{
    public const string TemplatePath = "Prefabs/DemoScene";

    private static readonly string[] s_captions = { "Title", "Subtitle" };

    public static void Load(AppMode mode)
    {
        var template = Assets.Load<Template>(TemplatePath);
        if (template is null)
            Debug.LogError($"Start scene template {TemplatePath} not found under {Application.resourcesPath}");
        else
        {
            var backdrop = template.Instantiate();
            HideCaptions(backdrop);
            backdrop.AddComponent<TitleBackdrop>();
        }
        BootScene.Load(mode);
        if (mode == AppMode.Developing) PointerPathProbe.Attach();
    }

    private static void HideCaptions(SceneObject scene)
    {
        foreach (var caption in s_captions)
            scene.transform.Find(caption)?.sceneObject.SetActive(false);
    }
}
