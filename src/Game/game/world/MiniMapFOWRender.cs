using Battle;
using Engine;

namespace Game;

/// <summary>
/// The fog as a mini-map: a second fog render seen by its own camera far off the world, which draws into a
/// temporary texture that a raw image shows.
/// </summary>
public sealed class MiniMapFOWRender
{
    public static readonly Vector3 CameraPosition = new(-10000f, 0f, 0f);

    private QuadRenderer? m_renderer;
    private RawImage? m_fowRenderTex;
    private RenderTexture? m_renderTexture;

    public MiniMapFOWRender(Transform mapParent, Camera fowCamera, RawImage fowRenderTex)
    {
        var render = FOWLogic.instance.CreateRender(mapParent);
        if (render)
        {
            var t = render!.transform;
            t.localPosition = Vector3.zero;
            t.localEulerAngles = new Vector3(0f, 180f, 0f);
            t.localScale = Vector3.one;
            render.sceneObject.layer = mapParent.sceneObject.layer;
            m_renderer = render.GetComponent<QuadRenderer>();
        }
        // A widget that shows nothing yet gives its own size instead.
        var shown = fowRenderTex.texture;
        var rect = fowRenderTex.rectTransform.rect;
        var width = shown?.width ?? Math.Max(1, (int)rect.width);
        var height = shown?.height ?? Math.Max(1, (int)rect.height);
        m_renderTexture = RenderTexture.GetTemporary(width, height, 0);
        var camera = fowCamera.transform;
        camera.SetParent(null);
        camera.localScale = Vector3.one;
        camera.localPosition = CameraPosition;
        fowCamera.targetTexture = m_renderTexture;
        m_fowRenderTex = fowRenderTex;
        fowRenderTex.texture = m_renderTexture;
    }

    public Transform? transThis => m_fowRenderTex?.transform;

    public void Dispose()
    {
        m_renderer = null;
        m_fowRenderTex = null;
        if (m_renderTexture is null) return;
        RenderTexture.ReleaseTemporary(m_renderTexture);
        m_renderTexture = null;
    }

    public void SetSortingLayerName(string soringName)
    {
        if (m_renderer) m_renderer!.sortingLayerName = soringName;
    }

    public void SetActive(bool enable)
    {
        if (m_fowRenderTex && m_fowRenderTex!.sceneObject.activeSelf != enable) m_fowRenderTex.sceneObject.SetActive(enable);
    }
}
