/*
 * Carries out the current step of a tutorial task. Perform stores the task, fetches the step's row
 * and calls PerformStep, which chooses by task id and step number: announce the step to a screen,
 * open a speech bubble, give gifts, put something in the world, or advance at once. Showing a step
 * does not complete it; the task stays there until Advance or another caller of SetGuide moves it.
 * A step without a branch simply waits in the same way. World objects, windows and the backpack
 * are reached through the game manager.
 */
using Engine;

namespace Game;

/// <summary>The action of every tutorial step, chosen by the task and the row's step number.</summary>
public sealed partial class GuideData
{
    /// <summary>
    /// Both texts are compared with the row's m_GuideWindowName, so they must match the table's
    /// cells exactly and cannot be translated here.
    /// </summary>
    private const string NativeSpeaks = "土著对话界面";
    private const string PlayerSpeaks = "主角对话界面";
    private const int WildNative = 3;
    /// <summary>
    /// The fixed ids of the tutorial's plant and monster are used both to create them and to look
    /// for them later. They stay clear of run-time ids, which hold the seconds shifted left by 16
    /// bits: a single second already gives 65536.
    /// </summary>
    private const string TutorialPlantId = "1";
    private const long TutorialMonsterId = 7;

    private static readonly Vector3 s_plantPos = new(10, 0, -8);
    /// <summary>
    /// A corner rather than the middle: DropGifts adds 0 to 2 on x and z, so items land between
    /// (10, 0, 1) and (12, 0, 3).
    /// </summary>
    private static readonly Vector3 s_dropCentre = new(10, 0, 1);
    private static readonly Vector3 s_monsterPos = new(20.5f, 0, 1.5f);
    private static readonly Vector3 s_nativePos = new(1, 0, 2);

    private static GameManager Game => GameManager.Instance;

    /// <summary>
    /// Cases that advance the task must pass depth on: Advance adds one and re-enters Perform,
    /// whose MaxChain check is what stops a looping chain. After such a call the row held here is
    /// that of the step already left.
    /// </summary>
    private void PerformStep(string taskId, ListGuildGenerate row, FGuideData task, int depth)
    {
        var step = row.m_Step;
        switch (taskId)
        {
            case "1":
                if (step == 1)
                {
                    Game.CreateEngonus(row, task);
                    // Opened by name alone; unlike Dialogue, this hands the window neither row nor
                    // task.
                    Game.OpenWindow(nameof(NativeDialogueWindow));
                    Game.player?.PlayerSyncope();
                    Gifts(row);
                }
                else if (step is >= 2 and <= 8) StoryDialogue(row, task);
                else if (step is >= 9 and <= 11) Show(GuideWindowName.JoystickWindow, row, task);
                break;
            case "2":
                if (step is 1 or 3) Show(GuideWindowName.JoystickWindow, row, task);
                break;
            case "3":
                if (step is 1 or 2 or 3) Show(GuideWindowName.MainUiWindow, row, task);
                else if (step == 4) Show(GuideWindowName.JoystickWindow, row, task);
                // A separate test, not an else: step 1 announces the highlight and also makes the
                // plant.
                if (step == 1 && !InWorld<CollectionItem>(Game.collectionParent, p => p.Info?.UUID == TutorialPlantId))
                    Game.CreateCollectionItem(TutorialPlant(), null);
                break;
            case "4":
                if (step == 1)
                {
                    // The gifts go in before the announcement, so whatever reacts to it finds them
                    // in the backpack already.
                    Gifts(row);
                    Show(GuideWindowName.MainUiWindow, row, task);
                }
                else Show(GuideWindowName.BackpackWindow, row, task);
                break;
            case "5":
                switch (step)
                {
                    case 1: Gifts(row); Dialogue(row, task); break;
                    case 2 or 6: Dialogue(row, task); break;
                    case 3: Show(GuideWindowName.MainUiWindow, row, task); break;
                    case 4: Gifts(row); Dialogue(row, task, unmasked: true); break;
                    // Step 7 shows nothing and moves straight on, while step 5 has no case and
                    // waits for an outside advance.
                    case 7: Advance(task, depth); break;
                }
                break;
            case "6":
                switch (step)
                {
                    case 1: DropGifts(row); Dialogue(row, task); break;
                    case 2: Show(GuideWindowName.JoystickWindow, row, task); break;
                    case 3: Show(GuideWindowName.MainUiWindow, row, task); break;
                    case >= 4:
                        if (step == 7) Gifts(row);
                        Show(GuideWindowName.BackpackWindow, row, task);
                        break;
                }
                break;
            case "7":
                switch (step)
                {
                    case 1:
                        if (!InWorld<Monster>(Game.mantisParent, m => m.UUID == TutorialMonsterId))
                            Game.CreateMonster("AMM109104", s_monsterPos, TutorialMonsterId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                                null, MonsterState.Return, "Land10000");
                        Show(GuideWindowName.MainUiWindow, row, task);
                        break;
                    case 2: Dialogue(row, task); break;
                    case 3 or 4: Show(GuideWindowName.JoystickWindow, row, task); break;
                }
                break;
            case "8":
                switch (step)
                {
                    case 1: Show(GuideWindowName.JoystickWindow, row, task); break;
                    case 2 or 5: Show(GuideWindowName.MainUiWindow, row, task); break;
                    // With the building already standing, the request to build is skipped: the
                    // task is set to Task00804 by hand, with Task00805 to follow. Advance would
                    // not do, as it re-enters this switch, which has no case for step 4. This
                    // guarded case must stay above the plain case 3.
                    case 3 when Game.BuildData.IsHaveBuild("Arc100028"):
                        task.CurGuideID = "Task00804";
                        task.NextGuideID = "Task00805";
                        // The row passed in is still that of step 3, so the bubble needs the new
                        // step's row fetched here.
                        Dialogue(DataGenerateManager<ListGuildGenerate>.GetData("Task00804"), task, unmasked: true);
                        break;
                    case 3: Show(GuideWindowName.MainUiWindow, row, task); break;
                }
                break;
            case "9":
                switch (step)
                {
                    case 1: Dialogue(row, task, unmasked: true); break;
                    case 5: Show(GuideWindowName.MainUiWindow, row, task); break;
                    // Takes every step except 1 and 5.
                    default:
                        Show(GuideWindowName.WarehouseWindow, row, task);
                        if (step == 8) Gifts(row);
                        break;
                }
                break;
            case "10":
                switch (step)
                {
                    case 1 or 2: Show(GuideWindowName.CookingWindow, row, task); break;
                    case 3 or 5: Show(GuideWindowName.MainUiWindow, row, task); break;
                    // Step 4 waits for task 12. If that is over, the task moves on now; otherwise
                    // nothing happens here, and FollowUp advances it when task 12 finishes and
                    // finds it at Task01004.
                    case 4 when IsTaskOver("12"): Advance(task, depth); break;
                }
                break;
            case "11":
                if (step is >= 1 and <= 5) Show(GuideWindowName.MainUiWindow, row, task);
                // Steps 1 and 2 have already announced their highlight above; this adds the
                // native's guide going on, then off. Step 6 opens the dialogue only if a wild
                // native exists.
                if (step == 1) Announce(UIEventType.ShowNativeGuide);
                else if (step == 2) Announce(UIEventType.HideNativeGuide);
                else if (step == 6 && FindWildNative() is not null)
                    Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), HideMask);
                break;
            case "12":
                switch (step)
                {
                    case 1: Gifts(row); Show(GuideWindowName.MainUiWindow, row, task); break;
                    case 2: Gifts(row); Dialogue(row, task); break;
                    case 3: Show(GuideWindowName.MainUiWindow, row, task); break;
                    case 4: Dialogue(row, task); break;
                    // A building made before it was asked for counts: the step is passed without
                    // being shown.
                    case 5 when Game.BuildData.IsHaveBuild("Arc100033"): Advance(task, depth); break;
                    case 5: Show(GuideWindowName.MainUiWindow, row, task); break;
                }
                break;
            case "13":
                if (step == 1) Show(GuideWindowName.MainUiWindow, row, task);
                else if (step == 2) Dialogue(row, task, unmasked: true);
                break;
            case "14":
                if (step == 1) Game.CreateAboriginal("Anp100004", s_nativePos, NPCType.NPC);
                if (step is 1 or 2) Show(GuideWindowName.MainUiWindow, row, task);
                else if (step == 3) Dialogue(row, task, unmasked: true);
                break;
            case "15":
                // If the building exists, the next step is replaced before advancing, so Advance
                // loads Task01503 and the steps between are never performed.
                if (step == 1 && Game.BuildData.IsHaveBuild("Arc100025"))
                {
                    task.NextGuideID = "Task01503";
                    Advance(task, depth);
                }
                else if (step == 1) Show(GuideWindowName.MainUiWindow, row, task);
                else if (step == 3) Dialogue(row, task, unmasked: true);
                break;
            case "16":
                // Step 1 passes at once; step 2 passes only from day 1. On day 0 the chain stops
                // at step 2 until the task is performed again.
                if (step == 1 || (step == 2 && SlotDay() >= 1)) Advance(task, depth);
                break;
            case "18":
                if (step == 1 || (step == 2 && SlotDay() >= 4)) Advance(task, depth);
                break;
            case "19":
                if (step is 1 or 2 or 6) Show(GuideWindowName.MainUiWindow, row, task);
                else if (step is 3 or 4 or 5) Show(GuideWindowName.BackpackWindow, row, task);
                else if (step == 7) Show(GuideWindowName.WarehouseWindow, row, task);
                break;
            case "20":
                if (step == 1) Show(GuideWindowName.MainUiWindow, row, task);
                break;
            case "21":
                if (step != 1) break;
                Show(GuideWindowName.MainUiWindow, row, task);
                Game.OpenWindow<HintBuildWindow>(nameof(HintBuildWindow), PointAtFirstOxygenBuilding);
                break;
        }
    }

    /// <summary>Steps 2 to 8 of the story: a story native or the player speaks, as the row says.</summary>
    private void StoryDialogue(ListGuildGenerate row, FGuideData task)
    {
        // The row's m_GuideWindowPos is the key of the speaking native. When the key is null or
        // finds no usable native, the bubble keeps the anchor the window already had instead of
        // jumping to the player.
        if (row.m_GuideWindowName == NativeSpeaks)
        {
            var natives = Game.EngonusDic;
            if (row.m_GuideWindowPos is not null && natives.TryGetValue(row.m_GuideWindowPos, out var native) && native)
                Dialogue(row, task, anchor: native.TipsObj);
            else
                Dialogue(row, task, keepAnchor: true);
            return;
        }
        if (row.m_GuideWindowName == PlayerSpeaks && row.m_Step == 7) Game.player?.PlayerIdle();
        Dialogue(row, task);
    }

    /// <summary>A speech bubble of the step over the speaker, the player unless another anchor is given.</summary>
    private static void Dialogue(ListGuildGenerate row, FGuideData task, bool unmasked = false,
        SceneObject? anchor = null, bool keepAnchor = false)
    {
        var speaker = anchor ?? Game.player?.TipsObj;
        // The callback fills in the step's data before OnOpen, so OnOpen runs with this row and
        // task and not those of the previous bubble. With keepAnchor, TipsObj is left untouched
        // and the anchor argument is ignored.
        Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), window =>
        {
            if (!keepAnchor) window.TipsObj = speaker;
            window.ListGuide = row;
            window.fGuide = task;
            if (unmasked) HideMask(window);
            window.OnOpen();
        });
    }

    private static void HideMask(NativeDialogueWindow window)
    {
        if (window.m_bgMask) window.m_bgMask!.SetActive(false);
    }

    /// <summary>
    /// Opens nothing: the step is only sent under the screen's key, and listeners rely on the order
    /// row, then task.
    /// </summary>
    private static void Show(GuideWindowName window, ListGuildGenerate row, FGuideData task)
        => GlobalEvent.DispatchEvent(window, row, task);

    /// <summary>The row's gifts go into the backpack.</summary>
    private static void Gifts(ListGuildGenerate row)
    {
        // A malformed list throws to Perform, which logs it, and the rest of the step is skipped:
        // in task 5, step 1, no bubble would open.
        foreach (var (key, count) in CellList.Parse(row.m_GetItem))
            Game.BackpackData.AddItem(key, count);
    }

    /// <summary>The row's gifts are dropped one by one on the ground near the camp.</summary>
    private static void DropGifts(ListGuildGenerate row)
    {
        // Each unit becomes its own item at its own random spot: a count of 3 makes three
        // CreateItem calls, a count of 0 none.
        foreach (var (key, count) in CellList.Parse(row.m_GetItem))
            for (var i = 0; i < count; i++)
                Game.CreateItem(key, s_dropCentre + new Vector3(GameManager.RandomBetween(0f, 2f), 0, GameManager.RandomBetween(0f, 2f)));
    }

    // A continued game runs the first steps of tasks 3 and 7 again; the plant or monster they bring is told by its
    // id, never by its kind, so one the world holds already is not made twice and a wild one of that kind does not count.
    private static bool InWorld<T>(SceneObject? parent, Func<T, bool> isIt) where T : Component
        => parent && parent!.GetComponentsInChildren<T>(true).Any(c => c && c.sceneObject.activeSelf && isIt(c));

    /// <summary>
    /// The UUID must be the one PerformStep searches for; with another, the plant would not be
    /// recognised when step 1 runs again.
    /// </summary>
    private static CollectionInfo TutorialPlant() => new()
    {
        UUID = TutorialPlantId,
        LandID = "1",
        ItemId = "Veg110160",
        Pos = s_plantPos,
        GHP = 1,
        DHP = 1,
    };

    /// <summary>
    /// Returns the first match, inactive natives included. A native without a table row never
    /// matches, and a missing parent gives null.
    /// </summary>
    private static AboriginalNatives? FindWildNative()
    {
        var parent = Game.aboriginalNativesParent;
        if (!parent) return null;
        foreach (var native in parent!.GetComponentsInChildren<AboriginalNatives>(true))
            if (native.npcTable?.m_NpcType == WildNative) return native;
        return null;
    }

    /// <summary>
    /// Uses the first matching building. One without a "Guide" child still gets OnOpen, with a null
    /// anchor; if no building matches, the callback ends without calling OnOpen.
    /// </summary>
    private static void PointAtFirstOxygenBuilding(HintBuildWindow window)
    {
        var parent = Game.buildParent;
        if (!parent) return;
        foreach (var child in parent!.transform)
        {
            var info = child.GetComponent<BuildInfo>();
            if (!info || info!.BuildID != "Arc100001") continue;
            window.TipsObj = child.Find("Guide")?.sceneObject;
            window.OnOpen();
            return;
        }
    }

    /// <summary>
    /// The day is the number stored in the preferences under the slot's own name; SetPlayerPrefs
    /// sets it to 0 for a new game.
    /// </summary>
    private int SlotDay() => Prefs.GetInt(GameManager.Instance.ArchiveName);
}
