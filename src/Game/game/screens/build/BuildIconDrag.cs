using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// A building icon of the main screen's building bar: its picture, name and counts, grey while it cannot be built,
/// and on its badge how many more the camp's goods would pay for. Held for a moment it shows the building's
/// requirements; dragged upwards it lifts a copy of itself, and the building is made as soon as the pointer leaves
/// the interface for the world. Other drags scroll the bar.
/// </summary>
public class BuildIconDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float HoldTime = 0.25f;
    private const float LiftHeight = 2f;
    private const string ClosedMark = "WeiKaiQi";
    private const string BadgeText = "Text";
    private const string GhostName = "icon";

    // Tutorial steps during which only one building may be lifted off the bar: task, step, the building allowed.
    private static readonly (string Task, string Step, string Allowed)[] s_gates =
    [
        ("5", "Task00503", "Arc100001"), ("5", "Task00505", "Arc100005"), ("8", "Task00803", "Arc100028"),
        ("11", "Task01102", "Arc100016"), ("15", "Task01501", "Arc100025"),
    ];

    public Image? BGImg;

    /// <summary>The building's icon; its child "WeiKaiQi" marks a building not open yet.</summary>
    public Image? IconImg;

    public Image? NumBGImg;

    /// <summary>The count badge, with its child text "Text".</summary>
    public Image? Dian;

    public Text? NameText;
    public Text? OwnText;
    public Text? CanHaveText;

    /// <summary>The tutorial's marker on this icon; it goes when a copy is lifted.</summary>
    public SceneObject? GuideObj;

    /// <summary>The tutorial's long-press hint on this icon.</summary>
    public SceneObject? ChangAnObj;

    /// <summary>The bar; drags that lift nothing scroll it.</summary>
    [NonSerialized] public ScrollRect? ParentScroll;

    /// <summary>Where the pointer was when the drag began, in screen pixels.</summary>
    [NonSerialized] public Vector2 BeginOrigin;

    [NonSerialized] public UIMaterial? GrayMat;
    [NonSerialized] public OptState OptState = OptState.None;

    /// <summary>The icon shows the buildable look (the grey one when false).</summary>
    [NonSerialized] public bool IsCreate = true;

    [NonSerialized] public MainUiWindow? MainUiWindow;
    [NonSerialized] public BuildTableGenerate? BuildTable;

    /// <summary>The lifted copy while it exists.</summary>
    [NonSerialized] public SceneObject? IconObj;

    private static GameManager Game => GameManager.Instance;

    public void InitIconInfo(BuildTableGenerate buildTable, Sprite? icon, ScrollRect? scrollRect, UIMaterial? material, MainUiWindow mainUiWindow)
    {
        BuildTable = buildTable;
        ParentScroll = scrollRect;
        GrayMat = material;
        MainUiWindow = mainUiWindow;
        if (IconImg) IconImg!.sprite = icon;
        if (NameText) NameText!.text = TableText.Of(buildTable.m_TID, buildTable.m_Name);
    }

    /// <summary>The icon for <paramref name="num"/> placed: its look, its badge and "num/max".</summary>
    public void SetCurBuildNumber(int num)
    {
        if (BuildTable is null || !Game.BuildListData.BuildList.TryGetValue(BuildTable.m_key, out var kind))
        {
            if (NumBGImg) NumBGImg!.sceneObject.SetActive(false);
            return;
        }
        var open = BuildTable.m_IsOpen == 1;
        if (open && kind.BuildSort != 0) SetHighlight();
        else SetGray();
        var closed = IconImg ? IconImg!.transform.Find(ClosedMark) : null;
        if (closed) closed!.sceneObject.SetActive(!open);
        if (OwnText) OwnText!.text = num.ToString(CultureInfo.InvariantCulture);
        if (CanHaveText) CanHaveText!.text = string.Format(CultureInfo.InvariantCulture, "/{0}", kind.MaxNumber);
    }

    /// <summary>The grey look of a building that cannot be built now; the badge stays as it was.</summary>
    public void SetGray()
    {
        IsCreate = false;
        SetMaterial(GrayMat);
    }

    /// <summary>
    /// The buildable look, and the badge: how many more copies the goods pay for, within the free places; hidden
    /// when a requirement is not met. Its number adds to the bar button's dot.
    /// </summary>
    public void SetHighlight()
    {
        IsCreate = true;
        SetMaterial(null);
        if (BuildTable is null || !Game.BuildListData.BuildList.TryGetValue(BuildTable.m_key, out var kind)) return;
        var copies = CostCells.Building.Copies(CostCells.Parse(BuildTable.m_Requirement), kind.MaxNumber - kind.CurNumber);
        if (copies is not { } number)
        {
            if (Dian) Dian!.sceneObject.SetActive(false);
            return;
        }
        if (Dian)
        {
            Dian!.sceneObject.SetActive(true);
            var text = Dian.transform.Find(BadgeText)?.GetComponent<Text>();
            if (text) text!.text = string.Format(CultureInfo.InvariantCulture, "{0}", number);
        }
        if (MainUiWindow)
        {
            MainUiWindow!.buildNum += number;
            MainUiWindow.ShowBuildDian();
        }
        // The natives' house is shown buildable: task 11 moves on from this step, finished or not.
        var guide = Game.GuideData;
        if (BuildTable.m_key == "Arc100016" && GuideTask.StandsAt(guide, "11", "Task01103", out var task)) GuideTask.Step(guide, task);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle((RectTransform)transform, eventData.position, Game.UICamera, out var point)) return;
        StopRoutine(nameof(OnClickLong));
        StartRoutine(nameof(OnClickLong), point);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        HideUpGrade();
        DestroyGhost();
        OptState = OptState.None;
        StopRoutine(nameof(OnClickLong));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        OptState = OptState.Down;
        BeginOrigin = eventData.position;
        HideUpGrade();
        if (ParentScroll) ParentScroll!.OnBeginDrag(eventData);
        StopRoutine(nameof(OnClickLong));
    }

    /// <summary>
    /// The first drag event decides whether this drag may lift a copy, the second whether it does (the pointer more
    /// than 2 pixels above where it began); from then on the copy follows and nothing reaches the bar.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        switch (OptState)
        {
            case OptState.Down:
                OptState = IsCreate ? OptState.CreateIcon : OptState.None;
                break;
            case OptState.CreateIcon:
                OptState = eventData.position.y > BeginOrigin.y + LiftHeight && CreateIcon(eventData) ? OptState.Drag : OptState.None;
                break;
            case OptState.Drag:
                DragIcon(eventData);
                return;
        }
        if (ParentScroll) ParentScroll!.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        OptState = OptState.None;
        DestroyGhost();
        if (ParentScroll) ParentScroll!.OnEndDrag(eventData);
    }

    /// <summary>
    /// Lifts the copy of the icon, unless the building is not open yet or the tutorial allows another one now; then
    /// the drag only scrolls, so such a building is never made.
    /// </summary>
    public bool CreateIcon(PointerEventData eventData)
    {
        if (BuildTable is null) return false;
        if (BuildTable.m_IsOpen == 0)
        {
            Game.Expectation();
            return false;
        }
        if (Gated(BuildTable.m_key)) return false;
        if (GuideObj) GuideObj!.SetActive(false);
        var canvas = FindInParents<Canvas>(sceneObject);
        if (canvas)
        {
            IconObj ??= new SceneObject(GhostName);
            IconObj.transform.SetParent(canvas!.transform, false);
            IconObj.transform.SetAsLastSibling();
            var image = IconObj.GetComponent<Image>() ?? IconObj.AddComponent<Image>();
            image.sprite = IconImg ? IconImg!.sprite : null;
            image.raycastTarget = false;
            image.SetNativeSize();
            SetDraggedPosition(eventData);
        }
        if (ParentScroll) ParentScroll!.OnBeginDrag(eventData);
        if (MainUiWindow) MainUiWindow!.HideGuideBG();
        return true;
    }

    /// <summary>The copy follows the pointer over the interface; the moment the pointer is over the world, the building is made.</summary>
    public void DragIcon(PointerEventData eventData)
    {
        var over = eventData.pointerCurrentRaycast.sceneObject;
        if (over is null || !FindInParents<Canvas>(over))
        {
            DestroyGhost();
            OptState = OptState.None;
            Game.CreateBuildFromShop(BuildTable?.m_key, false, null);
            HideUpGrade();
            StopRoutine(nameof(OnClickLong));
            return;
        }
        if (IconObj) SetDraggedPosition(eventData);
    }

    /// <summary>Puts the copy under the pointer on the plane of the interface object it is over.</summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        if (!IconObj || eventData.pointerEnter?.transform is not RectTransform over) return;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(over, eventData.position, eventData.pressEventCamera, out var point)) return;
        IconObj!.transform.position = point;
        IconObj.transform.rotation = over.rotation;
    }

    /// <summary>The component of kind T on the object or its nearest ancestor that has one.</summary>
    public static T? FindInParents<T>(SceneObject? obj) where T : Component
    {
        for (var at = obj?.transform; at; at = at!.parent)
            if (at!.GetComponent<T>() is { } found) return found;
        return null;
    }

    // Held 0.25 s: the requirements, or the notice that the building is not open yet.
    private IEnumerator OnClickLong(Vector3 point)
    {
        yield return new WaitSeconds(HoldTime);
        if (BuildTable is null) yield break;
        if (BuildTable.m_IsOpen != 0)
        {
            if (MainUiWindow) MainUiWindow!.InitUpGrade(BuildTable, point);
        }
        else
        {
            Game.Expectation();
        }
    }

    private static bool Gated(string buildId)
    {
        var guide = Game.GuideData;
        return s_gates.Any(gate => gate.Allowed != buildId && GuideTask.IsAt(guide, gate.Task, gate.Step, out _));
    }

    private void DestroyGhost()
    {
        if (IconObj) Destroy(IconObj!);
        IconObj = null;
    }

    private void HideUpGrade()
    {
        if (MainUiWindow) MainUiWindow!.HideUpGrade();
    }

    private void SetMaterial(UIMaterial? material)
    {
        foreach (var graphic in new Graphic?[] { BGImg, IconImg, NumBGImg, NameText, OwnText, CanHaveText })
            if (graphic) graphic!.material = material;
    }
}
