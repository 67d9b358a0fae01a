using Engine;

namespace Game;

/// <summary>The backpack's tabs and its steps of tutorial tasks 4, 6 and 19.</summary>
public partial class BackpackWindow
{
    private const string Food = "Amg112006";
    private const string Weapon = "Amg301004";

    public void OnBaseBtnClick(InputUIOnClickEvent e) => SwitchTab(GoodsType.Base);

    public void OnFoodBtnClick(InputUIOnClickEvent e)
    {
        SwitchTab(GoodsType.Food);
        if (Hook("4", "Task00402"))
        {
            SetMarker(ChildOf("FoodBtn"), false);
            NextGuide(fGuide);
        }
    }

    public void OnEweaponlBtnClick(InputUIOnClickEvent e)
    {
        SwitchTab(GoodsType.Weapon);
        if (Hook("6", "Task00604"))
        {
            SetMarker(ChildOf("EweaponlBtn"), false);
            SetMarker(Bubble, false);
            NextGuide(fGuide);
        }
    }

    public void OnEquiplBtnClick(InputUIOnClickEvent e) => SwitchTab(GoodsType.Equip);

    /// <summary>The tutorial's announcement for this window: [step row, task]; anything else is ignored.</summary>
    public void GuideBackpack(params object[] args)
    {
        if (args.Length != 2) return;
        ListGuide = args[0] as ListGuildGenerate;
        fGuide = args[1] as FGuideData;
        if (fGuide is null) return;
        switch (fGuide.CurGuideID)
        {
            case "Task00402":
                Game.Begin = false;
                SetMarker(ChildOf("FoodBtn"), true);
                break;
            case "Task00403":
                Game.Begin = false;
                ShowBubble();
                if (!RefGuideItem) FindItem(Food);
                SetMarker(RefGuideItem?.Guide, true);
                break;
            case "Task00404":
            case "Task00406":
                Game.Begin = false;
                SetMarker(Bubble, false);
                SetMarker(RefGuideItem?.Guide, false);
                SetMarker(UseMarker, true);
                break;
            case "Task00405":
                Game.Begin = false;
                if (!RefGuideItem) FindItem(Food);
                SetMarker(RefGuideItem?.Guide, true);
                break;
            case "Task00407":
            case "Task00607":
                Game.Begin = false;
                SetMarker(GuideBG, true);
                SetMarker(Guide, true);
                break;
            case "Task00604":
                Game.Begin = false;
                ShowBubble();
                SetMarker(ChildOf("EweaponlBtn"), true);
                break;
            case "Task00605":
                if (RefGuideItem) break;
                Game.Begin = false;
                FindItem(Weapon);
                SetMarker(RefGuideItem?.Guide, true);
                break;
            case "Task00606":
                Game.Begin = false;
                SetMarker(RefGuideItem?.Guide, false);
                SetMarker(UseMarker, true);
                break;
            case "Task01903":
                Game.Begin = false;
                GetScrollRect("ScrollView").vertical = false;
                SetMarker(ChildOf("ScrollView"), true);
                SetMarker(ChildOf(GetGameObject("Warehouse").transform.parent), true);
                break;
            case "Task01904":
                Game.Begin = false;
                SetMarker(ChildOf("Add"), true);
                break;
            case "Task01905":
                Game.Begin = false;
                SetMarker(ChildOf("Confirm"), true);
                break;
        }
    }

    /// <summary>Takes the first pooled cell, shown or not, of that item as the one the tutorial points at; none found changes nothing.</summary>
    public void FindItem(string key)
    {
        var found = ItemList.FirstOrDefault(c => c && c.ItemTable?.m_key == key);
        if (found) RefGuideItem = found;
    }

    /// <summary>Moves the task one step on and hands it to the guide store.</summary>
    public void NextGuide(FGuideData? task)
    {
        if (task is not null) ListGuide = GuideHooks.Next(task) ?? ListGuide;
    }

    /// <summary>A tapped cell moves task 4 on at its cell steps and task 6 at its weapon step; no other.</summary>
    public void OnCellTapped()
    {
        if (Hook("4", "Task00403") || Hook("4", "Task00405"))
        {
            Game.Begin = true;
            NextGuide(fGuide);
        }
        if (Hook("6", "Task00605"))
        {
            Game.Begin = true;
            NextGuide(fGuide);
        }
    }

    /// <summary>A lifted icon at task 19's drag step points at the list and at the warehouse target.</summary>
    public void OnIconLifted()
    {
        if (!GuideTask.IsAt(Game.GuideData, "19", "Task01903")) return;
        SetMarker(ChildOf("ScrollView"), true);
        SetMarker(ChildOf(GetGameObject("Warehouse").transform.parent), true);
    }

    /// <summary>Whether the task is live (it is then kept in <see cref="fGuide"/>) and stands at the step.</summary>
    private bool Hook(string taskId, string step) => GuideHooks.At(taskId, step, ref fGuide);

    private void SwitchTab(GoodsType type)
    {
        Game.ClickButtonSFX();
        if (type == OldBtnType) return;
        PlaceTab(s_tabs.First(t => t.Type == OldBtnType).Button, false);
        var button = s_tabs.First(t => t.Type == type).Button;
        PlaceTab(button, true);
        OldBtnImg = GetImage(button);
        OldBtnType = type;
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
    }

    // At the closing step the bubble over the survivor says the step's line and moves the task on when it closes.
    private void DialogueAtClose(string taskId, string step)
    {
        if (!Hook(taskId, step)) return;
        Game.Begin = true;
        SetMarker(GuideBG, false);
        SetMarker(Guide, false);
        ListGuide = DataGenerateManager<ListGuildGenerate>.GetData(step);
        var row = ListGuide;
        var task = fGuide;
        Game.OpenWindow<NativeDialogueWindow>(nameof(NativeDialogueWindow), bubble =>
        {
            bubble.TipsObj = Game.player ? Utils.FindRecursively(Game.player!.sceneObject, "Tips") : null;
            bubble.ListGuide = row;
            bubble.fGuide = task;
            if (bubble.m_bgMask) bubble.m_bgMask!.SetActive(false);
            bubble.OnOpen();
        });
    }

    private void ShowBubble()
    {
        if (!TipsText) return;
        TipsText!.text = ListGuide?.m_TipContent ?? "";
        SetMarker(Bubble, true);
    }

    private SceneObject? Bubble => TipsText ? TipsText!.transform.parent?.sceneObject : null;

    private SceneObject? UseMarker => ItemTipsPanel?.UseBtn is { } use ? GuideHooks.Marker(use.transform) : null;

    private SceneObject? ChildOf(string widget) => GuideHooks.Marker(GetGameObject(widget).transform);

    private static SceneObject? ChildOf(Transform? widget) => GuideHooks.Marker(widget);

    private static void SetMarker(SceneObject? marker, bool shown) => GuideHooks.Show(marker, shown);
}
