namespace Engine;

/// <summary>
/// A camera on a scene object: its transform gives position and rotation, the screen gives the pixel size.
/// The main camera (tag "MainCamera") is the one the world is drawn through.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    private static readonly List<Camera> s_enabled = new();
    private readonly CameraView m_view = new();

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f, 1f);
    /// <summary>The layers whose objects this camera draws (bit n = layer n); every layer by default.</summary>
    public int cullingMask = -1;
    /// <summary>Order among the cameras that draw into textures: lower depths draw first.</summary>
    public float depth;
    /// <summary>When set, the camera draws the world into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in s_enabled)
                if (c && c.CompareTag(MainCameraTag)) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => s_enabled;

    public int pixelWidth => targetTexture?.width ?? Screen.width;
    public int pixelHeight => targetTexture?.height ?? Screen.height;
    public float aspect => view.aspect;

    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>The projection as it stands this moment (transform and screen or target size read now).</summary>
    public CameraView view
    {
        get
        {
            var t = transform;
            m_view.position = t.position;
            m_view.rotation = t.rotation;
            m_view.fieldOfView = fieldOfView;
            m_view.nearClipPlane = nearClipPlane;
            m_view.farClipPlane = farClipPlane;
            m_view.orthographic = orthographic;
            m_view.orthographicSize = orthographicSize;
            m_view.pixelWidth = pixelWidth;
            m_view.pixelHeight = pixelHeight;
            return m_view;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => view.WorldToScreenPoint(position);
    public Vector3 ScreenToWorldPoint(Vector3 position) => view.ScreenToWorldPoint(position);
    public Ray ScreenPointToRay(Vector3 position) => view.ScreenPointToRay(position);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
