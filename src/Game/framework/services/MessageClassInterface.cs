namespace Game;

/// <summary>A typed message of the JSON message service, which handles itself once it has been rebuilt.</summary>
public interface MessageClassInterface
{
    void DispatchMessage();
}
