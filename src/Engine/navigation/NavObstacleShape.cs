namespace Engine;

/// <summary>The ground footprint of a <see cref="NavObstacle"/>.</summary>
public enum NavObstacleShape
{
    Box,
    Circle,
}
