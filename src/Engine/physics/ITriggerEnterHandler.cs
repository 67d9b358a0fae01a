namespace Engine;

/// <summary>Called on a component of a collider's object once, in the first physics step in which its collider and another overlap (at least one of them a trigger).</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
