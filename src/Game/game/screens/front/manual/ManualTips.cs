using Engine;

namespace Game;

/// <summary>
/// A handbook detail panel: the entry's name, picture and notes, and the icons of the items it gives in cells that
/// stay hidden while the panel is. Its button hides it.
/// </summary>
public abstract class ManualTips : Behaviour
{
    private const string ItemAtlasName = "ItemIcon";

    public Text? Name;
    public Image? Icon;
    public Text? des;
    public List<SceneObject?> MainItems = new();
    [NonSerialized] public SpriteAtlas? ItemAtlas;
    public Button? CloseBtn;

    // The atlas and the button are ready before the first tap shows the panel and fills it.
    protected override void Awake()
    {
        ItemAtlas = SpriteAtlas.Load(ItemAtlasName);
        CloseBtn?.onClick.AddListener(OnBtnClick);
    }

    protected override void OnDisable() => HideCells();

    public abstract void InitTips(string manualKey, SpriteAtlas? atlas);

    public abstract void OnBtnClick();

    protected virtual void HideCells() => Hide(MainItems);

    /// <summary>" A B" for the places A and B: each place after a blank.</summary>
    protected static string Places(ManualTableGenerate row) => string.Concat(row.m_key1.Select(place => " " + place));

    /// <summary>Shows a cell per item with the item's icon; items beyond the cells, or that the item table lacks, are logged and left out.</summary>
    protected void ShowItems(string manualKey, IReadOnlyList<string> ids, List<SceneObject?> cells)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (i >= cells.Count)
            {
                Debug.LogWarning($"Handbook entry {manualKey} lists {ids.Count} items but its panel holds {cells.Count}");
                return;
            }
            if (ItemIcon(manualKey, ids[i]) is not { } icon || cells[i] is not { } cell || !cell) continue;
            cell.SetActive(true);
            if (cell.transform.childCount > 0 && cell.transform.GetChild(0).GetComponent<Image>() is { } image) image.sprite = icon;
        }
    }

    private Sprite? ItemIcon(string manualKey, string id)
    {
        try
        {
            return ItemAtlas?.GetSprite(DataGenerateManager<ItemTableGenerate>.GetData(id).m_Icon ?? "");
        }
        catch (DataTableException e)
        {
            Debug.LogWarning($"Handbook entry {manualKey} names the item {id} that the item table lacks: {e.Message}");
            return null;
        }
    }

    protected static void Hide(List<SceneObject?> cells)
    {
        foreach (var cell in cells)
            if (cell) cell!.SetActive(false);
    }
}
