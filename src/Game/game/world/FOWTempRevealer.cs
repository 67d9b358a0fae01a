using Engine;

namespace Game;

/// <summary>Lights a fixed point for a number of milliseconds; it sees only from its first update on.</summary>
public sealed class FOWTempRevealer : FOWRevealer
{
    private int m_leftMS;

    public static new FOWTempRevealer Get() => ClassObjPool<FOWTempRevealer>.Get();

    public override void OnInit()
    {
        base.OnInit();
        m_leftMS = 0;
    }

    public override void OnRelease() => SetValid(false);

    public void InitInfo(Vector3 position, float radius, int leftMS)
    {
        SetSight(m_isValid, position, radius);
        m_leftMS = leftMS;
    }

    public override void Update(int deltaMS)
    {
        m_leftMS -= deltaMS;
        SetValid(m_leftMS > 0);
    }
}
