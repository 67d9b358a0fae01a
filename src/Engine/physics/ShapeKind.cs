namespace Engine;

/// <summary>The narrow-phase form of a collider: an oriented box, or a segment swept by a radius (a sphere when the segment is a point).</summary>
internal enum ShapeKind
{
    Box,
    Rounded,
}
