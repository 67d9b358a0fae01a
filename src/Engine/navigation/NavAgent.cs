namespace Engine;

/// <summary>
/// Moves its object over <see cref="NavSurface"/> on the ground plane (x and z; height and rotation are left to
/// the object). <see cref="SetDestination"/> plans at once; the agent walks the path in its update step at
/// <see cref="speed"/> in scaled time. <see cref="desiredVelocity"/> is the steering of the agent's last update:
/// still zero right after a destination is set, non-zero from the next update until arrival, zero again once it
/// arrives (the path is then cleared). A new destination clears the stop flag. When the ground changes or the agent
/// is moved off its path, it waits its turn for a new plan (<see cref="NavSurface.searchBudget"/>), walking on
/// meanwhile while the way to its next corner stays clear.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const float ArrivalSlack = 1e-4f;

    /// <summary>Top speed in world units per second.</summary>
    public float speed = 3.5f;

    /// <summary>The agent has arrived when the path left is this short.</summary>
    public float stoppingDistance;

    private readonly List<Vector3> _corners = new();
    private int _next;
    private int _pathVersion;
    private Vector3 _requested;
    private Vector3 _destination;
    private Vector3 _planned;

    /// <summary>Holds the agent where it is, keeping the path; <see cref="Move"/> still works.</summary>
    public bool isStopped { get; set; }

    /// <summary>The end of the last planned path: the reachable point nearest to what was asked for.</summary>
    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool hasPath => _next < _corners.Count;

    /// <summary>Length of the path still to walk; zero without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var p = transform.position;
            var total = Flat(p, _corners[_next]);
            for (var i = _next + 1; i < _corners.Count; i++) total += Flat(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>Where the agent wanted to go at <see cref="speed"/> in its last update; zero when stopped, without a path or arrived.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>How fast the agent actually moved along its path in its last update.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// Plans a path to the walkable point nearest <paramref name="target"/> and clears the stop flag. False (and no
    /// path) when the agent is off or no walkable ground lies near the target.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled) return false;
        _requested = target;
        isStopped = false;
        return Plan();
    }

    /// <summary>Drops the path; the agent stands until it gets a new destination.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        desiredVelocity = Vector3.zero;
        velocity = Vector3.zero;
    }

    /// <summary>Puts the agent on the walkable point nearest <paramref name="position"/> and drops its path. False when there is none.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavSurface.SamplePosition(position, float.PositiveInfinity, out var hit)) return false;
        ResetPath();
        transform.position = new Vector3(hit.x, position.y, hit.z);
        return true;
    }

    /// <summary>Moves the object by a ground offset at once, sliding along edges so it stays on walkable ground. Works while stopped.</summary>
    public void Move(Vector3 offset)
    {
        if (!isActiveAndEnabled || !float.IsFinite(offset.x) || !float.IsFinite(offset.z)) return;
        var from = transform.position;
        var to = NavSurface.Constrain(from, new Vector3(from.x + offset.x, from.y, from.z + offset.z));
        transform.position = new Vector3(to.x, from.y, to.z);
    }

    protected override void OnDisable() => ResetPath();

    protected override void Update()
    {
        desiredVelocity = Vector3.zero;
        velocity = Vector3.zero;
        if (!hasPath) return;
        NavSurface.Refresh();
        var position = transform.position;
        // The ground changed, or the object was moved off the path (a direct move, a push): plan from here again,
        // in turn with the other agents.
        if (IsStale(position))
        {
            ReplanQueue.Enqueue(this);
            ReplanQueue.Serve();
            if (!hasPath) return;
        }
        if (isStopped) return;
        if (IsStale(position) && !NavSurface.SegmentClear(position.x, position.z, _corners[_next].x, _corners[_next].z)) return;

        var left = remainingDistance;
        if (left <= stoppingDistance + ArrivalSlack)
        {
            ResetPath();
            return;
        }
        var heading = Heading(position);
        desiredVelocity = heading * speed;
        var budget = MathF.Min(Math.Max(speed, 0f) * Time.deltaTime, left - stoppingDistance);
        var x = position.x;
        var z = position.z;
        while (budget > 0f && _next < _corners.Count)
        {
            var c = _corners[_next];
            float dx = c.x - x, dz = c.z - z, d = MathF.Sqrt(dx * dx + dz * dz);
            if (d <= budget)
            {
                x = c.x;
                z = c.z;
                budget -= d;
                _next++;
                continue;
            }
            x += dx / d * budget;
            z += dz / d * budget;
            budget = 0f;
        }
        transform.position = new Vector3(x, position.y, z);
        _planned = transform.position;
        if (Time.deltaTime > 0f) velocity = new Vector3((x - position.x) / Time.deltaTime, 0f, (z - position.z) / Time.deltaTime);
        if (!hasPath || remainingDistance <= stoppingDistance + ArrivalSlack)
        {
            ResetPath();
        }
    }

    /// <summary>Plans from where the agent stands if its path is still stale when its turn comes.</summary>
    internal void Replan()
    {
        if (IsAlive && isActiveAndEnabled && hasPath && IsStale(transform.position)) Plan();
    }

    private bool IsStale(Vector3 position) => NavSurface.version != _pathVersion || Flat(position, _planned) > ArrivalSlack;

    private bool Plan()
    {
        _planned = transform.position;
        var planned = NavSurface.CalculatePath(_planned, _requested, _corners);
        _pathVersion = NavSurface.version;
        if (!planned)
        {
            ResetPath();
            return false;
        }
        _next = _corners.Count > 1 ? 1 : 0;
        _destination = _corners[^1];
        return true;
    }

    /// <summary>The unit ground direction towards the next corner that is not underfoot.</summary>
    private Vector3 Heading(Vector3 position)
    {
        for (var i = _next; i < _corners.Count; i++)
        {
            float dx = _corners[i].x - position.x, dz = _corners[i].z - position.z, d = MathF.Sqrt(dx * dx + dz * dz);
            if (d > ArrivalSlack) return new Vector3(dx / d, 0f, dz / d);
        }
        return Vector3.zero;
    }

    private static float Flat(Vector3 a, Vector3 b)
    {
        float dx = b.x - a.x, dz = b.z - a.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
