using Engine;

namespace Game;

/// <summary>
/// A pooled revealer. The fog worker reads validity, position and radius while the main thread updates them, so the
/// three are published together as one immutable sight swapped by reference: a reader sees each value whole.
/// </summary>
public class FOWRevealer : PooledClassObject, IFOWRevealer
{
    private sealed record Sight(bool valid, Vector3 position, float radius);

    private static readonly Sight s_blind = new(false, Vector3.zero, 0f);

    private Sight m_sight = s_blind;

    protected bool m_isValid => Volatile.Read(ref m_sight).valid;
    protected Vector3 m_position => Volatile.Read(ref m_sight).position;
    protected float m_radius => Volatile.Read(ref m_sight).radius;

    public static FOWRevealer Get() => ClassObjPool<FOWRevealer>.Get();

    /// <summary>Publishes a new sight; the worker sees either the old one or this one.</summary>
    protected void SetSight(bool valid, Vector3 position, float radius) => Volatile.Write(ref m_sight, new Sight(valid, position, radius));

    protected void SetValid(bool valid)
    {
        var s = Volatile.Read(ref m_sight);
        if (s.valid != valid) SetSight(valid, s.position, s.radius);
    }

    public override void OnRelease() => SetValid(false);

    public override void OnInit() => Volatile.Write(ref m_sight, s_blind);

    public bool IsValid() => m_isValid;

    public Vector3 GetPosition() => m_position;

    public float GetRadius() => m_radius;

    public virtual void Update(int deltaMS)
    {
    }
}
