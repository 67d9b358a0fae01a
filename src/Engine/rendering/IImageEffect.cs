namespace Engine;

/// <summary>
/// A full-screen effect on a camera's object: once the camera's world is drawn, the picture is copied to the output
/// through the material (its main texture is the picture). The first enabled effect of the main camera applies;
/// screen UI is drawn over the result.
/// </summary>
public interface IImageEffect
{
    Material? effectMaterial { get; }
}
