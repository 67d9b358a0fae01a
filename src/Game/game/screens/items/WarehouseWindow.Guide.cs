/*
 * Switches the goods tabs and performs the window's tutorial steps. SwitchTab clears the pressed
 * tab's flag, swaps the buttons between the "ON" and "OFF" parents and dispatches RefreshItemView,
 * whose handler OnRefresh rebuilds the grid for OldBtnType. GuideWarehouse stores the announced
 * step in ListGuide and fGuide, halts the game and shows the step's markers or bubble. The action
 * that completes a step checks Hook, puts the markers away and calls NextGuide.
 */
using Engine;

namespace Game;

/// <summary>The warehouse's tabs with their new-goods dots, and its steps of tutorial tasks 9 and 19.</summary>
public partial class WarehouseWindow
{
    private sealed record Tab(BtnType Type, string Button, string Dot, string Sprite, Func<WarehouseData, bool> Flag,
        Action<WarehouseData> ClearFlag, Func<WarehouseData, OrderedDictionary<string, int>> Items);

    /// <summary>
    /// Indexed by casting BtnType to int, so the order must follow the enum's values: EquiplBtn is
    /// 3 and finds the fourth entry.
    /// </summary>
    private static readonly Tab[] s_tabs =
    [
        new(BtnType.BaseBtn, "BaseBtn", "BaseDian", "Base", s => s.B_Base, s => s.B_Base = false, s => s.BaseItems),
        new(BtnType.FoodBtn, "FoodBtn", "FoodDian", "Food", s => s.B_Food, s => s.B_Food = false, s => s.FoodItems),
        new(BtnType.EweaponlBtn, "EweaponlBtn", "EweaponlDian", "Eweaponl", s => s.B_Ewrapon, s => s.B_Ewrapon = false, s => s.EwraponlItems),
        new(BtnType.EquiplBtn, "EquiplBtn", "EquiplDian", "Equipl", s => s.B_Equip, s => s.B_Equip = false, s => s.EquiplItems),
    ];

    public void OnBaseBtnClick(InputUIOnClickEvent e) => SwitchTab(BtnType.BaseBtn);

    public void OnFoodBtnClick(InputUIOnClickEvent e) => SwitchTab(BtnType.FoodBtn);

    public void OnEweaponlBtnClick(InputUIOnClickEvent e) => SwitchTab(BtnType.EweaponlBtn);

    public void OnEquiplBtnClick(InputUIOnClickEvent e)
    {
        // Only a real switch completes the step; a press while this tab is already current ends
        // here.
        if (!SwitchTab(BtnType.EquiplBtn)) return;
        if (Hook("9", "Task00906"))
        {
            SetMarker(ChildOf("EquiplBtn"), false);
            NextGuide(fGuide);
        }
    }

    /// <summary>The tutorial's announcement for this window: [step row, task]; anything else is ignored.</summary>
    public void GuideWarehouse(params object[] args)
    {
        if (args.Length != 2) return;
        ListGuide = args[0] as ListGuildGenerate;
        fGuide = args[1] as FGuideData;
        // Halts the game for any two-argument announcement, even a step with no case below;
        // NextGuide sets it going again.
        Game.Begin = false;
        switch (fGuide?.CurGuideID)
        {
            case "Task00906":
                SetMarker(ChildOf("EquiplBtn"), true);
                break;
            case "Task00907":
                // The list is put back to its start and locked there while the markers show;
                // ShowTips unlocks it when the step is done.
                GetScrollRect("ScrollView").vertical = false;
                GetRectTransform("Content").anchoredPosition = Vector2.zero;
                SetMarker(ChildOf(GetGameObject("Backpack").transform.parent), true);
                SetMarker(ChildOf("ScrollView"), true);
                break;
            case "Task01907":
                if (TipContent) TipContent!.text = ListGuide?.m_TipContent ?? "";
                SetMarker(Bubble, true);
                break;
        }
    }

    /// <summary>Sets the game going again and moves the task one step on.</summary>
    public void NextGuide(FGuideData? task)
    {
        if (task is null) return;
        Game.Begin = true;
        // When there is no next row, the last one is kept.
        ListGuide = GuideHooks.Next(task) ?? ListGuide;
    }

    // Whether the tab was switched (not already the current one).
    private bool SwitchTab(BtnType type)
    {
        Game.ClickButtonSFX();
        var tab = s_tabs[(int)type];
        // Done before the same-tab check, so pressing the current tab also clears its dot.
        if (tab.Flag(Store))
        {
            SetActive(tab.Dot, false);
            tab.ClearFlag(Store);
        }
        if (type == OldBtnType) return false;
        PlaceTab(s_tabs[(int)OldBtnType], false);
        PlaceTab(tab, true);
        OldBtnImg = GetImage(tab.Button);
        // Must be set before the dispatch, because InitItem picks the goods to show by OldBtnType.
        OldBtnType = type;
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
        return true;
    }

    /// <summary>
    /// The sprite name is built from the tab's: "Food" becomes "Food_ON" or "Food_OFF". SetParent
    /// with false keeps the button's local placement, so it is laid out relative to its new parent.
    /// </summary>
    private void PlaceTab(Tab tab, bool active)
    {
        if (BtnAtlas is not null) GetImage(tab.Button).sprite = BtnAtlas.GetSprite(tab.Sprite + (active ? "_ON" : "_OFF"));
        GetGameObject(tab.Button).transform.SetParent(GetGameObject(active ? "ON" : "OFF").transform, false);
    }

    /// <summary>
    /// fGuide goes by ref and may be replaced by the call, so callers hand it to NextGuide only
    /// afterwards.
    /// </summary>
    private bool Hook(string taskId, string step) => GuideHooks.At(taskId, step, ref fGuide);

    private SceneObject? Bubble => TipContent ? TipContent!.transform.parent?.sceneObject : null;

    private SceneObject? ChildOf(string widget) => GuideHooks.Marker(GetGameObject(widget).transform);

    private static SceneObject? ChildOf(Transform? widget) => GuideHooks.Marker(widget);

    private static void SetMarker(SceneObject? marker, bool shown) => GuideHooks.Show(marker, shown);
}
