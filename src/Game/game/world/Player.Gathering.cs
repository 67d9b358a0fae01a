using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Gathering: the collect button sends the character to the nearest dropped item or, failing that, resource point;
/// a point is approached only when the tool it needs is carried. Traps and followers' buffs change the character.
/// </summary>
public partial class Player
{
    private const float ReachRadius = 5;
    private const string TutorialPlantId = "1";
    private const string NoToolText = "Utip10008";
    private const string NotRemovableText = "不可移除道具";
    private const string NothingNearLog = "没有物品";
    private const string NoTool = "0";
    private const int AnyToolKind = 2;
    private const string DoublePickUpBuff = "Buff20018";
    private const string StackingTrap = "Buff10011";
    private const string HealthCode = "7";
    private const string PlantTask = "3";
    private const string PlantPickStep = "Task00304";

    /// <summary>The collect button: walks to the nearest item, or to the nearest resource point it may harvest.</summary>
    public void PlayerCollect()
    {
        if (playerData is not { IsAlive: true }) return;
        IsNextFPS = false;
        IsZTTX = true;
        PlayerStatus = GetPlayerStatus();
        string tag;
        switch (PlayerStatus)
        {
            case PlayerStatusType.Collect:
                tag = CollectionTag;
                break;
            case PlayerStatusType.PinkUp:
                PinkUpPos = transform.position;
                tag = ItemTag;
                break;
            default:
                Debug.Log(NothingNearLog);
                return;
        }
        if (!RefreshObjByTag(tag, transform.position)) return;
        if (PlayerStatus == PlayerStatusType.Collect)
        {
            IsPickup = IsCanCollect();
            if (!IsPickup) return;
        }
        else
        {
            IsPickup = true;
        }
        ResumeAgent();
        var at = Target!.transform.position;
        SetDestination(at);
        TrunDir(at - transform.position);
        if (FrontShown)
        {
            if (Weapon() != WeaponKind.None) SetFront(Weapon() == WeaponKind.Melee ? MeleeWalk : RangedWalk, true);
        }
        else
        {
            SetBack(BackWalk, true);
        }
    }

    /// <summary>What lies within reach: any dropped item wins over any resource point, whatever their distances.</summary>
    public PlayerStatusType GetPlayerStatus()
    {
        var near = Physics.OverlapSphere(transform.position, ReachRadius);
        if (near.Any(c => c.sceneObject.CompareTag(ItemTag))) return PlayerStatusType.PinkUp;
        return near.Any(c => c.sceneObject.CompareTag(CollectionTag)) ? PlayerStatusType.Collect : PlayerStatusType.Idle;
    }

    /// <summary>Takes the object with the tag nearest to <paramref name="pos"/> within reach as the target.</summary>
    public bool RefreshObjByTag(string tag, Vector3 pos)
    {
        lists.Clear();
        foreach (var collider in Physics.OverlapSphere(pos, ReachRadius))
            if (collider.sceneObject.CompareTag(tag)) lists.Add(collider.sceneObject);
        if (lists.Count == 0)
        {
            IsPickup = false;
            StopAgent();
            return false;
        }
        if (PlayerStatus != PlayerStatusType.PinkUp) IsPickup = true;
        var nearest = lists[0];
        foreach (var candidate in lists)
            if (Vector3.Distance(candidate.transform.position, pos) < Vector3.Distance(nearest.transform.position, pos)) nearest = candidate;
        Target = nearest;
        ItemUUID = PlayerStatus == PlayerStatusType.PinkUp ? nearest.GetComponent<ItemInfo>()?.UUID ?? 0 : PointId(nearest);
        return true;
    }

    /// <summary>
    /// Whether the target point may be harvested, or removed once used up, with the tools carried; a missing tool or
    /// an unremovable point is told in the tips text. A successful check wears the tool once.
    /// </summary>
    public bool IsCanCollect()
    {
        var item = Target ? Target!.GetComponent<CollectionItem>() : null;
        if (item?.Info is not { } info) return false;
        if (info.UUID == TutorialPlantId)
        {
            TutorialPlantPressed(item);
            return false;
        }
        var row = DataGenerateManager<CollectionTableGenerate>.GetData(info.ItemId);
        Item? tool;
        if (info.GHP >= 1)
        {
            var first = row.m_GetLimit.Length > 0 ? row.m_GetLimit[0] : NoTool;
            if (row.m_Type == AnyToolKind)
            {
                tool = row.m_GetLimit.Select(CarriedTool).FirstOrDefault(t => t is not null);
                if (tool is null) return MissingTool(first);
            }
            else
            {
                if (first == NoTool) return true;
                tool = CarriedTool(first);
                if (tool is null) return MissingTool(first);
            }
        }
        else
        {
            var delete = row.m_DeleteLimit ?? NoTool;
            if (delete == NoTool)
            {
                if (row.m_IsRemove != 0) return true;
                Game.PlayerData.CollectionTipsText = NotRemovableText;
                return false;
            }
            tool = CarriedTool(delete);
            if (tool is null) return MissingTool(delete);
        }
        Wear(tool);
        return true;
    }

    private void TutorialPlantPressed(CollectionItem plant)
    {
        var guide = Game.GuideData;
        var task = guide.Tasks.GetValueOrDefault(PlantTask);
        if (task is null || task.IsOver)
        {
            CloseCollectionHint();
            plant.sceneObject.SetActive(false);
            guide.SetGuide(new FGuideData
                { CompelGuideID = PlantTask, IsOver = true, IsCoerce = true, CurGuideID = PlantPickStep, NextGuideID = "0" });
        }
        else if (task.CurGuideID == PlantPickStep)
        {
            CloseCollectionHint();
            plant.sceneObject.SetActive(false);
        }
    }

    private static void CloseCollectionHint() => Game.CloseWindow(nameof(HintCollectionWindow));

    private static Item? CarriedTool(string id) => Game.BackpackData.GetItem(id) is { persistence: >= 1 } tool ? tool : null;

    // Every entry is an item id, whatever the kind: the tip names the tool and the building that makes it.
    private static bool MissingTool(string toolId)
    {
        var item = DataGenerateManager<ItemTableGenerate>.GetData(toolId);
        var building = DataGenerateManager<BuildTableGenerate>.GetData(item.m_ByBuild);
        var format = DataGenerateManager<DialogTableGenerate>.GetData(NoToolText).m_Des ?? "";
        Game.PlayerData.CollectionTipsText = string.Format(CultureInfo.InvariantCulture, format, item.m_Name, building.m_Name);
        return false;
    }

    private static void Wear(Item tool)
    {
        tool.time++;
        if (tool.time != tool.persistenceTime) return;
        tool.persistence -= tool.persistenceReduce;
        tool.time = 0;
    }

    /// <summary>Whether a follower's buff doubles what is picked up.</summary>
    public bool IsHaveAddItemBuff()
    {
        var data = Game.PlayerData;
        return FollowerBuff(data.man1Key) == DoublePickUpBuff || FollowerBuff(data.man2Key) == DoublePickUpBuff;
    }

    private static string? FollowerBuff(string? followerKey)
        => string.IsNullOrEmpty(followerKey) ? null : DataGenerateManager<ItemTableGenerate>.GetData(followerKey).m_UseNum;

    /// <summary>
    /// A trap's buff: the lasting trap starts or lengthens its buff; any other trap costs its first amount of health.
    /// </summary>
    public void TrapBuffer(string buffid)
    {
        var backpack = Game.BackpackData;
        if (buffid == StackingTrap)
        {
            backpack.StartBuff(buffid);
            return;
        }
        var row = DataGenerateManager<BuffTableGenerate>.GetData(buffid);
        backpack.AddPerproty(HealthCode, row.m_effectParam1.Length > 0 ? -row.m_effectParam1[0] : 0);
    }

    private void ApplyFollowers()
    {
        FollowerEffects(Game.PlayerData.man1Key, 1);
        FollowerEffects(Game.PlayerData.man2Key, 1);
    }

    /// <summary>
    /// Each follower slot that is not empty loses its follower and its buff. A trained native no longer counts in the
    /// population, so the camp's count stays as it is; the follower is spent and does not go back to the pool.
    /// </summary>
    private void DismissFollowers()
    {
        var data = Game.PlayerData;
        if (!string.IsNullOrEmpty(data.man1Key))
        {
            FollowerEffects(data.man1Key, -1);
            data.man1Key = "";
        }
        if (!string.IsNullOrEmpty(data.man2Key))
        {
            FollowerEffects(data.man2Key, -1);
            data.man2Key = "";
        }
    }

    private static void FollowerEffects(string? followerKey, int sign)
    {
        if (FollowerBuff(followerKey) is not { } buffKey || buffKey == NoTool) return;
        var row = DataGenerateManager<BuffTableGenerate>.GetData(buffKey);
        for (var i = 0; i < row.m_EffectType.Length && i < row.m_effectParam1.Length; i++)
            Game.BackpackData.AddPerproty(row.m_EffectType[i].ToString(CultureInfo.InvariantCulture), sign * row.m_effectParam1[i]);
    }

    /// <summary>The gathering pose on the front, then an idle of the weapon carried after the stated delay.</summary>
    private void PlayGathering(float idleDelay)
    {
        if (!FrontShown) ShowSide(back: false);
        SetBack(BackAttack, false);
        SetFront(Gathering, false);
        Front()?.state.AddAnimation(0, Weapon() == WeaponKind.Other ? CombatIdle : RandomIdle(), true, idleDelay);
    }
}
