using Engine;

namespace Game;

/// <summary>A full-screen image effect on a camera: the finished picture is copied to the screen through <see cref="mat"/>.</summary>
public sealed class Panel : Behaviour, IImageEffect
{
    public Material? mat;

    public Material? effectMaterial => mat;
}
