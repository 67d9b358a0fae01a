using Engine;

namespace Game;

/// <summary>A pooled effect that shows its finer detail layers only at higher levels of detail.</summary>
public class ParticleLODService : PoolObject
{
    public Transform? m_LOD_1;
    public Transform? m_LOD_2;
    public Transform? m_LOD_3;

    public override void OnCreate()
    {
        ResetLOD(RenderManager.LOD);
        GlobalEvent.AddEvent(RenderEventEnum.UpdateLOD, ReceviceUpdateLOD);
    }

    public override void OnObjectDestroy() => GlobalEvent.RemoveEvent(RenderEventEnum.UpdateLOD, ReceviceUpdateLOD);

    // Destroyed some other way than by a pool clean: stop listening all the same.
    protected override void OnDestroy() => GlobalEvent.RemoveEvent(RenderEventEnum.UpdateLOD, ReceviceUpdateLOD);

    public void ReceviceUpdateLOD(params object[] objs) => ResetLOD(RenderManager.LOD);

    /// <summary>Layer 3 shows above level 2, layer 2 above level 1; layer 1 always stays as it is.</summary>
    public void ResetLOD(int LOD)
    {
        if (Alive(m_LOD_3)) m_LOD_3!.sceneObject.SetActive(LOD > 2);
        if (Alive(m_LOD_2)) m_LOD_2!.sceneObject.SetActive(LOD > 1);
    }
}
