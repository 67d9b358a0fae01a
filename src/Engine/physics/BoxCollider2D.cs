/*
 * Gives 2D queries a turned rectangle, rebuilt from the current transform and size on each
 * ComputeShape call.
 */
namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    internal override Shape2D ComputeShape()
    {
        Frame(out var center, out var axisX, out var axisY, out var scale);
        // Abs keeps half sizes non-negative, which the containment and slab tests require.
        return Shape2D.Box(center, axisX, axisY, new Vector2(MathF.Abs(size.x) * scale.x * 0.5f, MathF.Abs(size.y) * scale.y * 0.5f));
    }
}
