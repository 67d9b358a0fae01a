using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A building icon of the main screen's building bar: its picture, name and counts, grey while it cannot be built,
/// the number that can be built now on its badge. Held for a moment it shows the building's requirements; dragged
/// out of the bar onto the world it starts placing the building.
/// </summary>
public class BuildIconDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float HoldTime = 0.25f;
    private const string IconChild = "Icon";
    private const string NameChild = "Name";
    private const string CountChild = "Count";
    private const string BadgeChild = "Badge";
    private const string ClosedMark = "WeiKaiQi";

    private static readonly WaitSeconds s_hold = new(HoldTime);

    /// <summary>The tutorial's marker on this icon.</summary>
    public SceneObject? GuideObj;

    /// <summary>The tutorial's long-press hint on this icon.</summary>
    public SceneObject? ChangAnObj;

    [NonSerialized] public BuildTableGenerate? buildTable;
    [NonSerialized] public ScrollRect? scrollRect;
    [NonSerialized] public UIMaterial? material;
    [NonSerialized] public MainUiWindow? mainUiWindow;

    private Vector2 m_pressPoint;
    private bool m_dragOut;

    private static GameManager Game => GameManager.Instance;

    /// <summary>The building's own row: its picture from the bar's atlas and its name.</summary>
    public void InitIconInfo(BuildTableGenerate buildTable, Sprite? icon, ScrollRect? scrollRect, UIMaterial? material, MainUiWindow mainUiWindow)
    {
        this.buildTable = buildTable;
        this.scrollRect = scrollRect;
        this.material = material;
        this.mainUiWindow = mainUiWindow;
        var image = Child<Image>(IconChild);
        if (image) image!.sprite = icon;
        var name = Child<Text>(NameChild);
        if (name) name!.text = TableText.Of(buildTable.m_TID, buildTable.m_Name);
    }

    /// <summary>
    /// The icon's look for the catalogue's record of the building: grey while it is closed or cannot be built now,
    /// otherwise the buildable look with its build-now badge; "n/max" beneath.
    /// </summary>
    public void SetCurBuildNumber(int num)
    {
        var kind = Kind();
        if (kind is null)
        {
            Show(BadgeChild, false);
            return;
        }
        var open = buildTable!.m_IsOpen != 0;
        Show(ClosedMark, !open);
        if (!open || kind.BuildSort == 0)
        {
            SetGrey(true);
            Show(BadgeChild, false);
        }
        else
        {
            SetGrey(false);
            SetHighlight();
        }
        var count = Child<Text>(CountChild);
        if (count) count!.text = num.ToString(CultureInfo.InvariantCulture) + string.Format(CultureInfo.InvariantCulture, "/{0}", kind.MaxNumber);
    }

    /// <summary>
    /// When the camp holds every requirement, the badge shows how many can be built now (bounded by the room left
    /// under the maximum) and the count goes to the bar's dot; otherwise the badge is hidden.
    /// </summary>
    public void SetHighlight()
    {
        var kind = Kind();
        if (kind is null || buildTable is null) return;
        var canBuild = kind.MaxNumber - kind.CurNumber;
        foreach (var cell in buildTable.m_Requirement)
        {
            if (cell == UpGradeInfo.NoEntry || !CellList.TryParseEntry(cell, out var item, out var need) || need <= 0) continue;
            canBuild = Math.Min(canBuild, UpGradeInfo.Held(item) / need);
        }
        if (canBuild <= 0)
        {
            Show(BadgeChild, false);
            return;
        }
        Show(BadgeChild, true);
        var badge = Child<Text>(BadgeChild + "/Text");
        if (badge) badge!.text = canBuild.ToString(CultureInfo.InvariantCulture);
        if (!mainUiWindow) return;
        mainUiWindow!.buildNum += canBuild;
        mainUiWindow.ShowBuildDian();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_pressPoint = eventData.position;
        StopRoutine(nameof(HoldForRequirements));
        StartRoutine(nameof(HoldForRequirements));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopRoutine(nameof(HoldForRequirements));
        HideUpGrade();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        StopRoutine(nameof(HoldForRequirements));
        HideUpGrade();
        m_dragOut = false;
        if (scrollRect) scrollRect!.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_dragOut && !OverBar(eventData.position))
        {
            m_dragOut = true;
            CreateIcon();
        }
        if (!m_dragOut && scrollRect) scrollRect!.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrollRect) scrollRect!.OnEndDrag(eventData);
        if (!m_dragOut) return;
        m_dragOut = false;
        HideUpGrade();
        if (!OverUI()) Place();
    }

    /// <summary>The pointer left the bar: the tutorial's highlights go, the building follows from here.</summary>
    public void CreateIcon()
    {
        if (mainUiWindow) mainUiWindow!.HideGuideBG();
    }

    private IEnumerator HoldForRequirements()
    {
        yield return s_hold;
        if (buildTable is null) yield break;
        if (buildTable.m_IsOpen == 0)
        {
            Game.Expectation();
            yield break;
        }
        if (!mainUiWindow) yield break;
        RectTransformUtility.ScreenPointToWorldPointInRectangle((RectTransform)transform, m_pressPoint, Game.UICamera, out var at);
        mainUiWindow!.InitUpGrade(buildTable, at);
    }

    private void Place()
    {
        var kind = Kind();
        if (buildTable is null || kind is null || buildTable.m_IsOpen == 0 || kind.BuildSort == 0) return;
        Game.CreateBuildFromShop(kind.BuildID, false, null);
    }

    private void HideUpGrade()
    {
        if (mainUiWindow) mainUiWindow!.HideUpGrade();
    }

    private bool OverBar(Vector2 point)
        => scrollRect && RectTransformUtility.RectangleContainsScreenPoint(scrollRect!.viewRect, point, Game.UICamera);

    private static bool OverUI() => EventSystem.current is { } events && events.IsPointerOverUI();

    private FBuildListData? Kind()
        => buildTable is null ? null : Game.BuildListData?.BuildList.GetValueOrDefault(buildTable.m_key);

    private void SetGrey(bool grey)
    {
        var image = Child<Image>(IconChild);
        if (image) image!.material = grey ? material : null;
    }

    private void Show(string child, bool shown)
    {
        var found = transform.Find(child);
        if (found) found!.sceneObject.SetActive(shown);
    }

    private T? Child<T>(string path) where T : Component
    {
        var found = transform.Find(path);
        return found ? found!.GetComponent<T>() : null;
    }
}
