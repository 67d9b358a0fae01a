namespace Engine;

/// <summary>
/// Builds each frame's draw list in the loop's render step: the main camera's world (sprites, lines and material
/// quads back to front, sprites tinted
/// by the directional lights, then the point lights' glows), then the screen labels and whatever the UI adds in
/// <see cref="uiPass"/>.
/// Cameras with a target texture get their own pass in the list, drawn before the frame.
/// The backend replays <see cref="drawList"/> after the frame; headless runs and tests read it instead.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Quaternion s_flat = Quaternion.Euler(90f, 0f, 0f);
    private static readonly List<IImageEffect> s_effects = new();
    private readonly EngineLoop m_loop;
    private readonly WorldSpriteBatch m_sprites = new();
    private readonly RenderTargetPasses m_targets = new();

    public FrameRenderer(EngineLoop loop)
    {
        m_loop = loop;
        loop.RenderStep += Build;
        uiPass += UIScene.Draw;
        current = this;
    }

    /// <summary>The renderer of the running loop.</summary>
    public static FrameRenderer? current { get; private set; }

    public DrawList drawList { get; } = new();

    /// <summary>The tint lit sprites got this frame.</summary>
    public Color ambient { get; private set; } = Color.white;

    /// <summary>Screen-space drawing (canvases, texts, masks), called after the world each frame.</summary>
    public event Action<DrawList>? uiPass;

    public void Build()
    {
        var camera = Camera.main;
        var view = camera ? camera!.view : null;
        drawList.Begin(Screen.width, Screen.height, camera ? camera!.backgroundColor : Color.black, view);
        ambient = Light.ambient;
        if (view is not null)
        {
            BuildWorld(drawList, view, camera!.cullingMask);
            drawList.postEffect = ImageEffectOf(camera);
        }
        m_targets.Build(this, drawList);
        ScreenLabel.DrawAll(drawList);
        uiPass?.Invoke(drawList);
    }

    /// <summary>The world as a camera of that culling mask sees it, into the list.</summary>
    internal void BuildWorld(DrawList list, CameraView view, int cullingMask)
    {
        m_sprites.Clear();
        foreach (var r in SpriteRenderer.enabledRenderers)
            if (Visible(r, cullingMask) && r.TryGetDraw(out var draw)) m_sprites.Add(draw);
        foreach (var r in WorldRenderer.enabledRenderers)
            if (Visible(r, cullingMask)) m_sprites.Add(r);
        foreach (var s in SkeletonView.enabledViews)
            if (Visible(s, cullingMask)) s.AddDraws(m_sprites);
        m_sprites.WriteTo(list, view, ambient);

        // Light is additive, so glows need no sorting among themselves; drawn last they brighten what lies under them.
        m_sprites.Clear();
        foreach (var l in Light.enabledLights)
        {
            if (l.type != LightType.Point || l.range <= 0f || l.intensity <= 0f || !Visible(l, cullingMask)) continue;
            var glow = l.sprite ? l.sprite! : LightGlow.sprite;
            var c = l.color * l.intensity;
            m_sprites.Add(new SpriteDraw
            {
                sprite = glow,
                position = l.transform.position,
                rotation = s_flat,
                scale = new Vector3(l.range * 2f / glow.size.x, l.range * 2f / glow.size.y, 1f),
                color = new Color(c.r, c.g, c.b, 1f),
                material = SpriteMaterial.Light,
            });
        }
        m_sprites.WriteTo(list, view, ambient);
    }

    private static MaterialState? ImageEffectOf(Camera camera)
    {
        camera.sceneObject.GetComponents(s_effects);
        foreach (var effect in s_effects)
            if (effect is not Behaviour { isActiveAndEnabled: false } && effect.effectMaterial is { } material) return material.state;
        return null;
    }

    private static bool Visible(Component c, int cullingMask) => (cullingMask & (1 << c.sceneObject.layer)) != 0;

    public void Dispose()
    {
        m_loop.RenderStep -= Build;
        if (current == this) current = null;
    }
}
