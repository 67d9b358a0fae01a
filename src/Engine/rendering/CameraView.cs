namespace Engine;

/// <summary>
/// The projection maths of a camera, free of scene objects so it can be tested alone and snapshotted into a draw list.
/// Screen coordinates are pixels with the origin at the bottom-left, y up; a screen point's z is the depth along the
/// camera's forward axis. The vertical field of view is kept when the window is resized, so the world view stays the
/// same height and widens with the window.
/// </summary>
public sealed class CameraView
{
    public Vector3 position = Vector3.zero;
    public Quaternion rotation = Quaternion.identity;
    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView = 60f;
    /// <summary>Half the visible height in world units (orthographic only).</summary>
    public float orthographicSize = 5f;
    public bool orthographic;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public int pixelWidth = 1280;
    public int pixelHeight = 720;

    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;
    public Vector3 forward => rotation * Vector3.forward;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 right => rotation * Vector3.right;

    public CameraView Clone() => (CameraView)MemberwiseClone();

    /// <summary>Half extents of the view at depth 1 (perspective) or in world units (orthographic).</summary>
    private (float halfW, float halfH) HalfExtents()
    {
        var halfH = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return (halfH * aspect, halfH);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Quaternion.Inverse(rotation) * (world - position);
        var (hw, hh) = HalfExtents();
        var scale = orthographic || MathF.Abs(v.z) < 1e-6f ? 1f : 1f / v.z;
        var nx = v.x * scale / hw;
        var ny = v.y * scale / hh;
        return new Vector3((nx * 0.5f + 0.5f) * pixelWidth, (ny * 0.5f + 0.5f) * pixelHeight, v.z);
    }

    /// <summary>The screen rectangle that holds the quads as seen; false when a corner lies at or behind the near
    /// plane, where the picture of the quads has no bounded rectangle.</summary>
    internal bool TryScreenBounds(ReadOnlySpan<Quad> quads, out Rect bounds)
    {
        var inverse = Quaternion.Inverse(rotation);
        var (hw, hh) = HalfExtents();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bounds = default;
        foreach (ref readonly var q in quads)
        {
            for (var k = 0; k < 4; k++)
            {
                var v = inverse * ((k switch { 0 => q.p0, 1 => q.p1, 2 => q.p2, _ => q.p3 }) - position);
                if (!orthographic && v.z < nearClipPlane) return false;
                var scale = orthographic ? 1f : 1f / v.z;
                var x = (v.x * scale / hw * 0.5f + 0.5f) * pixelWidth;
                var y = (v.y * scale / hh * 0.5f + 0.5f) * pixelHeight;
                x0 = MathF.Min(x0, x);
                y0 = MathF.Min(y0, y);
                x1 = MathF.Max(x1, x);
                y1 = MathF.Max(y1, y);
            }
        }
        bounds = Rect.MinMaxRect(x0, y0, x1, y1);
        return true;
    }

    /// <summary>The world point at the screen point, z being the depth along the forward axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (hw, hh) = HalfExtents();
        var nx = (screen.x / pixelWidth - 0.5f) * 2f * hw;
        var ny = (screen.y / pixelHeight - 0.5f) * 2f * hh;
        var local = orthographic ? new Vector3(nx, ny, screen.z) : new Vector3(nx * screen.z, ny * screen.z, screen.z);
        return position + rotation * local;
    }

    public Ray ScreenPointToRay(Vector3 screen)
    {
        if (orthographic)
            return new Ray(ScreenToWorldPoint(new Vector3(screen.x, screen.y, nearClipPlane)), forward);
        var far = ScreenToWorldPoint(new Vector3(screen.x, screen.y, 1f));
        return new Ray(position, far - position);
    }

    /// <summary>Where the screen point lands on a plane (for the ground: y = height); false when the ray misses it.</summary>
    public bool ScreenToPlane(Vector3 screen, Plane plane, out Vector3 world)
    {
        var ray = ScreenPointToRay(screen);
        if (plane.Raycast(ray, out var enter))
        {
            world = ray.GetPoint(enter);
            return true;
        }
        world = Vector3.zero;
        return false;
    }

    public bool ScreenToGround(Vector3 screen, float groundHeight, out Vector3 world)
        => ScreenToPlane(screen, new Plane(Vector3.up, new Vector3(0f, groundHeight, 0f)), out world);
}
