namespace Engine;

/// <summary>Called on the components of a world renderer's object just before the renderer adds its quads to the
/// frame, so per-object material values (a fog texture, a blend factor) are set for exactly that draw.</summary>
public interface IWillRenderHandler
{
    void OnWillRenderObject();
}
