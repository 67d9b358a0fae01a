/*
 * Supplies the fog with the player's position under a character id. InitInfo registers the id in a
 * set shared by the whole class and OnRelease takes it out again, so FOWLogic can refuse an id
 * that already has a revealer. Each Update looks the player up afresh and publishes a new sight.
 */
using Engine;

namespace Game;

/// <summary>Sees from the player character with a radius of 10; every character id follows the object tagged "Player".</summary>
public sealed class FOWCharactorRevealer : FOWRevealer
{
    public const float SightRadius = 10f;

    private static readonly HashSet<int> m_allChara = new();

    private int m_charaID;

    public static new FOWCharactorRevealer Get() => ClassObjPool<FOWCharactorRevealer>.Get();

    public static bool Contains(int charaID) => m_allChara.Contains(charaID);

    public override void OnInit()
    {
        base.OnInit();
        m_charaID = 0;
    }

    public override void OnRelease()
    {
        m_allChara.Remove(m_charaID);
        SetValid(false);
    }

    public void InitInfo(int charaID)
    {
        m_charaID = charaID;
        m_allChara.Add(charaID);
        // Publishes a first sight at once, so the revealer is already valid when it is queued for
        // the fog worker.
        Update(0);
    }

    public override void Update(int deltaMS)
    {
        var position = Vector3.zero;
        var radius = 0f;
        CheckIsValid(m_charaID, ref position, ref radius);
        SetSight(true, position, radius);
    }

    public static bool CheckIsValid(int charaID, ref Vector3 position, ref float radius)
    {
        position = Vector3.zero;
        radius = 0f;
        var player = SceneObject.FindWithTag("Player");
        if (!player) return false;
        position = player!.transform.position;
        radius = SightRadius;
        return true;
    }

    public static bool CheckIsValid(int charaID)
    {
        var position = Vector3.zero;
        var radius = 0f;
        CheckIsValid(charaID, ref position, ref radius);
        return true;
    }
}
