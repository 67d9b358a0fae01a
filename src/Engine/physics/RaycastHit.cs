/*
 * Holds one result of a 3D ray cast; the properties read through collider, so they need a real
 * hit.
 */
namespace Engine;

/// <summary>Where a ray entered a collider.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly Transform transform => collider.transform;
    public readonly SceneObject sceneObject => collider.sceneObject;
    public readonly RigidBody? rigidBody => collider.attachedRigidBody;
}
