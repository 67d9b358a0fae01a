using Engine;

namespace Game;

/// <summary>Natives and wind: visitors with their buffs, wild natives, the camp's residents and wind gusts.</summary>
public sealed partial class GameManager
{
    private const string O2RangeTag = "O2range";
    private const string FavouredResident = "ANP100030";
    private const int PeopleLeaveEffect = 108;
    private const int WildNpcType = 3;
    private const int WildReach = 20;

    /// <summary>
    /// A native of that NPC table key arrives, unless the camp is over its population limit. A visitor becomes the
    /// camp's current visitor when there is none, with its buff; a people-moving buff may bring or take people.
    /// </summary>
    public void CreateNatives(string key)
    {
        if (PlayerData is null || PlayerData.Population > PlayerData.MaxPopulation) return;
        var row = DataGenerateManager<NPCTableGenerate>.GetData(key);
        switch (row.m_NpcType)
        {
            case 1 or 2:
                CreateAboriginal(key, GetVector3(), NPCType.NPC);
                if (string.IsNullOrEmpty(PlayerData.NPCID)) BecomeVisitor(row);
                break;
            case WildNpcType:
                CreateAboriginal(key, new Vector3(RandomService.Range(-WildReach, WildReach), 0, RandomService.Range(-WildReach, WildReach)), NPCType.Aboriginal);
                break;
        }
    }

    /// <summary>A native of the NPC table at <paramref name="testPos"/>; how it wanders is its own business.</summary>
    public void CreateAboriginal(string key, Vector3 testPos, NPCType WanderType)
    {
        if (!aboriginalNativesParent) return;
        var row = DataGenerateManager<NPCTableGenerate>.GetData(key);
        WorldObjects.CreatePooledAsync(row.m_Preform ?? key, aboriginalNativesParent!.transform, obj =>
        {
            obj.transform.position = testPos;
            obj.AddComponent<AboriginalNatives>().key = key;
        });
    }

    /// <summary>The camp's resident natives, in the look of the native the player chose (a coin toss when none).</summary>
    public void CreateAboriginal(Vector3 testPos)
    {
        if (!aboriginalNativesParent) return;
        var chosen = PlayerData.native;
        var first = chosen is null ? RandomService.Range(0, 2) == 0 : chosen == FavouredResident;
        WorldObjects.CreatePooledAsync(first ? "Camp-natives" : "Camp-natives1", aboriginalNativesParent!.transform, obj =>
        {
            obj.transform.position = testPos;
            obj.AddComponent<AboriginalNatives>();
        });
    }

    /// <summary>
    /// A point near the camp's first oxygen range, up to 1 away on x and z; near the camp's origin while no
    /// oxygen range stands yet.
    /// </summary>
    public Vector3 GetVector3()
    {
        var range = SceneObject.FindWithTag(O2RangeTag);
        var at = range ? range!.transform.position : Vector3.zero;
        return new Vector3(at.x + RandomBetween(-1f, 1f), 0, at.z + RandomBetween(-1f, 1f));
    }

    /// <summary>A wind gust sets off 50 to 55 away from the player towards the player's position.</summary>
    public void CreateFeng()
    {
        if (!player) return;
        var r = RandomService.Range(50, 55);
        var a = RandomService.Range(0, 360);
        var s = RandomBetween(0.5f, 1f);
        var centre = player!.transform.position;
        var start = centre + new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a));

        SceneObject gust;
        if (SpecialPool.Count > 0)
        {
            gust = SpecialPool[0];
            SpecialPool.RemoveAt(0);
        }
        else
        {
            gust = WorldObjects.Create(GustTemplate, specialParent ? specialParent!.transform : null);
        }
        gust.transform.localScale = new Vector3(s, s, s);
        (gust.GetComponent<Feng>() ?? gust.AddComponent<Feng>()).SetCenterPos(start, centre);
    }

    /// <summary>A number from min to max, both included, through the recordable random service.</summary>
    internal static float RandomBetween(float min, float max) => min + RandomService.Range01() * (max - min);

    private void BecomeVisitor(NPCTableGenerate row)
    {
        PlayerData.NPCID = row.m_key;
        PlayerData.NPCTime = row.m_WanderTime;
        if (row.m_BuffID is null or "0") return;
        PlayerData.NPCBuffID = row.m_BuffID;
        var buff = DataGenerateManager<BuffTableGenerate>.GetData(row.m_BuffID);
        if (buff.m_EffectType.Length == 0 || buff.m_EffectType[0] != PeopleLeaveEffect) return;
        if (buff.m_effectParam1.Length < 2 || RandomService.Range(0, 10000) >= buff.m_effectParam1[0]) return;

        var moved = (int)((float)(SpecialResourceData.GetValue(PeopleKey) * buff.m_effectParam1[1]) / 10000);
        if (buff.m_IsNative != 0)
        {
            if (PlayerData.IdlerNumber < moved) return;
            moved = -moved;
        }
        SpecialResourceData.AddSpecialResource(PeopleKey, moved);
        PlayerData.Population += moved;
        PlayerData.IdlerNumber += moved;
    }
}
