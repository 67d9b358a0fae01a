using Engine;

namespace Game;

/// <summary>A wind gust crossing the map towards a centre point.</summary>
public class Feng : Behaviour
{
    public Vector3 CenterPos;

    /// <summary>Places the gust, aims it along the ground at the centre and sets it going.</summary>
    public void SetCenterPos(Vector3 startPos, Vector3 centrePos)
    {
        StopAllRoutines();
        transform.position = startPos;
        CenterPos = centrePos;
        transform.LookAt(new Vector3(centrePos.x, 0, centrePos.z));
        sceneObject.SetActive(true);
    }
}
