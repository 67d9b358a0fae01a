namespace Engine;

/// <summary>
/// A posed bone: its local values (set by animations each frame, starting from the setup pose) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, its place and axes in skeleton space.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        SetToSetupPose();
    }

    public BoneData data { get; }
    public Bone? parent { get; }
    public string name => data.name;

    public float x;
    public float y;
    public float rotation;
    public float scaleX;
    public float scaleY;

    /// <summary>Skeleton-space matrix [a b; c d] (columns are the bone's x and y axes) and origin.</summary>
    public float a { get; private set; }
    public float b { get; private set; }
    public float c { get; private set; }
    public float d { get; private set; }
    public float worldX { get; private set; }
    public float worldY { get; private set; }

    /// <summary>The bone's turn in skeleton space, degrees (from its x axis).</summary>
    public float worldRotation => MathF.Atan2(c, a) * (180f / MathF.PI);

    public void SetToSetupPose()
    {
        x = data.x;
        y = data.y;
        rotation = data.rotation;
        scaleX = data.scaleX;
        scaleY = data.scaleY;
    }

    /// <summary>A point of the bone's own space in skeleton space.</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => new(a * local.x + b * local.y + worldX, c * local.x + d * local.y + worldY);

    /// <summary>Composes the local values with the parent's (or, for a root, the skeleton's flip and scale).</summary>
    internal void UpdateWorldTransform(float rootScaleX, float rootScaleY)
    {
        var radians = rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var la = cos * scaleX;
        var lb = -sin * scaleY;
        var lc = sin * scaleX;
        var ld = cos * scaleY;
        if (parent is null)
        {
            a = la * rootScaleX;
            b = lb * rootScaleX;
            c = lc * rootScaleY;
            d = ld * rootScaleY;
            worldX = x * rootScaleX;
            worldY = y * rootScaleY;
            return;
        }
        var p = parent;
        a = p.a * la + p.b * lc;
        b = p.a * lb + p.b * ld;
        c = p.c * la + p.d * lc;
        d = p.c * lb + p.d * ld;
        worldX = p.a * x + p.b * y + p.worldX;
        worldY = p.c * x + p.d * y + p.worldY;
    }

    public override string ToString() => $"Bone('{name}')";
}
