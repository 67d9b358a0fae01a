using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The overlay of a building being placed or moved. Its buttons follow the building: OK puts it down where it
/// stands (paying for a new one), Close takes it back, Delete asks and then demolishes a placed building, and the
/// question mark shows what the building does. The game clock stops while it is open.
/// </summary>
public partial class PlaceWindow : GameUiWindow
{
    private const float OxygenReach = 50;
    private const int OxygenType = 1;
    private const int WaterBuildType = 3;
    private const string ShortText = "建造材料不够";
    private const string ShortSound = "Sou20309";
    private const string PlaceSound = "Sou20302";
    private const string PlaceWaterSound = "Sou20303";

    /// <summary>The camera of the window layer.</summary>
    [NonSerialized] public Camera? UICamera;

    /// <summary>The four buttons: OK, Close, Question and, fourth, Delete, which only a placed building shows.</summary>
    public SceneObject?[] AllBtns = new SceneObject?[4];

    /// <summary>The description is shown.</summary>
    [NonSerialized] public bool isOnOff;

    /// <summary>The building is a new one, not yet paid for.</summary>
    [NonSerialized] public bool isNewBuild = true;

    [NonSerialized] public BuildInfo? curBuildInfo;

    public SceneObject? DeleteGuideUI;
    public SceneObject? OkGuideUI;
    public SceneObject? GuideBG;

    /// <summary>The tutorial task last tested.</summary>
    [NonSerialized] public FGuideData? fGuide;

    /// <summary>Where the four buttons stand around a moved building.</summary>
    public static readonly Vector2[] vercter4 = [new(-205, -141), new(-79, -181), new(184, -141), new(51.9f, -175)];

    /// <summary>Where the first three buttons stand around a new building.</summary>
    public static readonly Vector2[] vercter3 = [new(-128.8f, -114), new(2.5f, -136.5f), new(139.5f, -114)];

    private static GameManager Game => GameManager.Instance;

    public override void OnOpen()
    {
        var game = Game;
        if (game.JoystickObj) game.JoystickObj!.SetActive(false);
        game.IsPlace = true;
        curBuildInfo = game.Buildinfo;
        isNewBuild = curBuildInfo is not { IsNew: false };
        UICamera = game.UICamera;
        InitEvent();
        InitPosition();
        if (GuideTask.IsAt(game.GuideData, "5", "Task00503", out _) || GuideTask.IsAt(game.GuideData, "5", "Task00505", out _))
        {
            game.Begin = false;
            ShowGuides(true);
        }
    }

    public void InitEvent()
    {
        AddOnClickListener("OK", _ => OnOKClick());
        AddOnClickListener("Close", _ => OnCloseClick());
        AddOnClickListener("Delete", _ => OnDeleteClick());
        AddOnClickListener("Question", _ => OnQuestionClick());
        AddOnClickListener("QueDing", _ => OnQueDingClick());
        AddOnClickListener("QuXiao", _ => OnQuXiaoClick());
        ListenCloseGameUI();
    }

    /// <summary>Three buttons around a new building, four (Delete last) around a moved one.</summary>
    public void InitPosition()
    {
        var positions = isNewBuild ? vercter3 : vercter4;
        for (var i = 0; i < AllBtns.Length; i++)
        {
            var button = AllBtns[i];
            if (!button) continue;
            var shown = i < positions.Length;
            button!.SetActive(shown);
            if (shown && button.transform is RectTransform rect) rect.anchoredPosition = positions[i];
        }
    }

    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Game.Begin = false;
        StartRoutine(base.EnterAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        Game.Begin = true;
        StopListeningCloseGameUI();
        StartRoutine(base.ExitAnim(l_animComplete, l_callBack, objs));
        yield return WaitEndOfFrame.Instance;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) SetActive("Hint", false);
        if (!Game.CurrBuild) return;
        KeepOverBuilding();
        GetButton("OK").interactable = CanPlace();
    }

    /// <summary>
    /// Whether the building may be put down where it stands: a free spot within the oxygen ranges (anywhere free
    /// for a water collector), and an oxygen building no further than 50 from the camp's centre.
    /// </summary>
    public bool CanPlace()
    {
        if (!curBuildInfo || !curBuildInfo!.RangeCode) return false;
        var trigger = curBuildInfo.RangeCode!;
        var type = curBuildInfo.BuildTable?.m_Type;
        if (!trigger.IsLayDown || !(trigger.IsO2 || type == WaterBuildType)) return false;
        return type != OxygenType || curBuildInfo.transform.position.magnitude <= OxygenReach;
    }

    /// <summary>
    /// Puts the building down. A new one is checked against its costs at this moment, refused with the hint and
    /// the short sound, else paid for, recorded, counted and given its effect; a moved one only keeps its place.
    /// </summary>
    public void OnOKClick()
    {
        var game = Game;
        // Only a press on the button may put the building down, and the button takes presses only where it may stand.
        if (game.CurrBuild && !CanPlace()) return;
        PlacementGuide();
        if (!game.CurrBuild || !curBuildInfo)
        {
            End(true);
            return;
        }
        var info = curBuildInfo!;
        var row = info.BuildTable ?? DataGenerateManager<BuildTableGenerate>.GetData(info.BuildID ?? "");
        if (isNewBuild)
        {
            var costs = CostCells.Parse(row.m_Requirement);
            if (!CostCells.Building.AllMet(costs))
            {
                Refuse(row);
                return;
            }
            PlacedGuide(row.m_key);
            GameManager.PlaySoundRow(row.m_Type == WaterBuildType ? PlaceWaterSound : PlaceSound);
            CostCells.Building.TryPay(costs);
        }
        Record(info);
        if (isNewBuild) Count(info, row);
        End(true);
    }

    /// <summary>Takes the building back: a new one goes; a moved one returns where it stood, into its old ranges.</summary>
    public void OnCloseClick()
    {
        var game = Game;
        if (game.CurrBuild && curBuildInfo)
        {
            var info = curBuildInfo!;
            var uuid = Key(info.UUID);
            if (!info.IsOxygen) ForgetRegistrations(uuid);
            if (isNewBuild)
            {
                Destroy(info.sceneObject);
            }
            else
            {
                if (!info.IsOxygen) RestoreRegistrations(uuid, info.OldO2UUID);
                info.transform.position = game.BuildOldPos;
            }
            AnnounceCancelStep();
            info.Hide();
            if (info.ObstacleObj) info.ObstacleObj!.SetActive(true);
            if (info.RangeCode) info.RangeCode!.IsChecked = false;
        }
        End(false);
    }

    public void OnDeleteClick() => SetActive("Select", true);

    public void OnQuXiaoClick() => SetActive("Select", false);

    /// <summary>Shows or hides what the building does.</summary>
    public void OnQuestionClick()
    {
        isOnOff = !isOnOff;
        SetActive("DesLab", isOnOff);
        if (isOnOff) SetText("DesLab", Description());
    }

    private string Description()
    {
        var row = curBuildInfo?.BuildTable;
        return row is null ? "" : TextOf(row.m_TDID, row.m_Des);
    }

    private void Refuse(BuildTableGenerate row)
    {
        var game = Game;
        var guide = game.GuideData;
        ShowHint(ShortText);
        if (row.m_key == "Arc100016" && GuideTask.IsAt(guide, "11", "Task01102", out var natives))
        {
            GuideTask.Step(guide, natives);
            SetActive("Hint", false);
        }
        if (!guide.HasTask("17"))
        {
            if (game.MainUiWindow) game.MainUiWindow!.NoBuildId = row.m_key;
            GuideTask.Start(guide, "Task01701");
        }
        GameManager.PlaySoundRow(ShortSound);
    }

    private void ShowHint(string text)
    {
        SetText("HintText", text);
        SetActive("Hint", true);
    }

    // The record takes the building's place and the oxygen ranges it stands in now; a new one starts at level 1.
    private void Record(BuildInfo info)
    {
        var builds = Game.BuildData;
        var uuid = Key(info.UUID);
        var position = info.transform.position;
        if (builds.BuidDatas.TryGetValue(uuid, out var record))
        {
            record.Pos = position;
        }
        else
        {
            record = new FBuildData { UUID = info.UUID, BuildID = info.BuildID, LV = 1, Station = info.Station, Pos = position };
            if (info.CollectionItem is { } source) StandOnWater(record, uuid, source);
        }
        record.OldO2UUID = string.Concat(RangeOwners(info).Where(builds.HaveBuilds.ContainsKey).Select(id => id + ","));
        builds.UpDataValue(record);
        builds.AndBuildInfo(uuid, info);
        info.BuildData = record;
        info.Hide();
        if (info.ObstacleObj) info.ObstacleObj!.SetActive(true);
        if (info.RangeCode) info.RangeCode!.IsChecked = false;
        info.OldO2UUID = info.O2UUID.ToString(CultureInfo.InvariantCulture);
        info.ChangeMonsteState();
    }

    private static void StandOnWater(FBuildData record, string uuid, CollectionItem source)
    {
        var builds = Game.BuildData;
        var table = source.table ?? DataGenerateManager<CollectionTableGenerate>.GetData(source.Info?.ItemId ?? "");
        record.WaterCurNumber = table.m_GHP;
        record.WaterTime = table.m_RebirthTime;
        if (source.Info is not null) source.Info.WaterBuildUUID = uuid;
        builds.AndWaterInfo(uuid, source);
        source.sceneObject.SetActive(false);
    }

    // A new building stands: its effect, its kind's counts, the bar, and an oxygen building's range starts to count.
    private static void Count(BuildInfo info, BuildTableGenerate row)
    {
        var game = Game;
        info.AddBuildBuff();
        info.IsNew = false;
        game.BuildListData.CountPlaced(row.m_key);
        ShowCount(row);
        var range = info.O2Obj ? info.O2Obj!.GetComponent<BoxCollider>() : null;
        if (range) range!.enabled = true;
    }

    /// <summary>The bar's icon of the building's kind shows its new count, and the bar is rebuilt.</summary>
    private static void ShowCount(BuildTableGenerate row)
    {
        var game = Game;
        var kind = game.BuildListData.KindOf(row.m_key);
        if (kind?.BuildID is { } id && game.BuildList.TryGetValue(id, out var icon) && icon) icon.SetCurBuildNumber(kind.CurNumber);
        if (game.MainUiWindow) game.MainUiWindow!.InitBuildItem();
    }

    // The ends of every placement: the grid goes, the buildings look normal again and play resumes.
    private void End(bool placed)
    {
        var game = Game;
        game.CurrBuild = null;
        game.HideGrid();
        game.IsPlace = false;
        game.IsBuildMove = false;
        if (game.JoystickObj) game.JoystickObj!.SetActive(true);
        // A new building's placement came from the bar, which slides back in; a move or a demolition did not.
        var delete = AllBtns.Length > 3 ? AllBtns[3] : null;
        if (delete && !delete!.activeSelf && game.MainUiWindow) game.MainUiWindow!.ShowBuildScrollView();
        game.BuildSetZhengChangMaterial();
        if (placed && game.player && game.player!.PlayerLand) game.player.PlayerLand!.MonsterCoverNum();
        curBuildInfo = null;
        CloseAndDestroy();
    }

    // The oxygen buildings whose ranges the building touches now.
    private static IEnumerable<string> RangeOwners(BuildInfo info)
        => info.O2RangeObjs.Where(range => range)
            .Select(range => range.GetComponentInParent<BuildInfo>())
            .Where(owner => owner)
            .Select(owner => Key(owner!.UUID))
            .Distinct();

    private static void ForgetRegistrations(string uuid)
    {
        foreach (var inside in Game.BuildData.HaveBuilds.Values) inside.Remove(uuid);
    }

    private static void RestoreRegistrations(string uuid, string? oldO2)
    {
        var builds = Game.BuildData.HaveBuilds;
        foreach (var key in (oldO2 ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (builds.TryGetValue(key, out var inside) && !inside.Contains(uuid)) inside.Add(uuid);
    }

    private void KeepOverBuilding()
    {
        if (!HaveObject("Pos") || Camera.main is not { } camera) return;
        var pos = GetRectTransform("Pos");
        if (pos.parent is not RectTransform parent) return;
        var screen = camera.WorldToScreenPoint(Game.CurrBuild!.transform.position);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.x, screen.y), UICamera, out var local))
            pos.anchoredPosition = new Vector2(local.x, local.y);
    }

    private void ShowGuides(bool shown)
    {
        if (OkGuideUI) OkGuideUI!.SetActive(shown);
        if (GuideBG) GuideBG!.SetActive(shown);
        var main = Game.MainUiWindow;
        if (main && main!.UnClick) main.UnClick!.SetActive(shown);
    }

    private static string TextOf(string? languageKey, string? fallback) => TableText.Of(languageKey, fallback);

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
