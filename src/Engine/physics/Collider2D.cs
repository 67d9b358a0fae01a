namespace Engine;

/// <summary>
/// A flat shape in its object's XY plane for 2D point and ray queries (<see cref="Physics2D"/>). It follows the
/// object's position, its turn about z and its x/y scale. 2D colliders report no contacts.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>The shape's centre in the object's local XY plane.</summary>
    public Vector2 offset;

    internal abstract Shape2D ComputeShape();

    /// <summary>The object's turn about z and scale in its plane, for the concrete shapes.</summary>
    private protected void Frame(out Vector2 center, out Vector2 axisX, out Vector2 axisY, out Vector2 scale)
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset.x, offset.y, 0f));
        center = new Vector2(c.x, c.y);
        var right = t.rotation * Vector3.right;
        var turn = MathF.Atan2(right.y, right.x);
        axisX = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        axisY = new Vector2(-axisX.y, axisX.x);
        var s = t.lossyScale;
        scale = new Vector2(MathF.Abs(s.x), MathF.Abs(s.y));
    }

    protected sealed override void OnEnable() => Physics2D.colliders.Add(this);

    protected sealed override void OnDisable() => Physics2D.colliders.Remove(this);
}
