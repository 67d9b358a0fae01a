using Engine;
using Game;

namespace Desktop;

/// <summary>The first scene's sounds: the title music loops, and a click sounds on every press of the left button.</summary>
internal sealed class StartSceneSounds : Behaviour
{
    private const string c_music = "bgm_title";
    private const string c_click = "ui_click";

    public static void Attach() => new SceneObject(nameof(StartSceneSounds)).AddComponent<StartSceneSounds>();

    protected override void Start()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlayMusic2D(c_music, 0, 1f, true, 0.5f, 0f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) AudioPlayManager.PlaySFX2D(c_click, 1f);
    }
}
