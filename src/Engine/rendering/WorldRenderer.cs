namespace Engine;

/// <summary>
/// Base of world renderers other than sprites (lines, material quads). They sort among the sprites by sorting layer,
/// sorting order and distance from the camera at <see cref="sortPosition"/>, and tell their object's
/// <see cref="IWillRenderHandler"/> components just before they draw.
/// </summary>
public abstract class WorldRenderer : Behaviour, IRegistryMember
{
    private static readonly EnabledRegistry<WorldRenderer> s_enabled = new();
    private static readonly List<IWillRenderHandler> s_handlers = new();

    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;

    private SortingLayer.KeptRank m_layerRank;

    public int sortingLayerID => SortingLayer.GetLayerValueFromName(sortingLayerName, ref m_layerRank);

    /// <summary>The point whose distance from the camera orders this renderer among equal sorting keys.</summary>
    public virtual Vector3 sortPosition => transform.position;

    /// <summary>The enabled renderers on active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<WorldRenderer> enabledRenderers => s_enabled.items;

    int IRegistryMember.registrySlot { get; set; } = -1;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>Runs the object's before-draw handlers, then appends this renderer's quads.</summary>
    internal void Render(DrawList list, CameraView camera, Color ambient)
    {
        sceneObject.GetComponents(s_handlers);
        foreach (var h in s_handlers)
        {
            if (h is Behaviour { isActiveAndEnabled: false }) continue;
            Guard.Run(h.OnWillRenderObject);
        }
        if (!isActiveAndEnabled) return;
        Draw(list, camera, ambient);
    }

    /// <summary>Appends the renderer's world quads; <paramref name="ambient"/> is the light tint of lit geometry.</summary>
    protected abstract void Draw(DrawList list, CameraView camera, Color ambient);
}
