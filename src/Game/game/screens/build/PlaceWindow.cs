using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The overlay of a building being placed or moved: OK puts it down where it stands, Cancel takes it back, and
/// Delete demolishes a placed building. Its buttons stay over the building; OK works only on a valid spot.
/// </summary>
public class PlaceWindow : UIWindowBase
{
    private const float OxygenReach = 50;
    private const int WaterBuildType = 3;
    private const string CancelTask = "17";
    private const string CancelStep = "Task01701";

    private BuildInfo? m_info;

    private static GameManager Game => GameManager.Instance;

    public override void OnOpen()
    {
        var game = Game;
        if (game.JoystickObj) game.JoystickObj!.SetActive(false);
        game.IsPlace = true;
        m_info = game.Buildinfo;
        if (HaveObject("OK")) AddOnClickListener("OK", _ => OnOKClick());
        if (HaveObject("Cancel")) AddOnClickListener("Cancel", _ => OnCloseClick());
        if (HaveObject("Delete"))
        {
            AddOnClickListener("Delete", _ => OnQueDingClick());
            GetGameObject("Delete").SetActive(m_info is { IsNew: false });
        }
    }

    protected override void Update()
    {
        if (HaveObject("OK") && GetGameObject("OK").GetComponent<Button>() is { } ok) ok.interactable = CanPlace();
        KeepOverBuilding();
    }

    /// <summary>Whether the building may be put down where it stands.</summary>
    public bool CanPlace()
    {
        if (!m_info || !m_info!.RangeCode) return false;
        var trigger = m_info.RangeCode!;
        var water = m_info.BuildTable?.m_Type == WaterBuildType;
        if (!trigger.IsLayDown || !(trigger.IsO2 || water)) return false;
        if (!m_info.IsOxygen) return true;
        var at = m_info.transform.position;
        return new Vector2(at.x, at.z).magnitude <= OxygenReach;
    }

    /// <summary>Puts the building down: its record is saved where it stands and it starts working.</summary>
    public void OnOKClick()
    {
        if (!CanPlace()) return;
        var info = m_info!;
        var game = Game;
        var uuid = Key(info.UUID);
        info.OldO2UUID = RegisteredUnder(uuid);
        var record = info.BuildData ?? new FBuildData();
        record.UUID = info.UUID;
        record.BuildID = info.BuildID;
        record.Station = info.Station;
        record.Pos = info.transform.position;
        record.OldO2UUID = info.OldO2UUID;
        info.BuildData = record;
        game.BuildData.UpDataValue(record);
        game.BuildData.AndBuildInfo(uuid, info);
        info.Hide();
        if (info.ObstacleObj) info.ObstacleObj!.SetActive(true);
        if (info.RangeCode) info.RangeCode!.IsChecked = false;
        info.ChangeMonsteState();
        if (info.IsNew)
        {
            info.AddBuildBuff();
            if (info.BuildID is not null) game.BuildListData.CountPlaced(info.BuildID);
            info.IsNew = false;
        }
        if (info.BuildTable?.m_Type == WaterBuildType && info.CollectionItem is { } source)
        {
            if (source.Info is not null) source.Info.WaterBuildUUID = uuid;
            game.BuildData.AndWaterInfo(uuid, source);
            source.sceneObject.SetActive(false);
        }
        if (game.MainUiWindow) game.MainUiWindow!.InitBuildItem();
        End();
    }

    /// <summary>Takes the building back: a new one goes, a moved one returns to where it stood, in its old ranges.</summary>
    public void OnCloseClick()
    {
        var game = Game;
        if (m_info)
        {
            var info = m_info!;
            var uuid = Key(info.UUID);
            foreach (var inside in game.BuildData.HaveBuilds.Values) inside.Remove(uuid);
            if (info.IsNew)
            {
                Destroy(info.sceneObject);
            }
            else
            {
                info.transform.position = game.BuildOldPos;
                if (info.ObstacleObj) info.ObstacleObj!.SetActive(true);
                RestoreRegistrations(uuid, info.OldO2UUID);
            }
            info.Hide();
            AnnounceCancelStep(info);
        }
        End();
    }

    /// <summary>Demolishes the building.</summary>
    public void OnQueDingClick()
    {
        if (m_info) Game.RemoveBuild(m_info!);
        End();
    }

    private void End()
    {
        var game = Game;
        game.CurrBuild = null;
        game.IsPlace = false;
        game.IsBuildMove = false;
        if (game.JoystickObj) game.JoystickObj!.SetActive(true);
        game.HideGrid();
        game.BuildSetZhengChangMaterial();
        m_info = null;
        game.CloseWindow(nameof(PlaceWindow));
    }

    private static void AnnounceCancelStep(BuildInfo info)
    {
        var guide = Game.GuideData;
        if (!guide.Tasks.TryGetValue(CancelTask, out var task) || task.IsOver || task.CurGuideID != CancelStep) return;
        GlobalEvent.DispatchEvent(GuideWindowName.MainUiWindow, DataGenerateManager<ListGuildGenerate>.GetData(CancelStep), task);
    }

    // The oxygen buildings the building stands registered under, each followed by ",".
    private static string RegisteredUnder(string uuid)
        => string.Concat(Game.BuildData.HaveBuilds.Where(p => p.Value.Contains(uuid)).Select(p => p.Key + ","));

    private static void RestoreRegistrations(string uuid, string? oldO2)
    {
        var builds = Game.BuildData.HaveBuilds;
        foreach (var key in (oldO2 ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!builds.TryGetValue(key, out var inside)) builds[key] = inside = new List<string>();
            if (!inside.Contains(uuid)) inside.Add(uuid);
        }
    }

    private void KeepOverBuilding()
    {
        if (!HaveObject("Buttons") || !Game.CurrBuild || Camera.main is not { } camera) return;
        var buttons = GetGameObject("Buttons").transform as RectTransform;
        if (buttons?.parent is not RectTransform parent) return;
        var screen = camera.WorldToScreenPoint(Game.CurrBuild!.transform.position);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(screen.x, screen.y), Game.UICamera, out var local))
            buttons.anchoredPosition = new Vector2(local.x, local.y);
    }

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
