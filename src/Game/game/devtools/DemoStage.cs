using Engine;

namespace Game;

/// <summary>On a demonstration scene: the title's backdrop and every light outside the scene step aside, so the
/// scene's own camera and lights show it alone.</summary>
public sealed class DemoStage : Behaviour
{
    protected override void Awake()
    {
        TitleBackdrop.SetShown(false);
        var root = transform.root;
        foreach (var light in Scene.FindObjectsOfType<Light>())
            if (!light.transform.IsChildOf(root)) light.enabled = false;
    }
}
