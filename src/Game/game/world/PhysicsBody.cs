using Engine;

namespace Game;

/// <summary>The body of a building being placed: it follows the drag without falling and without being pushed.</summary>
public class PhysicsBody : Behaviour
{
    public bool useGravity = true;
    public bool isKinematic;
}
