using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One recipe row of the production window: name, icon and lock, the materials held and needed (in the hunter's
/// hut the idle natives needed and the possible catch), the product owned, the time of the job and the two
/// production buttons. Every action rebuilds all rows of the window.
/// </summary>
public partial class CookingInfo : UIBase
{
    private const string CellTemplate = "CookingInfo1";
    private const string LockSprite = "Lock";
    private const string GreySprite = "Begin_OFF";
    private const string NoMaterial = "0";
    private const int PeopleProductType = 103;

    public Image? Icon;
    public Text? HungerValue;
    public SceneObject? Content;
    public SceneObject? RequiredConditions;
    public Image? Execute;
    public Text? ExecuteText;
    public Image? SelfImg;
    public Text? SelfText;
    public SceneObject? ONBtn;
    public Text? Time;
    public Image? TimeAmount;
    public Text? Output;
    public Text? Name;
    public SceneObject? Harvest;
    public SceneObject? HarvestContent;

    /// <summary>The row's height while expanded.</summary>
    public float ON = 339f;

    /// <summary>The row's height while collapsed.</summary>
    public float OFF = 154f;

    [NonSerialized] public SpriteAtlas? ItemIcon;
    [NonSerialized] public SpriteAtlas? CookIcon;

    /// <summary>The row's width and target height; zero until the first expand or collapse.</summary>
    [NonSerialized] public Vector2 sizeDelta;

    /// <summary>The catch cell made last.</summary>
    [NonSerialized] public SceneObject? Original;

    [NonSerialized] public CookTableGenerate? CookTable;
    [NonSerialized] public FCookData? CookData;

    /// <summary>The game time the manual job is done at, as the row was built; 0 for none.</summary>
    [NonSerialized] public int Timer;

    [NonSerialized] public CookingWindow? CookingWindow;

    private static GameManager Game => GameManager.Instance;

    private static int Now => Game.PlayerData.GameTime;

    private static bool InHuntersHut => Game.WindowType == WindowType.LRXW;

    protected override void Awake()
    {
        ItemIcon = SpriteAtlas.Load("ItemIcon");
        CookIcon = SpriteAtlas.Load("CookIcon");
    }

    /// <summary>Builds the row, or builds it again, from the recipe's table row and record.</summary>
    public void Init(CookingWindow cooking, string cookId, bool isUnLock)
    {
        CookingWindow = cooking;
        var record = Game.CookData.Cooks[cookId];
        Timer = record.Times;
        CookTable = DataGenerateManager<CookTableGenerate>.GetData(cookId);
        if (Name) Name!.text = TableText.Name(CookTable);
        Game.Begin = true;

        var unlocked = IsUnlocked(CookTable, isUnLock);
        var enough = InHuntersHut ? ShowNatives() : ShowMaterials();
        if (!InHuntersHut) ShowOwned();

        if (CookTable.m_IsOpen == 0)
        {
            SetIcon(ItemIcon, LockSprite);
            ShowNotOpen(true);
            Grey(Execute);
            if (ExecuteText) ExecuteText!.text = "<color=#FFFFFF>敬请期待</color>";
            return;
        }
        ShowNotOpen(false);
        if (unlocked)
        {
            SetIcon(ItemIcon, CookTable.m_Icon);
            Ungrey(Execute, "Begin_ON2");
            Ungrey(SelfImg, "Begin_ON");
        }
        else
        {
            SetIcon(ItemIcon, LockSprite);
            Grey(Execute);
            Grey(SelfImg);
        }
        if (Execute) Execute!.sceneObject.SetActive(true);

        CookData = record;
        if (record.IsSelfMotion || record.OutputNum > 0)
        {
            SetSelfText(record.Times != 0 ? "停止" : "拾取");
            Grey(Execute);
            if (record.IsSelfMotion) RestartTask(nameof(SelfCooking));
            return;
        }

        SetSelfText("自动生产");
        if (!enough)
        {
            Grey(Execute);
            if (Execute) Execute!.sceneObject.SetActive(true);
            Grey(SelfImg);
        }
        // Automatic production waits for the manual job, and the hunter's hut lends its natives one job at a time.
        if (record.Times != 0 || InHuntersHut) Grey(SelfImg);
        SetValueByType();
        if (Timer == 0) ShowTime("所需耗时" + Number(CookTable.m_CookTime) + "秒", 0f);
        else if (Now >= Timer) ShowTime("完成", 1f);
        else RestartTask(nameof(Cooking));
    }

    private static bool IsUnlocked(CookTableGenerate cook, bool isUnLock)
    {
        if (isUnLock) return true;
        var rule = cook.m_LockType.Length > 0 ? cook.m_LockType[0] : "";
        return rule switch
        {
            "1" => cook.m_LockNum.Any(Game.ScienceData.StudyScienceIDs.Contains),
            "2" => cook.m_LockNum.Any(id => Game.WarehouseData.GetItemNum(id) > 0),
            _ => false,
        };
    }

    // The hunter's hut needs idle natives, not goods: its first material cell is their number.
    private bool ShowNatives()
    {
        if (CookTable!.m_FoodMaterial.Length == 0)
        {
            if (Output) Output!.text = "";
            return true;
        }
        var need = NativesNeeded(CookTable);
        var idle = Game.PlayerData.IdlerNumber;
        if (Output)
            Output!.text = idle < need
                ? "需要闲置人数:<color=#FF0000>" + Number(idle) + "</color>/" + Number(need)
                : "需要闲置人数:" + Number(idle) + "/" + Number(need);
        return idle >= need;
    }

    private bool ShowMaterials()
    {
        var enough = true;
        ClearChildren(Content);
        foreach (var (id, count) in RecipeCells(CookTable!))
        {
            var cell = NewCell(Content!);
            var item = DataGenerateManager<ItemTableGenerate>.GetData(id);
            if (cell.SetValuer(CookingWindow!, item, ItemIcon?.GetSprite(item.m_Icon ?? ""), CostCells.Recipe.Held(id), count)) enough = false;
        }
        return enough;
    }

    /// <summary>The materials of one batch, "0" cells left out.</summary>
    public static List<CostCell> RecipeCells(CookTableGenerate cook) => CostCells.Parse(cook.m_FoodMaterial);

    /// <summary>The idle natives one hunt lends; none when the recipe names none.</summary>
    public static int NativesNeeded(CookTableGenerate cook)
        => cook.m_FoodMaterial.Length == 0 ? 0 : ParseTool.ParseInt(cook.m_FoodMaterial[0].Replace("\"", ""));

    private void ShowOwned()
    {
        if (!Output) return;
        if (CookTable!.m_OutputNum.Length != 1)
        {
            Output!.sceneObject.SetActive(false);
            return;
        }
        if (CookTable.m_Output.Length == 0 || CookTable.m_Output[0] == NoMaterial) return;
        Output!.text = "已拥有数量:" + Number(Owned(ProductId(CookTable)));
    }

    /// <summary>The product id of a single-product recipe.</summary>
    public static string ProductId(CookTableGenerate cook) => cook.m_Output[0].Replace("\"", "").Split(',')[0];

    /// <summary>
    /// How many of a product the camp has: trained natives where their collection credits them, other colony
    /// resources in their store, goods carried and stored.
    /// </summary>
    public static int Owned(string id)
    {
        var item = DataGenerateManager<ItemTableGenerate>.GetData(id);
        if (!GameManager.IsSpecialItem(id)) return (Game.BackpackData.GetItem(id)?.goodsCount ?? 0) + Game.WarehouseData.GetItemNum(id);
        return item.m_ItemType == PeopleProductType ? Game.ManData.ManDic.GetValueOrDefault(id) : Game.SpecialResourceData.GetValue(id);
    }

    private CookingInfo1 NewCell(SceneObject parent)
    {
        var copy = Original is not null && parent == HarvestContent
            ? GameObjectManager.CreateGameObject(Original, parent.transform)
            : GameObjectManager.CreateGameObject(CellTemplate, parent.transform);
        copy.transform.localScale = Vector3.one;
        return copy.GetComponent<CookingInfo1>() ?? throw new InvalidOperationException(CellTemplate + " has no " + nameof(CookingInfo1));
    }

    private static void ClearChildren(SceneObject? parent)
    {
        if (!parent) return;
        foreach (Transform child in parent!.transform)
        {
            // Taken out at once, so a rebuild in the same frame does not count the cells being destroyed.
            child.SetParent(null, false);
            Destroy(child.sceneObject);
        }
    }

    private void ShowNotOpen(bool shown)
    {
        var mark = Icon ? Icon!.transform.Find("WeiKaiQi") : null;
        if (mark is not null) mark.sceneObject.SetActive(shown);
    }

    private void SetIcon(SpriteAtlas? atlas, string? sprite)
    {
        if (Icon) Icon!.sprite = atlas?.GetSprite(sprite ?? "");
    }

    private void SetSelfText(string text)
    {
        if (SelfText) SelfText!.text = text;
    }

    private void ShowTime(string text, float progress)
    {
        if (Time) Time!.text = text;
        if (TimeAmount) TimeAmount!.fillAmount = progress;
    }

    /// <summary>Greys a button: the grey sprite and no clicks.</summary>
    private void Grey(Image? button)
    {
        if (!button) return;
        button!.sprite = CookIcon?.GetSprite(GreySprite);
        SetClickable(button, false);
    }

    private void Ungrey(Image? button, string sprite)
    {
        if (!button) return;
        button!.sprite = CookIcon?.GetSprite(sprite);
        SetClickable(button, true);
    }

    private static void SetClickable(Image button, bool clickable)
    {
        var b = button.GetComponent<Button>();
        if (b) b!.enabled = clickable;
    }

    private static bool IsClickable(Image? button) => button && button!.GetComponent<Button>() is { } b && b.enabled;

    private void RestartTask(string task)
    {
        StopRoutine(task);
        StartRoutine(task);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
