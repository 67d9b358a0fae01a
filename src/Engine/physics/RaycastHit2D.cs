namespace Engine;

/// <summary>What a 2D ray met; tests true when it met a collider.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;

    public readonly Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
