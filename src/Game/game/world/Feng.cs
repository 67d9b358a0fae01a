using Engine;

namespace Game;

/// <summary>
/// A wind gust: scenery that drifts in a straight line across the spot the player stood on when it appeared, and
/// goes back to the idle gusts once it is far beyond it.
/// </summary>
public class Feng : Behaviour
{
    private const float PutAwayDistance = 100f;

    /// <summary>Drift speed in world units per second.</summary>
    public float Splee = 0.5f;

    public Vector3 CentrePos;
    public Vector3 Dir;
    public bool b_mMove;

    /// <summary>Places the gust at the start, aims it along the ground at the centre and sets it going.</summary>
    public void SetCenterPos(Vector3 startPos, Vector3 centrePos)
    {
        b_mMove = false;
        CentrePos = centrePos;
        transform.position = startPos;
        SetDir(new Vector3(startPos.x, 0, startPos.z), centrePos);
        sceneObject.SetActive(true);
    }

    public void SetDir(Vector3 start, Vector3 end)
    {
        Dir = (end - start).normalized;
        b_mMove = true;
    }

    protected override void Update()
    {
        if (!b_mMove) return;
        transform.position += Dir * Splee * Time.deltaTime;
        if (Vector3.Distance(transform.position, CentrePos) <= PutAwayDistance) return;
        var pool = GameManager.Instance.SpecialPool;
        if (!pool.Contains(sceneObject)) pool.Add(sceneObject);
        b_mMove = false;
        sceneObject.SetActive(false);
    }
}
