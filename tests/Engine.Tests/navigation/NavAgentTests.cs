/*
 * Tests agents walking on a navigation surface built from ground areas and box obstacles, each
 * given by its centre and size on x and z. A test lays the ground, creates agents, sets
 * destinations and steps the host, which moves the agents; a finished walk shows as the path being
 * gone. Obstacles switched on or added midway must make agents plan again without stepping into
 * them. Searches are limited per frame, so with many agents some wait their turn.
 */
using static Engine.Tests.navigation.NavFixture;

namespace Engine.Tests.navigation;

public class NavAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Steps until the agent has no path (at most the given number of frames) and returns the frames used.</summary>
    private int WalkOut(NavAgent agent, int limit, Action? eachFrame = null)
    {
        // Counting from 1 makes the result the number of steps taken. It is -1 when the path
        // outlasts the limit, which is why callers test for more than zero.
        for (var i = 1; i <= limit; i++)
        {
            _host.Step();
            // The callback runs before the path check, so the frame of arrival is seen by it too.
            eachFrame?.Invoke();
            if (!agent.hasPath) return i;
        }
        return -1;
    }

    [Fact]
    public void DesiredVelocityIsZeroWhenSetNonZeroAfterAndZeroOnArrival()
    {
        Area(0f, 0f, 20f, 20f);
        var agent = Agent(0f, 0f, speed: 3f);
        _host.Step();
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 0f)));
        Assert.True(agent.hasPath);
        // The path exists as soon as the destination is set, but the velocity stays zero until a
        // step has moved the agent.
        Assert.Equal(Vector3.zero, agent.desiredVelocity);
        Assert.Equal(2f, agent.remainingDistance, 4);

        var speeds = new List<float>();
        var frames = WalkOut(agent, 60, () => speeds.Add(agent.desiredVelocity.magnitude));

        // 2 units at 3 per second in 1/30 s frames: the 20th frame arrives.
        Assert.Equal(20, frames);
        // The first 19 frames run at full speed; the 20th, which arrives, already reports zero.
        Assert.All(speeds.Take(frames - 1), s => Assert.Equal(3f, s, 4));
        Assert.Equal(0f, speeds[^1]);
        Assert.Equal(new Vector3(2f, 0f, 0f), agent.transform.position);
        Assert.Equal(0f, agent.remainingDistance);
        _host.Step();
        Assert.Equal(Vector3.zero, agent.desiredVelocity);
    }

    [Fact]
    public void StopFlagHoldsThePathUntilANewDestinationClearsIt()
    {
        Area(0f, 0f, 20f, 20f);
        var agent = Agent(0f, 0f);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        _host.Step(3);
        var held = agent.transform.position;

        agent.isStopped = true;
        _host.Step(5);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.hasPath);
        Assert.Equal(Vector3.zero, agent.desiredVelocity);

        // A direct move still works while stopped.
        agent.Move(new Vector3(0f, 0f, 1f));
        // The move takes effect at once, without a step.
        Assert.Equal(held.z + 1f, agent.transform.position.z, 4);

        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        // Setting a destination clears the stop flag by itself; otherwise the walk below would
        // never end.
        Assert.False(agent.isStopped);
        Assert.True(WalkOut(agent, 120) > 0);
        Assert.Equal(5f, agent.transform.position.x, 3);
    }

    [Fact]
    public void StoppingDistanceEndsThePathEarlyAndResetPathDropsIt()
    {
        Area(0f, 0f, 20f, 20f);
        var agent = Agent(0f, 0f);
        agent.stoppingDistance = 1f;
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        Assert.True(WalkOut(agent, 120) > 0);
        // The path ends one unit short of the target: 4 - 1 = 3.
        Assert.Equal(3f, agent.transform.position.x, 3);

        agent.SetDestination(new Vector3(-4f, 0f, 0f));
        agent.ResetPath();
        Assert.False(agent.hasPath);
        _host.Step();
        Assert.Equal(3f, agent.transform.position.x, 3);
    }

    [Fact]
    public void AgentWalksAroundAnObstacleAndPlansAgainWhenOneAppears()
    {
        Area(0f, 0f, 30f, 30f);
        var wall = Box(0f, 0f, 2f, 8f);
        // The wall is off while the first path is planned, so that path runs straight through its
        // place. After five steps of 0.2 units the agent is near x -5, still clear of the wall's
        // face at -1, when it is switched on.
        wall.sceneObject.SetActive(false);
        var agent = Agent(-6f, 0f, speed: 6f);
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        _host.Step(5);

        wall.sceneObject.SetActive(true);
        var inside = false;
        var frames = WalkOut(agent, 300, () => inside |= !NavSurface.IsWalkable(agent.transform.position));
        Assert.True(frames > 0);
        Assert.False(inside);
        Assert.Equal(6f, agent.transform.position.x, 3);
    }

    [Fact]
    public void AgentMovedOffItsPathPlansFromWhereItIs()
    {
        Area(0f, 0f, 30f, 30f);
        Box(0f, 3f, 12f, 1f);
        var agent = Agent(0f, 0f, speed: 6f);
        agent.SetDestination(new Vector3(0f, 0f, -6f));
        _host.Step();
        agent.isStopped = true;
        // The agent is put on the far side of the box, which spans z 2.5 to 3.5. Following the old
        // path straight from there would cross it. Clearing the flag by hand keeps the old
        // destination, so the agent has to plan again by itself.
        agent.transform.position = new Vector3(0f, 0f, 6f);
        agent.isStopped = false;

        var inside = false;
        Assert.True(WalkOut(agent, 300, () => inside |= !NavSurface.IsWalkable(agent.transform.position)) > 0);
        Assert.False(inside);
        Assert.Equal(-6f, agent.transform.position.z, 3);
    }

    [Theory]
    [InlineData(7f, 0f, 5f, 0f)]      // into a wall: stops at its face
    [InlineData(7f, 2f, 5f, 2f)]      // slanted into the wall: slides along it
    [InlineData(0f, 20f, 0f, 10f)]    // off the ground: stops at its edge
    [InlineData(0f, 3f, 0f, 3f)]      // open ground: moves
    public void MoveStaysOnWalkableGround(float dx, float dz, float expectedX, float expectedZ)
    {
        Area(0f, 0f, 20f, 20f);
        // The box fills x 5 to 9 over the whole depth of the ground, so its face at 5 is the limit
        // and there is no way round.
        Box(7f, 0f, 4f, 20f);
        var agent = Agent(0f, 0f);
        agent.Move(new Vector3(dx, 0f, dz));
        var p = agent.transform.position;
        Assert.Equal(expectedX, p.x, 2);
        Assert.Equal(expectedZ, p.z, 2);
        Assert.True(NavSurface.IsWalkable(p));
    }

    [Fact]
    public void ANonFiniteMoveLeavesTheAgentWhereItIs()
    {
        Area(0f, 0f, 20f, 20f);
        Box(7f, 0f, 4f, 20f);
        var agent = Agent(1f, 2f);
        // Neither NaN nor infinity may reach the position, and as a destination such a point is
        // refused with false.
        agent.Move(new Vector3(float.NaN, 0f, 1f));
        agent.Move(new Vector3(float.PositiveInfinity, 0f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 2f), agent.transform.position);
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
    }

    [Fact]
    public void WarpSnapsToGroundAndDisabledAgentsTakeNoDestination()
    {
        Area(0f, 0f, 10f, 10f);
        var agent = Agent(0f, 0f);
        Assert.True(agent.SetDestination(new Vector3(30f, 0f, 3f)));
        // The ground reaches 5 units from its centre, so x 30 is pulled back to the edge at 5
        // while z 3 is kept.
        Assert.Equal(new Vector3(5f, 0f, 3f), agent.destination);
        Assert.True(agent.Warp(new Vector3(40f, 2f, 1f)));
        // Only x and z are brought onto the ground; the requested height of 2 stays. Warping also
        // drops the path.
        Assert.Equal(new Vector3(5f, 2f, 1f), agent.transform.position);
        Assert.False(agent.hasPath);

        agent.enabled = false;
        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 3f)));
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void FrozenTimeHoldsTheAgentWithoutArriving()
    {
        Area(0f, 0f, 10f, 10f);
        var agent = Agent(0f, 0f);
        agent.SetDestination(new Vector3(3f, 0f, 0f));
        // With time scaled to zero the steps cover no distance. The agent must keep its path and
        // its wish to move, so it can go on when time does.
        Time.timeScale = 0f;
        _host.Step(10);
        Assert.Equal(Vector3.zero, agent.transform.position);
        Assert.NotEqual(Vector3.zero, agent.desiredVelocity);
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void ABuildingPlacedAmongFiftyAgentsSpreadsTheirSearchesOverFramesAndEveryoneArrives()
    {
        Area(0f, 0f, 60f, 40f);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 50; i++)
        {
            // The lanes run from z -12 to 12.5, and the building added later spans z -15 to 15, so
            // it cuts every straight path.
            var z = -12f + i * 0.5f;
            var agent = Agent(-20f, z, speed: 4f);
            agent.SetDestination(new Vector3(20f, 0f, z));
            agents.Add(agent);
        }
        _host.Step(5);

        Box(0f, 0f, 6f, 30f);
        var late = Agent(-25f, 10f, speed: 4f);
        var searches = new List<int>();
        var lateMoved = false;
        var frames = 0;
        // The loop ends when no agent in the list has a path, or after 600 frames. The late agent
        // is not in that list, so its arrival is not awaited.
        for (; frames < 600 && agents.Any(a => a.hasPath); frames++)
        {
            _host.Step();
            searches.Add(NavSurface.searchesThisFrame);
            // A destination set while others still wait for their turn moves its agent from the next frame.
            if (frames == 1) Assert.True(late.SetDestination(new Vector3(25f, 0f, 10f)));
            // One step after its destination was set, the late agent must be moving, though its
            // straight way is blocked as well.
            if (frames == 2) lateMoved = late.desiredVelocity.magnitude > 0f;
            Assert.All(agents, a => Assert.True(NavSurface.IsWalkable(a.transform.position), $"{a.name} stands inside the building"));
        }

        // No frame may exceed the budget, while the total must reach at least one search for each
        // of the fifty agents.
        Assert.All(searches, n => Assert.InRange(n, 0, NavSurface.searchBudget));
        Assert.True(searches.Sum() >= 50, $"only {searches.Sum()} searches: the building should have blocked every path");
        Assert.True(lateMoved);
        // Having no path is not proof of arrival, so each agent is also compared with the end of
        // its own lane.
        for (var i = 0; i < agents.Count; i++)
            Assert.True(Vector3.Distance(agents[i].transform.position, new Vector3(20f, 0f, -12f + i * 0.5f)) < 1e-3f, $"agent {i} stopped at {agents[i].transform.position}");
    }

    /// <summary>
    /// Templates refer to components by name, so each of these names has to resolve in the
    /// registry.
    /// </summary>
    [Theory]
    [InlineData("NavAgent")]
    [InlineData("NavArea")]
    [InlineData("NavObstacle")]
    [InlineData("TileGrid")]
    public void ComponentsAreNameableInTemplates(string name) => Assert.NotNull(ComponentRegistry.Find(name));
}
