/*
 * Checks the conversions of CameraView between world, screen and rays. Most tests use the shared
 * perspective camera from TestSprites, which has a 1280 by 720 view and looks at the world origin;
 * the last builds an orthographic one. Results are compared within tolerances because they pass
 * through float projection.
 */
namespace Engine.Tests.rendering;

public class CameraViewTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 5f)]
    [InlineData(-4f, 0f, 12f)]
    [InlineData(2f, 1.5f, 1f)]
    public void WorldToScreenAndBackLandsOnTheSamePoint(float x, float y, float z)
    {
        var camera = TestSprites.Camera();
        var world = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(world);
        Assert.True(camera.ScreenToWorldPoint(screen) == world || Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-3f);
        // The plane lies at the point's own height, so the row with y 1.5 is tested off the ground
        // as well.
        Assert.True(camera.ScreenToPlane(screen, new Plane(Vector3.up, new Vector3(0f, y, 0f)), out var hit));
        Assert.True(Vector3.Distance(hit, world) < 1e-3f, $"{hit} vs {world}");
    }

    [Fact]
    public void TheLookedAtPointIsTheScreenCentreAndFartherGroundIsHigherOnScreen()
    {
        var camera = TestSprites.Camera();
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 0f));
        Assert.Equal(640f, centre.x, 2);
        Assert.Equal(360f, centre.y, 2);
        // Screen y grows upward, so ground farther away has the larger y.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f)).y > centre.y);
        Assert.True(camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f)).x > centre.x);
    }

    [Fact]
    public void RaysStartAtTheCameraAndMissTheGroundAboveTheHorizon()
    {
        var camera = TestSprites.Camera();
        var ray = camera.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        Assert.True(Vector3.Distance(ray.origin, camera.position) < 1e-4f);
        Assert.True(Vector3.Dot(ray.direction, camera.forward) > 0.9999f);
        // Tilted down by only 5 degrees, the camera sees over the horizon at the top row, and a
        // ray from there never comes down to the ground.
        camera.rotation = Quaternion.Euler(5f, 0f, 0f);
        Assert.False(camera.ScreenToGround(new Vector3(640f, 719f, 0f), 0f, out _));
    }

    [Fact]
    public void AWiderWindowKeepsTheVerticalViewAndShowsMoreAtTheSides()
    {
        var camera = TestSprites.Camera();
        var point = new Vector3(3f, 0f, 2f);
        var before = camera.WorldToScreenPoint(point);
        camera.pixelWidth = 1920;
        camera.pixelHeight = 720;
        var after = camera.WorldToScreenPoint(point);
        Assert.Equal(before.y, after.y, 2);
        // Offsets are taken from each centre, 640 and 960. They stay equal because the scale
        // follows the height, which is still 720.
        Assert.Equal(before.x - 640f, after.x - 960f, 2);
    }

    [Fact]
    public void OrthographicRaysAreParallel()
    {
        var camera = new CameraView { orthographic = true, orthographicSize = 5f, pixelWidth = 1000, pixelHeight = 500 };
        var a = camera.ScreenPointToRay(new Vector3(0f, 0f, 0f));
        var b = camera.ScreenPointToRay(new Vector3(1000f, 500f, 0f));
        Assert.True(a.direction == b.direction);
        // The size 5 is half the view height, so the view is 10 units high and, at 1000 by 500, 20
        // wide; the rays start at opposite corners.
        Assert.Equal(20f, b.origin.x - a.origin.x, 3);
        Assert.Equal(10f, b.origin.y - a.origin.y, 3);
    }
}
