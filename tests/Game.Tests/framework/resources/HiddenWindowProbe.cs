using Engine;

namespace Game.Tests.framework.resources;

/// <summary>A window kept hidden for reuse, reached through a static instance, that goes when memory is freed.</summary>
public sealed class HiddenWindowProbe : Behaviour
{
    public static HiddenWindowProbe? Instance;

    protected override void Awake()
    {
        Instance = this;
        GlobalEvent.AddEvent(MemoryEvent.FreeMemory, DestroyWhenHidden);
    }

    protected override void OnDestroy() => GlobalEvent.RemoveEvent(MemoryEvent.FreeMemory, DestroyWhenHidden);

    private void DestroyWhenHidden(params object[] args)
    {
        if (!sceneObject.activeSelf) Destroy(sceneObject);
    }
}
