using Engine;

namespace Game;

/// <summary>Keeps an orthographic camera's view fitted to a target width, whatever the screen's shape.</summary>
public sealed class Scale2dCamera : Behaviour
{
    public int targetWidth = 640;
    public float pixelsToUnits = 100f;
    public Camera? targetCamera;

    protected override void Start()
    {
        if (!targetCamera) targetCamera = GetComponent<Camera>();
    }

    protected override void Update()
    {
        // A minimised window reports no width; there is nothing to fit then.
        if (!targetCamera || Screen.width == 0) return;
        var height = MathF.Round((float)targetWidth / Screen.width * Screen.height, MidpointRounding.ToEven);
        targetCamera!.orthographicSize = height / pixelsToUnits * 0.5f;
    }
}
