using Engine;

namespace Game;

/// <summary>
/// Keeps monsters and natives off a building, and, while the building is being placed, keeps its oxygen range off
/// the other ranges.
/// </summary>
public class BuildTriMonster : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private const float RangePerScale = 10;
    private static readonly Color s_blocked = new(1, 0, 0, 1);
    private static readonly Color s_clear = new(0, 1, 1, 1);

    public void OnTriggerEnter(Collider other)
    {
        var obj = other.sceneObject;
        if (obj.CompareTag(WorldTags.Enemy))
        {
            if (TutorialHoldsMonsters()) return;
            var monster = obj.GetComponent<Monster>();
            if (monster) HoldOff(monster!, MonsterState.Stay);
        }
        else if (obj.CompareTag(WorldTags.Natives))
        {
            var native = obj.GetComponent<AboriginalNatives>();
            if (native) native!.Stand();
        }
        else if (obj.CompareTag(WorldTags.O2range))
        {
            SetRangeClear(false);
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.sceneObject.CompareTag(WorldTags.O2range)) SetRangeClear(false);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.sceneObject.CompareTag(WorldTags.O2range)) SetRangeClear(true);
    }

    /// <summary>
    /// A monster meeting a building stops at the light's edge of its size; safe-area monsters and the home
    /// counter-attack are left alone.
    /// </summary>
    public static void HoldOff(Monster monster, MonsterState state)
    {
        var game = GameManager.Instance;
        if (monster.m_IsSafeArea || game.IsResidentStation) return;
        monster.currentState = state;
        monster.is_Normal = false;
        game.PlayerData.LightDis = RangePerScale * monster.transform.localScale.x;
    }

    // The first fight of the tutorial needs its monster to come on.
    private static bool TutorialHoldsMonsters()
        => GameManager.Instance.GuideData.Tasks.TryGetValue("7", out var task) && !task.IsOver && task.CurGuideID == "Task00701";

    // Only the building being placed, and only with a range of its own, is kept off other ranges.
    private void SetRangeClear(bool clear)
    {
        var game = GameManager.Instance;
        var own = GetComponentInParent<BuildInfo>();
        if (!own || !game.CurrBuild || own!.sceneObject != game.CurrBuild || !own.O2Obj) return;
        if (own.RangeCode) own.RangeCode!.IsLayDown = clear;
        var sprite = own.O2Obj!.GetComponent<SpriteRenderer>();
        if (sprite) sprite!.color = clear ? s_clear : s_blocked;
    }
}
