namespace Engine;

/// <summary>
/// A polyline drawn as camera-facing quads, one per segment, sharing their corners so the strip has no gaps. Width
/// and colour run from the start values to the end values along the line's length; the colour is lit by the scene's
/// light tint like a normal sprite. Points are world positions, or local to the object with
/// <see cref="useWorldSpace"/> off.
/// </summary>
public sealed class LineRenderer : WorldRenderer
{
    private static Vector3[] s_points = new Vector3[16];
    private static Vector3[] s_sides = new Vector3[16];

    [TemplateField] private Vector3[] m_Positions = [];
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => m_Positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(positionCount));
            if (value != m_Positions.Length) Array.Resize(ref m_Positions, value);
        }
    }

    public void SetPosition(int index, Vector3 position) => m_Positions[Checked(index)] = position;

    public Vector3 GetPosition(int index) => m_Positions[Checked(index)];

    public void SetPositions(Vector3[] positions) => m_Positions = (Vector3[])positions.Clone();

    public override Vector3 sortPosition
    {
        get
        {
            if (m_Positions.Length == 0) return transform.position;
            var sum = Vector3.zero;
            for (var i = 0; i < m_Positions.Length; i++) sum += Point(i);
            return sum / m_Positions.Length;
        }
    }

    private int Checked(int index)
    {
        if ((uint)index >= (uint)m_Positions.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"line '{name}' has {m_Positions.Length} points, index {index}");
        return index;
    }

    private Vector3 Point(int i) => useWorldSpace ? m_Positions[i] : transform.TransformPoint(m_Positions[i]);

    protected override void Draw(DrawList list, CameraView camera, Color ambient)
    {
        var n = m_Positions.Length;
        if (n < 2) return;
        if (s_sides.Length < n)
        {
            var size = Math.Max(n, s_sides.Length * 2);
            s_sides = new Vector3[size];
            s_points = new Vector3[size];
        }
        var points = s_points;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            points[i] = Point(i);
            if (i > 0) total += Vector3.Distance(points[i - 1], points[i]);
        }
        // Points that all coincide leave no length to show.
        if (total <= 0f) return;

        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(points[i - 1], points[i]);
            s_sides[i] = Side(camera, points, i, n) * (Mathf.Lerp(startWidth, endWidth, along / total) * 0.5f);
        }

        var tint = new Color(ambient.r, ambient.g, ambient.b, 1f);
        along = 0f;
        for (var i = 0; i < n - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var length = Vector3.Distance(a, b);
            var mid = (along + length * 0.5f) / total;
            along += length;
            list.AddWorldQuad(null, BlendMode.Alpha, new Quad
            {
                p0 = a - s_sides[i],
                p1 = b - s_sides[i + 1],
                p2 = b + s_sides[i + 1],
                p3 = a + s_sides[i],
                uv0 = new Vector2(0f, 1f),
                uv1 = new Vector2(1f, 1f),
                uv2 = new Vector2(1f, 0f),
                uv3 = new Vector2(0f, 0f),
                color = Color.Lerp(startColor, endColor, mid) * tint,
            });
        }
    }

    /// <summary>The unit direction across the line at a point: perpendicular to the line there and to the view.</summary>
    private static Vector3 Side(CameraView camera, Vector3[] points, int i, int n)
    {
        // A repeated point has no direction of its own; its nearest distinct neighbours give the line's, so the
        // zero-length segment it makes collapses instead of fanning out across the view.
        var point = points[i];
        var previous = point;
        for (var j = i - 1; j >= 0; j--)
            if (points[j] != point) { previous = points[j]; break; }
        var next = point;
        for (var j = i + 1; j < n; j++)
            if (points[j] != point) { next = points[j]; break; }
        var along = next - previous;
        var toCamera = camera.orthographic ? -camera.forward : camera.position - point;
        var side = Vector3.Cross(along, toCamera);
        // A segment pointing straight at the camera has no visible width direction; any across the view will do.
        return side.sqrMagnitude > 1e-12f ? side.normalized : camera.right;
    }
}
