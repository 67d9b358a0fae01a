namespace Engine;

/// <summary>
/// Marks the colliders on its object and below it as one body: they never report contacts with each other.
/// Bodies are not simulated: nothing falls or gets pushed, whatever the flags say; the flags are kept for
/// the code that sets them (a building being dragged is kinematic and gravity-free).
/// </summary>
public sealed class RigidBody : Component
{
    public bool isKinematic;
    public bool useGravity = true;
}
