namespace Engine;

/// <summary>One sprite to draw in the world this frame: what a sprite renderer hands to the frame's draw list.</summary>
public struct SpriteDraw
{
    public Sprite sprite;
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;
    public Color color;
    public bool flipX;
    public bool flipY;
    public int sortingLayerValue;
    public int sortingOrder;
    public SpriteMaterial? material;
}
