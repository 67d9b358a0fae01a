/*
 * Checks path finding over flat ground made of areas and carving obstacles. A test builds its
 * scene with the NavFixture helpers while a HeadlessHost is alive, then asks the static NavSurface
 * for a path, a sample or a clear-segment check. Paths are written into the shared _corners list,
 * so its contents belong to the latest call and must be read before the next one. Paths round
 * obstacles are mostly checked by their end point and by IsSegmentClear on successive legs, not by
 * exact corners, which leaves the search free to choose its turns.
 */
using static Engine.Tests.navigation.NavFixture;

namespace Engine.Tests.navigation;

public class NavSurfaceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Vector3> _corners = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The ends differ slightly in z, so the segment is not parallel to an axis; it passes the
    /// origin at about z = 0.05 and is about 16.008 long.
    /// </summary>
    private static readonly Vector3 West = new(-8f, 0f, 0.3f);
    private static readonly Vector3 East = new(8f, 0f, -0.2f);

    [Fact]
    public void ClearGroundGivesTheStraightSegment()
    {
        Area(0f, 0f, 20f, 20f);
        // Spans z 4.5 to 7.5, well away from the segment, so an obstacle on the map must not add
        // corners to an open way.
        Box(0f, 6f, 3f, 3f);
        Assert.True(NavSurface.CalculatePath(West, East, _corners));
        Assert.Equal(new[] { West, East }, _corners);
    }

    /// <summary>
    /// The shortest way round the box is about 6.24 + 4 + 6.39 = 16.63, and round the circle about
    /// 16.5 (two tangents and an arc). The limits therefore allow roughly half a unit of excess,
    /// enough for an approximate search but not for a wide detour.
    /// </summary>
    [Theory]
    [InlineData("box", 17.2f)]
    [InlineData("circle", 17f)]
    public void BlockedSegmentDetoursCloseToTheShortestWay(string shape, float maxLength)
    {
        Area(0f, 0f, 30f, 30f);
        if (shape == "box") Box(0f, 0f, 4f, 4f);
        else Circle(0f, 0f, 2f);
        Assert.True(NavSurface.CalculatePath(West, East, _corners));

        // Two corners would be the straight segment, which the obstacle blocks.
        Assert.True(_corners.Count > 2);
        Assert.Equal(East, _corners[^1]);
        for (var i = 1; i < _corners.Count; i++) Assert.True(NavSurface.IsSegmentClear(_corners[i - 1], _corners[i]), $"segment {i} crosses the obstacle");
        Assert.InRange(Length(_corners), 16f, maxLength);
    }

    [Fact]
    public void ObstaclesThatAreOffOrDoNotCarveLeaveTheWayOpen()
    {
        Area(0f, 0f, 30f, 30f);
        // Three boxes cover the same spot, each put out of action in a different way, so any one
        // that still carved would bend the path.
        var disabled = Box(0f, 0f, 4f, 4f);
        disabled.enabled = false;
        var inactive = Box(0f, 0f, 4f, 4f);
        inactive.sceneObject.SetActive(false);
        Box(0f, 0f, 4f, 4f).carve = false;
        Assert.True(NavSurface.CalculatePath(West, East, _corners));
        Assert.Equal(2, _corners.Count);

        // Switching one box back on between two calls must change the answer, so a map built for
        // the earlier call may not be reused as it was.
        disabled.enabled = true;
        Assert.True(NavSurface.CalculatePath(West, East, _corners));
        Assert.True(_corners.Count > 2);
    }

    [Fact]
    public void AdjoiningAreasJoinAndTheMapGrows()
    {
        // The areas span x -5 to 5 and 5 to 15. They share only the edge x = 5, which the segment
        // below has to cross.
        Area(0f, 0f, 10f, 10f);
        Area(10f, 0f, 10f, 10f);
        var from = new Vector3(-4f, 0f, 1f);
        var far = new Vector3(24f, 0f, -1f);
        Assert.True(NavSurface.IsSegmentClear(from, new Vector3(14f, 0f, -1f)));

        // Beyond the ground: the path ends on its edge, nearest to the target.
        Assert.True(NavSurface.CalculatePath(from, far, _corners));
        Assert.Equal(15f, _corners[^1].x, 3);
        Assert.Equal(-1f, _corners[^1].z, 3);

        // Extends the ground to x = 25, which takes in the target at x = 24, so the same request
        // now ends exactly on it.
        Area(20f, 0f, 10f, 10f);
        Assert.True(NavSurface.CalculatePath(from, far, _corners));
        Assert.Equal(far, _corners[^1]);
    }

    [Fact]
    public void UnreachableTargetsGiveTheNearestReachablePoint()
    {
        Area(0f, 0f, 40f, 40f);
        // A closed pen of walls (x 5..17, z -6.5..6.5): the inside is walkable but cannot be reached.
        Box(11f, 6f, 12f, 1f);
        Box(11f, -6f, 12f, 1f);
        Box(5.5f, 0f, 1f, 13f);
        Box(16.5f, 0f, 1f, 13f);
        var from = new Vector3(-10f, 0f, 0f);

        // A true result does not mean the target was reached; the last corner tells. From (10, 0)
        // the pen's west face at x = 5 is 5 away, nearer than the north and south faces (6.5) or
        // the east face (7), so the path should stop there.
        Assert.True(NavSurface.CalculatePath(from, new Vector3(10f, 0f, 0f), _corners));
        var end = _corners[^1];
        // Allows a stop up to 1 short of the wall face, and only rounding error beyond it.
        Assert.InRange(end.x, 4f, 5.01f);
        Assert.InRange(end.z, -1f, 1f);
        for (var i = 1; i < _corners.Count; i++) Assert.True(NavSurface.IsSegmentClear(_corners[i - 1], _corners[i]));

        // Inside a wall: the nearest point just outside it.
        Assert.True(NavSurface.CalculatePath(from, new Vector3(10f, 0f, 6.3f), _corners));
        // The target z = 6.3 lies in the wall spanning 5.5 to 6.5. The outer face is 0.2 away; the
        // inner one is 0.8 away and faces the closed pen.
        Assert.Equal(6.5f, _corners[^1].z, 2);
    }

    [Fact]
    public void NoWalkableGroundAnywhereIsRefused()
    {
        Area(0f, 0f, 10f, 10f);
        // The 12 x 12 box covers the whole 10 x 10 area, so neither end can be moved to walkable
        // ground and the call must return false with no corners.
        Box(0f, 0f, 12f, 12f);
        Assert.False(NavSurface.CalculatePath(new Vector3(-20f, 0f, 0f), Vector3.zero, _corners));
        Assert.Empty(_corners);
        Assert.False(NavSurface.SamplePosition(new Vector3(float.NaN, 0f, 0f), 10f, out _));
    }

    [Theory]
    [InlineData(-5f, 0.1f, 0.32f, 0f)]   // the goal shares its cell with a thin wall
    [InlineData(0.32f, 0.1f, -5f, 0f)]   // the start does
    [InlineData(0.1f, 0.1f, 0.4f, 0f)]   // both do, on either side of the wall
    public void PathsDoNotCrossAThinWallSharingTheEndCell(float fromX, float fromZ, float toX, float toZ)
    {
        Area(0f, 0f, 20f, 20f);
        // The wall spans x 0.2 to 0.3 and z -5 to 5, thinner than the default cell of 0.5. Points
        // at x = 0.1, 0.32 and 0.4 are off the wall but in the same cell column, so the path has
        // to go round an end of the wall although the cells look adjacent.
        Box(0.25f, 0f, 0.1f, 10f);
        var to = new Vector3(toX, 0f, toZ);
        Assert.True(NavSurface.CalculatePath(new Vector3(fromX, 0f, fromZ), to, _corners));
        // The path must end on the exact target, not on the centre of its cell.
        Assert.Equal(to, _corners[^1]);
        for (var i = 1; i < _corners.Count; i++) Assert.True(NavSurface.IsSegmentClear(_corners[i - 1], _corners[i]), $"segment {i} crosses the wall");
    }

    [Fact]
    public void NonFinitePointsAreNeverGround()
    {
        Area(0f, 0f, 20f, 20f);
        Box(3f, 0f, 1f, 1f);
        var nan = new Vector3(float.NaN, 0f, 0f);
        Assert.False(NavSurface.IsWalkable(nan));
        Assert.False(NavSurface.IsSegmentClear(Vector3.zero, nan));
        Assert.False(NavSurface.IsSegmentClear(new Vector3(float.PositiveInfinity, 0f, 0f), Vector3.zero));
        Assert.False(NavSurface.CalculatePath(Vector3.zero, nan, _corners));
        // The point is the centre of the box, and a negative search distance must fail instead of
        // finding the ground beside it.
        Assert.False(NavSurface.SamplePosition(new Vector3(3f, 0f, 0f), -1f, out _));

        // An obstacle sent to an undefined place blocks nothing (not the ground around the origin).
        Box(float.NaN, 0f, 1f, 1f);
        Circle(0f, float.PositiveInfinity, 1f);
        var from = new Vector3(-4f, 0f, 2f);
        var to = new Vector3(6f, 0f, 2f);
        Assert.True(NavSurface.CalculatePath(from, to, _corners));
        Assert.Equal(new[] { from, to }, _corners);
    }

    [Fact]
    public void ANewHostStartsWithTheDefaultCellSize()
    {
        // The cell size is static and would outlast this test if the change of host did not
        // restore it. The class's own Dispose disposes _host a second time afterwards, so that
        // call has to be repeatable.
        NavSurface.cellSize = 2f;
        _host.Dispose();
        using var next = new HeadlessHost();
        Assert.Equal(0.5f, NavSurface.cellSize);
    }

    [Fact]
    public void WithoutAreasTheWholePlaneIsGround()
    {
        // With no NavArea in the scene the ground has no edge, but obstacles still carve it: a far
        // point is walkable and the origin, inside the box, is not.
        Box(0f, 0f, 4f, 4f);
        Assert.True(NavSurface.IsWalkable(new Vector3(500f, 0f, -300f)));
        Assert.False(NavSurface.IsWalkable(Vector3.zero));
        Assert.True(NavSurface.CalculatePath(West, East, _corners));
        Assert.True(_corners.Count > 2);
    }
}
