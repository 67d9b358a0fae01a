namespace Engine;

/// <summary>A circle around <see cref="Collider2D.offset"/>; its radius grows with the larger of the x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D ComputeShape()
    {
        Frame(out var center, out _, out _, out var scale);
        return Shape2D.Circle(center, MathF.Abs(radius) * MathF.Max(scale.x, scale.y));
    }
}
