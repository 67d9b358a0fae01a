/*
 * Runs one resource point or trap from binding to removal. InitItemInfo must come first, as it
 * sets the record, table row and atlas that the other methods read. SetDataByState then handles a
 * stroke: with GHP above zero it rolls for items and passes the outcome to SetState, and at zero
 * it starts regrowth or removes the point, depending on m_IsRemove. Both report the counters to
 * CollectionData.SetUseType, while Update times the name label and OnTriggerEnter serves traps
 * alone.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// A resource point on a land, bound to its saved record (the store's own object): each stroke of the player
/// yields by chance until the gathering stage is used up; then the point shows its depleted look and regrows after
/// its time, unless a removal stroke takes it away for good. A trap hurts whoever walks into it.
/// </summary>
public class CollectionItem : Behaviour, ITriggerEnterHandler
{
    private const string PoolName = "Collection";
    private const string ToggleName = "Toggle";
    private const string ShadowName = "Shadow";
    private const string DefaultDepleted = "ARE100221";
    private const string NoSprite = "0";
    private const string HarvestBonusBuff = "Buff20005";
    private const string RegrowTask = nameof(ResetCollection);
    private const string HomeLand = "Land10000";
    private const int TrapKind = 6;
    private const int FullChance = 10000;
    private const float LabelSeconds = 3;

    [NonSerialized] public CollectionInfo? Info;
    [NonSerialized] public CollectionTableGenerate? table;
    [NonSerialized] public SpriteAtlas? CollectionIcon;
    [NonSerialized] public int CollectionHP;

    /// <summary>Set at each stroke; kinds 3 and 4 show their name label meanwhile.</summary>
    [NonSerialized] public bool isPlayerTarget;

    [NonSerialized] public float showNameTime = LabelSeconds;
    [NonSerialized] public SceneObject? toggle;
    [NonSerialized] public SpriteRenderer? shadow;
    [NonSerialized] public SpawnPool? collectionPool;

    private static GameManager Game => GameManager.Instance;

    protected override void Awake() => shadow = transform.Find(ShadowName)?.GetComponent<SpriteRenderer>();

    /// <summary>Binds the point to its record and takes the record's look; a water source under its collector hides.</summary>
    public void InitItemInfo(CollectionInfo info, SpriteAtlas? CollectionIcon)
    {
        collectionPool = SpawnPools.TryGet(PoolName, out var pool) ? pool : null;
        Info = info;
        if (!string.IsNullOrEmpty(info.WaterBuildUUID))
        {
            var builds = Game.BuildData;
            // A water source whose collector is still among the buildings is hidden and handed to
            // it; once that building is gone, the point shows again.
            if (builds.BuidDatas.ContainsKey(info.WaterBuildUUID))
            {
                sceneObject.SetActive(false);
                builds.AndWaterInfo(info.WaterBuildUUID, this);
            }
            else
            {
                sceneObject.SetActive(true);
            }
        }
        table = DataGenerateManager<CollectionTableGenerate>.GetData(info.ItemId);
        this.CollectionIcon = CollectionIcon;
        transform.localScale = new Vector3(table.m_scale, table.m_scale, table.m_scale);
        if (table.m_Type is 3 or 4) toggle = Utils.FindRecursively(sceneObject, ToggleName);
        SetSprite(table.m_SourcesCol);
        if (shadow && CollectionIcon is not null && table.m_SourcesCol is not null) shadow!.sprite = CollectionIcon.GetSprite(table.m_SourcesCol);
        // Comes last, so that a record saved with GHP at zero replaces the full sprite set above
        // with the depleted one and waits its regrowth time from the start.
        SetSkinByState();
    }

    /// <summary>The depleted look and the regrowth wait, once the gathering stage is used up (traps excepted).</summary>
    public void SetSkinByState()
    {
        if (Info is null || table is null || Info.GHP != 0 || table.m_Type == TrapKind) return;
        InitCollectionSpByType();
        StartRegrowth();
    }

    /// <summary>The depleted sprite; the shadow keeps its own.</summary>
    public void InitCollectionSpByType()
        => SetSprite(table!.m_SourcesColB is null or NoSprite ? DefaultDepleted : table.m_SourcesColB);

    /// <summary>One stroke of the player.</summary>
    public void SetDataByState()
    {
        if (Info is null || table is null) return;
        isPlayerTarget = true;
        showNameTime = LabelSeconds;
        if (Info.GHP > 0)
        {
            PlayToolSound(table.m_GetLimit.Length > 0 ? table.m_GetLimit[0] : NoSprite);
            SetSprite(table.m_SourcesCol);
            var added = false;
            for (var i = 0; i < table.m_GetItem.Length; i++)
            {
                // Each item is rolled on its own, out of 10000: a m_GetPro entry of 2500 yields on
                // rolls 0 to 2499, about one in four. A missing or unreadable entry counts as 0
                // and yields nothing.
                var roll = RandomSource.Range(0, FullChance);
                if (roll >= Number(table.m_GetPro, i)) continue;
                // One success is enough for the stroke to count, and |= still calls AddItem for
                // the later items. The bonus is added to each item's count.
                added |= Game.BackpackData.AddItem(table.m_GetItem[i], Number(table.m_GetCount, i) + HarvestBonus());
            }
            SetState(added);
        }
        else if (Info.GHP == 0 && table.m_IsRemove != 1)
        {
            // StartRegrowth does nothing on an inactive object, so a point that was hidden when it
            // was bound gets its wait here.
            StartRegrowth();
            Game.CollectionData.SetUseType(Info.LandID ?? "", Info.UUID ?? "", Info.GHP, Info.DHP, table.m_IsRemove != 0);
        }
        else if (Info.GHP == 0)
        {
            RemovalStroke();
        }
    }

    private void RemovalStroke()
    {
        // The point is taken away only if the backpack accepts the yield; when AddItem fails, the
        // record, the regrowth and the object stay as they are.
        if (!Game.BackpackData.AddItem(table!.m_DeleteItem ?? "", table.m_DeleteCount + HarvestBonus())) return;
        Info!.DHP--;
        if (Game.PlayerData.NPCBuffID == HarvestBonusBuff) PlayToolSound(table.m_DeleteLimit ?? NoSprite);
        Game.CollectionData.SetUseType(Info.LandID ?? "", Info.UUID ?? "", Info.GHP, Info.DHP, true);
        StopRoutine(RegrowTask);
        isPlayerTarget = false;
        // Update will not run again to time the label out, so it is hidden here before the object
        // goes.
        GlobalEvent.DispatchEvent(UIEventType.HiddleCollectionName);
        Destroy(sceneObject);
    }

    /// <summary>The end of a gathering stroke: one stroke less when anything was taken, monsters at the event value.</summary>
    public void SetState(bool isAddSucess)
    {
        // A stroke that yields nothing costs no GHP, but the counters are still reported below.
        if (isAddSucess && Info!.GHP > 0)
        {
            Info.GHP--;
            SetSkinByState();
            var call = table!.m_GetEvent;
            // m_GetEvent holds a GHP value, a monster id and a count. With 2, an id and 3, the
            // stroke that takes GHP from 3 to 2 creates three chasing monsters; without a third
            // entry the count is 0 and none appear.
            if (call.Length >= 2 && int.TryParse(call[0], System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var at) && at == Info.GHP)
            {
                var count = call.Length > 2 ? Number(call, 2) : 0;
                for (var i = 0; i < count; i++)
                    Game.CreateMonster(call[1], transform.position, null, null, MonsterState.Chase, HomeLand);
            }
        }
        Game.CollectionData.SetUseType(Info!.LandID ?? "", Info.UUID ?? "", Info.GHP, Info.DHP, table!.m_IsRemove != 0);
    }

    /// <summary>Waits the regrowth time of game time, then the point is full again.</summary>
    public IEnumerator ResetCollection()
    {
        yield return new WaitSeconds(table!.m_RebirthTime);
        SetSprite(table.m_SourcesCol);
        Game.CollectionData.SetUseType(Info!.LandID ?? "", Info.UUID ?? "", table.m_GHP, table.m_DHP, true);
        StopRoutine(RegrowTask);
    }

    protected override void Update()
    {
        if (!isPlayerTarget || table is not { m_Type: 3 or 4 }) return;
        var anchor = toggle ? toggle!.transform.position : transform.position;
        GlobalEvent.DispatchEvent(UIEventType.ShowCollectionName,
            LanguageManager.GetContentOr($"Col_{table.m_key}_Name", table.m_Name ?? ""), anchor);
        // Each stroke sets the countdown back to 3 seconds, so the label goes 3 seconds after the
        // last stroke, not the first.
        showNameTime -= Time.deltaTime;
        if (showNameTime > 0) return;
        isPlayerTarget = false;
        GlobalEvent.DispatchEvent(UIEventType.HiddleCollectionName);
    }

    public void OnTriggerEnter(Collider other)
    {
        // For a trap the first m_GetItem entry is not loot but the value handed to TrapBuffer, so
        // an empty list leaves the trap without effect.
        if (table is not { m_Type: TrapKind } || table.m_GetItem.Length == 0) return;
        if (other.sceneObject.CompareTag("Player")) other.sceneObject.GetComponent<Player>()?.TrapBuffer(table.m_GetItem[0]);
        else if (other.sceneObject.CompareTag("Enemy")) other.sceneObject.GetComponent<Monster>()?.TrapBuffer(table.m_GetItem[0]);
    }

    /// <summary>Back to the pool, when the pool has it out.</summary>
    public void HiddleObj()
    {
        if (collectionPool && collectionPool!.IsSpawned(sceneObject)) collectionPool.Despawn(sceneObject);
    }

    private void StartRegrowth()
    {
        if (sceneObject.activeInHierarchy) StartRoutine(RegrowTask);
    }

    private void SetSprite(string? name)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite && CollectionIcon is not null && name is not null) sprite!.sprite = CollectionIcon.GetSprite(name);
    }

    private void PlayToolSound(string toolId)
    {
        // Only a tool that is in the backpack with persistence left makes a sound; the "0" that
        // marks no sprite also marks no tool.
        if (toolId == NoSprite || Game.BackpackData.GetItem(toolId) is not { persistence: > 0 }) return;
        if (DataGenerateManager<EquipTableGenerate>.GetData(toolId).m_Sound is { } sound && sound != NoSprite)
            AudioPlayManager.PlaySFX2D(sound);
    }

    private static int HarvestBonus()
    {
        if (Game.PlayerData.NPCBuffID != HarvestBonusBuff) return 0;
        var bonus = DataGenerateManager<BuffTableGenerate>.GetData(HarvestBonusBuff).m_effectParam1;
        return bonus.Length > 0 ? bonus[0] : 0;
    }

    /// <summary>
    /// Reads one entry of a table list that runs parallel to another; a short or malformed list
    /// gives 0 instead of throwing. For the list "50", "x", index 0 gives 50 and indexes 1 and 2
    /// give 0.
    /// </summary>
    private static int Number(string[] list, int index)
        => index < list.Length && int.TryParse(list[index], System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}
