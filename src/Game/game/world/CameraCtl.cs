using Engine;

namespace Game;

/// <summary>
/// The game camera: lands entering its trigger volume show their ground and points, lands leaving it hide them
/// (the home land never hides). A two-finger pinch moves the camera along its view while <see cref="OpenCtrl"/> is on.
/// </summary>
public class CameraCtl : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    private const string LandTag = "Land";
    private const string MainCameraTag = "MainCamera";

    // The cameras that were the main camera before this one took over, given the role back when it goes.
    private readonly List<Camera> m_replaced = new();

    [NonSerialized] public int isforward;
    [NonSerialized] public Vector2 oposition1;
    [NonSerialized] public Vector2 oposition2;

    /// <summary>The pinch zoom switch; off once the camera has started.</summary>
    public bool OpenCtrl { get; set; }

    protected override void OnEnable()
    {
        if (!GetComponent<Camera>()) return;
        foreach (var other in Camera.allCameras.ToList())
        {
            if (!other || other.sceneObject == sceneObject || !other.CompareTag(MainCameraTag)) continue;
            other.sceneObject.tag = "Untagged";
            m_replaced.Add(other);
        }
    }

    protected override void OnDisable()
    {
        foreach (var other in m_replaced)
            if (other) other.sceneObject.tag = MainCameraTag;
        m_replaced.Clear();
    }

    protected override void Start()
    {
        OpenCtrl = false;
        Input.multiTouchEnabled = true;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void Update()
    {
        if (OpenCtrl && Input.touchCount > 1) CameraZoom();
    }

    /// <summary>One frame of the pinch: a move after each of the first two touches, in the last decided direction.</summary>
    public void CameraZoom()
    {
        Vector2 p0 = Vector2.zero, d0 = Vector2.zero, p1 = Vector2.zero, d1 = Vector2.zero;
        for (var k = 0; k < 2; k++)
        {
            var touch = Input.GetTouch(k);
            if (touch.phase == TouchPhase.Ended) return;
            if (touch.phase == TouchPhase.Moved)
            {
                if (k == 0)
                {
                    p0 = touch.position;
                    d0 = touch.deltaPosition;
                }
                else
                {
                    p1 = touch.position;
                    d1 = touch.deltaPosition;
                    isforward = IsEnlarge(oposition1, oposition2, p0, p1) ? 1 : -1;
                    oposition1 = p0;
                    oposition2 = p1;
                }
            }
            if (Camera.main is { } camera)
            {
                var step = isforward * Time.deltaTime * (MathF.Abs(d0.x + d1.x) + MathF.Abs(d0.y + d1.y));
                camera.transform.position += camera.transform.forward * step;
            }
        }
    }

    /// <summary>Whether the fingers have moved apart.</summary>
    public bool IsEnlarge(Vector2 oP1, Vector2 oP2, Vector2 nP1, Vector2 nP2) => Vector2.Distance(oP1, oP2) < Vector2.Distance(nP1, nP2);

    public void OnTriggerEnter(Collider other)
    {
        if (!other.sceneObject.CompareTag(LandTag) || other.GetComponent<Land>() is not { } land) return;
        if (land.LandObj) land.LandObj!.SetActive(true);
        land.SetValue(true);
        land.CreateCollection();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.sceneObject.CompareTag(LandTag) || other.GetComponent<Land>() is not { } land) return;
        if (land.PreLandID == Land.HomeLandId) return;
        if (land.LandObj) land.LandObj!.SetActive(false);
        land.SetValue(false);
        land.HiddleCollection();
    }
}
