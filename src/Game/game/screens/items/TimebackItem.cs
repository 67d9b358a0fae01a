using Engine;

namespace Game;

/// <summary>One ore of the time-back screen: its icon, how many the backpack and the warehouse hold, and whether it is chosen.</summary>
public class TimebackItem : Behaviour
{
    public SpriteAtlas? TimeBackIcon;
    public SpriteAtlas? GoodsAtlas;
    public Image? Icon;
    public Image? BG;
    public Text? numText;
    [NonSerialized] public TimebackWindow? timebackWindow;
    public string itemId = "";

    protected override void Awake()
    {
        TimeBackIcon = SpriteAtlas.Load("TimeBackIcon");
        GoodsAtlas = SpriteAtlas.Load("ItemIcon");
        GetComponent<Button>()?.onClick.AddListener(OnClick);
    }

    public void Init(string ItemId, TimebackWindow window, bool isChoose)
    {
        timebackWindow = window;
        itemId = ItemId;
        var row = DataGenerateManager<ItemTableGenerate>.GetData(ItemId);
        if (Icon && GoodsAtlas is not null) Icon!.sprite = GoodsAtlas.GetSprite(row.m_Icon ?? "");
        var count = Held(ItemId);
        if (numText) numText!.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetBackground(isChoose ? "tbg2" : count <= 0 ? "tbg4" : "tbg3");
    }

    /// <summary>Units of the ore in the backpack's first stack of it and in the warehouse together.</summary>
    public static int Held(string key)
    {
        var game = GameManager.Instance;
        return (game.BackpackData.GetItem(key)?.goodsCount ?? 0) + game.WarehouseData.BaseItems.GetValueOrDefault(key);
    }

    public void OnClick()
    {
        SetBackground("tbg2");
        if (timebackWindow is null) return;
        if (timebackWindow.curTimebackItem is { } other && other && other != this) other.Init(other.itemId, timebackWindow, false);
        timebackWindow.curTimebackItem = this;
    }

    private void SetBackground(string sprite)
    {
        if (BG && TimeBackIcon is not null) BG!.sprite = TimeBackIcon.GetSprite(sprite);
    }
}
