namespace Engine.Tests.physics;

/// <summary>A headless host stepped one fixed step per frame, with helpers to place colliders.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PhysicsWorld() => ContactLog.Lines.Clear();

    /// <summary>Runs one frame that holds exactly one fixed step (and so one contact pass).</summary>
    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++) _host.Loop.Frame(Time.fixedDeltaTime);
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, bool log = false)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        if (log) o.AddComponent<ContactLog>();
        return c;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, bool log = false)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        var c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        if (log) o.AddComponent<ContactLog>();
        return c;
    }

    /// <summary>The contact lines logged since the last call.</summary>
    public static string[] Take()
    {
        var lines = ContactLog.Lines.ToArray();
        ContactLog.Lines.Clear();
        return lines;
    }

    public void Dispose() => _host.Dispose();
}

/// <summary>Writes "self>Kind:other" for every trigger contact its object hears.</summary>
public sealed class ContactLog : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public static readonly List<string> Lines = new();
    public bool throwOnEnter;

    public void OnTriggerEnter(Collider other)
    {
        Lines.Add(name + ">Enter:" + other.name);
        if (throwOnEnter) throw new InvalidOperationException("handler failed");
    }

    public void OnTriggerStay(Collider other) => Lines.Add(name + ">Stay:" + other.name);

    public void OnTriggerExit(Collider other) => Lines.Add(name + ">Exit:" + other.name);
}
