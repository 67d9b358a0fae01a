namespace Engine;

/// <summary>Called on a component of a collider's object once, in the first physics step after the two stopped overlapping, or after either was disabled, deactivated or destroyed.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
