/*
 * Reacts to the trigger volumes the character enters, stays in and leaves, telling them apart by
 * tag. Entry handles places and guide steps, while staying completes the pick-up or harvest that
 * the input and collect code prepared through IsPickup and ItemUUID. InO2Range is set on entry and
 * while staying, and cleared on exit, but none of these touch it while Game.CurrBuild is set.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// What the character's trigger meets: oxygen ranges (which dismiss the followers), land areas, the airship, water
/// and the tutorial plant on entry; the pick-up and harvest targets while it stays on them.
/// </summary>
public partial class Player : ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private const string O2Tag = "O2range";
    private const string LandTag = "Land";
    private const string WaterTag = "Water";
    private const string PickUpSound = "Sou20403";
    private const float CampReach = 10;

    public void OnTriggerEnter(Collider other)
    {
        var obj = other.sceneObject;
        if (obj.CompareTag(O2Tag)) EnterO2Range();
        else if (obj.CompareTag(LandTag)) EnterLand(obj.GetComponent<Land>());
        else if (obj.CompareTag(CollectionTag))
        {
            if (obj.GetComponent<CollectionItem>()?.Info?.UUID == TutorialPlantId) Game.GuideData.AdvanceAt(PlantTask, "Task00302");
        }
        else if (obj.CompareTag(AirshipTag)) ReachAirship(obj);
        else if (obj.CompareTag(WaterTag)) Game.GuideData.AdvanceAt("12", "Task01201");
    }

    public void OnTriggerStay(Collider other)
    {
        var obj = other.sceneObject;
        if (obj.CompareTag(O2Tag) && !Game.CurrBuild) Game.PlayerData.InO2Range = 1;
        // IsPickup is cleared by the first match, so one order gives one pick-up, although this
        // handler runs repeatedly during contact.
        if (!IsPickup) return;
        // A walking character passes over its target; the item is taken once the status is Idle or
        // PinkUp. The UUID must match, so other items touched on the way stay.
        if (PlayerStatus is PlayerStatusType.Idle or PlayerStatusType.PinkUp && obj.CompareTag(ItemTag)
            && obj.GetComponent<ItemInfo>() is { } item && item.UUID == ItemUUID)
        {
            PlayGathering(1);
            IsPickup = false;
            GameManager.PlaySoundRow(PickUpSound);
            // The object leaves the world only if the backpack accepted it. Destroying it also
            // empties Target, which makes StateStep look for the next item during a PinkUp round.
            if (Game.BackpackData.AddItem(item.ItemId ?? "", IsHaveAddItemBuff() ? 2 : 1)) Destroy(obj);
        }
        else if (PlayerStatus is PlayerStatusType.Collect or PlayerStatusType.Idle && obj.CompareTag(CollectionTag)
                 && obj.GetComponent<CollectionItem>() is { Info: not null } point
                 && point.Info.UUID == ItemUUID.ToString(CultureInfo.InvariantCulture))
        {
            IsPickup = false;
            PlayGathering(0);
            // IsCanCollect has already checked and worn the tool when the order was given, so no
            // tool is tested here.
            point.SetDataByState();
            StopAgent();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        var obj = other.sceneObject;
        if (obj.CompareTag(O2Tag))
        {
            if (Game.CurrBuild) return;
            Game.PlayerData.InO2Range = 0;
            // Kept as the game has it: the saved value drifts below zero over several exits.
            Game.PlayerData.curInO2Range--;
        }
        else if (obj.CompareTag(LandTag))
        {
            // LandUUID is kept, so returning to this land without entering another does not run
            // EnterLand's work again.
            obj.GetComponent<Land>()?.ClearMonster();
        }
    }

    private void EnterO2Range()
    {
        var data = Game.PlayerData;
        if (!Game.CurrBuild) data.InO2Range = 1;
        // Followers go only when the two marks differ and the character is in range: with 1 and 0
        // they are dismissed, with 1 and 1 they stay.
        if (data.InO2Range != data.curInO2Range && data.InO2Range > 0) DismissFollowers();
        Game.GuideData.AdvanceAt("11", "Task01103");
        // Being less than 10 from the world's origin counts as well as being in oxygen range.
        if (data.InO2Range > 0 || transform.position.magnitude < CampReach) Game.GuideData.AdvanceAt("19", "Task01901");
    }

    private void EnterLand(Land? land)
    {
        // A missing land, or the one entered last, is ignored. LandUUID and PlayerLand are set
        // before the events go out.
        if (!land || land!.UUID == LandUUID) return;
        LandUUID = land.UUID;
        land.IsCurrentArea = true;
        land.InitTilemap();
        PlayerLand = land;
        GlobalEvent.DispatchEvent(UIEventType.RefreshLand, land.PreLandID ?? "");
        land.UpdateExplore();
        GlobalEvent.DispatchEvent(UIEventType.RefreshDayState);
    }

    /// <summary>
    /// Closes task 1 if it is still open, then starts the B00001 guide unless task 2 exists.
    /// </summary>
    private void ReachAirship(SceneObject airship)
    {
        var guide = Game.GuideData;
        if (guide.Tasks.TryGetValue("1", out var first) && !first.IsOver)
        {
            if (first.CurGuideID == "A00011")
            {
                guide.AdvanceAt("1", "A00011");
            }
            else if (first.CurGuideID is "A00010" or "A00009")
            {
                // Arriving early, at A00009 or A00010, skips the steps between and marks the task
                // over at A00011.
                first.CurGuideID = "A00011";
                first.IsOver = true;
                first.NextGuideID = "0";
                guide.SetGuide(first);
            }
        }
        if (guide.HasTask("2")) return;
        Game.OpenWindow<HintBuildWindow>(nameof(HintBuildWindow), window =>
        {
            // The window gets its marker object before OnOpen runs; it is null if the airship has
            // no Guide child.
            window.TipsObj = airship.transform.Find("Guide")?.sceneObject;
            window.OnOpen();
        });
        var row = DataGenerateManager<ListGuildGenerate>.GetData("B00001");
        guide.SetGuide(new FGuideData
        {
            CompelGuideID = row.m_CompelGuideID,
            IsOver = false,
            CurGuideID = "B00001",
            IsCoerce = row.m_Coerce,
            NextGuideID = row.m_NextID,
        });
    }
}
