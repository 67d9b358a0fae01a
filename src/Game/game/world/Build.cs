using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The one handler of presses on placed buildings, the airship and the revive point, on the scene object
/// "BuildParent": a tap squashes a building and opens its window, a press held for <see cref="longPressTime"/> starts
/// moving it tile by tile over the grid, and the tips popup stays above the building it belongs to.
/// </summary>
public class Build : Behaviour
{
    public const float longPressTime = 0.25f;
    private const int WaterBuildType = 3;
    private const int OxygenType = 1;
    private const int ArenaType = 28;
    private const int WorkshopType = 15;
    private const float SquashScale = 0.9f;
    private const float SquashSeconds = 0.1f;
    private const float UnsquashSeconds = 0.05f;
    private const string MembersInRange = "范围内有其他建筑设施,不能随意移动!";
    private const string WaterStays = "水类相关建筑建好后无需操作,水源枯竭重生后自动消除!";

    public enum PressType
    {
        None = 0,
        Press = 1,
        LongPress = 2,
    }

    [NonSerialized] public float longPress;
    [NonSerialized] public PressType pressType;
    [NonSerialized] public Camera? UICamera;
    [NonSerialized] public bool isBuild;
    [NonSerialized] public bool isFuHuo;
    [NonSerialized] public bool isFeiChuan;

    /// <summary>The last tile the dragged building snapped to; reset when a placement or a move starts.</summary>
    [NonSerialized] public Vector3 oldpos;

    [NonSerialized] public SceneObject? clickBuild;
    [NonSerialized] public SceneObject? tipsPosObj;
    [NonSerialized] public string buildID = "";
    [NonSerialized] public bool isOnUI;

    // The footprint's cover is known only once the first physics step has reported the ranges under it.
    private bool m_monitorPending;
    private bool m_steppedSincePlacement;

    private static GameManager Game => GameManager.Instance;

    protected override void Update()
    {
        InputPress();
        MoveBuild();
        AnchorTips();
        MonitorAfterFirstStep();
    }

    protected override void FixedUpdate()
    {
        if (m_monitorPending) m_steppedSincePlacement = true;
    }

    /// <summary>How many fingers are down.</summary>
    protected virtual int TouchCount => Input.touchCount;

    /// <summary>The UI test of the world's input; the answer is kept in <see cref="isOnUI"/>.</summary>
    public bool CheckUiObject() => isOnUI = WorldPointer.OverUi();

    /// <summary>Every collider under the first touch, in the order the query gives them.</summary>
    public virtual IReadOnlyList<RaycastHit> RaycastAll() => WorldPointer.HitsUnderTouch();

    /// <summary>The nearest collider under the first touch.</summary>
    public RaycastHit Raycast() => WorldPointer.NearestUnderTouch();

    /// <summary>The press, hold and release of the primary pointer.</summary>
    public void InputPress()
    {
        var down = Input.GetMouseButtonDown(0);
        if (down)
        {
            if (!Game.CurrBuild) Game.HideO2range();
            if (CheckUiObject()) return;
            CloseTips();
        }
        if (TouchCount > 1) return;
        if (down && !PressFrame()) return;
        if (!down && Input.GetMouseButton(0) && pressType == PressType.Press) Hold();
        if (Input.GetMouseButtonUp(0)) Release();
    }

    /// <summary>Moves the building being placed onto the grid tile under the finger.</summary>
    public void MoveBuild()
    {
        if (!Game.IsBuildMove || !Game.CurrBuild) return;
        foreach (var hit in RaycastAll())
        {
            if (!hit.sceneObject.CompareTag(WorldTags.Grid) || !Game.CurrBuild) continue;
            var tile = hit.transform.position;
            Game.CurrBuild!.transform.position = tile;
            if (tile == oldpos) continue;
            oldpos = tile;
            if (Game.Buildinfo && !Game.Buildinfo!.O2Obj) Game.Buildinfo.Monitor();
        }
    }

    /// <summary>
    /// A placement or a move starts: the building's cover is worked out where it stands now, and once more after
    /// the ranges under it have been reported.
    /// </summary>
    public void WatchPlacement(BuildInfo info)
    {
        oldpos = info.transform.position;
        if (!info.O2Obj) info.Monitor();
        m_monitorPending = true;
        m_steppedSincePlacement = false;
    }

    /// <summary>The tap on a building: a squash, then the window of its kind.</summary>
    public void OnBuildClick()
    {
        if (string.IsNullOrEmpty(buildID)) return;
        var row = DataGenerateManager<BuildTableGenerate>.GetData(buildID);
        CloseTips();
        buildID = "";
        if (!clickBuild)
        {
            Act(row);
            return;
        }
        var squashed = clickBuild!;
        AnimSystem.Scale(squashed, null, Vector3.one * SquashScale, SquashSeconds, callBack: _ =>
            AnimSystem.Scale(squashed, null, Vector3.one, UnsquashSeconds, callBack: _ => Act(row)));
    }

    /// <summary>The window of a building that natives staff, or of a workshop's kind.</summary>
    public void OpenBuildUI(BuildTableGenerate row)
    {
        if (row.m_IsStay == 1)
        {
            OpenTips();
        }
        else if (row.m_Type == WorkshopType && Game.Buildinfo?.BuildTable is { m_Type1: not 0 } own)
        {
            Game.WindowType = (WindowType)own.m_Type1;
            Game.OpenWindow(nameof(CookingWindow));
        }
    }

    private bool PressFrame()
    {
        if (CheckUiObject()) return false;
        isBuild = false;
        var current = Game.CurrBuild ? Game.CurrBuild!.GetComponent<BuildInfo>() : null;
        foreach (var hit in RaycastAll())
        {
            var obj = hit.sceneObject;
            if (current)
            {
                if (!obj.CompareTag(WorldTags.Build)) continue;
                isBuild = true;
                if (obj.GetComponent<BuildInfo>() is { } info && info.UUID == current!.UUID)
                {
                    Game.IsBuildMove = true;
                    longPress = -1;
                    pressType = PressType.LongPress;
                }
            }
            else if (obj.CompareTag(WorldTags.Build))
            {
                isBuild = true;
                var info = obj.GetComponent<BuildInfo>();
                clickBuild = obj;
                buildID = info?.BuildID ?? "";
                Game.Buildinfo = info;
                longPress = longPressTime;
                pressType = PressType.Press;
            }
            else if (obj.CompareTag(WorldTags.FuHuo))
            {
                isFuHuo = true;
            }
            else if (obj.CompareTag(WorldTags.FeiChuan))
            {
                isFeiChuan = true;
            }
        }
        if (!isBuild) CloseTips();
        return true;
    }

    private void Hold()
    {
        if (longPress >= 0)
        {
            longPress -= Time.deltaTime;
            return;
        }
        pressType = PressType.LongPress;
        LongPress();
    }

    // The press kept one building; the long press moves that one, provided the finger still lies on a building.
    private void LongPress()
    {
        if (!RaycastAll().Any(h => h.sceneObject.CompareTag(WorldTags.Build))) return;
        var info = clickBuild ? clickBuild!.GetComponent<BuildInfo>() : null;
        if (!info || Game.IsPlace) return;
        if (Game.BuildData.HaveBuilds.TryGetValue(info!.UUID.ToString(CultureInfo.InvariantCulture), out var members)
            && members.Count > 0)
        {
            Warn(MembersInRange);
            return;
        }
        if (info.BuildTable?.m_Type == WaterBuildType)
        {
            Warn(WaterStays);
            return;
        }
        StartMove(info);
    }

    private void StartMove(BuildInfo info)
    {
        var game = Game;
        game.BuildSetXuHuaMaterial();
        GameManager.SetLook(info.sceneObject, game.ZhengChangMaterial, 1f);
        if (info.RangeCode)
        {
            info.RangeCode!.IsChecked = true;
            info.RangeCode.IsLayDown = true;
        }
        info.PitchOn(true);
        info.IsNew = false;
        if (info.ObstacleObj) info.ObstacleObj!.SetActive(false);
        GameManager.MakeKinematic(info.sceneObject);
        game.CurrBuild = info.sceneObject;
        var at = info.transform.position;
        game.BuildOldPos = new Vector3(at.x, 0, at.z);
        game.IsBuildMove = true;
        game.ShowGrid();
        game.OpenWindow(nameof(PlaceWindow));
        CloseTips();
        WatchPlacement(info);
    }

    private void Release()
    {
        if (pressType == PressType.Press) OnBuildClick();
        pressType = PressType.None;
        Game.IsBuildMove = false;
        if (isFuHuo && !isBuild)
        {
            Game.Expectation();
            isFuHuo = false;
        }
        if (isFeiChuan && !isBuild)
        {
            if (Game.GuideData.Tasks.TryGetValue("2", out var task))
            {
                if (!task.IsOver && task.CurGuideID == "B00001") Game.CloseWindow(nameof(HintBuildWindow));
                Game.OpenWindow(nameof(FeiChuanWindow));
            }
            isFeiChuan = false;
        }
    }

    private void Act(BuildTableGenerate row)
    {
        if (row.m_Type == ArenaType)
        {
            tipsPosObj = null;
            CloseTips();
            Game.OpenWindow(nameof(FightWindow));
        }
        else if (row.m_Type == WorkshopType || row.m_IsStay == 1)
        {
            OpenBuildUI(row);
        }
        else if (row.m_Type2 == 1)
        {
            OpenTips();
            if (row.m_Type == OxygenType && Game.Buildinfo)
            {
                Game.Buildinfo!.PitchOn(true);
                Game.ShowO2range();
            }
        }
    }

    private void OpenTips()
    {
        tipsPosObj = Game.Buildinfo ? Game.Buildinfo!.TipsPosObj : null;
        if (!Game.BuildTipsParent) Game.OpenWindow(nameof(BuildTipsWindow));
    }

    private void CloseTips()
    {
        if (Game.BuildTipsParent) Game.CloseWindow(nameof(BuildTipsWindow));
    }

    private void Warn(string message)
        => Game.OpenWindow<WarningWindow>(nameof(WarningWindow), window =>
        {
            if (window.Content) window.Content!.text = message;
        });

    private void AnchorTips()
    {
        var anchor = Game.BuildTipsParent;
        if (!anchor || !tipsPosObj || Camera.main is not { } camera) return;
        if (anchor!.transform.parent is not RectTransform parent || anchor.transform is not RectTransform own) return;
        var screen = camera.WorldToScreenPoint(tipsPosObj!.transform.position);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.x, screen.y), Game.UICamera, out var local))
            own.anchoredPosition = new Vector2(local.x, local.y);
    }

    private void MonitorAfterFirstStep()
    {
        if (!m_monitorPending || !m_steppedSincePlacement) return;
        m_monitorPending = false;
        var info = Game.CurrBuild ? Game.CurrBuild!.GetComponent<BuildInfo>() : null;
        if (!info) return;
        oldpos = info!.transform.position;
        if (!info.O2Obj) info.Monitor();
    }
}
