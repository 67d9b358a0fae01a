namespace Engine;

/// <summary>Called when the object becomes the event system's selected object (a press on it).</summary>
public interface ISelectHandler
{
    void OnSelect();
}
