namespace Engine;

/// <summary>Called on a component of a collider's object in every later physics step in which the two still overlap.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
