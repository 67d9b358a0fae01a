namespace Game;

/// <summary>The path of a position tween: straight, or a quadratic or cubic curve through control points.</summary>
public enum PathType
{
    Line = 0,
    Bezier2 = 1,
    Bezier3 = 2,
}
