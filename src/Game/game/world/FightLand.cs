using Engine;

namespace Game;

/// <summary>The arena, on the scene object "FightLand": its ground, random points inside its margins and its one opponent.</summary>
public class FightLand : Behaviour
{
    private const float Margin = 10;
    private const string Template = "mantis";

    /// <summary>The arena's extent: x along the world x axis, y along the world z axis.</summary>
    public Vector2 Size;

    public float xMin;
    public float xMax;
    public float yMin;
    public float yMax;
    [NonSerialized] public SceneObject? monster;

    /// <summary>A random point of the arena, at least the margin away from every edge.</summary>
    public Vector3 InitLand()
    {
        var at = transform.position;
        xMin = at.x - Size.x / 2 + Margin;
        xMax = at.x + Size.x / 2 - Margin;
        yMin = at.z - Size.y / 2 + Margin;
        yMax = at.z + Size.y / 2 - Margin;
        return new Vector3(GameManager.RandomBetween(xMin, xMax), 0, GameManager.RandomBetween(yMin, yMax));
    }

    /// <summary>The chosen opponent, in place of any still standing.</summary>
    public void InitMonster()
    {
        DestoryMonster();
        monster = CreateMonster(GameManager.Instance.FightData.MonsterId ?? "", InitLand());
    }

    public void DestoryMonster()
    {
        if (monster) Destroy(monster!);
        monster = null;
    }

    public SceneObject CreateMonster(string MonsterId, Vector3 testPos)
    {
        var obj = GameManager.Instance.WorldObjects.Create(Template, null);
        obj.transform.position = testPos;
        var fighter = obj.AddComponent<FightMonster>();
        fighter.UUID = IdGenerater.GenerateId();
        fighter.m_nMonsterID = MonsterId;
        fighter.Init();
        fighter.currentState = MonsterState.Chase;
        return obj;
    }
}
