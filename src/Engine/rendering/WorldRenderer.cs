namespace Engine;

/// <summary>
/// Base of world renderers other than sprites (lines, material quads). They sort among the sprites by sorting layer,
/// sorting order and distance from the camera at <see cref="sortPosition"/>, and tell their object's
/// <see cref="IWillRenderHandler"/> components just before they draw.
/// </summary>
public abstract class WorldRenderer : Behaviour
{
    private static readonly List<WorldRenderer> s_enabled = new();
    private static readonly List<IWillRenderHandler> s_handlers = new();
    private static int s_gaps;
    private int m_slot = -1;

    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;

    public int sortingLayerID => SortingLayer.GetLayerValueFromName(sortingLayerName);

    /// <summary>The point whose distance from the camera orders this renderer among equal sorting keys.</summary>
    public virtual Vector3 sortPosition => transform.position;

    /// <summary>The enabled renderers on active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<WorldRenderer> enabledRenderers
    {
        get
        {
            if (s_gaps > 0) CloseGaps();
            return s_enabled;
        }
    }

    protected override void OnEnable()
    {
        m_slot = s_enabled.Count;
        s_enabled.Add(this);
    }

    // As with sprites: a gap closed on the next read keeps mass disabling linear.
    protected override void OnDisable()
    {
        s_enabled[m_slot] = null!;
        m_slot = -1;
        s_gaps++;
    }

    private static void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < s_enabled.Count; i++)
        {
            var r = s_enabled[i];
            if (r is null) continue;
            r.m_slot = kept;
            s_enabled[kept++] = r;
        }
        s_enabled.RemoveRange(kept, s_enabled.Count - kept);
        s_gaps = 0;
    }

    /// <summary>Runs the object's before-draw handlers, then appends this renderer's quads.</summary>
    internal void Render(DrawList list, CameraView camera, Color ambient)
    {
        s_handlers.Clear();
        s_handlers.AddRange(GetComponents<IWillRenderHandler>());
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
