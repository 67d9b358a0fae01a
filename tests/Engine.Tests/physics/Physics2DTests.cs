/*
 * Checks 2D raycasts: with a zero direction they act as a point test, otherwise they find the
 * nearest collider along the ray. Make places tagged colliders under a live HeadlessHost, and
 * their order of creation matters to the point tests.
 */
namespace Engine.Tests.physics;

public class Physics2DTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T Make<T>(string name, Vector3 position) where T : Collider2D, new()
    {
        var o = new SceneObject(name) { tag = "Build" };
        o.transform.position = position;
        return o.AddComponent<T>();
    }

    [Fact]
    public void AZeroDirectionIsAPointQueryAnsweredInCreationOrder()
    {
        // Sits at z = 5 and is still found, so depth plays no part in 2D queries.
        var box = Make<BoxCollider2D>("Box", new Vector3(0f, 0f, 5f));
        box.size = new Vector2(4f, 2f);
        box.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        var circle = Make<CircleCollider2D>("Circle", new Vector3(1.2f, 0.5f, 0f));

        // The point lies in both shapes, as the box reaches x = 1 and the circle starts at 0.7;
        // the box wins because it was made first.
        Assert.Same(box, Physics2D.Raycast(new Vector2(0.9f, 0.5f), Vector2.zero).collider);
        // Turned a quarter, the box is 2 wide and 4 high: (0, 1.9) is inside, (1.5, -1) is not.
        Assert.Same(box, Physics2D.Raycast(new Vector2(0f, 1.9f), Vector2.zero).collider);
        Assert.Same(circle, Physics2D.Raycast(new Vector2(1.5f, 0.5f), Vector2.zero).collider);
        Assert.False(Physics2D.Raycast(new Vector2(1.5f, -1f), Vector2.zero));
        box.enabled = false;
        Assert.Same(circle, Physics2D.Raycast(new Vector2(0.9f, 0.5f), Vector2.zero).collider);
        Assert.False(Physics2D.Raycast(new Vector2(0.9f, 0.5f), Vector2.zero, 1f, 1 << 8));
    }

    [Fact]
    public void ARayMeetsTheNearestColliderWithinItsDistance()
    {
        var near = Make<CircleCollider2D>("Near", new Vector3(3f, 0f, 0f));
        Make<BoxCollider2D>("Far", new Vector3(6f, 0f, 0f));
        // The direction has length 2, yet the distance is 3 - 0.5 = 2.5 in world units, so it is
        // not scaled by that length.
        var hit = Physics2D.Raycast(Vector2.zero, new Vector2(2f, 0f));
        Assert.Same(near, hit.collider);
        Assert.Equal(2.5f, hit.distance, 4);
        Assert.True(hit.normal == Vector2.left);
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 2f));
    }
}
