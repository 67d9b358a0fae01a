/*
 * Places one component per scene object on the y = 0 plane and measures the paths tests get back.
 * A builder creates its object, positions it, adds the component and then sets the size or speed,
 * so tests can change the returned component further.
 */
namespace Engine.Tests.navigation;

/// <summary>Builders for walkable rectangles, obstacles and agents in tests.</summary>
internal static class NavFixture
{
    public static NavArea Area(float x, float z, float sizeX, float sizeZ)
    {
        var o = new SceneObject("Area");
        o.transform.position = new Vector3(x, 0f, z);
        var a = o.AddComponent<NavArea>();
        a.size = new Vector2(sizeX, sizeZ);
        return a;
    }

    public static NavObstacle Box(float x, float z, float sizeX, float sizeZ)
    {
        var o = new SceneObject("Obstacle");
        o.transform.position = new Vector3(x, 0f, z);
        var b = o.AddComponent<NavObstacle>();
        b.size = new Vector3(sizeX, 1f, sizeZ);
        return b;
    }

    public static NavObstacle Circle(float x, float z, float radius)
    {
        // Goes through Box and then switches the shape, so the obstacle also keeps a 1 x 1 x 1
        // size.
        var c = Box(x, z, 1f, 1f);
        c.shape = NavObstacleShape.Circle;
        c.radius = radius;
        return c;
    }

    public static NavAgent Agent(float x, float z, float speed = 3f)
    {
        var o = new SceneObject("Agent");
        o.transform.position = new Vector3(x, 0f, z);
        var a = o.AddComponent<NavAgent>();
        a.speed = speed;
        return a;
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        var total = 0f;
        // Starts at the second corner, adding the leg that ends there; a list of none or one gives
        // 0.
        for (var i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
        return total;
    }
}
