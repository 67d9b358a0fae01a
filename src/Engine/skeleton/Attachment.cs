namespace Engine;

/// <summary>
/// A sprite region placed on a slot's bone: a rectangle of <see cref="width"/> x <see cref="height"/> centred on
/// (<see cref="x"/>, <see cref="y"/>) in bone space, turned by <see cref="rotation"/> degrees. The sprite's whole
/// region is stretched over the rectangle. A clone with another sprite (equipment drawn on an actor) keeps the
/// placement and takes the new sprite's own size.
/// </summary>
public sealed class Attachment
{
    // The rectangle's corners in bone space (bottom-left, bottom-right, top-right, top-left), kept up to date so
    // posing a frame is a few multiply-adds per corner.
    private readonly float[] m_corners = new float[8];
    private float m_x, m_y, m_rotation, m_width, m_height;

    public Attachment(string name, Sprite? sprite, float x = 0f, float y = 0f, float rotation = 0f, float width = -1f, float height = -1f)
    {
        this.name = name;
        this.sprite = sprite;
        m_x = x;
        m_y = y;
        m_rotation = rotation;
        m_width = width >= 0f ? width : sprite?.size.x ?? 0f;
        m_height = height >= 0f ? height : sprite?.size.y ?? 0f;
        // Skeletons take their parts' texture coordinates one after another as they draw: the part goes on its page
        // now, so no page grows between two skeletons of one frame.
        _ = sprite?.rect;
        UpdateCorners();
    }

    public string name { get; }
    /// <summary>None draws nothing (a blank part).</summary>
    public Sprite? sprite { get; }
    /// <summary>Multiplied into the slot's colour.</summary>
    public Color color = Color.white;

    public float x { get => m_x; set { m_x = value; UpdateCorners(); } }
    public float y { get => m_y; set { m_y = value; UpdateCorners(); } }
    public float rotation { get => m_rotation; set { m_rotation = value; UpdateCorners(); } }
    public float width { get => m_width; set { m_width = value; UpdateCorners(); } }
    public float height { get => m_height; set { m_height = value; UpdateCorners(); } }

    internal ReadOnlySpan<float> corners => m_corners;

    /// <summary>A copy under the same name showing <paramref name="newSprite"/> at its own size, placed as this one.</summary>
    public Attachment CopyWithSprite(Sprite? newSprite) => CopyWithSprite(newSprite, name);

    /// <summary>A copy named <paramref name="newName"/> showing <paramref name="newSprite"/> at its own size, placed as this one.</summary>
    public Attachment CopyWithSprite(Sprite? newSprite, string newName)
        => new(newName, newSprite, m_x, m_y, m_rotation, newSprite?.size.x ?? 0f, newSprite?.size.y ?? 0f) { color = color };

    public Attachment Copy() => new(name, sprite, m_x, m_y, m_rotation, m_width, m_height) { color = color };

    private void UpdateCorners()
    {
        var radians = m_rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var hw = m_width * 0.5f;
        var hh = m_height * 0.5f;
        Corner(0, -hw, -hh, cos, sin);
        Corner(1, hw, -hh, cos, sin);
        Corner(2, hw, hh, cos, sin);
        Corner(3, -hw, hh, cos, sin);
    }

    private void Corner(int i, float lx, float ly, float cos, float sin)
    {
        m_corners[i * 2] = m_x + lx * cos - ly * sin;
        m_corners[i * 2 + 1] = m_y + lx * sin + ly * cos;
    }

    public override string ToString() => $"Attachment('{name}', {sprite?.name ?? "none"})";
}
