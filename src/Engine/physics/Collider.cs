namespace Engine;

/// <summary>
/// A shape on a scene object for trigger contacts and physics queries. Its world form follows the object's
/// transform (position, rotation, scale) at the moment it is used. Layer and tag are the object's.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports contacts (enter, stay, exit) with every collider it overlaps.</summary>
    public bool isTrigger;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Counts enables, so a collider switched off and on between two physics steps leaves and enters again.</summary>
    internal int activation;

    private WorldShape _shape;
    private long _shapeAt = -1;
    private (Vector3 center, Vector3 size) _shapeInputs;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds bounds => ComputeShape().bounds;

    /// <summary>The rigid body on this object or the nearest one above it; colliders of one body never touch each other.</summary>
    public RigidBody? attachedRigidBody => GetComponentInParent<RigidBody>();

    /// <summary>The shape in world space now; kept while neither the transform chain nor the shape's own values change.</summary>
    internal WorldShape ComputeShape()
    {
        var inputs = (center, shapeSize);
        if (transform.UnchangedSince(_shapeAt) && inputs.Equals(_shapeInputs)) return _shape;
        _shape = BuildShape();
        _shapeAt = Transform.clock;
        _shapeInputs = inputs;
        return _shape;
    }

    /// <summary>The shape's own values besides <see cref="center"/>, as one vector.</summary>
    private protected abstract Vector3 shapeSize { get; }

    private protected abstract WorldShape BuildShape();

    protected sealed override void OnEnable()
    {
        activation++;
        Physics.colliders.Add(this);
    }

    protected sealed override void OnDisable() => Physics.colliders.Remove(this);
}
